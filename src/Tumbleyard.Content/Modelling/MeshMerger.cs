/*
 * Bakes placed shapes into one mesh: Merge feeds every shape that is not hidden to Add, then
 * copies the lists into arrays. Positions, normals, colours and glows run in parallel, one entry a
 * vertex, and the indices point into them, so Add must extend all four together.
 */
namespace Tumbleyard.Content.Modelling;

/// <summary>Joins placed shapes into one vertex-coloured mesh.</summary>
internal sealed class MeshMerger
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Colour> _colours = [];
    private readonly List<float> _glows = [];
    private readonly List<int> _indices = [];

    public static Mesh Merge(IEnumerable<PlacedShape> shapes)
    {
        var merger = new MeshMerger();
        foreach (var shape in shapes.Where(shape => !shape.IsHidden)) merger.Add(shape);
        return merger.ToMesh();
    }

    private Mesh ToMesh() => new([.. _positions], [.. _normals], [.. _colours], [.. _indices], glows: [.. _glows]);

    private void Add(PlacedShape shape)
    {
        // A shape scaled to nothing along an axis has no inverse and is left out whole, before any
        // list has grown.
        if (!Matrix4x4.Invert(shape.Matrix, out var inverse)) return;

        var geometry = shape.Geometry;
        var bounds = geometry.Bounds;
        // The inverse transpose keeps normals square to the surface under uneven scaling, where
        // the plain matrix would tilt them.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var first = _positions.Count;

        foreach (var (position, normal) in geometry.Positions.Zip(geometry.Normals))
        {
            _positions.Add(Vector3.Transform(position, shape.Matrix));
            _normals.Add(Vector3.TransformNormal(normal, normalMatrix).Normalized);
            // Height is taken before the matrix applies, so a turned shape fades along its own y.
            _colours.Add(Colour.Blend(shape.Colour, shape.TopColour, Maths.Fraction(bounds.Min.Y, bounds.Max.Y, position.Y)));
            _glows.Add(shape.Glow);
        }

        // A mirror turns triangles inside out; listing their corners backward turns them back.
        var isMirrored = shape.Matrix.GetDeterminant() < 0f;
        var indices = geometry.Indices.Select(index => first + index);
        _indices.AddRange(isMirrored ? indices.Reverse() : indices);
    }
}
