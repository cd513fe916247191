namespace Tumbleyard.Engine.Navigation;

public enum PathStatus
{
    /// <summary>There is no path: the start is off the walkable surface.</summary>
    Invalid,

    /// <summary>The path ends as near to the destination as one can get.</summary>
    Partial,

    Complete,
}

/// <summary>The corners of a walk, from its first turn to its end. One path is meant to be filled again and again.</summary>
public sealed class NavPath
{
    public PathStatus Status { get; internal set; }

    public int CornerCount => Corners.Count;

    internal List<NavPlace> Corners { get; } = new(capacity: 8);

    public Vector3 this[int corner] => Corners[corner].Point;

    internal void Clear()
    {
        Corners.Clear();
        Status = PathStatus.Invalid;
    }
}
