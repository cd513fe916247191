/*
 * Checks which parts of a scene object a clone shares with its source and which it gets anew.
 * Wiring has fields that cloning must treat differently: references into the hierarchy and out of
 * it, listeners, and transient state. One test clones a Template of an object that was never
 * spawned, the other a live object.
 */
namespace Tumbleyard.Engine.Tests.Scenes;

public sealed class CloneTests
{
    [Fact]
    public void References_into_the_hierarchy_point_at_the_copy_and_others_are_kept()
    {
        using var host = new HeadlessHost();
        var outsider = new SceneObject("Outsider").Spawn();
        var root = new SceneObject("Turret");
        var barrel = root.AddChild("Barrel").Add<Wiring>();
        var source = root.Add(new Wiring
        {
            Target = outsider,
            Recoil = Curve.Constant(1f),
            Mounts = [new Mount(barrel.Transform)],
            Ranges = { [barrel] = 5f },
        });
        source.OnFired.Add(barrel.Count);
        // The line above stores the barrel as the delegate's target, while this lambda holds it in
        // a closure. Both must lead to the copied barrel, hence its two shots and none on the
        // source.
        source.OnFired.Add(() => barrel.Count());

        var copy = new Template(root).Clone().Require<Wiring>();
        var copiedBarrel = copy.Transform.Children[0].Require<Wiring>();
        copy.OnFired.Raise();

        Assert.Equal("Turret(Clone)", copy.SceneObject.Name);
        Assert.Same(outsider, copy.Target);
        Assert.Same(source.Recoil, copy.Recoil);
        Assert.Same(copiedBarrel.Transform, copy.Mounts[0].Point);
        Assert.Equal(5f, copy.Ranges[copiedBarrel]);
        Assert.Equal((0, 2), (barrel.Shots, copiedBarrel.Shots));
    }

    [Fact]
    public void A_clone_of_a_live_object_is_created_anew_at_its_pose_without_transient_state()
    {
        using var host = new HeadlessHost();
        var source = new SceneObject().Spawn().Add<Wiring>();

        source.Heat = 7;
        var copy = source.SceneObject.Clone(new Vector3(1f, 2f, 3f), Quaternion.Identity).Require<Wiring>();
        // A second clone at another pose would show anything that the first had left behind in the
        // source.
        var another = source.SceneObject.Clone(Vector3.One, Quaternion.Identity).Require<Wiring>();

        Assert.Equal([new Vector3(1f, 2f, 3f)], copy.CreatedAt);
        Assert.Equal([Vector3.One], another.CreatedAt);
        Assert.Equal([Vector3.Zero], source.CreatedAt);
        Assert.Equal((0, 0), (copy.Heat, another.Heat));
    }

    private sealed record Mount(Transform Point);

    private sealed class Wiring : Component
    {
        public readonly Dictionary<Wiring, float> Ranges = [];
        public readonly Signal OnFired = new();
        [Transient] public readonly List<Vector3> CreatedAt = [];
        [Transient] public int Heat;
        public SceneObject? Target;
        public Curve? Recoil;
        public List<Mount> Mounts = [];
        public int Shots;

        public void Count() => Shots++;

        /// <summary>
        /// Notes the position at creation, so a clone that was created first and moved afterwards
        /// would be found out.
        /// </summary>
        protected override void OnCreate() => CreatedAt.Add(Transform.Position);
    }
}
