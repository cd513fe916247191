namespace Tumbleyard.Engine.Navigation;

/// <summary>
/// A rectangle of open nodes. A walker can cross it in a straight line, so searches step from region to region.
/// </summary>
internal sealed class NavRegion(int cornerNode, int width, int depth, Bounds bounds)
{
    /// <summary>The south-west node.</summary>
    public int CornerNode => cornerNode;

    public int Width => width;
    public int Depth => depth;

    /// <summary>The box around the centres of its nodes.</summary>
    public Bounds Bounds => bounds;

    public List<NavGate> Gates { get; } = [];

    /// <summary>Regions with the same label can be reached from one another.</summary>
    public int Island { get; set; }

    public PathSearch.Visit Visit;
}

/// <summary>A stretch of a region's edge that opens onto another region.</summary>
/// <param name="First">The centre of the first node on this side.</param>
/// <param name="Last">The centre of the last node on this side.</param>
/// <param name="Across">The step from this side to the other.</param>
internal readonly record struct NavGate(NavRegion To, Vector3 First, Vector3 Last, Vector3 Across)
{
    /// <summary>Where the way from one point to another is shortest through the gate.</summary>
    public Vector3 BestCrossing(Vector3 from, Vector3 to)
    {
        var span = (Last - First).Flat;
        if (span == Vector3.Zero) return First;

        var before = MathF.Abs(Vector3.Dot((from - First).Flat, Across.Flat));
        var after = MathF.Abs(Vector3.Dot((to - First).Flat, Across.Flat));
        var meeting = Vector3.Lerp(from, to, before / MathF.Max(before + after, 1e-6f));
        return Vector3.Blend(First, Last, Vector3.Dot(meeting - First, span) / span.LengthSquared());
    }
}
