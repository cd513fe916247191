namespace Tumbleyard.Desktop.Rendering;

/// <summary>Draws the sky wherever nothing else has been drawn.</summary>
internal sealed unsafe class SkyPainter
{
    private const int StarCount = 1800;
    private const float SunSize = 0.55f;    // with its glow, as a share of its distance

    private static readonly Material s_starlight =
        Material.Additive with { Hazy = false, TwoSided = true, Picture = Glow(16, 0.3f) };

    private static readonly Material s_sunlight = s_starlight with { Picture = Glow(128, 0.11f) };
    private static readonly Lazy<Mesh> s_stars = new(ScatterStars);

    private readonly Gpu _gpu;
    private readonly Geometry _quad = Geometry.Of(Mesh.Quad);
    private readonly GeometryStream _stars = new();
    private Material _starlight = s_starlight;
    private readonly GpuCache<Sky, SkyBox> _boxes;

    public SkyPainter(Gpu gpu)
    {
        (_gpu, _boxes) = (gpu, new(sky => new SkyBox(sky, gpu, _quad.Uploaded)));

        // Filtering across the box's edges adds about a quarter to the work of each pixel of sky in software, and a sky is too
        // smooth for a seam to show.
        Gl.Disable(Gl.SeamlessCubes);
    }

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

        // Where it shows, the depth is at its far end already, so writing it again would only cost each pixel a store.
        Gl.DepthMask(0);
        _gpu.Draw(_quad.Uploaded, Instance.Plain);
        Gl.DepthMask(1);
    }

    /// <summary>Adds the stars and the sun, which are too sharp for the box.</summary>
    public void PaintLights(in View view, in Daylight daylight)
    {
        var sky = daylight.Atmosphere.Sky;
        var afar = Matrix4x4.CreateScale(view.Far * 0.85f) * Matrix4x4.CreateTranslation(view.Eye);
        if (sky.Stars > 0f)
        {
            if (_starlight.Colour.A != sky.Stars) _starlight = s_starlight with { Colour = Colour.White with { A = sky.Stars } };
            _gpu.UseSurface(_starlight, seeThrough: true);

            // Only the patches of sky in view are handed over: most stars are behind the viewer or below the horizon.
            _stars.Add(_gpu.Meshes[s_stars.Value].Within(0f, shapeOnly: false), afar, new Viewer(Vector4.Zero, view));
            _stars.Flush(_gpu);
        }

        if (!sky.SunDisc) return;

        var sun = Matrix4x4.CreateScale(SunSize) * Matrix4x4.CreateTranslation(Vector3.Back)
            * Matrix4x4.CreateFromQuaternion(daylight.SunRotation);
        _gpu.UseSurface(s_sunlight, seeThrough: true);
        _gpu.Draw(_quad.Uploaded, Instance.Plain with { Pose = sun * afar, Tint = Pixel.From(daylight.SunColour) });
    }

    // The face of a cube round the viewer, then a square of it, in an order that keeps neighbours together.
    private static int PatchOf(Vector3 direction)
    {
        const int across = 16;
        var (x, y, z) = (direction.X, direction.Y, direction.Z);
        var size = Vector3.Abs(direction);
        var (face, u, v) = size.X >= MathF.Max(size.Y, size.Z) ? (x > 0f ? 0 : 1, y / size.X, z / size.X)
            : size.Y >= size.Z ? (y > 0f ? 2 : 3, x / size.Y, z / size.Y)
            : (z > 0f ? 4 : 5, x / size.Z, y / size.Z);
        var (column, row) = (Cell(u), Cell(v));

        var interleaved = 0;
        for (var bit = 0; bit < 4; bit++) interleaved |= ((column >> bit & 1) << (2 * bit)) | ((row >> bit & 1) << (2 * bit + 1));
        return face * across * across + interleaved;

        static int Cell(float along) => (int)MathF.Min((along + 1f) / 2f * across, across - 1);
    }

    private static Picture Glow(int size, float core) => Picture.Paint(size, size, uv =>
    {
        var distance = Vector2.Distance(uv, new Vector2(0.5f)) * 2f;
        var halo = MathF.Pow(Maths.Fraction(1f, 0f, distance), 3f) * 0.8f;
        return Colour.White with { A = halo + Maths.Fraction(core + 4f / size, core, distance) };
    });

    /// <summary>Listed patch by patch of the sky, so that each run of triangles that the view culls is a small patch.</summary>
    private static Mesh ScatterStars()
    {
        var (positions, colours, uvs, indices) = (new List<Vector3>(), new List<Colour>(), new List<Vector2>(), new List<int>());
        var turns = Enumerable.Range(0, StarCount).Select(star => Quaternion.Euler(
            MathF.Asin(Noise.Hash(star, 1) * 2f - 1f) * Maths.RadiansToDegrees, Noise.Hash(star, 2) * 360f, 0f)).ToArray();
        foreach (var star in Enumerable.Range(0, StarCount).OrderBy(star => PatchOf(turns[star] * Vector3.Forward)))
        {
            var turn = turns[star];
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
