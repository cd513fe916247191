namespace Zanthor.Tarnhollow;

/// <summary>Sorts ray hits nearest first.</summary>
public sealed class RaycastHitComparer : IComparer<RayHit>
{
    /// <summary>The comparer holds nothing, so one serves every sort.</summary>
    public static readonly RaycastHitComparer Shared = new();

    public int Compare(RayHit x, RayHit y) => x.Distance.CompareTo(y.Distance);
}
