/*
 * Throws, drops and kills characters in an arena with a wall and a platform, and checks that their
 * limp bodies hold together, come to rest and get up properly. Going limp is started by RagdollIn,
 * by a death or by a long fall, and the way back leads through the ragdoll's states until it is
 * Animated. The tests wait for such a state or for the last body to fall asleep before they
 * measure. Throw is shared with the other character tests, and GapAt measures how far a joint has
 * been pulled apart.
 */
using Kessrin.Vornelle.Scripts.Charachter;
using Tumbleyard.Game.Tests.Actors;
using RagdollState = Kessrin.Vornelle.Scripts.Charachter.KessrinRagdoll.RagdollState;

namespace Tumbleyard.Game.Tests.Characters;

public sealed class RagdollTests : IDisposable
{
    private const float PlatformHeight = 2f;

    private readonly Arena _arena = new(ground =>
    {
        // The wall is half a metre thick and centred at z 20, so its near face is at 19.75.
        ground.AddChild("Wall", new Vector3(0f, 10f, 20f)).Add(new BoxCollider { Size = new Vector3(40f, 20f, 0.5f) });
        // The box is centred at ground level, so half of its 4 metres is below and its top lies at
        // PlatformHeight.
        ground.AddChild("Platform", Vector3.Right * 20f).Add(new BoxCollider { Size = new(10f, 2f * PlatformHeight, 10f) });
    });

    private TestGame Game => _arena.Game;

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Makes the character limp and then gives its bodies the same extra velocity, so it flies off
    /// as a whole and the joints are not torn by the throw itself.
    /// </summary>
    internal static void Throw(KessrinRagdoll ragdoll, Vector3 velocity)
    {
        ragdoll.RagdollIn();
        foreach (var body in ragdoll.GetAllInChildren<Body>()) body.AddVelocity(velocity);
    }

    [Theory]
    [InlineData(GameObjectType.CameraMan, 20f, 0f)]
    [InlineData(GameObjectType.CameraMan, 2f, 40f)]
    [InlineData(GameObjectType.ToiletWoman, 20f, 0f)]
    [InlineData(GameObjectType.TullmoorZebra, 2f, 40f)]
    [InlineData(GameObjectType.SuperTitan, 20f, 0f)]
    public void A_body_dropped_or_hurled_at_a_wall_stays_whole_and_comes_to_rest(GameObjectType type, float height, float speed)
    {
        var fighter = Game.PlaceFighter(type, new Vector3(0f, height, 10f), heading: 30f);
        // The rotations are taken before the death, while the limbs are still in their built pose,
        // because the bend is later measured from them.
        var limbs = fighter.GetAllInChildren<RagdollJoint>()
            .ConvertAll(joint => (Joint: joint, Straight: joint.Transform.LocalRotation));
        fighter.Die(erase: false);
        Throw(fighter.Require<KessrinRagdoll>(), Vector3.Forward * speed);

        var widestGap = 0f;
        Game.Play(0.1f);
        Game.PlayUntil(() =>
        {
            // The gap is sampled throughout the fall, as a joint may open on impact and close
            // again before the body rests. It may reach 0.1 in motion but 0.02 at rest.
            widestGap = MathF.Max(widestGap, limbs.Max(limb => GapAt(limb.Joint)));
            return Simulation.AwakeBodyCount == 0;
        });

        Assert.InRange(widestGap, 0f, 0.1f);
        Assert.All(limbs, limb =>
        {
            // This is the turn from the built pose to the present one. The X part of its axis
            // times the angle gives the twist: 40 degrees about an axis with X 0.5 count as 20.
            // Ten degrees beyond the joint's limits are tolerated.
            var bend = (limb.Straight.Inverted * limb.Joint.Transform.LocalRotation).AxisAngle;
            Assert.InRange(GapAt(limb.Joint), 0f, 0.02f);
            Assert.InRange(bend.Axis.X * bend.Degrees, limb.Joint.LowTwist - 10f, limb.Joint.HighTwist + 10f);
            // A limb beyond z 20 would have gone through the wall.
            Assert.InRange(limb.Joint.Transform.Position.Z, 0f, 20f);

            // A query at the collider's centre must find it, which shows that the physics world
            // has it where its bounds say.
            var solid = limb.Joint.Require<Collider>();
            Assert.Contains(solid, Probe.Overlap(solid.Bounds.Centre, 0.1f, new List<Collider>()));
        });
    }

