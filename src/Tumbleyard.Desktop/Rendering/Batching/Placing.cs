namespace Tumbleyard.Desktop.Rendering;

/// <summary>A renderer's mesh as it stands this frame, with the sphere that holds it.</summary>
internal readonly struct Placing
{
    private readonly float _scale;

    public Placing(ShapeRenderer renderer, Mesh mesh, Quaternion seenAlong)
    {
        (Renderer, Mesh, Pose) = (renderer, mesh, renderer.PoseSeenAlong(seenAlong));
        _scale = LargestScale(Pose);
        Centre = Vector3.Transform(mesh.Bounds.Centre, Pose);
        Radius = mesh.Bounds.Extents.Length() * _scale;
    }

    public ShapeRenderer Renderer { get; }
    public Mesh Mesh { get; }
    public Matrix4x4 Pose { get; }
    public Vector3 Centre { get; }
    public float Radius { get; }

    /// <summary>Such things are drawn one by one after the solids, far to near, and cast no shadow.</summary>
    public bool IsSeeThrough =>
        Renderer.Material.Blending is Blending.Transparent or Blending.Additive
        || Renderer.Material.Shader is not null
        || Renderer.Tint.A * Renderer.Material.Colour.A < 1f;

    public Instance Instance =>
        new(Pose, Pixel.From(Renderer.Tint), Pixel.From(Renderer.Emission with { A = Renderer.ReceivesShadows ? 1f : 0f }));

    public Material Material => Renderer.PictureOffset == Vector2.Zero
        ? Renderer.Surface
        : Renderer.Surface with { PictureOffset = Renderer.Surface.PictureOffset + Renderer.PictureOffset };

    public static float LargestScale(in Matrix4x4 pose) =>
        MathF.Sqrt(MathF.Max(pose.X.LengthSquared(), MathF.Max(pose.Y.LengthSquared(), pose.Z.LengthSquared())));

    /// <summary>The mesh without features smaller than <paramref name="tolerance"/> metres.</summary>
    public Geometry Within(float tolerance, Gpu gpu, bool shapeOnly = false)
    {
        var (mesh, local) = (Mesh, tolerance / _scale);
        while (local >= mesh.RoughFrom && mesh.RoughCut is { } rough && local >= rough.Strays) mesh = rough.Mesh;
        return gpu.Meshes[mesh].Within(local, shapeOnly);
    }
}
