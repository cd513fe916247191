/*
 * Corners gather in a list until a draw sends them to the GPU as indexed triangles and empties the
 * list. The constructor settles how they travel: appended to an open buffer if the Gpu gives one,
 * otherwise overwriting a vertex buffer at each draw. Corners must come in fours, lower left,
 * lower right, upper left, upper right, as the indices assume.
 */
using System.Runtime.InteropServices;

namespace Tumbleyard.Desktop.Rendering;

/// <summary>A corner of a widget's quad, as the widget shader reads it.</summary>
internal record struct WidgetVertex(
    Vector2 Point, Vector2 FromMiddle, Vector2 Texel, Vector2 Edge, Vector4 Shape, Area Window, Pixel Fill, Pixel Border);

/// <summary>Gathers quads, four corners each, and draws them in one call.</summary>
internal sealed unsafe class WidgetStream
{
    private const uint FirstLocation = 10;
    private const int FirstRoom = 1 << 14;  // corners

    private readonly uint _layout = Gl.Create(Gl.GenVertexArrays);
    private readonly uint _vertexBuffer = Gl.Create(Gl.GenBuffers);
    private readonly uint _indexBuffer = Gl.Create(Gl.GenBuffers);
    private readonly List<WidgetVertex> _vertices = [];
    private int _indexedQuads;
    private readonly OpenBuffer<WidgetVertex>? _open;
    private int _vertexCapacity;     // bytes

    public WidgetStream(Gpu gpu)
    {
        Gl.BindVertexArray(_layout);
        _open = gpu.OpenWidgetBuffer(FirstRoom);
        if (_open is null) Gl.BindBuffer(Gl.ArrayBuffer, _vertexBuffer);
        Describe();
    }

    public bool IsEmpty => _vertices.Count == 0;

    public void Add(in WidgetVertex corner) => _vertices.Add(corner);

    public void Draw()
    {
        var quads = _vertices.Count / 4;
        Gl.BindVertexArray(_layout);
        // Indices depend only on the number of quads, so they are kept between draws. Doubling
        // makes rebuilding rare: a batch of 100 indexes 200, which lasts until one of 201.
        if (quads > _indexedQuads) Index(2 * quads);

        var corners = CollectionsMarshal.AsSpan(_vertices);
        if (_open is null)
        {
            Gl.Overwrite<WidgetVertex>(Gl.ArrayBuffer, _vertexBuffer, corners, ref _vertexCapacity);
            Gl.DrawElementsInstanced(Gl.Triangles, 6 * quads, Gl.UnsignedInt, 0, 1);
        }
        else
        {
            // A layout remembers the buffer it was described with, so it is described again when
            // this returns true.
            if (_open.MakeRoom(corners.Length)) Describe();
            var first = _open.Write(corners);
            // Indices count from zero; first shifts them to where this batch was written.
            Gl.DrawElementsInstancedBaseVertex(Gl.Triangles, 6 * quads, Gl.UnsignedInt, 0, 1, first);
        }

        Gl.BindVertexArray(0);
        _vertices.Clear();
    }

    /// <summary>Tells the layout, which is bound, how the bound buffer of corners is made up.</summary>
    private static void Describe()
    {
        var (floats, bytes) = ((4, Gl.Float), (4, Gl.UnsignedByte));
        GpuGeometry.Describe<WidgetVertex>(FirstLocation, divisor: 0, [floats, floats, floats, floats, bytes, bytes]);
    }

    /// <summary>
    /// The layout must be bound, as it records the index buffer.
    /// </summary>
    private void Index(int quads)
    {
        int[] corners = [0, 1, 2, 2, 1, 3];
        // Quad 1 gives 4, 5, 6 and 6, 5, 7.
        int[] indices = [.. Enumerable.Range(0, 6 * quads).Select(i => 4 * (i / 6) + corners[i % 6])];
        Gl.Fill<int>(Gl.IndexBuffer, _indexBuffer, indices, Gl.StaticDraw);
        _indexedQuads = quads;
    }
}
