namespace Tumbleyard.Engine.Physics;

/// <summary>
/// A ball joint that twists about its axis within a range, while that axis swings within a cone. Angles are degrees.
/// </summary>
public sealed class RagdollJoint : Joint
{
    public Vector3 SwingAxis { get; set => Change(ref field, value, value.IsSane); } = Vector3.Up;

    public float LowTwist { get; set => Change(ref field, value, Maths.IsSane(value)); } = -20f;

    public float HighTwist { get; set => Change(ref field, value, Maths.IsSane(value)); } = 70f;

    /// <summary>Either way about <see cref="SwingAxis"/>.</summary>
    public float Swing1 { get; set => Change(ref field, value, Maths.IsSane(value)); } = 40f;

    /// <summary>Either way about the third axis.</summary>
    public float Swing2 { get; set => Change(ref field, value, Maths.IsSane(value)); } = 40f;

    /// <summary>From 0, where the limits hold, to 1, where the joint is all but free. It may be set every frame.</summary>
    public float Slack
    {
        get;
        set
        {
            field = value > 0f ? MathF.Min(value, 1f) : 0f;
            CurrentLink?.Slacken(field);
        }
    }

    private protected override void Constrain(JointLink link)
    {
        link.HoldPivot();
        link.LimitTwist(Axis, LowTwist, HighTwist);
        link.LimitSwing(Axis, SwingAxis, Swing1, Swing2);
        link.Slacken(Slack);
    }
}
