namespace Tumbleyard.Debugging;

/// <summary>Shows what the recent frames cost: how many a second, and the milliseconds of drawing, simulation and swap.</summary>
public sealed class FrameReadout : Component
{
    public Label Text = null!;

    private int _shown = -1;

    protected override void OnFrame()
    {
        var meter = FrameMeter.Current;
        if (meter.Version == _shown) return;

        _shown = meter.Version;
        var cost = meter.Recent;
        Text.Text = $"{meter.FramesPerSecond:0} a second · drawing {cost.Drawing:0.0} ms · "
            + $"simulation {cost.Simulation:0.0} ms · swap {cost.Swap:0.0} ms";
    }
}
