namespace Tumbleyard.Desktop.Rendering;

/// <summary>Draws one view onto one surface: shadows, solids, sky, outlines, and then all that is see-through.</summary>
internal sealed unsafe class ViewRenderer(Gpu gpu)
{
    private readonly ShadowPainter _shadows = new(gpu);
    private readonly ShapePainter _shapePainter = new(gpu);
    private readonly SkyPainter _sky = new(gpu);
    private readonly OutlinePainter _outlines = new(gpu);
    private readonly QuadPainter _quads = new(gpu);
    private readonly LampPicker _lamps = new();
    private readonly List<ShapeRenderer> _shapes = [];

    public static Features Sunlight(bool softShadows) => Features.Lit | (softShadows ? Features.SoftShadows : Features.None);

    /// <param name="target">Null for the screen.</param>
    /// <param name="overlay">Whether to draw over the camera before, and in its shadows.</param>
    public void Draw(Camera camera, RenderTarget? target, Vector2 size, bool overlay, bool softShadows)
    {
        var view = View.Of(camera, size);
        var daylight = Daylight.Of(Stage.Current);
        var showsSky = !overlay && camera.Clear != CameraClear.Colour;
        foreach (var shape in Stage.Current.Shapes)
        {
            if (shape.Shape is not null && camera.CullingMask.Contains(shape.SceneObject.Layer)) _shapes.Add(shape);
        }

        var stages = gpu.Stages;
        stages.Restart();
        BeginSolids();
        if (showsSky) _sky.Prepare(daylight.Atmosphere.Sky);
        stages.End(DrawingStage.Sky);
        if (!overlay) _shadows.Paint(_shapes, view, daylight.SunRotation);
        stages.End(DrawingStage.Shadows);

        var uniforms = Describe(view, daylight);
        gpu.Lighting = Sunlight(softShadows);
        if (_lamps.Describe(view, ref uniforms)) gpu.Lighting |= Features.Lamps;
        Begin(target, size, uniforms, overlay || showsSky ? null : camera.Background);

        _shapePainter.PaintSolids(_shapes, view, isMultisampled: target is { IsMultisampled: true });
        stages.End(DrawingStage.Solids);
        if (showsSky) _sky.Paint(view);

        BeginSeeThrough();
        if (showsSky) _sky.PaintLights(view, daylight);
        stages.End(DrawingStage.Sky);
        _outlines.Paint(view, camera.CullingMask);
        _shapePainter.PaintSeeThrough();
        _quads.Paint(camera);
        End();
        stages.End(DrawingStage.SeeThrough);
    }

    /// <summary>Draws some renderers alone, on a clear background.</summary>
    public void DrawCloseUp(ShapeRenderer[] shapes, Bounds bounds, in View view, in Daylight daylight, RenderTarget target)
    {
        _shapes.AddRange(shapes);

        BeginSolids();
        _shadows.PaintCloseUp(_shapes, bounds.Centre, bounds.Extents.Length(), daylight.SunRotation);
        gpu.Lighting = Features.Lit;
        Begin(target, view.Size, Describe(view, daylight), Colour.Clear);
        _shapePainter.PaintSolids(_shapes, view, target.IsMultisampled);

        BeginSeeThrough();
        _shapePainter.PaintSeeThrough();
        End();
    }

    /// <summary>Draws a pixel or so of a material, just as a view would.</summary>
    public void DrawSpeck(Material material, Features lighting, RenderTarget? target)
    {
        var seeThrough = material.Blending == Blending.Transparent;
        BeginSolids();
        gpu.Lighting = lighting;
        Begin(target, new Vector2(2f), new ViewUniforms { Projection = Matrix4x4.Identity }, background: null);

        if (seeThrough) BeginSeeThrough();
        gpu.UseSurface(material, seeThrough);
        gpu.Draw(gpu.Meshes[Mesh.Quad].Within(0f, shapeOnly: false).Uploaded, Instance.Plain);
        End();
    }

    private static void BeginSolids()
    {
        Gl.SetMirrored(false);
        Gl.Enable(Gl.DepthTest);
        Gl.Disable(Gl.Blend);
    }

    // The shaders multiply alpha in, so one rule serves for both smoke and light: light is colour with no alpha.
    private static void BeginSeeThrough()
    {
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        Gl.DepthMask(0);
    }

    private ViewUniforms Describe(in View view, in Daylight daylight)
    {
        var uniforms = new ViewUniforms
        {
            Projection = view.Projection,
            ShadowProjection = Matrix4x4.CreateTranslation(view.Eye) * _shadows.Projection,
            FarShadow = _shadows.FarLayer,
            Eye = new Vector4(view.Eye, 0f),
        };
        daylight.Describe(ref uniforms);
        return uniforms;
    }

    private void Begin(RenderTarget? target, Vector2 size, in ViewUniforms uniforms, Colour? background)
    {
        if (target is null) Gl.BindFramebuffer(Gl.Framebuffer, Gl.WindowFrame);
        else target.Bind();

        Gl.Viewport(0, 0, (int)size.X, (int)size.Y);
        if (background is { } fill) Gl.ClearColor(fill.R * fill.A, fill.G * fill.A, fill.B * fill.A, fill.A);
        Gl.Clear(Gl.DepthBit | Gl.StencilBit | (background is null ? Gl.None : Gl.ColourBit));
        gpu.SetView(uniforms);
    }

    // Leaves the state that raylib's own drawing counts on.
    private void End()
    {
        _shapes.Clear();
        Gl.DepthMask(1);
        Gl.Disable(Gl.DepthTest);
        Gl.Enable(Gl.FaceCulling);
        Gl.FrontFace(Gl.Anticlockwise);
        Gl.BlendFunc(Gl.SourceAlpha, Gl.OneMinusSourceAlpha);
        Gl.BindVertexArray(0);
    }
}
