namespace Zanthor.Tarnhollow;

/// <summary>Sorts ray hits nearest first.</summary>
public sealed class RaycastHitComparer : IComparer<RayHit>
{
    public int Compare(RayHit x, RayHit y) => x.Distance.CompareTo(y.Distance);
}
