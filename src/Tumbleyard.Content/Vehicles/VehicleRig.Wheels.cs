using Torrak;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Vehicles;

// Wheels, springs, tyres and brakes.
internal sealed partial class VehicleRig
{
    private const float WheelMassShare = 0.02f;

    /// <summary>Stands in for engine braking, and keeps a car that has been left from rolling off a gentle slope.</summary>
    private const float RollingResistance = 0.06f;

    /// <summary>The tyres that do not steer grip a little more, so that at the limit a car runs wide and does not spin.</summary>
    private const float TailGrip = 1.12f;

    /// <summary>Of the torque that the tyre can take at rest. The hand brake needs it all to lock the wheel.</summary>
    private const float BrakeMargin = 1.25f;

    private int WheelCount => record.Axles.Sum(axle => axle.Hubs.Length);

    private Wheel AddWheel(Axle axle, Vector3 position)
    {
        var hub = Root.AddChild("Wheel", position);
        hub.Add(MakeCollider(axle));

        var wheel = vehicle is BikeController ? new BikeWheel() : new Wheel();
        var load = record.Mass / WheelCount * -Simulation.Gravity.Y;
        wheel.MaxBrakeTorque = BrakeMargin * record.Grip * axle.Grip * load * axle.Radius;
        wheel.SteerPercent = axle.Steer;
        wheel.DriveWheel = axle.Driven;
        wheel.HandBrakeWheel = axle.Z < record.CentreOfMass.Z;
        wheel.WheelView = AddWheelView(hub, axle).Transform;
        wheel.BrakeSupport = AddCalliper(hub, axle)?.Transform;
        wheel.StopEmitFX = axle.Width == 0f;
        (wheel.Health, wheel.MaxDamage, wheel.MaxVisualDamageAngle) = (40f, axle.Width == 0f ? 0f : 15f, 12f);
        return hub.Add(wheel);
    }

    public WheelCollider MakeCollider(Axle axle)
    {
        var grip = record.Grip * axle.Grip;
        var sideGrip = axle.Steer > 0f ? grip : grip * TailGrip;
        return new WheelCollider
        {
            Radius = axle.Radius,
            Mass = WheelMassShare * record.Mass,
            SuspensionDistance = record.Springs.Travel,
            SpringFrequency = record.Springs.Frequency,
            Damping = record.Springs.Damping,
            ForceLift = record.Springs.Lift,
            ForwardFriction = new FrictionCurve(0.18f, grip, 0.6f, 0.75f * grip),
            SidewaysFriction = new FrictionCurve(0.15f, sideGrip, 0.3f, 0.88f * sideGrip),
            RollingResistance = RollingResistance,
            GroundLayers = Layers.Drivable,
        };
    }

    private static SceneObject? AddCalliper(SceneObject hub, Axle axle)
    {
        if (axle.Calliper is not { } colour) return null;

        var calliper = hub.AddChild("Calliper");
        WheelModels.CalliperOf(axle, Palette.Parse(colour)).ShowOn(calliper).CastsShadows = false;
        return calliper;
    }

    private static SceneObject AddWheelView(SceneObject hub, Axle axle)
    {
        var view = hub.AddChild("Wheel view");
        if (axle.Width == 0f) return view;

        // The tyre is a child, so that it can be bent while the view is turned.
        var model = WheelModels.Of(axle);
        model.ShowOn(view.AddChild("Tyre"));
        model.AddCollidersTo(view);
        view.Require<Collider>().Enabled = false;
        return view;
    }
}
