namespace Tumbleyard.Desktop.Rendering;

/// <summary>Draws the sky wherever nothing else has been drawn.</summary>
internal sealed class SkyPainter
{
    private const int StarCount = 1800;
    private const float SunSize = 0.55f;    // with its glow, as a share of its distance

    private static readonly Material s_starlight =
        Material.Additive with { Hazy = false, TwoSided = true, Picture = Glow(16, 0.3f) };

    private static readonly Material s_sunlight = s_starlight with { Picture = Glow(128, 0.11f) };
    private static readonly Lazy<Mesh> s_stars = new(ScatterStars);

    private readonly Gpu _gpu;
    private readonly Geometry _quad = Geometry.Of(Mesh.Quad);
    private readonly GpuCache<Sky, SkyBox> _boxes;

    public SkyPainter(Gpu gpu) => (_gpu, _boxes) = (gpu, new(sky => new SkyBox(sky, gpu, _quad.Uploaded)));

    /// <summary>Call before the view's own surface is bound: a new sky is painted onto a box first.</summary>
    public void Prepare(Sky sky)
    {
        _boxes.EndFrame();
        _boxes[sky].Bind();
    }

    public void Paint(in View view)
    {
        var right = view.Rotation * Vector3.Right * view.Spread.X;
        var up = view.Rotation * Vector3.Up * view.Spread.Y;
        _gpu.Shaders.Use("Sky", Features.None, new Vector4(right, 0f), new Vector4(up, 0f), new Vector4(view.Forward, 0f));
        _gpu.Draw(_quad.Uploaded, Instance.Plain);
    }

    /// <summary>Adds the stars and the sun, which are too sharp for the box.</summary>
    public void PaintLights(in View view, in Daylight daylight)
    {
        var sky = daylight.Atmosphere.Sky;
        var afar = Matrix4x4.CreateScale(view.Far * 0.85f) * Matrix4x4.CreateTranslation(view.Eye);
        if (sky.Stars > 0f)
        {
            _gpu.UseSurface(s_starlight, seeThrough: true);
            var stars = _gpu.Meshes[s_stars.Value].Within(0f, shapeOnly: false);
            var tint = Pixel.From(Colour.White with { A = sky.Stars });
            _gpu.Draw(stars.Uploaded, Instance.Plain with { Pose = afar, Tint = tint });
        }

        if (!sky.SunDisc) return;

        var sun = Matrix4x4.CreateScale(SunSize) * Matrix4x4.CreateTranslation(Vector3.Back)
            * Matrix4x4.CreateFromQuaternion(daylight.SunRotation);
        _gpu.UseSurface(s_sunlight, seeThrough: true);
        _gpu.Draw(_quad.Uploaded, Instance.Plain with { Pose = sun * afar, Tint = Pixel.From(daylight.SunColour) });
    }

    private static Picture Glow(int size, float core) => Picture.Paint(size, size, uv =>
    {
        var distance = Vector2.Distance(uv, new Vector2(0.5f)) * 2f;
        var halo = MathF.Pow(Maths.Fraction(1f, 0f, distance), 3f) * 0.8f;
        return Colour.White with { A = halo + Maths.Fraction(core + 4f / size, core, distance) };
    });

    private static Mesh ScatterStars()
    {
        var (positions, colours, uvs, indices) = (new List<Vector3>(), new List<Colour>(), new List<Vector2>(), new List<int>());
        for (var star = 0; star < StarCount; star++)
        {
            var pitch = MathF.Asin(Noise.Hash(star, 1) * 2f - 1f) * Maths.RadiansToDegrees;
            var turn = Quaternion.Euler(pitch, Noise.Hash(star, 2) * 360f, 0f);
            var magnitude = MathF.Pow(Noise.Hash(star, 3), 5f);
            var colour = Colour.Blend(Colour.Hex(0xB5CEFF), Colour.Hex(0xFFE9C8), Noise.Hash(star, 4));
            var size = 0.005f + 0.007f * magnitude;

            foreach (var index in Mesh.Quad.Indices) indices.Add(positions.Count + index);
            foreach (var corner in Mesh.Quad.Positions) positions.Add(turn * (Vector3.Forward + corner * size));
            colours.AddRange(Enumerable.Repeat(colour with { A = 0.45f + magnitude }, 4));
            uvs.AddRange(Mesh.Quad.Uvs);
        }

        return new Mesh([.. positions], [.. positions], [.. colours], [.. indices], [.. uvs]);
    }
}
