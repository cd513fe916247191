namespace Tumbleyard.Lab.Benches;

/// <summary>
/// The unit of the simulation budgets: one step of the bare physics library over a heap of boxes, on this machine. It is the
/// median of measurements taken now and then through the run, so that a busy moment of the machine weighs on it little.
/// </summary>
public static class Yardstick
{
    private const int StepsPerMeasurement = 40;
    private const int FewestMeasurements = 3;

    private static readonly Lazy<BareHeap> s_heap = new(() => new BareHeap());
    private static readonly List<double> s_measurements = [];

    /// <summary>In milliseconds.</summary>
    public static double Milliseconds
    {
        get
        {
            while (s_measurements.Count < FewestMeasurements) Measure();
            return s_measurements.Order().ElementAt(s_measurements.Count / 2);
        }
    }

    /// <summary>Measures once more. A scene does so between its rounds, so that the unit is taken when its figures are.</summary>
    public static void Measure() => s_measurements.Add(new FrameTimes(StepsPerMeasurement, s_heap.Value.Advance).Median);
}
