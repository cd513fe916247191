using System.Collections.Concurrent;

namespace Tumbleyard.Content.Modelling;

/// <summary>
/// Coloured shapes that merge into one mesh. Add the shapes, then use it: from its first use on, a model does not change,
/// and any number of runs may share it.
/// </summary>
public sealed partial class Model
{
    private const int WorthCuttingRough = 24;   // triangles
    private const float MostKept = 0.85f;       // of the last cut's triangles, for a rougher one to be worth drawing

    private static readonly ConcurrentDictionary<object, Lazy<Model>> s_shared = new();

    private readonly List<Piece> _pieces = [];
    private readonly Lazy<PlacedShape[]> _shapes;
    private readonly Lazy<PlacedShape[]> _roughShapes;
    private readonly Lazy<Mesh> _mesh;
    private readonly Lazy<Mesh> _glass;

    public Model()
    {
        _shapes = new(() => [.. _pieces.SelectMany(piece => piece.Place())]);
        _roughShapes = new(() => [.. _pieces.SelectMany(piece => piece.Place(rough: true))]);
        _mesh = new(() => Merge(glass: false));
        _glass = new(() => Merge(glass: true));
        _colliders = new(() => [.. Shapes.Where(shape => shape.IsSolid).Select(FitCollider)]);
    }

    /// <summary>Everything that cannot be seen through.</summary>
    public Mesh Mesh => _mesh.Value;

    public Bounds Bounds => _glass.Value.TriangleCount == 0 ? Mesh.Bounds : Mesh.Bounds.Including(_glass.Value.Bounds);

    public int TriangleCount => Mesh.TriangleCount + _glass.Value.TriangleCount;

    internal IReadOnlyList<PlacedShape> Shapes => _shapes.Value;

    /// <summary>The same shapes in the same order, cut rough.</summary>
    internal IReadOnlyList<PlacedShape> RoughShapes => _roughShapes.Value;

    public static Model Of(Action<Model> build)
    {
        var model = new Model();
        build(model);
        return model;
    }

    /// <summary>The model of that key, built once for the process. The key must hold all that the build depends on.</summary>
    public static Model Shared(object key, Action<Model> build) => s_shared.GetOrAdd(key, _ => new(() => Of(build))).Value;

    /// <summary>Merges the meshes and fits the colliders now, rather than when the model is first shown.</summary>
    internal void Prepare()
    {
        _ = TriangleCount;
        _ = _colliders.Value;
    }

    /// <summary>Takes in a whole model, to be placed and copied as one piece.</summary>
    public Piece Add(Model part) => Add(new Piece(detail => detail.Rough ? part.RoughShapes : part.Shapes));

    /// <inheritdoc cref="Add(Model)"/>
    public Piece Group(Action<Model> build) => Add(Of(build));

    /// <summary>Gives an object the model's look. Any glass goes on a child of its own.</summary>
    public MeshRenderer ShowOn(SceneObject thing, Material? material = null)
    {
        if (_glass.Value.TriangleCount > 0)
        {
            thing.AddChild("Glass")
                .Add(new MeshRenderer { Mesh = _glass.Value, Material = Material.Glass, CastsShadows = false });
        }

        return thing.Add(new MeshRenderer { Mesh = Mesh, Material = material ?? Material.Default });
    }

    /// <summary>Deals the shapes out to nine models: a square in the middle, and what lies beyond each side and corner.</summary>
    internal IEnumerable<Model> Split(float middleSize) => Enumerable.Range(0, Shapes.Count)
        .GroupBy(i => Vector3.Clamp(Vector3.Round(Shapes[i].Matrix.Translation.Flat / middleSize), -Vector3.One, Vector3.One))
        .Select(cell => Of(model => model.Add(new Piece(detail => cell.Select(i => (detail.Rough ? RoughShapes : Shapes)[i])))));

    private Mesh Merge(bool glass)
    {
        var mesh = MeshMerger.Merge(Shapes.Where(shape => shape.IsGlass == glass));
        return mesh.TriangleCount < WorthCuttingRough ? mesh : WithRoughCut(mesh, glass, finer: 0f);
    }

    private Mesh WithRoughCut(Mesh mesh, bool glass, float finer)
    {
        var least = Drawn(glass).Select(Strays).Where(strays => strays > finer).DefaultIfEmpty().Min();
        return least > 0f ? mesh.WithRoughCut(least, () => RoughCut(glass, mesh.TriangleCount, finer)) : mesh;
    }

    /// <summary>
    /// The next cut that saves enough triangles: each shape is cut rough once the viewer cannot make out by how much it strays,
    /// so that small parts go rough close by and large ones further off. Each cut is made only when it is first needed.
    /// </summary>
    /// <param name="finer">What the cut before it strays by.</param>
    private (Mesh, float)? RoughCut(bool glass, int triangles, float finer)
    {
        var pairs = Drawn(glass).Select(i => (Fine: Shapes[i], Rough: RoughShapes[i], Strays: Strays(i))).ToArray();
        foreach (var strays in pairs.Select(pair => pair.Strays).Where(strays => strays > finer).Order().Distinct())
        {
            var shapes = pairs.Select(pair => pair.Strays <= strays ? pair.Rough : pair.Fine).ToArray();
            if (shapes.Sum(shape => shape.Geometry.Indices.Count / 3) > triangles * MostKept) continue;

            var cut = MeshMerger.Merge(shapes);
            return (WithRoughCut(cut, glass, strays), strays);
        }

        return null;
    }

    private IEnumerable<int> Drawn(bool glass) =>
        Enumerable.Range(0, Shapes.Count).Where(i => Shapes[i].IsGlass == glass && !Shapes[i].IsHidden);

    // In the model's units, as placed.
    private float Strays(int shape)
    {
        var (strays, matrix) = (Shapes[shape].Strays, Shapes[shape].Matrix);
        var largest = MathF.Max(matrix.X.LengthSquared(), MathF.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared()));
        return strays * MathF.Sqrt(largest);
    }

    private Piece Add(Piece piece)
    {
        if (_shapes.IsValueCreated) throw new InvalidOperationException("A model cannot change once it is in use.");

        _pieces.Add(piece);
        return piece;
    }
}
