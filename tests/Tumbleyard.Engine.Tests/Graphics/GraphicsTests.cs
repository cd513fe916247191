/*
 * Checks the camera's conversions, the independence of copied renderers and meshes, and the life
 * of a trail. Tests that need a scene open a headless host first and dispose of it at the end,
 * while the mesh test works without one. What a trail draws is read by gathering its quads for a
 * camera, and positions are compared within a small distance.
 */
namespace Tumbleyard.Engine.Tests.Graphics;

public sealed class GraphicsTests
{
    [Fact]
    public void A_camera_converts_between_the_screen_and_the_world()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject().Spawn().Add(new Camera { FieldOfView = 90f });
        camera.Transform.SetPose(new Vector3(0f, 2f, 0f), Quaternion.Euler(0f, 90f, 0f));

        // Looking along x, the right hand is towards -z, and the top of the view is as far up as it is ahead.
        var point = new Vector3(10f, 12f, -10f);
        var onScreen = camera.WorldToScreen(point);

        // The point is 10 ahead, 10 up and 10 to the right. At 90 degrees of view that is the top
        // edge, 360 above the middle, and as far to the right: 640 + 360. Z holds the depth.
        AssertNear(new Vector3(640f + 360f, 720f, 10f), onScreen);
        AssertNear(point, camera.ScreenToWorld(onScreen));
        // From the camera at height 2 the point lies 10 along each axis, so its distance is the
        // root of 300.
        AssertNear(point, camera.ScreenRay(new Vector2(onScreen.X, onScreen.Y)).PointAt(MathF.Sqrt(300f)));
        Assert.True(camera.WorldToScreen(-point).Z < 0f);
    }

    [Fact]
    public void A_copy_of_a_renderer_keeps_shader_parameters_of_its_own()
    {
        using var host = new HeadlessHost();
        var bubble = new SceneObject("Bubble").Add(new MeshRenderer { Mesh = Mesh.Quad });
        bubble.Parameters.SetFloat(SurfaceShaders.RimOpacity, 0.5f);
        bubble.Parameters.SetColour(SurfaceShaders.EffectColor[9], Colour.White);

        var copy = new Template(bubble.SceneObject).Clone().Require<MeshRenderer>();
        copy.Parameters.SetFloat(SurfaceShaders.RimOpacity, 1f);

        // Set through the shader's keys but read by name, so both must lead to the same parameter.
        Assert.Equal((0.5f, 1f), (bubble.Parameters.GetFloat("_RimOpacity"), copy.Parameters.GetFloat("_RimOpacity")));
        Assert.Equal(Colour.White, copy.Parameters.GetColour("_EffectColor9"));
        Assert.Equal(default, copy.Parameters.GetColour(SurfaceShaders.RimColor));
    }

    [Fact]
    public void Denting_a_copy_leaves_the_shared_mesh_alone()
    {
        var copy = Mesh.Quad.EditableCopy();
        Vector3[] laidFlat = [.. copy.Positions.ToArray().Select(corner => new Vector3(corner.X, 1f, corner.Y))];

        copy.SetPositions(laidFlat);

        // Mapping y to z turns the quad's face from back to up, so normals and bounds must follow
        // the new positions.
        AssertNear(Vector3.Up, copy.Normals[0]);
        AssertNear(Vector3.Up, copy.Bounds.Centre);
        Assert.Equal(Vector3.Back, Mesh.Quad.Normals[0]);
        Assert.Throws<InvalidOperationException>(() => Mesh.Quad.SetPositions(laidFlat));
    }

    [Fact]
    public void A_trail_follows_its_object_and_is_gone_a_lifetime_after_it_stops()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject().Spawn().Add<Camera>();
        var trail = new SceneObject().Spawn().Add(new TrailRenderer { Lifetime = 0.5f });
        for (var frame = 1; frame <= 60; frame++)
        {
            trail.Transform.Position = new Vector3(frame / 6f, 0f, 5f);
            host.Frame();
        }

        var laid = QuadsSeenBy(camera);
        // The object covers 10 units in 60 frames, and half a second of trail reaches back about
        // 5, with the oldest quad first.
        Assert.InRange(laid[0].A.Position.X, 4.5f, 5.1f);
        Assert.Equal(10f, laid[^1].B.Position.X, tolerance: 0.01f);

        trail.Emitting = false;
        host.Play(seconds: 0.6f);
        Assert.Empty(QuadsSeenBy(camera));
    }

    private static Quad[] QuadsSeenBy(Camera camera)
    {
        var batch = new QuadBatch();
        batch.Gather(camera);
        return [.. batch.Groups.Values.SelectMany(quads => quads)];
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, not {actual}");
}
