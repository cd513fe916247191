using System.Buffers;

namespace Tumbleyard.Desktop.Rendering;

/// <summary>Triangles gathered afresh each frame in world space, so that many different things make one draw call.</summary>
internal sealed class GeometryStream
{
    private const int Absent = -1;

    private readonly ArrayBufferWriter<Vertex> _vertices = new();
    private readonly ArrayBufferWriter<int> _indices = new();
    private readonly GpuGeometry _buffers = new();
    private int[] _places = [];

    public int VertexCount => _vertices.WrittenCount;

    public void Add(Geometry geometry, in Matrix4x4 pose, in Viewer viewer)
    {
        if (!Matrix4x4.Invert(pose, out var inverse)) return;

        var indices = TrianglePicker.Pick(geometry, pose, inverse, viewer, _indices.GetSpan(geometry.Indices.Length));
        AddVertices(geometry.Vertices, pose, Matrix4x4.Transpose(inverse), indices);
        _indices.Advance(indices.Length);
    }

    public void Add(in Quad quad)
    {
        var first = _vertices.WrittenCount;
        _indices.Write([first, first + 1, first + 2, first, first + 2, first + 3]);
        _vertices.Write([From(quad.A), From(quad.B), From(quad.C), From(quad.D)]);

        static Vertex From(QuadCorner corner) => new(corner.Position, default, corner.Colour, corner.Uv);
    }

    /// <summary>Draws what has been gathered with the current shader, and starts afresh.</summary>
    public void Flush(Gpu gpu)
    {
        if (_indices.WrittenCount > 0) gpu.Draw(_buffers, _vertices.WrittenSpan, _indices.WrittenSpan);
        _vertices.ResetWrittenCount();
        _indices.ResetWrittenCount();
    }

    /// <summary>Adds the vertices that the indices use, and points the indices at them.</summary>
    private void AddVertices(Vertex[] source, in Matrix4x4 pose, in Matrix4x4 normalPose, Span<int> indices)
    {
        if (_places.Length < source.Length) _places = new int[source.Length];
        _places.AsSpan(0, source.Length).Fill(Absent);

        var target = _vertices.GetSpan(source.Length);
        var (first, count) = (_vertices.WrittenCount, 0);
        foreach (ref var index in indices)
        {
            ref var place = ref _places[index];
            if (place == Absent)
            {
                ref readonly var vertex = ref source[index];
                var normal = PackedNormal.From(Vector3.TransformNormal(vertex.Normal.Direction, normalPose), vertex.Normal.Glow);
                target[count] = new Vertex(Vector3.Transform(vertex.Position, pose), normal, vertex.Colour, vertex.Uv);
                place = first + count++;
            }

            index = place;
        }

        _vertices.Advance(count);
    }
}
