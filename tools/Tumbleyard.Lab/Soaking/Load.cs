/*
 * Collects the number of awake bodies and of active fighters at each Weigh, and works out a median
 * and a maximum afresh whenever one of them is read.
 */
using Tumbleyard.Actors;

namespace Tumbleyard.Lab.Soaking;

/// <summary>How much the game had to simulate while the player was on a map, counted after every frame there.</summary>
public sealed class Load
{
    private readonly List<int> _awakeBodies = [];
    private readonly List<int> _activeFighters = [];

    public (int Median, int Most) AwakeBodies => Spread(_awakeBodies);

    public (int Median, int Most) ActiveFighters => Spread(_activeFighters);

    public override string ToString() =>
        $"  {"Awake bodies",-17}median {AwakeBodies.Median,4}, most {AwakeBodies.Most,4}\n"
        + $"  {"Active fighters",-17}median {ActiveFighters.Median,4}, most {ActiveFighters.Most,4}";

    /// <summary>
    /// Needs an ActorsController in place, and adds one count to both lists, so they stay equally
    /// long.
    /// </summary>
    internal void Weigh()
    {
        _awakeBodies.Add(Simulation.AwakeBodyCount);

        var active = 0;
        foreach (var fighter in ActorsController.Instance!.combatActors) active += fighter.isActive ? 1 : 0;
        _activeFighters.Add(active);
    }

    private static (int Median, int Most) Spread(List<int> counts)
    {
        if (counts.Count == 0) return (0, 0);

        var sorted = counts.Order().ToList();
        // For an even number of counts this is the upper of the two in the middle: 1, 3, 5, 9
        // gives 5.
        return (sorted[sorted.Count / 2], sorted[^1]);
    }
}
