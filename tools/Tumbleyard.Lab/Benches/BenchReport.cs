namespace Tumbleyard.Lab.Benches;

/// <summary>The figures of one scene, each printed beside its budget as it comes.</summary>
public sealed class BenchReport
{
    private readonly Dictionary<string, double> _figures = [];

    public IReadOnlyDictionary<string, double> Figures => _figures;

    /// <summary>Fails the scene unless the work that it measures really happened.</summary>
    public static void Require(bool happened, string what)
    {
        if (!happened) throw new InvalidOperationException($"The scene did not do its work: {what}.");
    }

    /// <summary>A figure without a budget is there to explain the others.</summary>
    public void Add(string figure, double value, double? budget = null)
    {
        _figures[figure] = Math.Round(value, 3);
        var verdict = budget is null ? "" : $"  of {budget,-6} {(value <= budget ? "ok" : "OVER")}";
        Console.WriteLine($"  {figure,-24}{value,12:0.###}{verdict}");
    }
}
