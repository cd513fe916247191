namespace Zanthor.Tarnhollow;

/// <summary>
/// Holds a slot beside a leader: far from it the ship turns toward the slot, and near it takes the leader's heading and
/// speed.
/// </summary>
public class SpaceshipFormationBehaviour : AISpaceshipBehaviour
{
    private const float HeadingReach = 1000f;   // m ahead of the leader that a ship in its slot makes for

    public Transform? formationTarget;

    /// <summary>In the leader's own space.</summary>
    public Vector3 formationOffset;

    public float turnTowardDistance = 50f;   // m

    public Transform? FormationTarget { get => formationTarget; set => formationTarget = value; }
    public Vector3 FormationOffset { set => formationOffset = value; }

    public override bool Initialize(Vehicle newVehicle) =>
        base.Initialize(newVehicle) && newVehicle.Rigidbody is not null && FindEngines(newVehicle);

    public override bool BehaviourUpdate()
    {
        if (formationTarget is null || !base.BehaviourUpdate()) return false;

        var body = vehicle!.Rigidbody!;
        var slot = formationTarget.ToWorldPoint(formationOffset);
        var far = turnTowardDistance > 0f ? Maths.Clamp01(Vector3.Distance(body.Position, slot) / turnTowardDistance) : 1f;
        SteerToward(far * slot + (1f - far) * (slot + formationTarget.Forward * HeadingReach));

        // The slot moves with the leader: the ship matches the leader's speed, and closes on the slot from there.
        var leaderVelocity = formationTarget.Get<Body>()?.Velocity ?? Vector3.Zero;
        Maneuvring.TranslateToward(body, slot, shipPIDController.movementPIDController, leaderVelocity);
        var inputs = shipPIDController.GetMovementControlValues() + Throttle(body.Rotation.Inverted * leaderVelocity);
        engines!.SetMovementInputs(Vector3.Clamp(inputs, -Vector3.One, Vector3.One));
        return true;
    }

    /// <summary>The movement inputs that hold a speed, in the ship's own axes; none on an axis without a top speed.</summary>
    private Vector3 Throttle(Vector3 speed)
    {
        var top = engines!.GetCurrentMaxSpeedByAxis(withBoost: false);
        var inputs = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            if (float.IsFinite(top[axis]) && top[axis] > 0f) inputs[axis] = speed[axis] / top[axis];
        }

        return inputs;
    }
}
