using System.Buffers;

namespace Tumbleyard.Desktop.Rendering;

/// <summary>Triangles gathered afresh each frame in world space, so that many different things make one draw call.</summary>
/// <param name="still">Where the vertices of things that lie still are kept placed; none, to place every vertex afresh.</param>
internal sealed class GeometryStream(StillVertices? still = null)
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
        var normalPose = Matrix4x4.Transpose(inverse);
        var placed = indices.IsEmpty ? null : still?.Find(geometry, pose, normalPose);
        AddVertices(geometry.Vertices, placed, pose, normalPose, indices);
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
    /// <param name="placed">The vertices already placed in the world, if they are.</param>
    private void AddVertices(Vertex[] source, Vertex[]? placed, in Matrix4x4 pose, in Matrix4x4 normalPose, Span<int> indices)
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
                target[count] = placed is null ? StillVertices.Place(source[index], pose, normalPose) : placed[index];
                place = first + count++;
            }

            index = place;
        }

        _vertices.Advance(count);
    }
}
