namespace Tumbleyard.Engine.Physics;

/// <summary>Holds two bodies as they are. Unless it can break, they become one body to the solver, and cannot sag.</summary>
public sealed class FixedJoint : Joint
{
    internal override bool IsWeld => !IsBreakable;

    private protected override void Constrain(JointLink link)
    {
        link.HoldPivot();
        link.HoldAngle();
    }
}
