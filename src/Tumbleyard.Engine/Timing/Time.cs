namespace Tumbleyard.Engine.Timing;

/// <summary>The run's time, in seconds. Game time follows <see cref="Scale"/>; unscaled time does not.</summary>
public static class Time
{
    /// <summary>Game time that this frame covers; inside a fixed step, the step.</summary>
    public static float Delta => Timeline.InFixedStep ? Timeline.FixedStep : Timeline.Delta;

    public static float UnscaledDelta => Timeline.UnscaledDelta;

    /// <summary>Game time since the run began; inside a fixed step, the time of that step.</summary>
    public static float Now => (float)(Timeline.InFixedStep ? Timeline.Now - Timeline.Unstepped : Timeline.Now);

    public static float UnscaledNow => (float)Timeline.UnscaledNow;

    /// <summary>Time on the clock since the run began, stalls included.</summary>
    public static float RealNow => (float)Timeline.RealNow;

    public static DateTime UtcNow => World.Current.Host.Clock.GetUtcNow().UtcDateTime;

    public static int Frame => Timeline.Frame;

    public static bool InFixedStep => Timeline.InFixedStep;

    /// <summary>Fixed steps begun since the run began, the one under way included.</summary>
    public static int Steps => Timeline.Steps;

    /// <summary>How far the frame lies between the last fixed step and the next, in 0..1.</summary>
    public static float StepFraction => Maths.Clamp01((float)(Timeline.Unstepped / Timeline.FixedStep));

    public static float Scale { get => Timeline.Scale; set => Timeline.Scale = MathF.Max(value, 0f); }

    public static float FixedStep { get => Timeline.FixedStep; set => Timeline.FixedStep = MathF.Max(value, 1e-4f); }

    /// <summary>Frames a second that the program holds the loop to.</summary>
    public static int TargetFrameRate { get => Timeline.TargetFrameRate; set => Timeline.TargetFrameRate = value; }

    private static Timeline Timeline => World.Current.Timeline;
}
