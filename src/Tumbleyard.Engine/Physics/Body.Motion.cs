namespace Tumbleyard.Engine.Physics;

// Velocities and pushes, all in world space. A force acts for the whole of the next step; an impulse acts at once.
public sealed partial class Body
{
    /// <summary>Of the centre of mass, in m/s.</summary>
    public Vector3 Velocity
    {
        get => Settle() is { } compound ? compound.VelocityAt(compound.CentreOf(this)) : KeptVelocity;
        set
        {
            if (IsKinematic || !Accepts(value.IsSane, "velocity")) return;

            if (Settle() is { } compound) compound.AddVelocity(value - Velocity, Vector3.Zero);
            else KeptVelocity = value;
        }
    }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => Settle()?.Spin ?? KeptSpin;
        set
        {
            if (IsKinematic || !Accepts(value.IsSane, "spin")) return;

            if (Settle() is { } compound) compound.AddVelocity(Vector3.Zero, value - compound.Spin);
            else KeptSpin = value;
        }
    }

    public Vector3 VelocityAt(Vector3 point) => Settle()?.VelocityAt(point) ?? KeptVelocity;

    /// <summary>
    /// Turns the body about its own axes at once. Unlike setting its rotation, this does not break the smooth flow of its
    /// position between steps, so it may be done in every frame.
    /// </summary>
    public void Turn(Quaternion turn)
    {
        if (turn.IsIdentity || !Accepts(turn.IsSane, "turn")) return;

        if (Settle() is not { IsDynamic: true } compound)
        {
            Transform.Rotation *= turn;
            return;
        }

        compound.Turn(Transform.Rotation * turn * Transform.Rotation.Inverted);
        _world!.Presenter.ShowAgain(compound);
    }

    public void AddForce(Vector3 force) => AddForceAt(force, WorldCentreOfMass);

    public void AddForceAt(Vector3 force, Vector3 point)
    {
        if (Pushed(force / Mass, point) is { } compound) compound.AddForce(force, compound.TorqueOf(force, point));
    }

    public void AddImpulse(Vector3 impulse) => AddImpulseAt(impulse, WorldCentreOfMass);

    public void AddImpulseAt(Vector3 impulse, Vector3 point)
    {
        if (Pushed(impulse / Mass, point) is { } compound) compound.AddImpulse(impulse, compound.TorqueOf(impulse, point));
    }

    /// <summary>A force that does not care about mass.</summary>
    public void AddAcceleration(Vector3 acceleration) => AddForce(acceleration * Mass);

    /// <summary>An impulse that does not care about mass.</summary>
    public void AddVelocity(Vector3 change) => AddImpulse(change * Mass);

    public void AddTorque(Vector3 torque) => Pushed(torque / Mass)?.AddForce(Vector3.Zero, torque);

    public void AddAngularImpulse(Vector3 impulse) => Pushed(impulse / Mass)?.AddImpulse(Vector3.Zero, impulse);

    /// <summary>An angular impulse that does not care about mass, in rad/s.</summary>
    public void AddSpin(Vector3 change) => Pushed(change)?.AddVelocity(Vector3.Zero, change);

    /// <summary>Throws the body away from an explosion, with an impulse that fades to nothing at its radius.</summary>
    /// <param name="lift">The push comes from this many metres below the centre, so that things fly up.</param>
    public void AddBlast(float impulse, Vector3 centre, float radius, float lift = 0f)
    {
        var middle = WorldCentreOfMass;
        var nearest = middle;
        foreach (var collider in Colliders)
        {
            var point = collider.IsTrigger ? nearest : collider.ClosestPoint(centre);
            if (Vector3.DistanceSquared(point, centre) < Vector3.DistanceSquared(nearest, centre)) nearest = point;
        }

        var share = radius > 0f ? 1f - Vector3.Distance(nearest, centre) / radius : 1f;
        if (share <= 0f) return;

        var direction = (middle - centre + Vector3.Up * lift).Normalized;
        AddImpulseAt((direction == Vector3.Zero ? Vector3.Up : direction) * impulse * share, nearest);
    }

    private Compound? Pushed(Vector3 effect, Vector3 point = default) =>
        Accepts(effect.IsSane && point.IsSane, "force") && Settle() is { IsDynamic: true } compound ? compound : null;
}
