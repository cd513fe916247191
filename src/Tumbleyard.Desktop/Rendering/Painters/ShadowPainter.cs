namespace Tumbleyard.Desktop.Rendering;

/// <summary>
/// Draws the sun's shadow map: a sharp layer round the viewer, and a wide one of scenery alone. Scenery is drawn whole only for a
/// new scene or when the viewer strays; when it changes, it is mended where it changed. Only faces turned from the sun are
/// drawn, so that nothing speckles itself with shadow.
/// </summary>
internal sealed unsafe class ShadowPainter
{
    private const int Resolution = 2048;    // as in Surface.glsl
    private const int SharpLayer = 0, WideLayer = 1, SharpSceneryLayer = 2, Layers = 3;
    private const float SharpReach = 36f;   // m from the middle to the edge
    private const float WideReach = 180f;   // m
    private const float Depth = 280f;       // m before and behind the middle
    private const float Lead = 0.45f;       // of its reach, by which a layer's middle is ahead of the viewer
    private const float Slack = 0.35f;      // of its reach, by which it may lag before it is moved
    private const float Coarsening = 0.024f;    // m of detail given up for each metre from the viewer: shadows are soft
    private const int MostMended = Resolution * Resolution / 4;     // texels, past which a layer is drawn whole again

    private readonly Gpu _gpu;
    private readonly DrawList _list;
    private readonly ShadowCasters _casters = new();
    private readonly uint[] _frames = new uint[Layers];
    private Region _sharp;
    private Region _wide;
    private TexelBox _stale = TexelBox.Whole;

    public ShadowPainter(Gpu gpu)
    {
        (_gpu, _list) = (gpu, new DrawList(gpu));

        var texture = Gl.Create(Gl.GenTextures);
        Gl.BindTexture(Gl.TextureArray, texture);
        // Depths are kept as floats, which a driver in software compares with the least work.
        Gl.TexImage3D(Gl.TextureArray, 0, Gl.Depth32Float, Resolution, Resolution, Layers, 0, Gl.Depth, Gl.Float, null);
        Gl.SetSampling(Gl.TextureArray, Gl.Linear, Gl.ClampToEdge);
        Gl.TexParameteri(Gl.TextureArray, Gl.TextureCompareMode, Gl.CompareToReference);
        Gl.BindTextureAt(ShaderLibrary.ShadowUnit, Gl.TextureArray, texture);

        for (var layer = 0; layer < Layers; layer++)
        {
            Gl.BindFramebuffer(Gl.Framebuffer, _frames[layer] = Gl.Create(Gl.GenFramebuffers));
            Gl.FramebufferTextureLayer(Gl.Framebuffer, Gl.DepthAttachment, texture, 0, layer);
            Gl.DrawBuffer(Gl.None);
            Gl.ReadBuffer(Gl.None);
        }

        Gl.BindFramebuffer(Gl.Framebuffer, Gl.WindowFrame);
    }

    /// <summary>Where in the sharp layer a point of the world lies, as last drawn.</summary>
    public Matrix4x4 Projection { get; private set; }

    /// <summary>The offset and scale from the sharp layer to the wide one, and a sharp texel in metres.</summary>
    public Vector4 FarLayer { get; private set; }

    /// <summary>Draws the shadows round a viewer.</summary>
    public void Paint(List<ShapeRenderer> shapes, in View view, Quaternion sun)
    {
        _casters.Sort(shapes, sun);
        RefreshScenery(view, sun);

        // Only where the last frame's movers fell does the sharp layer differ from the scenery's own.
        if (!_stale.IsEmpty)
        {
            var (left, bottom, right, top) = _stale;
            Gl.BindFramebuffer(Gl.ReadFramebuffer, _frames[SharpSceneryLayer]);
            Gl.BindFramebuffer(Gl.DrawFramebuffer, _frames[SharpLayer]);
            Gl.BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, Gl.DepthBit, Gl.Nearest);
        }

        _stale = TexelBox.Empty;
        foreach (var mover in _casters.Movers)
        {
            if (Add(mover, _sharp, Vector3.Distance(mover.Centre, view.Eye) * Coarsening))
            {
                _stale = _stale.Including(_sharp.TexelsUnder(mover.Centre, mover.Radius));
            }
        }

