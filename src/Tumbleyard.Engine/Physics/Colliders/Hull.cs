using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tumbleyard.Engine.Physics;

/// <summary>The convex shape around some points. Of a great many, only the outstanding ones are kept.</summary>
public sealed class Hull : IShared
{
    private const int MostExactPoints = 48;

    private readonly Vector3[] _points;
    private Facet[]? _surface;

    public Hull(ReadOnlySpan<Vector3> points)
    {
        _points = [.. points.ToArray().Distinct()];
        if (_points.Length == 0 || !Array.TrueForAll(_points, point => point.IsSane))
        {
            throw new ArgumentException("A hull needs finite points.", nameof(points));
        }

        if (_points.Length > MostExactPoints)
        {
            var outstanding = ShapeHelper.SampleHull(_points.Select(point => (JVector)point), subdivisions: 3);
            _points = [.. outstanding.Select(point => (Vector3)point).Distinct()];
        }

        Bounds = _points.Aggregate(Bounds.Empty, (bounds, point) => bounds.Including(point));
        Middle = _points.Aggregate(Vector3.Add) / _points.Length;
    }

    public Bounds Bounds { get; }

    /// <summary>A point that is surely inside.</summary>
    internal Vector3 Middle { get; }

    /// <summary>
    /// Triangles over the surface at unit scale. The faces of a few points are found exactly: sampling the hull from ten
    /// thousand directions took a millisecond, and a wooded map has hundreds of hulls.
    /// </summary>
    internal Facet[] Surface => _surface ??= _points.Length <= MostExactPoints
        ? [.. HullFaces.Of(_points, Bounds)]
        : [.. ShapeHelper.Tessellate(_points.Select(point => (JVector)point), subdivisions: 5)
            .Select(triangle => new Facet(triangle.V0, triangle.V1, triangle.V2))];

    internal Vector3 FarthestAlong(Vector3 direction)
    {
        var (farthest, reach) = (_points[0], float.MinValue);
        foreach (var point in _points)
        {
            var along = Vector3.Dot(point, direction);
            if (along > reach) (farthest, reach) = (point, along);
        }

        return farthest;
    }
}
