namespace Tumbleyard.Desktop.Rendering;

/// <summary>Draws outlines: an object's shape is marked in the stencil, and a swollen copy is drawn round the mark.</summary>
internal sealed unsafe class OutlinePainter(Gpu gpu)
{
    private const float ReferenceHeight = 1080f;    // pixels

    private readonly List<MeshRenderer> _parts = [];
    private readonly DrawList _list = new(gpu);

    public void Paint(in View view, LayerMask layers)
    {
        if (Stage.Current.Outlines.Count == 0) return;

        Gl.Enable(Gl.StencilTest);
        Gl.Enable(Gl.FaceCulling);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Replace);

        var drawn = 0;
        foreach (var outline in Stage.Current.Outlines)
        {
            var mark = drawn++ % byte.MaxValue + 1;
            outline.GetAllInChildren(results: _parts);

            Gl.StencilFunc(Gl.Always, mark, byte.MaxValue);
            Gl.Disable(Gl.DepthTest);
            PaintParts(view, layers, Colour.Clear, width: 0f);

            Gl.StencilFunc(Gl.NotEqual, mark, byte.MaxValue);
            Gl.Switch(Gl.DepthTest, outline.Mode == OutlineMode.VisibleOnly);
            PaintParts(view, layers, outline.Colour, outline.Width);
            _parts.Clear();
        }

        Gl.Enable(Gl.DepthTest);
        Gl.Disable(Gl.StencilTest);
    }

    private void PaintParts(in View view, LayerMask layers, Colour colour, float width)
    {
        foreach (var part in _parts)
        {
            if (part is not { IsLive: true, Mesh: { } mesh } || !layers.Contains(part.SceneObject.Layer)) continue;

            var placing = new Placing(part, mesh, view.Rotation);
            if (!view.Sees(placing.Centre, placing.Radius)) continue;

            _list.Add(placing.Within(0f, gpu, shapeOnly: true), Material.Default, Instance.Plain with { Pose = placing.Pose });
        }

        var swelling = new Vector2(view.Size.Y / view.Size.X, 1f) * width / ReferenceHeight;
        gpu.Shaders.Use("Outline", Features.None, colour.ToVector4(), new Vector4(swelling, 0f, 0f));
        _list.Flush(new Viewer(new Vector4(view.Eye, 1f)), static (_, _) => { });
    }
}
