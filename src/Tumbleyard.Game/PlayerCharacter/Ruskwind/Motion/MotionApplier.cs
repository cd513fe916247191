/*
 * Ticks each subscribed layer late in the frame, sums their offsets by weight and writes the local
 * pose once.
 */
namespace Pelarvo.Ruskwind;

public enum ApplyMode { Override, Add }

/// <summary>Moves its object by the weighted sum of its motion layers.</summary>
public sealed class MotionApplier : Component
{
    public ApplyMode applyMode;

    [Transient] private readonly List<Motion> motions = [];

    public void Subscribe(Motion motion) => motions.Add(motion);

    protected override void OnLateFrame()
    {
        // Add starts from the pose it finds, so something else must set that pose each frame;
        // otherwise 0.1 m becomes 0.2 m on the next.
        var (location, angles) = applyMode == ApplyMode.Add
            ? (Transform.LocalPosition, Transform.LocalEulerAngles)
            : (Vector3.Zero, Vector3.Zero);

        foreach (var motion in motions)
        {
            if (!motion.Exists) continue;

            motion.Tick();
            location += motion.GetLocation() * motion.Alpha;
            angles += motion.GetEulerAngles() * motion.Alpha;
        }

        Transform.SetLocalPose(location, Quaternion.Euler(angles));
    }
}
