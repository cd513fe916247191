/*
 * Builds a joint from separate rules for sliding along and turning about three axes. Constrain
 * turns them into solver constraints when the base class links the joint: up to three slides, one
 * twist about x, and one cone shared by y and z. Changing a setting on a live joint drops those
 * constraints and queues the joint to be linked again.
 */
namespace Tumbleyard.Engine.Physics;

/// <summary>
/// Locked is the zero value, so a motion that is never set is held.
/// </summary>
public enum JointMotion { Locked, Limited, Free }

/// <summary>
/// A joint with a rule for each of the six ways to move. Its x is <see cref="Joint.Axis"/>; angles are degrees.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    /// <summary>The joint's y.</summary>
    public Vector3 SecondAxis { get; set => Change(ref field, value, value.IsSane); } = Vector3.Up;

    public JointMotion MotionX { get; set => Change(ref field, value); }
    public JointMotion MotionY { get; set => Change(ref field, value); }
    public JointMotion MotionZ { get; set => Change(ref field, value); }
    public JointMotion AngularX { get; set => Change(ref field, value); }
    public JointMotion AngularY { get; set => Change(ref field, value); }
    public JointMotion AngularZ { get; set => Change(ref field, value); }

    /// <summary>How far a limited motion goes either way, in metres.</summary>
    public float LinearLimit { get; set => Change(ref field, value, Maths.IsSane(value)); }

    /// <summary>
    /// Signed, unlike the y and z limits. If low exceeds high, the twist is held at their mean: 30
    /// and 10 hold it at 20.
    /// </summary>
    public float LowAngularX { get; set => Change(ref field, value, Maths.IsSane(value)); }
    public float HighAngularX { get; set => Change(ref field, value, Maths.IsSane(value)); }
    public float AngularYLimit { get; set => Change(ref field, value, Maths.IsSane(value)); }
    public float AngularZLimit { get; set => Change(ref field, value, Maths.IsSane(value)); }

    private protected override void Constrain(JointLink link)
    {
        var y = JointLink.SquareTo(Axis, SecondAxis);
        Slide(link, Axis, MotionX);
        Slide(link, y, MotionY);
        Slide(link, Vector3.Cross(Axis, y), MotionZ);

        if (AngularX != JointMotion.Free) link.LimitTwist(Axis, Range(AngularX, LowAngularX), Range(AngularX, HighAngularX));
        if (AngularY == JointMotion.Free && AngularZ == JointMotion.Free) return;

        // One cone serves both turns, so if only one is free it still needs a width, and Range
        // gives it JointLink.Wide.
        link.LimitSwing(Axis, y, Range(AngularY, AngularYLimit), Range(AngularZ, AngularZLimit));
    }

    private static float Range(JointMotion motion, float limit) => motion switch
    {
        JointMotion.Locked => 0f,
        JointMotion.Limited => limit,
        _ => JointLink.Wide,
    };

    private void Slide(JointLink link, Vector3 axis, JointMotion motion)
    {
        if (motion != JointMotion.Free) link.LimitSlide(axis, Range(motion, LinearLimit));
    }
}