        Flush(_sharp, SharpLayer);

        var offset = (_sharp.Middle - _wide.Middle) / WideReach;
        (Projection, FarLayer) = (_sharp.Projection, new Vector4(offset.X, offset.Y, SharpReach / WideReach, _sharp.Texel));
    }

    /// <summary>Draws the shadows that one thing throws on itself.</summary>
    public void PaintCloseUp(List<ShapeRenderer> shapes, Vector3 centre, float radius, Quaternion sun)
    {
        var region = new Region(sun, sun.Inverted * centre, radius * 6f, radius * 6f);
        Paint([.. shapes.Select(shape => new Placing(shape, shape.Shape!, sun)).Where(ShadowCasters.Casts)], region, SharpLayer);
        _stale = TexelBox.Whole;
        (Projection, FarLayer) = (region.Projection, new Vector4(0f, 0f, 1f, region.Texel));
    }

    private static Region Follow(Region last, in View view, Quaternion sun, float reach)
    {
        var wanted = new Region(sun, sun.Inverted * (view.Eye + view.Forward * reach * Lead), reach, Depth);
        var lag = Vector3.Abs(wanted.Middle - last.Middle);
        if (sun == last.Sun && MathF.Max(lag.X, lag.Y) < reach * Slack && lag.Z < WideReach * Slack) return last;

        // Moving in whole texels leaves every shadow's edge exactly where it was.
        return wanted with { Middle = Vector3.Round(wanted.Middle / wanted.Texel) * wanted.Texel };
    }

    private void RefreshScenery(in View view, Quaternion sun)
    {
        var wide = Follow(_wide, view, sun, WideReach);
        _ = _casters.IsNew || wide != _wide ? PaintWhole(wide, WideLayer) : Mend(wide, WideLayer);

        // The shader compares one depth with both layers, so they share their range.
        var sharp = Follow(_sharp, view, sun, SharpReach);
        sharp = sharp with { Middle = sharp.Middle with { Z = wide.Middle.Z } };
        var changed = _casters.IsNew || sharp != _sharp ? PaintWhole(sharp, SharpSceneryLayer) : Mend(sharp, SharpSceneryLayer);
        _stale = _stale.Including(changed);

        (_sharp, _wide) = (sharp, wide);
    }

    /// <returns>The texels drawn.</returns>
    private TexelBox PaintWhole(in Region region, int layer)
    {
        Paint(_casters.Scenery, region, layer);
        return TexelBox.Whole;
    }

    /// <summary>
    /// Brings a layer of scenery up to date with what joined and left it. Where something left, the layer is cleared and what
    /// stays there is drawn again; what joined is drawn over the rest. Each is drawn exactly as before, so no seam shows.
    /// </summary>
    /// <returns>The texels that may have changed.</returns>
    private TexelBox Mend(in Region region, int layer)
    {
        var cleared = TexelBox.Empty;
        foreach (var gone in _casters.Left)
        {
            if (region.Holds(gone.Centre, gone.Radius)) cleared = cleared.Including(region.TexelsUnder(gone.Centre, gone.Radius));
        }

        if (cleared.Area > MostMended) return PaintWhole(region, layer);

        var changed = cleared;
        if (!cleared.IsEmpty)
        {
            foreach (var caster in _casters.Scenery)
            {
                if (region.TexelsUnder(caster.Centre, caster.Radius).Overlaps(cleared)) _ = Add(caster, region, tolerance: 0f);
            }

            Paint(region, layer, cleared);
        }

        if (_casters.Joined.Count == 0) return changed;

        foreach (var joined in _casters.Joined)
        {
            if (Add(joined, region, tolerance: 0f)) changed = changed.Including(region.TexelsUnder(joined.Centre, joined.Radius));
        }

        Flush(region, layer);
        return changed;
    }

    private void Paint(List<Placing> casters, Region region, int layer)
    {
        foreach (var caster in casters) _ = Add(caster, region, tolerance: 0f);
        Paint(region, layer, TexelBox.Whole);
    }

    /// <summary>Clears some texels of a layer, and draws what has been added there and nowhere else.</summary>
    private void Paint(in Region region, int layer, TexelBox within)
    {
        var (left, bottom, right, top) = within;
        Gl.BindFramebuffer(Gl.Framebuffer, _frames[layer]);
        Gl.Enable(Gl.ScissorTest);
        Gl.Scissor(left, bottom, right - left, top - bottom);
        Gl.Clear(Gl.DepthBit);
        Flush(region, layer);
        Gl.Disable(Gl.ScissorTest);
    }

    /// <returns>Whether it was drawn.</returns>
    private bool Add(in Placing caster, in Region region, float tolerance)
    {
        tolerance = MathF.Max(tolerance, region.Texel);
        if (2f * caster.Radius < tolerance || !region.Holds(caster.Centre, caster.Radius)) return false;

        var material = caster.Renderer.Surface;
        var needsItsMaterial = material.Blending == Blending.Cutout || material.TwoSided;
        var geometry = caster.Within(tolerance, _gpu, shapeOnly: !needsItsMaterial);
        _list.Add(geometry, needsItsMaterial ? material : Material.Default, Instance.Plain with { Pose = caster.Pose });
        return true;
    }

    private void Flush(in Region region, int layer)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, _frames[layer]);
        Gl.Viewport(0, 0, Resolution, Resolution);

        _gpu.SetView(new ViewUniforms { Projection = region.Projection });
        Gl.Enable(Gl.DepthClamp);
        Gl.CullFace(Gl.Front);
        var viewer = Viewer.FarAlong(region.Sun * Vector3.Forward, region.Projection, new Vector2(Resolution));
        _list.Flush(viewer, static (gpu, material) => gpu.UseCaster(material));
        Gl.CullFace(Gl.Back);
        Gl.Disable(Gl.DepthClamp);
    }

    /// <summary>A box that looks along the sun's rays, with its middle in the sun's space.</summary>
    private readonly record struct Region(Quaternion Sun, Vector3 Middle, float Reach, float Depth)
    {
        public float Texel => 2f * Reach / Resolution;

        public Matrix4x4 Projection => Matrix4x4.CreateFromQuaternion(Sun.Inverted) * Matrix4x4.CreateTranslation(-Middle)
            * Matrix4x4.CreateScale(1f / Reach, 1f / Reach, 1f / Depth);

        public bool Holds(Vector3 centre, float radius) =>
            Vector3.LessThanAll(Vector3.Abs(Sun.Inverted * centre - Middle) - new Vector3(radius), new(Reach, Reach, Depth));

        /// <summary>The texels that a sphere may cover, with one to spare for the filter.</summary>
        public TexelBox TexelsUnder(Vector3 centre, float radius)
        {
            var local = Sun.Inverted * centre - Middle;
            var across = (new Vector2(local.X, local.Y) + new Vector2(Reach)) / Texel;
            var spread = radius / Texel + 1f;
            return new TexelBox(
                (int)MathF.Floor(across.X - spread), (int)MathF.Floor(across.Y - spread),
                (int)MathF.Ceiling(across.X + spread), (int)MathF.Ceiling(across.Y + spread)).Clamped;
        }
    }

    /// <summary>A rectangle of a layer's texels, its right and top edges not included.</summary>
    private readonly record struct TexelBox(int Left, int Bottom, int Right, int Top)
    {
        public static readonly TexelBox Empty = new(Resolution, Resolution, 0, 0);
        public static readonly TexelBox Whole = new(0, 0, Resolution, Resolution);

        public bool IsEmpty => Left >= Right || Bottom >= Top;

        public int Area => IsEmpty ? 0 : (Right - Left) * (Top - Bottom);

        public TexelBox Clamped => new(
            Math.Max(Left, 0), Math.Max(Bottom, 0), Math.Min(Right, Resolution), Math.Min(Top, Resolution));

        public bool Overlaps(TexelBox other) =>
            Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

        public TexelBox Including(TexelBox other) => new(
            Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));
    }
}
