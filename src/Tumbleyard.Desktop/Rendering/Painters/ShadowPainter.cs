namespace Tumbleyard.Desktop.Rendering;

/// <summary>
/// Draws the sun's shadow map in two layers: a sharp one round the viewer, and a wide one of large things only, which is kept
/// until they move. Only faces turned from the sun are drawn, so open ground costs nothing and never shadows itself.
/// </summary>
internal sealed unsafe class ShadowPainter
{
    private const int Resolution = 2048;        // as in Surface.glsl
    private const float NearReach = 34f;        // m from the middle to the edge
    private const float FarReach = 170f;        // m
    private const float FarStep = 24f;          // m by which the wide layer follows the viewer
    private const float Depth = 260f;           // m before and behind the middle
    private const float LargeRadius = 2.5f;     // m
    private const int FramesBetweenFarDraws = 4;

    private readonly Gpu _gpu;
    private readonly DrawList _list;
    private readonly uint _texture = Gl.Create(Gl.GenTextures);
    private readonly uint _frame = Gl.Create(Gl.GenFramebuffers);
    private readonly List<Placing> _casters = [];
    private (Region Region, int Casters) _farDrawn;
    private int _farAge;

    public ShadowPainter(Gpu gpu)
    {
        (_gpu, _list) = (gpu, new DrawList(gpu));

        Gl.BindTexture(Gl.TextureArray, _texture);
        Gl.TexImage3D(Gl.TextureArray, 0, Gl.Depth16, Resolution, Resolution, 2, 0, Gl.Depth, Gl.UnsignedShort, null);
        Gl.SetSampling(Gl.TextureArray, Gl.Linear, Gl.ClampToEdge);
        Gl.TexParameteri(Gl.TextureArray, Gl.TextureCompareMode, Gl.CompareToReference);
        Gl.BindTexture(Gl.TextureArray, 0);
        Gl.BindTextureAt(ShaderLibrary.ShadowUnit, Gl.TextureArray, _texture);

        Gl.BindFramebuffer(Gl.Framebuffer, _frame);
        Gl.DrawBuffer(Gl.None);
        Gl.ReadBuffer(Gl.None);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    /// <summary>Where in the map a point of the world lies, as last drawn.</summary>
    public Matrix4x4 Projection { get; private set; }

    /// <inheritdoc cref="ViewUniforms.FarShadow"/>
    public Vector4 FarLayer { get; private set; }

    /// <summary>Draws the shadows round a viewer.</summary>
    public void Paint(List<ShapeRenderer> shapes, in View view, Quaternion sun)
    {
        var toSunSpace = sun.Inverted;
        var farMiddle = Snap(toSunSpace * (view.Eye + view.Forward * FarReach * 0.45f), FarStep);
        var nearMiddle = Snap(toSunSpace * (view.Eye + view.Forward * NearReach * 0.7f), 2f * NearReach / Resolution);
        var far = new Region(toSunSpace, farMiddle, FarReach, Depth);
        var near = new Region(toSunSpace, nearMiddle with { Z = farMiddle.Z }, NearReach, Depth);

        Gather(shapes, sun);
        Paint(layer: 0, near, smallestRadius: 0f);

        var wanted = (far, FingerprintOfLargeCasters());
        if (far != _farDrawn.Region || (++_farAge >= FramesBetweenFarDraws && wanted != _farDrawn))
        {
            Paint(layer: 1, far, LargeRadius);
            (_farDrawn, _farAge) = (wanted, 0);
        }

        var offset = (near.Middle - far.Middle) / FarReach;
        (Projection, FarLayer) = (near.Projection, new Vector4(offset.X, offset.Y, NearReach / FarReach, near.Texel));
    }

    /// <summary>Draws the shadows that one thing throws on itself.</summary>
    public void PaintCloseUp(List<ShapeRenderer> shapes, Vector3 centre, float radius, Quaternion sun)
    {
        var region = new Region(sun.Inverted, sun.Inverted * centre, radius * 6f, radius * 6f);
        Gather(shapes, sun);
        Paint(layer: 0, region, smallestRadius: 0f);
        (Projection, FarLayer) = (region.Projection, new Vector4(0f, 0f, 1f, region.Texel));
    }

    // Moving in whole texels keeps shadow edges from crawling.
    private static Vector3 Snap(Vector3 point, float step) => Vector3.Round(point / step) * step;

    private void Gather(List<ShapeRenderer> shapes, Quaternion sun)
    {
        _casters.Clear();
        foreach (var shape in shapes)
        {
            if (!shape.CastsShadows || !shape.Material.Hazy) continue;

            var caster = new Placing(shape, shape.Shape!, sun);
            if (!caster.IsSeeThrough) _casters.Add(caster);
        }
    }

    private int FingerprintOfLargeCasters()
    {
        var hash = new HashCode();
        foreach (var caster in _casters)
        {
            if (caster.Radius >= LargeRadius) hash.Add((caster.Mesh, caster.Pose));
        }

        return hash.ToHashCode();
    }

    private void Paint(int layer, Region region, float smallestRadius)
    {
        foreach (var caster in _casters)
        {
            if (caster.Radius < MathF.Max(smallestRadius, region.Texel) || !region.Holds(caster.Centre, caster.Radius)) continue;

            var material = caster.Renderer.Surface;
            var needsItsMaterial = material.Blending == Blending.Cutout || material.TwoSided;
            var geometry = caster.Within(region.Texel * 2f, _gpu, shapeOnly: !needsItsMaterial);
            _list.Add(geometry, needsItsMaterial ? material : Material.Default, Instance.Plain with { Pose = caster.Pose });
        }

        Gl.BindFramebuffer(Gl.Framebuffer, _frame);
        Gl.FramebufferTextureLayer(Gl.Framebuffer, Gl.DepthAttachment, _texture, 0, layer);
        Gl.Viewport(0, 0, Resolution, Resolution);
        Gl.Clear(Gl.DepthBit);

        _gpu.SetView(new ViewUniforms { Projection = region.Projection });
        Gl.Enable(Gl.DepthClamp);
        Gl.CullFace(Gl.Front);
        _list.Flush(static (gpu, material) => gpu.UseCaster(material));
        Gl.CullFace(Gl.Back);
        Gl.Disable(Gl.DepthClamp);
    }

    /// <summary>A box that looks along the sun's rays, with its middle in the sun's space.</summary>
    private readonly record struct Region(Quaternion ToSunSpace, Vector3 Middle, float Reach, float Depth)
    {
        public float Texel => 2f * Reach / Resolution;

        public Matrix4x4 Projection => Matrix4x4.CreateFromQuaternion(ToSunSpace) * Matrix4x4.CreateTranslation(-Middle)
            * Matrix4x4.CreateScale(1f / Reach, 1f / Reach, 1f / Depth);

        public bool Holds(Vector3 centre, float radius) =>
            Vector3.LessThanAll(Vector3.Abs(ToSunSpace * centre - Middle) - new Vector3(radius), new(Reach, Reach, Depth));
    }
}
