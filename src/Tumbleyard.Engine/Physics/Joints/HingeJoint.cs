namespace Tumbleyard.Engine.Physics;

/// <summary>Lets a body turn about one axis, as a door does. Angles are degrees.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>Anything slower settles against a limit. In rad/s.</summary>
    private const float LeastBouncingRate = 0.5f;

    public (float Min, float Max)? Limits { get; set => Change(ref field, value); }

    /// <summary>The share of its swing with which the body comes back off a limit, from 0 to 1.</summary>
    public float Bounciness { get; set => field = Maths.Clamp01(value); }

    /// <summary>How hard the hinge turns towards <see cref="TargetAngle"/>, in N·m/rad.</summary>
    public float Spring { get; set => Change(ref field, value, value >= 0f && Maths.IsSane(value)); }

    public float Damper { get; set => Change(ref field, value, value >= 0f && Maths.IsSane(value)); }

    public float TargetAngle { get; set => Change(ref field, value, Maths.IsSane(value)); }

    /// <summary>From the pose in which it was tied.</summary>
    public float Angle
    {
        get
        {
            var turn = TurnFromRest;
            var half = MathF.Atan2(Vector3.Dot(new Vector3(turn.X, turn.Y, turn.Z), Axis.Normalized), turn.W);
            return Maths.DeltaAngle(0f, 2f * half * Maths.RadiansToDegrees);
        }
    }

    private protected override void Constrain(JointLink link)
    {
        link.HoldPivot();
        link.Hinge(Axis, Limits);
        if (Spring > 0f || Damper > 0f) link.TwistSpring(Axis, Spring, Damper, TargetAngle);
    }

    // The solver's limits are dead stops, so the swing is turned round in the step that would reach one.
    protected override void OnFixedStep()
    {
        if (Bounciness == 0f || Limits is not var (min, max) || CurrentLink is null) return;

        var body = Require<Body>();
        var axis = body.Rotation * Axis.Normalized;
        var rate = Vector3.Dot(body.AngularVelocity - (ConnectedBody?.AngularVelocity ?? Vector3.Zero), axis);
        var next = Angle + rate * Maths.RadiansToDegrees * Time.Delta;
        if (MathF.Abs(rate) < LeastBouncingRate || (rate > 0f ? next < max : next > min)) return;

        var change = axis * (-rate * (1f + Bounciness));
        body.AngularVelocity += change;
        body.Velocity += Vector3.Cross(change, body.Rotation * ((body.CentreOfMass - Anchor) * Transform.Scale));
    }
}
