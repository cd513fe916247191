namespace Tumbleyard.Engine.Timing;

/// <summary>Turns the host's clock into frames and fixed steps.</summary>
internal sealed class Timeline(TimeProvider clock)
{
    private const double LongestFrame = 0.1;    // s
    private const int MostStepsPerFrame = 6;

    public float Scale = 1f;
    public float FixedStep = 0.02f;
    public int TargetFrameRate = 60;

    private readonly long _start = clock.GetTimestamp();
    private double _frameStart;

    public int Frame { get; private set; }

    /// <summary>Fixed steps begun since the run began.</summary>
    public int Steps { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public double RealNow => clock.GetElapsedTime(_start).TotalSeconds;

    /// <summary>Game time that no fixed step has covered yet.</summary>
    public double Unstepped { get; private set; }

    public bool InFixedStep { get; private set; }

    public void BeginFrame()
    {
        var now = RealNow;
        UnscaledDelta = (float)Math.Min(now - _frameStart, LongestFrame);
        _frameStart = now;

        Frame++;
        Delta = UnscaledDelta * Scale;
        Now += Delta;
        UnscaledNow += UnscaledDelta;
        Unstepped += Delta;
    }

    /// <summary>Enters the next fixed step that is due, or leaves the last one.</summary>
    public bool NextFixedStep()
    {
        Unstepped = Math.Min(Unstepped, MostStepsPerFrame * (double)FixedStep);
        InFixedStep = Unstepped >= FixedStep;
        if (!InFixedStep) return false;

        Unstepped -= FixedStep;
        Steps++;
        return true;
    }
}
