namespace Tumbleyard.Desktop.Rendering;

/// <summary>
/// Draws one view onto one surface: shadows, solids, sky, outlines, and then all that is see-through. The cameras drawn over it,
/// such as the one that shows the player's hands, are drawn with it: their solids first and nearest in depth, so that nothing
/// that they cover is shaded in vain, and their see-through things last.
/// </summary>
internal sealed unsafe class ViewRenderer(Gpu gpu)
{
    private const double OverDepth = 1.0 / 16.0;    // of the depth buffer, kept before the view's own for the cameras over it

    private readonly ShadowPainter _shadows = new(gpu);
    private readonly ShapePainter _shapePainter = new(gpu);
    private readonly List<ShapePainter> _overPainters = [];
    private readonly SkyPainter _sky = new(gpu);
    private readonly OutlinePainter _outlines = new(gpu);
    private readonly QuadPainter _quads = new(gpu);
    private readonly LampPicker _lamps = new();
    private readonly GeometryStream _speck = new();
    private readonly List<ShapeRenderer> _shapes = [];
    private readonly List<ShapeRenderer> _overShapes = [];

    public static Features Sunlight(bool softShadows) => Features.Lit | (softShadows ? Features.SoftShadows : Features.None);

    /// <param name="target">Null for the screen.</param>
    /// <param name="over">The cameras that clear only depth, each drawn over all before it and in this view's shadows.</param>
    public void Draw(Camera camera, RenderTarget? target, Vector2 size, bool softShadows, ReadOnlySpan<Camera> over = default)
    {
        var view = View.Of(camera, size);
        var daylight = Daylight.Of(Stage.Current);
        var showsSky = camera.Clear != CameraClear.Colour;
        Gather(camera, _shapes);

        var stages = gpu.Stages;
        stages.Restart();
        BeginSolids();
        if (showsSky) _sky.Prepare(daylight.Atmosphere.Sky);
        stages.End(DrawingStage.Sky);
        _shadows.Paint(_shapes, view, daylight.SunRotation);
        stages.End(DrawingStage.Shadows);

        // Handed over now, the shadows are shaded while this thread gathers the solids. Their surface is done with, so this
        // begins no new batch of the driver's work.
        Gl.Flush();

        var uniforms = Light(view, daylight, softShadows);
        Begin(target, size, uniforms, showsSky ? null : camera.Background);

        var isMultisampled = target is { IsMultisampled: true };
        for (var i = 0; i < over.Length; i++)
        {
            var overView = BeginOver(over, i, size, daylight, softShadows);
            Gather(over[i], _overShapes);
            OverPainter(i).PaintSolids(_overShapes, overView, isMultisampled);
            _overShapes.Clear();
        }

        if (!over.IsEmpty)
        {
            Gl.DepthRange(OverDepth, 1.0);
            gpu.SetView(Light(view, daylight, softShadows));
        }

        _shapePainter.PaintSolids(_shapes, view, isMultisampled);
        stages.End(DrawingStage.Solids);
        if (showsSky) _sky.Paint(view);

        BeginSeeThrough();
        if (showsSky) _sky.PaintLights(view, daylight);
        stages.End(DrawingStage.Sky);
        _outlines.Paint(view, camera.CullingMask, beneath: over.IsEmpty ? null : OverDepth);
        _shapePainter.PaintSeeThrough();
        _quads.Paint(camera);

        for (var i = 0; i < over.Length; i++)
        {
            var overView = BeginOver(over, i, size, daylight, softShadows);

            // Outlines mark the stencil, and those of a camera drawn over start afresh, as though it were cleared for them.
            if (Stage.Current.Outlines.Count > 0) Gl.Clear(Gl.StencilBit);
            _outlines.Paint(overView, over[i].CullingMask);
            OverPainter(i).PaintSeeThrough();
            _quads.Paint(over[i]);
        }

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
    /// <param name="streamed">Whether it is drawn as the triangles gathered afresh each frame are.</param>
    /// <param name="use">Makes the shader current; the material's own surface, if not given.</param>
    public void DrawSpeck(
        Material material, Features lighting, RenderTarget? target, bool streamed = false, Action<Gpu, Material>? use = null)
    {
        var seeThrough = material.Blending == Blending.Transparent;
        BeginSolids();
        gpu.Lighting = lighting;
        Begin(target, new Vector2(2f), new ViewUniforms { Projection = Matrix4x4.Identity }, background: null);

        if (seeThrough) BeginSeeThrough();
        if (use is null) gpu.UseSurface(material, seeThrough);
        else use(gpu, material);

        var quad = gpu.Meshes[Mesh.Quad].Within(0f, shapeOnly: false);
        if (!streamed)
        {
            gpu.Draw(quad.Uploaded, Instance.Plain);
        }
        else
        {
            _speck.Add(quad, Matrix4x4.Identity, default);
            _speck.Flush(gpu);
        }

        End();
    }

    private void Gather(Camera camera, List<ShapeRenderer> into)
    {
        foreach (var shape in Stage.Current.Shapes)
        {
            if (shape.Shape is not null && camera.CullingMask.Contains(shape.SceneObject.Layer)) into.Add(shape);
        }
    }

    // The later a camera, the nearer its slice of depth, as though the depth were cleared before each.
    private View BeginOver(ReadOnlySpan<Camera> over, int index, Vector2 size, in Daylight daylight, bool softShadows)
    {
        var slice = OverDepth / over.Length;
        Gl.DepthRange(slice * (over.Length - 1 - index), slice * (over.Length - index));

        var view = View.Of(over[index], size);
        gpu.SetView(Light(view, daylight, softShadows));
        return view;
    }

    private ShapePainter OverPainter(int index)
    {
        while (_overPainters.Count <= index) _overPainters.Add(new ShapePainter(gpu));
        return _overPainters[index];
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

    /// <summary>Describes a view, and chooses the shaders' features for the lights that it sees.</summary>
    private ViewUniforms Light(in View view, in Daylight daylight, bool softShadows)
    {
        var uniforms = Describe(view, daylight);
        gpu.Lighting = Sunlight(softShadows);
        gpu.Lighting |= _lamps.Describe(view, ref uniforms) switch
        {
            0 => Features.None,
            1 => Features.Lamps,
            _ => Features.Lamps | Features.MoreLamps,
        };
        return uniforms;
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
        Gl.DepthRange(0.0, 1.0);
        Gl.DepthMask(1);
        Gl.Disable(Gl.DepthTest);
        Gl.Enable(Gl.FaceCulling);
        Gl.FrontFace(Gl.Anticlockwise);
        Gl.BlendFunc(Gl.SourceAlpha, Gl.OneMinusSourceAlpha);
        Gl.BindVertexArray(0);
    }
}
