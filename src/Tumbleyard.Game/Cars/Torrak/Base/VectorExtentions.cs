namespace Torrak;

/// <summary>Following a point that moves.</summary>
public static class VectorExtentions
{
    /// <summary>Closes on a target that moved evenly during <paramref name="time"/>, alike at any frame rate.</summary>
    public static Vector3 SuperSmoothLerp(Vector3 current, Vector3 targetOld, Vector3 targetNew, float time, float speed)
    {
        var progress = speed * time;
        if (progress <= 0f) return current;

        var lag = (targetNew - targetOld) / progress;
        return targetNew - lag + (current - targetOld + lag) * MathF.Exp(-progress);
    }
}
