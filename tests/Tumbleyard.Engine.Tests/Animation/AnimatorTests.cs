/*
 * Checks the animator's states, events, layers, blends and cloning, and the aim rig, by the pose
 * and parameters they leave behind. Puppet builds an object with one Arm, an Ear that records clip
 * events and an Animator. Holding makes clips of constant pitch, so the angle that Pitch reads
 * back shows directly how clips were mixed. xUnit creates a new instance for each test, so each
 * has its own host, which Dispose ends.
 */
namespace Tumbleyard.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_trigger_plays_a_state_once_with_its_events_and_behaviour_and_then_returns()
    {
        var layer = new AnimationLayer().FromAny("Hit", 0.05f, When.Trigger("Ouch"));
        layer.State(Holding("Idle", 0f));
        layer.State(new ClipBuilder("Hit", 0.5f).Event(0f, "Begin").Event(1f, "End")).With(new Counter()).Then("Idle");
        var animator = Puppet(layer);

        animator.SetTrigger("Ouch");
        _host.Play(0.25f);
        Assert.True(animator.IsInState("Hit"));

        // The second trigger arrives halfway through the half-second Hit and must not restart it:
        // each event is heard once, and the behaviour counts one entry.
        animator.SetTrigger("Ouch");
        _host.Play(1f);
        Assert.Equal("Idle", animator.CurrentClip()!.Name);
        Assert.Equal(["Begin", "End"], animator.Require<Ear>().Heard);
        Assert.Equal(1f, animator.GetFloat("Entries"));
    }

    [Fact]
    public void A_loop_raises_its_event_once_a_lap_in_game_time_unless_told_to_ignore_slow_motion()
    {
        var layer = new AnimationLayer();
        layer.State(new ClipBuilder("Run", 0.5f, loops: true).Event(0.5f, "Step"));
        var (slowed, unscaled) = (Puppet(layer), Puppet(layer));
        unscaled.UnscaledTime = true;

        // Two seconds at half speed are one second of game time, or two laps of the half-second
        // clip; the unscaled puppet runs four.
        Time.Scale = 0.5f;
        _host.Play(2f);

        Assert.Equal(2, slowed.Require<Ear>().Heard.Count);
        Assert.Equal(4, unscaled.Require<Ear>().Heard.Count);
    }

    /// <summary>
    /// With 20 below and 40 above, full weight covers to 40, half weight gives 30, adding gives 20
    /// + 40 = 60, and a mask without the Arm leaves 20.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, null, 40f)]
    [InlineData(false, 0.5f, null, 30f)]
    [InlineData(true, 1f, null, 60f)]
    [InlineData(false, 1f, "Leg", 20f)]
    public void Layers_cover_or_add_by_weight_within_their_mask(bool additive, float weight, string? mask, float expected)
    {
        var below = new AnimationLayer();
        var above = new AnimationLayer { Additive = additive, Mask = mask is null ? null : [mask] };
        below.State(Holding("Low", 20f));
        above.State(Holding("High", 40f));
        var animator = Puppet(below, above);

        animator.SetLayerWeight(1, weight);
        _host.Frame();

        Assert.Equal(expected, Pitch(animator), 0.5f);
    }

    [Fact]
    public void Blends_and_fades_pass_between_their_poses()
    {
        var layer = new AnimationLayer();
        layer.State("Move", new ClipBlend("Pace", (0f, Holding("A", 0f)), (1f, Holding("B", 40f)), (2f, Holding("C", 60f))));
        layer.State("Far.Away", Holding("D", 10f));
        var animator = Puppet(layer);

        // A pace of 1.5 lies midway between B at 40 and C at 60, hence 50.
        animator.SetFloat("Pace", 1.5f);
        _host.Frame();
        Assert.Equal(50f, Pitch(animator), 0.5f);

        // The state "Far.Away" is found by the last part of its name. Half of the one-second fade
        // from 50 to 10 gives 30, for the driven parameter as for the arm.
        Assert.True(animator.CrossFade("Away", 1f));
        _host.Play(0.5f);
        Assert.Equal(30f, Pitch(animator), 0.5f);
        Assert.Equal(30f, animator.GetFloat("Lift"), 0.5f);
    }

    [Fact]
    public void A_clone_of_a_posed_object_keeps_the_rest_pose_and_goes_its_own_way_without_allocating()
    {
        var layer = new AnimationLayer();
        layer.State(Holding("Up", 30f)).To("Down", 0f, When.Is("Tired"));
        layer.State(Holding("Down", 0f));
        var original = Puppet(layer);
        // Poses the original at 30 before it is cloned, so that the clone starts from an object
        // already out of its rest pose.
        _host.Frame();

        var clone = original.SceneObject.Clone().Require<Animator>();
        clone.SetBool("Tired", true);
        _host.Frames(2);
        // The two frames before this let the clone change state first, so that a single plain
        // Advance is measured.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        clone.Advance(0.1f);

        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(30f, Pitch(original), 0.5f);
        Assert.Equal(0f, Pitch(clone), 0.5f);
    }

    [Fact]
    public void An_aim_rig_turns_no_further_than_its_limit_and_lets_go_at_weight_zero()
    {
        var head = new SceneObject("Head").Spawn();
        var target = new SceneObject("Target").Spawn().Transform;
        // The target stands 90 degrees to the side, beyond the limit of 60, so the head has to
        // stop short of it.
        target.Position = Vector3.Right;
        var rig = head.Add(new AimRig { Bone = head.Transform, Target = target, MaxDegrees = 60f });

        _host.Frames(5);
        Assert.Equal(60f, head.Transform.EulerAngles.Y, 0.5f);

        rig.Weight = 0f;
        _host.Frame();
        Assert.Equal(0f, head.Transform.EulerAngles.Y, 0.5f);
    }

    /// <summary>
    /// The pitch is keyed once, at time 0, and drives "Lift" with the same number, so a test can
    /// check a parameter against an angle.
    /// </summary>
    private static Clip Holding(string name, float pitch) =>
        new ClipBuilder(name, 1f, loops: true).Turn("Arm", (0f, pitch, 0f, 0f)).Drive("Lift", (0f, pitch));

    private static float Pitch(Animator animator) => animator.Transform.FindBelow("Arm")!.LocalEulerAngles.X;

    private static Animator Puppet(params AnimationLayer[] layers)
    {
        var puppet = new SceneObject("Puppet");
        puppet.AddChild("Arm");
        puppet.Add<Ear>();
        puppet.Add(new Animator { Controller = new AnimatorController(layers) });
        return puppet.Spawn().Require<Animator>();
    }

    private sealed class Ear : Component, IClipListener
    {
        public List<string> Heard { get; } = [];

        public void OnClipEvent(ClipEvent moment) => Heard.Add(moment.Name);
    }

    private sealed class Counter : StateBehaviour
    {
        /// <summary>
        /// The count is kept in the animator's own parameter, where the test can read it without
        /// holding on to the behaviour.
        /// </summary>
        public override void OnEnter(Animator animator) => animator.SetFloat("Entries", animator.GetFloat("Entries") + 1f);
    }
}
