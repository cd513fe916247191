namespace Zanthor.Tarnhollow.Radar;

/// <summary>Where to aim a shot so as to meet a target that keeps its velocity.</summary>
public static class TargetLeader
{
    /// <summary>Each round of guessing cuts the error by the ratio of the target's speed to the shot's.</summary>
    private const int Refinements = 8;

    /// <returns>The target itself when the shot is no faster than the target, or arrives at once.</returns>
    public static Vector3 GetLeadPosition(Vector3 shooter, float shotSpeed, Vector3 target, Vector3 targetVelocity)
    {
        if (!float.IsFinite(shotSpeed) || shotSpeed <= targetVelocity.Length()) return target;

        var meeting = target;
        for (var i = 0; i < Refinements; i++) meeting = target + targetVelocity * (Vector3.Distance(shooter, meeting) / shotSpeed);
        return meeting;
    }
}
