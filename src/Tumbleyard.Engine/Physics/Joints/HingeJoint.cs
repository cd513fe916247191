namespace Tumbleyard.Engine.Physics;

/// <summary>Lets a body turn about one axis, as a door does. Angles are degrees.</summary>
public sealed class HingeJoint : Joint
{
    public (float Min, float Max)? Limits { get; set => Change(ref field, value); }

    /// <summary>How hard the hinge turns towards <see cref="TargetAngle"/>, in N·m/rad.</summary>
    public float Spring { get; set => Change(ref field, value, value >= 0f && Maths.IsSane(value)); }

    public float Damper { get; set => Change(ref field, value, value >= 0f && Maths.IsSane(value)); }

    public float TargetAngle { get; set => Change(ref field, value, Maths.IsSane(value)); }

    private protected override void Constrain(JointLink link)
    {
        link.HoldPivot();
        link.Hinge(Axis, Limits);
        if (Spring > 0f || Damper > 0f) link.TwistSpring(Axis, Spring, Damper, TargetAngle);
    }
}
