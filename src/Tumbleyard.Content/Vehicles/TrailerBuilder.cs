/*
 * Builds a trailer with one axle from the constants held here. Build first gives the root a
 * controller that knows the eye, the leg and the joint, then has VehicleRig hang body, wheels and
 * lamps on it from s_record. The surfaces are replaced last, because the rig sets slippery ones as
 * it adds the body.
 */
using Torrak;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Vehicles;

/// <summary>Makes the open trailer, whose bed carries whatever is put on it.</summary>
internal static class TrailerBuilder
{
    private const float HitchReach = 1.1f;  // m
    private const float LegLift = 0.3f;     // m

    private static readonly Vector3 s_eye = new(0f, 0.46f, 2.45f);
    /// <summary>
    /// On the ground. Coupling lifts the leg from here by LegLift, to y = 0.3, so that it does not
    /// drag.
    /// </summary>
    private static readonly Vector3 s_foot = new(0f, 0f, 1.8f);

    /// <summary>
    /// The centre of mass is 0.25 m ahead of the axle, so an uncoupled trailer leans on its leg,
    /// and the rig counts its wheels as hand brake wheels. The Main lamp is at the back, at z =
    /// -1.31, so the rig gives it no beam. Only the turn lamp is Paired, as its two sides must be
    /// lamps of different kinds.
    /// </summary>
    private static readonly VehicleRecord s_record = new()
    {
        Mass = 260f,
        CentreOfMass = new(0f, 0.42f, 0.05f),
        Axles = [new(Z: -0.2f, Track: 1.86f, Radius: 0.34f, Width: 0.24f, Rim: "white")],
        Springs = new(Travel: 0.2f, Frequency: 2.2f, Lift: 0.25f),
        Body =
        [
            "box slate 1.6 .16 2.5 at 0 .48 0 solid",
            "box wood .28 .02 2.36 at -.6 .565 0 repeat 5 .3 0 0",
            "box teal .08 .42 2.5 bevel .025 at .78 .76 0 mirror solid",
            "box teal 1.5 .42 .08 bevel .025 at 0 .76 1.21 mirrorz solid",
            "box white .11 .05 2.54 at .78 .98 0 mirror",
            "box white 1.5 .05 .11 at 0 .98 1.21 mirrorz",
            "loft white -.7 .32 .44 .5 -.48 .32 .74 .8 .08 .32 .74 .8 .3 .32 .44 .5 at .96 0 0 mirror",
            "rod steel .05 .6 .46 1.25 0 .46 2.3 sides 4 mirror",
            "box yellow .16 .12 .3 bevel .03 at 0 .48 2.36",
            "box charcoal 1.66 .14 .06 at 0 .46 -1.28",
        ],
        Lamps =
        [
            new(CarLightType.Main, ["box red .12 .1 .04 at .4 .46 -1.31 mirror"]),
            new(CarLightType.Brake, ["box red .18 .1 .04 at .56 .46 -1.31 mirror"]),
            new(CarLightType.TurnRight, ["box orange .13 .1 .04 at .74 .46 -1.31"], Paired: true),
            new(CarLightType.Reverse, ["box white .16 .1 .04 at 0 .46 -1.31"]),
        ],
    };

    /// <summary>
    /// The axis points up, so the X limits bound the swing to left and right, at 85 degrees each
    /// way. The torque limit is infinite, so twisting alone does not part the joint.
    /// </summary>
    private static readonly ConfigurableJointConfig s_ballJoint = new(
        Axis: Vector3.Up,
        JointMotion.Limited, JointMotion.Limited, JointMotion.Limited,
        JointMotion.Limited, JointMotion.Limited, JointMotion.Limited,
        HighAngularXLimit: 85f, LowAngularXLimit: -85f, AngularYLimit: 45f, AngularZLimit: 30f,
        BrakeForce: 250_000f, BreakTorque: float.PositiveInfinity);

    public static SceneObject Build()
    {
        var root = VehicleRig.NewRoot("Trailer");
        var trailer = root.Add(new TrailerController
        {
            TrailerConnectorPosition = AddEye(root).Transform,
            TrailerSupportObject = AddLeg(root),
            DisconnectedSupportPosition = s_foot,
            ConnectedSupportPosition = s_foot + Vector3.Up * LegLift,
            JointConfig = s_ballJoint,
        });

        new VehicleRig(trailer, s_record).Assemble(new VehicleSFX(), new VehicleVFX());

        // A load must not slide about as bodywork does.
        foreach (var collider in root.GetAll<Collider>()) collider.Surface = Surface.Ordinary;
        return root;
    }

    private static SceneObject AddEye(SceneObject root)
    {
        var eye = root.AddChild("Eye", s_eye);
        eye.Layer = Layers.TrailerHitch;
        // A trigger, so that it notices what comes within reach without pushing it away.
        eye.Add(new SphereCollider { Radius = HitchReach, IsTrigger = true });
        return eye;
    }

    private static SceneObject AddLeg(SceneObject root)
    {
        // Starts at the disconnected position, to agree with a trailer that is not yet coupled.
        var leg = root.AddChild("Leg", s_foot);
        var model = Model.Shared("Trailer leg", shapes =>
        {
            shapes.Cylinder(Palette.Silver, 0.04f, 0.62f).On(0f, 0.04f, 0f);
            shapes.Box(Palette.Charcoal, 0.18f, 0.06f, 0.18f).On(0f, 0f, 0f).Solid();
        });

        model.ShowOn(leg);
        model.AddCollidersTo(leg);
        return leg;
    }
}
