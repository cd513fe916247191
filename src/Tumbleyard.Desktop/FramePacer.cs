namespace Tumbleyard.Desktop;

/// <summary>Holds the loop to the game's frame rate by sleeping out what each frame leaves over.</summary>
internal sealed class FramePacer(TimeProvider clock)
{
    // A sleep may overrun by about this much, so the last of the wait is spun.
    private static readonly TimeSpan s_sleepSlack = TimeSpan.FromMilliseconds(1.5);

    private long _due = clock.GetTimestamp();

    /// <summary>Returns when the next frame is due. A late frame makes none of the next ones hurry.</summary>
    public void Wait(int framesPerSecond)
    {
        var now = clock.GetTimestamp();
        if (framesPerSecond <= 0)
        {
            _due = now;
            return;
        }

        _due = Math.Max(_due + clock.TimestampFrequency / framesPerSecond, now);
        for (var left = clock.GetElapsedTime(now, _due); left > TimeSpan.Zero; left = clock.GetElapsedTime(clock.GetTimestamp(), _due))
        {
            if (left > s_sleepSlack) Thread.Sleep(left - s_sleepSlack);
            else Thread.Yield();
        }
    }
}
