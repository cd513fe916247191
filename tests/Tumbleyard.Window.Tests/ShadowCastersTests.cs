/*
 * Feeds a ShadowCasters with the shapes of a scene without a window, and checks which it keeps and
 * which it hands out to be drawn each frame. Each call of Sort stands for one frame, and the tests
 * change objects between calls. Scenery and Movers tell where a thing stands now, while Joined and
 * Left tell what changed in the latest sort, so they must be read before the next one.
 */
using Tumbleyard.Desktop.Rendering;

namespace Tumbleyard.Window.Tests;

/// <summary>Which shadows are drawn once and kept, and which each frame. Sorting them needs no window.</summary>
public sealed class ShadowCastersTests
{
    private const int FramesToSettle = 120;

    private readonly ShadowCasters _casters = new();
    private readonly List<ShapeRenderer> _shapes = [];

    [Fact]
    public void Small_things_join_the_kept_shadows_once_they_stand_still_and_leave_them_when_they_move()
    {
        using var host = new HeadlessHost();
        var crate = Show("Crate", size: 1f);
        Sort();
        Assert.True(IsKept(crate), "what a scene starts with is kept at once");

        var fighter = Show("Fighter", size: 1f);
        var building = Show("Building", size: 8f);
        Sort();
        Assert.False(IsKept(fighter), "a small newcomer is about to move");
        Assert.True(IsKept(building), "a large newcomer has its shadow at once, also far away");

        Assert.Equal([building], Joined);
        // The sort above saw the fighter for the first time. These are the 119 after it, and the
        // one below the loop is the 120th, in which the fighter is first kept.
        for (var frame = 1; frame < FramesToSettle; frame++)
        {
            Sort();
            Assert.False(IsKept(fighter));
            Assert.Empty(Joined);
            Assert.Empty(Left);
        }

        Sort();
        Assert.True(IsKept(fighter));
        Assert.Equal([fighter], Joined);

        // Remembered before the crate moves, because Left must report the pose in which its shadow
        // was kept and not the new one.
        var kept = _casters.Scenery.Find(caster => caster.Renderer.SceneObject == crate).Pose;
        crate.Transform.Position += Vector3.Right;
        fighter.Active = false;
        Sort();
        Assert.False(IsKept(crate), "a thing that moves is drawn each frame, or its old shadow would stay behind");
        // The crate left by moving and the fighter by being switched off. They are compared as a
        // set, so their order does not matter.
        Assert.Equal([crate, fighter], Left.ToHashSet());
        Assert.Equal(kept, _casters.Left.Find(caster => caster.Renderer.SceneObject == crate).Pose);
        Assert.Empty(Joined);

        // Left holds only what went in the latest sort, so it is empty again when nothing more has
        // changed.
        Sort();
        Assert.Empty(Left);
    }

    [Fact]
    public void A_kept_thing_that_only_trembles_keeps_its_shadow_and_one_that_strays_a_centimetre_is_drawn_each_frame()
    {
        using var host = new HeadlessHost();
        var wheel = Show("Wheel", size: 2f);
        Sort();
        var kept = _casters.Scenery.Single().Pose;

        // A parked wheel bobs on its springs by millimetres and turns by a hair, back and forth, for ever.
        for (var frame = 0; frame < 2 * FramesToSettle; frame++)
        {
            var side = frame % 2 == 0 ? 1f : -1f;
            wheel.Transform.Position = Vector3.Up * 0.003f * side;
            // At a corner of a square 2 wide, 1.41 from its middle, 0.1 degrees comes to about 2.5
            // mm. With the 3 mm of bobbing that stays below a centimetre, whereas the whole degree
            // further down moves the corner by about 2.5 cm.
            wheel.Transform.Rotation = Quaternion.About(Vector3.Forward, 0.1f * side);
            Sort();
            Assert.True(IsKept(wheel), $"trembling in frame {frame}");
            Assert.Equal(kept, _casters.Scenery.Single().Pose);
            Assert.Empty(Left);
        }

        wheel.Transform.Rotation = Quaternion.About(Vector3.Forward, 1f);
        Sort();
        Assert.False(IsKept(wheel), "turned by a degree, its rim has gone more than two centimetres");
        Assert.Equal([wheel], Left);

        // Settling again takes utter stillness, so that a thing that keeps creeping is never kept.
        for (var frame = 0; frame < 2 * FramesToSettle; frame++)
        {
            // Half a millimetre a frame is less than the trembling that a kept thing is allowed,
            // yet it is enough to stop a thing from becoming kept, even over twice the settling
            // time.
            wheel.Transform.Position += Vector3.Right * 0.0005f;
            Sort();
            Assert.False(IsKept(wheel), $"creeping in frame {frame}");
        }
    }

    private SceneObject Show(string name, float size)
    {
        var thing = new SceneObject(name).Spawn();
        thing.Transform.LocalScale = new Vector3(size);
        thing.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = Material.Default with { TwoSided = true } });
        return thing;
    }

    private void Sort()
    {
        _shapes.Clear();
        // The list is filled afresh from the scene, so that things added or switched off since the
        // last call are taken into account.
        _shapes.AddRange(Find.All<MeshRenderer>());
        // The rotation is the same in every call, so changes in the result come from the shapes
        // alone.
        _casters.Sort(_shapes, Quaternion.Identity);
    }

    private IEnumerable<SceneObject> Joined => _casters.Joined.Select(caster => caster.Renderer.SceneObject);

    private IEnumerable<SceneObject> Left => _casters.Left.Select(caster => caster.Renderer.SceneObject);

    /// <summary>
    /// A thing that is listed in both Scenery and Movers does not count as kept.
    /// </summary>
    private bool IsKept(SceneObject thing) =>
        _casters.Scenery.Exists(caster => caster.Renderer.SceneObject == thing)
        && !_casters.Movers.Exists(caster => caster.Renderer.SceneObject == thing);
}
