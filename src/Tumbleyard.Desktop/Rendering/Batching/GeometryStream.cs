using System.Buffers;

namespace Tumbleyard.Desktop.Rendering;

/// <summary>Triangles gathered afresh each frame in world space, so that many small things make one draw call.</summary>
internal sealed class GeometryStream
{
    private readonly ArrayBufferWriter<Vertex> _vertices = new();
    private readonly ArrayBufferWriter<int> _indices = new();
    private readonly GpuGeometry _buffers = new();

    public void Add(Geometry geometry, in Matrix4x4 pose)
    {
        AddIndices(geometry.Indices);

        var source = geometry.Vertices;
        var target = _vertices.GetSpan(source.Length);
        var (x, y, z) = (pose.X / pose.X.LengthSquared(), pose.Y / pose.Y.LengthSquared(), pose.Z / pose.Z.LengthSquared());
        for (var i = 0; i < source.Length; i++)
        {
            ref readonly var vertex = ref source[i];
            var normal = x * vertex.Normal.X + y * vertex.Normal.Y + z * vertex.Normal.Z;
            target[i] = vertex with
            {
                Position = Vector3.Transform(vertex.Position, pose),
                Normal = PackedNormal.From(normal.AsVector3(), vertex.Normal.Glow),
            };
        }

        _vertices.Advance(source.Length);
    }

    public void Add(in Quad quad)
    {
        AddIndices([0, 1, 2, 0, 2, 3]);
        _vertices.Write([From(quad.A), From(quad.B), From(quad.C), From(quad.D)]);

        static Vertex From(QuadCorner corner) => new(corner.Position, default, corner.Colour, corner.Uv);
    }

    /// <summary>Draws what has been gathered with the current shader, and starts afresh.</summary>
    public void Flush(Gpu gpu)
    {
        if (_indices.WrittenCount > 0) gpu.Draw(_buffers.Fill(_vertices.WrittenSpan, _indices.WrittenSpan), Instance.Plain);
        _vertices.ResetWrittenCount();
        _indices.ResetWrittenCount();
    }

    private void AddIndices(ReadOnlySpan<int> indices)
    {
        var first = _vertices.WrittenCount;
        var target = _indices.GetSpan(indices.Length);
        for (var i = 0; i < indices.Length; i++) target[i] = first + indices[i];
        _indices.Advance(indices.Length);
    }
}
