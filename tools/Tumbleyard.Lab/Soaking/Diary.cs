namespace Tumbleyard.Lab.Soaking;

/// <summary>What was seen to happen, as against what the player merely tried.</summary>
public enum Deed
{
    Maps, Spawns, Weapons, Carried, Welds, Allies, Rides, SlowMotion, FocusLost, Windows, Taps, Deaths, Saves, Loads, Erasures,
}

/// <summary>The record of a soak: its latest actions, a tally of its deeds, and the load that it played.</summary>
public sealed class Diary
{
    private const int ActionsKept = 25;
    private const int MostKindsNamed = 16;

    private readonly Queue<string> _actions = [];
    private readonly List<(Deed Deed, string Kind)> _deeds = [];

    public string LastActions => string.Join('\n', _actions);

    public Load Load { get; } = new();

    public string Tally => string.Join('\n', Enum.GetValues<Deed>().Select(Line));

    public int Count(Deed deed) => _deeds.Count(done => done.Deed == deed);

    public List<string> Kinds(Deed deed) =>
        [.. _deeds.Where(done => done.Deed == deed && done.Kind != "").Select(done => done.Kind).Distinct().Order()];

    internal void Note(string action)
    {
        _actions.Enqueue($"  {TimeSpan.FromSeconds(Time.RealNow):h\\:mm\\:ss\\.ff}  {SceneLoader.Active.Name}: {action}");
        if (_actions.Count > ActionsKept) _actions.Dequeue();
    }

    internal void Add(Deed deed, string kind = "") => _deeds.Add((deed, kind));

    private string Line(Deed deed) => $"  {deed,-11}{Count(deed),5}  " + Kinds(deed) switch
    {
        { Count: > MostKindsNamed } kinds => $"of {kinds.Count} kinds",
        var kinds => string.Join(", ", kinds),
    };
}
