using Dravo;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Lab.Stages;

/// <summary>Puts the yard's walker somewhere at once, for pictures and tests that start from a place.</summary>
public static class YardPoses
{
    public static DravoMovement Walker => Find.First<DravoMovement>()!;

    /// <summary>Stands the walker at a point, facing a heading in degrees.</summary>
    public static void Stand(GameDriver driver, Vector3 at, float yaw)
    {
        Walker.Transform.SetPose(at, Quaternion.Euler(0f, yaw, 0f));
        Walker.SetRotation = yaw;
        driver.Frames(3);
    }
}