    [Theory]
    [InlineData(-90f, "GetUpFromBack")]
    [InlineData(90f, "GetUpFromBelly")]
    public void A_character_gets_up_from_the_side_it_lies_on_where_it_lies_and_without_a_jump(float pitch, string state)
    {
        var ragdoll = Game.PlaceFighter(GameObjectType.Speakerman, Vector3.Zero).Require<KessrinRagdoll>();
        var (hips, knee) = (ragdoll.Transform.FindBelow("Hips")!, ragdoll.Transform.FindBelow("FootL")!);
        // Kept to show at the end that the animation has put the joint back exactly, with no
        // stretch left over from the physics.
        var restOfKnee = knee.LocalPosition;
        ragdoll.RagdollIn();
        // The hips are moved half a metre above the platform, 20 metres from the root at the
        // origin. A pitch of -90 turns the front upwards, so the character lies on its back, and
        // 90 turns it face down.
        hips.SetPose(new Vector3(20f, PlatformHeight + 0.5f, 0f), Quaternion.Euler(pitch, 90f, 0f));
        Game.Play(1.5f);
        Assert.Equal(RagdollState.Ragdolled, ragdoll.State);

        // Taken after the body has settled and before it starts to rise, so that a jump at the
        // change to animation would show.
        var lying = hips.Position;
        ragdoll.RagdollOut();
        Game.PlayUntil(() => !ragdoll.IsRagdolled);
        Assert.True(ragdoll.Require<Animator>().IsInState(state));
        Assert.InRange(Vector3.Distance(lying, hips.Position), 0f, 0.1f);
        Assert.InRange(Vector3.Angle(ragdoll.Transform.Forward, Vector3.Right), 0f, 20f);

        Game.PlayUntil(() => ragdoll.Require<Animator>().IsInState("Idle"), limitSeconds: 2f);
        Assert.Equal(RagdollState.Animated, ragdoll.State);
        // The root was left at the origin, so it must have been brought to the body and set on top
        // of the platform.
        Assert.Equal(PlatformHeight, ragdoll.Transform.Position.Y, 0.15f);
        Assert.Equal(restOfKnee, knee.LocalPosition);
    }

    [Theory]
    [InlineData(GameObjectType.SimpleToilet)]
    [InlineData(GameObjectType.GToilet)]
    [InlineData(GameObjectType.TullmoorPig)]
    public void The_dead_keel_over_even_from_a_broad_base(GameObjectType type)
    {
        var fighter = Game.PlaceFighter(type, Vector3.Zero);

        fighter.Die(erase: false);
        Game.Play(3f);

        // The Y of the up axis is the cosine of the lean, so at most 0.7 means tilted by at least
        // about 45 degrees.
        Assert.InRange(fighter.Transform.FindBelow("Hips")!.Up.Y, -1f, 0.7f);
    }

    [Fact]
    public void A_body_that_is_enlarged_where_it_lies_is_solid_at_its_new_size()
    {
        var fighter = Game.PlaceFighter(GameObjectType.SimpleToilet, Vector3.Zero);
        var trunk = fighter.Transform.FindBelow("Hips")!.Require<Collider>();
        fighter.Die(erase: false);
        Game.Play(2f);

        fighter.Transform.LocalScale = new Vector3(2f);
        // The push lifts the body off the ground, so it has to land again on its enlarged
        // collider.
        trunk.Body!.AddVelocity(Vector3.Up * 3f);
        Game.Play(4f);

        // The point of the collider closest to one 100 metres below is its underside. It must rest
        // near the ground, neither sunk in nor floating at a height that fits another size.
        Assert.InRange(trunk.ClosestPoint(trunk.Transform.Position + Vector3.Down * 100f).Y, -0.1f, 0.5f);
    }

    [Fact]
    public void A_long_fall_turns_a_character_limp_and_it_gets_up_by_itself()
    {
        var fighter = Game.PlaceFighter(GameObjectType.CameraMan, Vector3.Up * 20f);
        var ragdoll = fighter.Require<KessrinRagdoll>();
        // The agent would hold the character to its path and a kinematic body does not fall, so
        // both are switched before gravity can take over.
        fighter.MeshAgent!.Enabled = false;
        fighter.Require<Body>().IsKinematic = false;

        Game.PlayUntil(() => ragdoll.IsRagdolled, limitSeconds: 1.5f);
        // Falling at 10 to 12 metres a second takes a drop of some 5 to 7 metres, so the character
        // goes limp in mid-air and not on landing from 20.
        Assert.InRange(ragdoll.Transform.FindBelow("Hips")!.Require<Body>().Velocity.Y, -12f, -10f);

        Game.PlayUntil(() => ragdoll.State == RagdollState.Animated);
        Assert.Equal(0f, fighter.Transform.Position.Y, 0.15f);
    }

    [Fact]
    public void Fighters_wade_through_the_fallen_and_leave_them_lying_as_they_lie()
    {
        var fallen = Game.PlaceFighter(GameObjectType.CameraMan, Vector3.Zero);
        var hips = fallen.Transform.FindBelow("Hips")!;
        fallen.Die(erase: false);
        // The body must be asleep before its place is noted, or its own settling would count as
        // being pushed.
        Game.PlayUntil(() => Simulation.AwakeBodyCount == 0);
        var lying = hips.Position;

        // A walker's body goes where its legs take it, and drives through whatever it does not pass through.
        var walker = Game.PlaceFighter(GameObjectType.SuperTitan, lying + Vector3.Left * 3f).Require<Body>();
        // Sixty steps of 0.1 metres carry the walker from 3 metres on one side to 3 metres on the
        // other, right across the body.
        for (var step = 0; step < 60; step++)
        {
            walker.Position += Vector3.Right * 0.1f;
            Game.Play(1f / 60f);
        }

        Assert.InRange(Vector3.Distance(lying, hips.Position), 0f, 0.05f);
    }

    /// <summary>
    /// The connected body's anchor is taken to world space and compared with the joint's own
    /// position; the two coincide while the joint holds.
    /// </summary>
    private static float GapAt(Joint joint) =>
        Vector3.Distance(joint.Transform.Position, joint.ConnectedBody!.Transform.ToWorldPoint(joint.ConnectedAnchor));
}
