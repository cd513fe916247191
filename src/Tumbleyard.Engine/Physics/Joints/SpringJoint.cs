namespace Tumbleyard.Engine.Physics;

/// <summary>A spring between the two anchors, which is slack while their distance lies within a range.</summary>
public sealed class SpringJoint : Joint
{
    /// <summary>In N/m.</summary>
    public float Spring { get; set => Change(ref field, value, value >= 0f && Maths.IsSane(value)); } = 10f;

    /// <summary>In N·s/m.</summary>
    public float Damper { get; set => Change(ref field, value, value >= 0f && Maths.IsSane(value)); } = 0.2f;

    public float MinDistance { get; set => Change(ref field, value, Maths.IsSane(value)); }

    public float MaxDistance { get; set => Change(ref field, value, Maths.IsSane(value)); }

    private protected override void Constrain(JointLink link) => link.Spring(Spring, Damper, MinDistance, MaxDistance);
}
