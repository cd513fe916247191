namespace Tumbleyard.Desktop.Rendering;

/// <summary>A vertex as the shaders read it. The normal's fourth byte is the glow.</summary>
internal record struct Vertex(Vector3 Position, PackedNormal Normal, Pixel Colour, Vector2 Uv);

internal readonly record struct PackedNormal(sbyte X, sbyte Y, sbyte Z, sbyte Glow)
{
    public Vector3 Direction => new(X, Y, Z);

    public static PackedNormal From(Vector3 direction, sbyte glow = 0)
    {
        var bytes = direction * (sbyte.MaxValue / MathF.Sqrt(direction.LengthSquared() + 1e-20f));
        return new PackedNormal((sbyte)bytes.X, (sbyte)bytes.Y, (sbyte)bytes.Z, glow);
    }
}

/// <summary>One placing of a mesh. The emission's alpha says whether shadows fall on it.</summary>
internal readonly record struct Instance(Matrix4x4 Pose, Pixel Tint, Pixel Emission)
{
    public static readonly Instance Plain = new(Matrix4x4.Identity, Pixel.From(Colour.White), Pixel.From(Colour.Black));

    public bool IsPlain => Tint == Plain.Tint && Emission == Plain.Emission;
}

/// <summary>Triangles in the graphics card's buffers.</summary>
internal sealed unsafe class GpuGeometry : IDisposable
{
    private readonly uint _layout = Gl.Create(Gl.GenVertexArrays);
    private readonly uint _vertices = Gl.Create(Gl.GenBuffers);
    private readonly uint _indices = Gl.Create(Gl.GenBuffers);
    private readonly uint _instances = Gl.Create(Gl.GenBuffers);
    private int _indexCount;
    private int _vertexCapacity;    // bytes
    private int _indexCapacity;     // bytes

    public GpuGeometry()
    {
        Gl.BindVertexArray(_layout);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        DescribeVertices();
        Gl.BindBuffer(Gl.ArrayBuffer, _instances);
        DescribeInstances();
    }

    public int TriangleCount => _indexCount / 3;

    public GpuGeometry Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, uint usage)
    {
        Gl.BindVertexArray(_layout);
        Gl.Fill(Gl.ArrayBuffer, _vertices, vertices, usage);
        Gl.Fill(Gl.IndexBuffer, _indices, indices, usage);
        _indexCount = indices.Length;
        return this;
    }

    /// <summary>Fills the buffers afresh, as a stream that is filled many times a frame, keeping their storage.</summary>
    public GpuGeometry Refill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        Gl.BindVertexArray(_layout);
        Gl.Overwrite(Gl.ArrayBuffer, _vertices, vertices, ref _vertexCapacity);
        Gl.Overwrite(Gl.IndexBuffer, _indices, indices, ref _indexCapacity);
        _indexCount = indices.Length;
        return this;
    }

    public void Draw(ReadOnlySpan<Instance> instances)
    {
        Gl.BindVertexArray(_layout);
        Gl.Fill(Gl.ArrayBuffer, _instances, instances);
        Gl.DrawElementsInstanced(Gl.Triangles, _indexCount, Gl.UnsignedInt, 0, instances.Length);
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteVertexArrays, _layout);
        Gl.Delete(Gl.DeleteBuffers, _vertices);
        Gl.Delete(Gl.DeleteBuffers, _indices);
        Gl.Delete(Gl.DeleteBuffers, _instances);
    }

    /// <summary>Tells the bound layout that the bound buffer holds vertices.</summary>
    public static void DescribeVertices() =>
        Describe<Vertex>(0, divisor: 0, [(3, Gl.Float), (4, Gl.Byte), (4, Gl.UnsignedByte), (2, Gl.Float)]);

    /// <summary>Tells the bound layout that the bound buffer holds instances.</summary>
    public static void DescribeInstances()
    {
        var row = (4, Gl.Float);
        Describe<Instance>(4, divisor: 1, [row, row, row, row, (4, Gl.UnsignedByte), (4, Gl.UnsignedByte)]);
    }

    /// <summary>Tells the bound layout how the bound buffer is made up.</summary>
    public static void Describe<T>(uint location, uint divisor, ReadOnlySpan<(int Count, uint Type)> attributes)
        where T : unmanaged
    {
        var offset = 0;
        foreach (var (count, type) in attributes)
        {
            Gl.EnableVertexAttribArray(location);
            Gl.VertexAttribPointer(location, count, type, (byte)(type == Gl.Float ? 0 : 1), sizeof(T), offset);
            Gl.VertexAttribDivisor(location++, divisor);
            offset += type == Gl.Float ? count * sizeof(float) : count;
        }
    }
}
