namespace Tumbleyard.Desktop.Rendering;

/// <summary>Triangles gathered afresh each frame, drawn from buffers that stay open, as plain instances.</summary>
internal sealed unsafe class DriverStream : IDisposable
{
    private const int FirstVertexRoom = 1 << 17;
    private const int FirstIndexRoom = 1 << 18;

    private readonly uint _layout = Gl.Create(Gl.GenVertexArrays);
    private readonly uint _plain = Gl.Create(Gl.GenBuffers);
    private readonly OpenBuffer<Vertex> _vertices;
    private readonly OpenBuffer<int> _indices;

    public DriverStream()
    {
        Gl.BindVertexArray(_layout);
        Gl.Fill(Gl.ArrayBuffer, _plain, [Instance.Plain], Gl.StaticDraw);
        GpuGeometry.DescribeInstances();
        _vertices = new OpenBuffer<Vertex>(Gl.ArrayBuffer, FirstVertexRoom);
        GpuGeometry.DescribeVertices();
        _indices = new OpenBuffer<int>(Gl.IndexBuffer, FirstIndexRoom);
    }

    public void Draw(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        Gl.BindVertexArray(_layout);
        if (_vertices.MakeRoom(vertices.Length)) GpuGeometry.DescribeVertices();
        _indices.MakeRoom(indices.Length);

        var first = _vertices.Write(vertices);
        var at = _indices.Write(indices);
        Gl.DrawElementsInstancedBaseVertex(Gl.Triangles, indices.Length, Gl.UnsignedInt, at * sizeof(int), 1, first);
    }

    public void Rewind()
    {
        _vertices.Rewind();
        _indices.Rewind();
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteVertexArrays, _layout);
        Gl.Delete(Gl.DeleteBuffers, _plain);
        _vertices.Dispose();
        _indices.Dispose();
    }
}
