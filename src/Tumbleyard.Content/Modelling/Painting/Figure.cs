namespace Tumbleyard.Content.Modelling;

/// <summary>
/// A flat shape for the <see cref="Painter"/>, known by how far any point lies outside it (inside, that is negative).
/// x runs right and y down; angles are degrees, clockwise from the right.
/// </summary>
public sealed class Figure(Func<Vector2, float> distance)
{
    private const int CurveSteps = 6;

    /// <summary>Covers every picture.</summary>
    public static Figure Everything { get; } = new(_ => -1e4f);

    /// <summary>May be short of the true distance, but never more.</summary>
    public float DistanceTo(Vector2 point) => distance(point);

    public static Figure Disc(float x, float y, float radius) => new(point => Vector2.Distance(point, new(x, y)) - radius);

    public static Figure Oval(float x, float y, float radiusX, float radiusY)
    {
        var radii = new Vector2(radiusX, radiusY);
        var least = MathF.Min(radiusX, radiusY);
        return new(point =>
        {
            var scaled = (point - new Vector2(x, y)) / radii;
            var reach = scaled.Length();
            return reach < 1e-4f ? -least : MathF.Max(-least, reach * (reach - 1f) / (scaled / radii).Length());
        });
    }

    /// <summary>A box by its centre and size, with rounded corners.</summary>
    public static Figure Box(float x, float y, float width, float height, float cornerRadius = 0f) => new(point =>
    {
        var beyond = Vector2.Abs(point - new Vector2(x, y)) - new Vector2(width, height) / 2f + new Vector2(cornerRadius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0f) - cornerRadius;
    });

    public static Figure Polygon(params Vector2[] corners)
    {
        Vector2[] loop = [.. corners, corners[0]];
        return new(point => DistanceToPath(point, loop) * (Encloses(loop, point) ? -1f : 1f));
    }

    /// <summary>A smooth closed shape through the points. A point given twice makes a corner.</summary>
    public static Figure Blob(params Vector2[] points) =>
        Polygon(Smooth(points.Length, i => points[(i + points.Length) % points.Length]));

    /// <summary>A star with a point at the top.</summary>
    public static Figure Star(float x, float y, float radius, float innerRadius, int points) => Polygon(
    [
        .. Enumerable.Range(0, 2 * points)
            .Select(i => new Vector2(x, y) + Direction(180f * i / points - 90f) * (i % 2 == 0 ? radius : innerRadius)),
    ]);

    /// <summary>Straight strokes through the points, with round ends and joints.</summary>
    public static Figure Line(float width, params Vector2[] points) => new(point => DistanceToPath(point, points) - width / 2f);

    /// <summary>One smooth stroke through the points.</summary>
    public static Figure Curve(float width, params Vector2[] points) =>
        Line(width, Smooth(points.Length - 1, i => points[Math.Clamp(i, 0, points.Length - 1)]));

    public static Figure Arc(float width, float x, float y, float radius, float fromDegrees, float toDegrees)
    {
        const int steps = 32;

        return Line(width,
        [
            .. Enumerable.Range(0, steps + 1)
                .Select(i => new Vector2(x, y) + Direction(float.Lerp(fromDegrees, toDegrees, i / (float)steps)) * radius),
        ]);
    }

    public Figure Grown(float margin) => new(point => distance(point) - margin);

    /// <summary>A stroke along the figure's edge.</summary>
    public Figure Edge(float width) => new(point => MathF.Abs(distance(point)) - width / 2f);

    public Figure Moved(float x, float y) => new(point => distance(point - new Vector2(x, y)));

    public Figure Turned(float degrees, float x = Painter.Middle, float y = Painter.Middle)
    {
        var back = Matrix3x2.CreateRotation(-degrees * Maths.DegreesToRadians, new Vector2(x, y));
        return new(point => distance(Vector2.Transform(point, back)));
    }

    public Figure Scaled(float factor, float x = Painter.Middle, float y = Painter.Middle) =>
        new(point => distance(Vector2.Lerp(new Vector2(x, y), point, 1f / factor)) * factor);

    /// <summary>The figure together with its mirror image about the picture's middle.</summary>
    public Figure Mirrored() => With(new Figure(point => distance(point with { X = Painter.Width - point.X })));

    public Figure With(Figure other) => new(point => MathF.Min(distance(point), other.DistanceTo(point)));

    public Figure Within(Figure other) => new(point => MathF.Max(distance(point), other.DistanceTo(point)));

    public Figure Without(Figure other) => new(point => MathF.Max(distance(point), -other.DistanceTo(point)));

    private static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180f), float.SinPi(degrees / 180f));

    private static float DistanceToPath(Vector2 point, Vector2[] path)
    {
        var nearest = Vector2.DistanceSquared(point, path[0]);
        for (var i = 1; i < path.Length; i++)
        {
            var (along, offset) = (path[i] - path[i - 1], point - path[i - 1]);
            var share = Maths.Clamp01(Vector2.Dot(offset, along) / MathF.Max(along.LengthSquared(), 1e-9f));
            nearest = MathF.Min(nearest, (offset - along * share).LengthSquared());
        }

        return MathF.Sqrt(nearest);
    }

    private static bool Encloses(Vector2[] loop, Vector2 point)
    {
        var inside = false;
        for (var i = 1; i < loop.Length; i++)
        {
            var (from, to) = (loop[i - 1], loop[i]);
            if (from.Y > point.Y == to.Y > point.Y) continue;
            inside ^= point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
        }

        return inside;
    }

    // A Catmull-Rom spline.
    private static Vector2[] Smooth(int spans, Func<int, Vector2> pointAt)
    {
        var path = new List<Vector2> { pointAt(0) };
        for (var span = 0; span < spans; span++)
        {
            var (a, b, c, d) = (pointAt(span - 1), pointAt(span), pointAt(span + 1), pointAt(span + 2));
            if (b == c) continue;

            for (var step = 1; step <= CurveSteps; step++)
            {
                var t = step / (float)CurveSteps;
                path.Add(b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a))));
            }
        }

        return [.. path];
    }
}
