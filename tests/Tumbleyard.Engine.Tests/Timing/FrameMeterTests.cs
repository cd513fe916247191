/*
 * Runs 90 frames on a clock that moves only when told to, and checks how the meter divides them.
 * Each frame is 1/60 s of waiting, 3 ms in Busy, 5 ms of drawing and 2 ms of swap.
 */
namespace Tumbleyard.Engine.Tests.Timing;

public sealed class FrameMeterTests
{
    private static readonly PerRun<ManualClock?> s_clock = new();

    // A host may show the frame before while it draws the next, so that the driver finishes it meanwhile.
    [Theory]
    [InlineData(0.0)]
    [InlineData(1.5)]
    public void The_meter_splits_a_frame_into_simulation_drawing_and_swap_and_counts_frames_a_second(double swapWithinDrawing)
    {
        using var host = new HeadlessHost();
        s_clock.Value = host.Clock;
        new SceneObject("Busy").Spawn().Add<Busy>();

        for (var frame = 0; frame < 90; frame++)
        {
            host.Clock.Advance(1.0 / 60.0);
            // With 1.5 ms of swap inside it, drawing lasts 6.5 ms and 0.5 ms follow. The meter
            // must still report 5 and 2.
            host.World.RunFrame(() => host.Clock.Advance(0.005 + swapWithinDrawing / 1000.0));
            host.Clock.Advance(0.002 - swapWithinDrawing / 1000.0);
            FrameMeter.Current.AddSwap(2.0, withinDrawing: swapWithinDrawing);
        }

        var meter = FrameMeter.Current;
        Assert.Equal(3.0, meter.Recent.Simulation, 3);
        Assert.Equal(5.0, meter.Recent.Drawing, 3);
        Assert.Equal(2.0, meter.Recent.Swap, 3);
        // 16.7 ms and 10 ms make 26.7 ms a frame, or about 37.5 frames a second.
        Assert.Equal(1.0 / (1.0 / 60.0 + 0.010), meter.FramesPerSecond, 1);
        Assert.Equal(10.0, meter.Last.Total, 3);
    }

    private sealed class Busy : Component
    {
        protected override void OnFrame() => s_clock.Value!.Advance(0.003);
    }
}
