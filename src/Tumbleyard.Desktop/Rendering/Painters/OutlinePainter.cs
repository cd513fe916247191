namespace Tumbleyard.Desktop.Rendering;

/// <summary>Draws outlines: an object's shape is marked in the stencil, and a swollen copy is drawn round the mark.</summary>
internal sealed unsafe class OutlinePainter(Gpu gpu)
{
    private const float ReferenceHeight = 1080f;    // pixels

    private readonly List<MeshRenderer> _parts = [];
    private readonly DrawList _list = new(gpu);

    /// <param name="beneath">Where in depth the cameras drawn over this view begin, if any are: no outline shows over them.</param>
    public void Paint(in View view, LayerMask layers, double? beneath = null)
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
            ShowThroughAll(beneath);
            PaintParts(view, layers, Colour.Clear, width: 0f);

            Gl.StencilFunc(Gl.NotEqual, mark, byte.MaxValue);
            if (outline.Mode == OutlineMode.VisibleOnly) SeenAsUsual(beneath);
            else ShowThroughAll(beneath);
            PaintParts(view, layers, outline.Colour, outline.Width);
            _parts.Clear();
        }

        SeenAsUsual(beneath);
        Gl.Disable(Gl.StencilTest);
    }

    // All of it at the one depth where the cameras drawn over begin: in front of all of this view, behind all of theirs.
    private static void ShowThroughAll(double? beneath)
    {
        if (beneath is not { } depth)
        {
            Gl.Disable(Gl.DepthTest);
            return;
        }

        Gl.Enable(Gl.DepthTest);
        Gl.DepthRange(depth, depth);
    }

    private static void SeenAsUsual(double? beneath)
    {
        Gl.Enable(Gl.DepthTest);
        if (beneath is { } depth) Gl.DepthRange(depth, 1.0);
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
