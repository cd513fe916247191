namespace Tumbleyard.Common;

/// <summary>
/// Harm that lands in every frame, such as a beam's. It is set as the amount for one frame at 60 frames a second and
/// paid for the game time that passed, in whole tenths, since health keeps no finer figure; the rest is carried over.
/// </summary>
public struct SteadyDamage
{
    public const float FramesPerSecond = 60f;

    // So that 0.3 owed, held as 0.2999999, still pays 0.3.
    private const float Slack = 1e-4f;

    private float _owed;

    /// <returns>The tenths that are due for this frame, which may be none.</returns>
    public float Take(float perFrame)
    {
        _owed += perFrame * Time.Delta * FramesPerSecond;
        var due = MathF.Floor(_owed * 10f + Slack) / 10f;
        _owed -= due;
        return due;
    }
}
