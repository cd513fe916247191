namespace Tumbleyard.Desktop.Rendering;

/// <summary>
/// Triangles gathered afresh each frame, drawn from buffers that stay open. They are drawn with no instance at all, by shaders
/// made to draw them (<see cref="Features.Streamed"/>).
/// </summary>
internal sealed unsafe class DriverStream : IDisposable
{
    private const int FirstVertexRoom = 1 << 17;
    private const int FirstIndexRoom = 1 << 18;

    private readonly uint _layout = Gl.Create(Gl.GenVertexArrays);
    private readonly OpenBuffer<Vertex> _vertices;
    private readonly OpenBuffer<int> _indices;

    public DriverStream()
    {
        Gl.BindVertexArray(_layout);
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
        _vertices.Dispose();
        _indices.Dispose();
    }
}
