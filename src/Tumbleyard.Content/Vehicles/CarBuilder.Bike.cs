/*
 * Hangs a motorbike's moving parts on the template. AddBikeFrame runs last in Build, and only for
 * a record with a Bike. The fork hangs from the handlebar and the wheels' views from the forks, so
 * turning or moving a joint carries what is below it.
 */
using Torrak;

namespace Tumbleyard.Content.Vehicles;

// What a motorbike has that a car has not.
internal sealed partial class CarBuilder
{
    private const float DeepestLean = 38f;      // degrees
    private const float ForwardShift = 0.45f;   // m

    /// <summary>Metres, to behind the rear wheel, so that leaning back lifts the front.</summary>
    private const float BackwardShift = 1.05f;

    private static readonly BikeConfig s_balance = new()
    {
        SpeedRollAngle = Curve.Smooth((-18f, DeepestLean), (0f, 0f), (18f, -DeepestLean)),
        RollAngualrLimit = Curve.Linear((0f, 0f), (15f, 2f), (60f, 3.5f)),
        MaxHeightDiffWheelsForChangeCom = 1.6f,
        MaxPitchAngularInAir = 0.05f,
        MaxYawAngularInAir = 0.03f,
    };

    private void AddBikeFrame(BikeFrame frame)
    {
        // The cast holds because the constructor makes a BikeController on the same condition that
        // guards this call: the record has a Bike.
        var bike = (BikeController)_car;
        var (hub, rake) = (bike.FrontWheel.Transform.Position, Vector3.Left * frame.Rake);
        var handlebar = AddJoint(_root, "Handlebar", hub, rake, frame.Handlebar);

        bike.Bike = s_balance;
        bike.Handlebar = handlebar.Transform;
        bike.FrontFork = AddJoint(handlebar, "Fork", hub, rake, frame.Fork).Transform;
        bike.RearFork = AddJoint(_root, "Swing arm", frame.SwingArm.At, Vector3.Zero, frame.SwingArm.Shapes).Transform;
        bike.FrontWheel.WheelView.SetParent(bike.FrontFork);
        bike.RearWheel.WheelView.SetParent(bike.RearFork);

        // The two markers lie 0.45 m ahead of the record's centre of mass and 1.05 m behind it.
        bike.FrontComPosition = _root.AddChild("Weight forward", _record.CentreOfMass + Vector3.Forward * ForwardShift).Transform;
        bike.RearComPosition = _root.AddChild("Weight back", _record.CentreOfMass + Vector3.Back * BackwardShift).Transform;
    }
}
