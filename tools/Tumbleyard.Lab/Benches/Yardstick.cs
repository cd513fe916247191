namespace Tumbleyard.Lab.Benches;

/// <summary>
/// The unit of the simulation budgets: one step of the bare physics library over a heap of boxes, on this machine.
/// </summary>
public static class Yardstick
{
    private static readonly Lazy<double> s_milliseconds = new(() =>
    {
        using var heap = new BareHeap(asInTheGame: false);
        return new FrameTimes(200, heap.Advance).Median;
    });

    public static double Milliseconds => s_milliseconds.Value;
}
