namespace Torrak;

/// <summary>How a trailer may move on the hook. Angles are degrees.</summary>
/// <param name="Axis">The joint's x, in the trailer's space.</param>
/// <param name="BrakeForce">The force that breaks the joint, in newtons.</param>
public readonly record struct ConfigurableJointConfig(
    Vector3 Axis,
    JointMotion XMotion,
    JointMotion YMotion,
    JointMotion ZMotion,
    JointMotion AngularXMotion,
    JointMotion AngularYMotion,
    JointMotion AngularZMotion,
    float HighAngularXLimit,
    float LowAngularXLimit,
    float AngularYLimit,
    float AngularZLimit,
    float BrakeForce,
    float BreakTorque);

/// <summary>A vehicle without an engine, which is drawn onto a car's hook and shows that car's lights.</summary>
public sealed class TrailerController : VehicleController
{
    private const float LegSpeed = 1f;      // m/s
    private const float LeastSlack = 0.01f; // m

    /// <summary>The eye of the drawbar.</summary>
    public Transform TrailerConnectorPosition = null!;

    /// <summary>The leg that it stands on while it is not hitched.</summary>
    public SceneObject? TrailerSupportObject;

    public Vector3 ConnectedSupportPosition;
    public Vector3 DisconnectedSupportPosition;

    /// <summary>The rate at which the slack of the hitch is taken up, per second.</summary>
    public float ConnectSpeed = 5f;

    public ConfigurableJointConfig JointConfig;
    public CarLighting? CarLighting;

    private ConfigurableJoint? ConfigurableJoint;

    public CarController? ConnectedToCar { get; private set; }

    private Vector3 SupportTargetPos => ConnectedToCar is null ? DisconnectedSupportPosition : ConnectedSupportPosition;

    /// <summary>Hitches the trailer to a car, or with none lets it go. It is the car that calls this.</summary>
    public void ConnectVehicle(CarController? car)
    {
        if (ConnectedToCar is not null)
        {
            ConnectedToCar.Get<CarLighting>()?.AdditionalLighting = null;
            CarLighting?.SwithOffAllLights();
            ConfigurableJoint?.DestroyComponentNow();
        }

        ConnectedToCar = car;
        if (car is null) return;

        ConfigurableJoint = Hitch(car);
        car.Get<CarLighting>()?.AdditionalLighting = CarLighting;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (TrailerSupportObject is null) Log.Error($"[{SceneObject.Name}] trailer without TrailerSupportObject");
        CarLighting ??= Get<CarLighting>();
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        MoveLeg();
        if (ConnectedToCar is not { } car) return;

        if (!car.Exists) ConnectVehicle(null);
        else if (!ConfigurableJoint.Exists) car.TryConnectDisconnectTrailer();
        else TakeUpSlack(ConfigurableJoint);
    }

    private void MoveLeg()
    {
        if (TrailerSupportObject?.Transform is not { } leg) return;
        if (leg.LocalPosition == SupportTargetPos) return;

        leg.LocalPosition = Vector3.MoveTowards(leg.LocalPosition, SupportTargetPos, LegSpeed * Time.Delta);
        RB.WakeUp();
    }

    private void TakeUpSlack(ConfigurableJoint joint) =>
        joint.LinearLimit = joint.LinearLimit < LeastSlack ? 0f : Maths.Blend(joint.LinearLimit, 0f, ConnectSpeed * Time.Delta);

    private ConfigurableJoint Hitch(CarController car)
    {
        var hook = car.TrailerConnectorPosition!;
        var slack = Vector3.Distance(hook.Position, TrailerConnectorPosition.Position);

        // A joint's angles count from the pose in which it is tied, and these must count from straight behind the car.
        var rotation = Transform.Rotation;
        Transform.Rotation = car.Transform.Rotation;
        var joint = SceneObject.Add(new ConfigurableJoint
        {
            ConnectedBody = car.RB,
            ConnectedAnchor = hook.LocalPosition,
            Anchor = TrailerConnectorPosition.LocalPosition,
            Axis = JointConfig.Axis,
            MotionX = JointConfig.XMotion,
            MotionY = JointConfig.YMotion,
            MotionZ = JointConfig.ZMotion,
            AngularX = JointConfig.AngularXMotion,
            AngularY = JointConfig.AngularYMotion,
            AngularZ = JointConfig.AngularZMotion,
            HighAngularX = JointConfig.HighAngularXLimit,
            LowAngularX = JointConfig.LowAngularXLimit,
            AngularYLimit = JointConfig.AngularYLimit,
            AngularZLimit = JointConfig.AngularZLimit,
            LinearLimit = slack,
            BreakForce = JointConfig.BrakeForce,
            BreakTorque = JointConfig.BreakTorque,
        });

        Transform.Rotation = rotation;
        return joint;
    }
}
