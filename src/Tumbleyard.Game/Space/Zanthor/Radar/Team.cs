namespace Zanthor.Tarnhollow.Radar;

/// <summary>A side in a fight: the colour that its ships show in, and the sides that it fights.</summary>
public sealed class Team : IShared
{
    public string name = "Team";
    public Colour defaultColor = Colour.White;
    public List<Team> hostileTeams = [];

    public Colour DefaultColor => defaultColor;

    /// <summary>Either side naming the other is enough: a fight needs no agreement.</summary>
    public bool IsHostileTo(Team? other) =>
        other is not null && other != this && (hostileTeams.Contains(other) || other.hostileTeams.Contains(this));

    public override string ToString() => name;
}
