namespace Tumbleyard.Content.Modelling;

/// <summary>Round shapes, made by turning a profile of (radius, height) points about y.</summary>
internal static class Turning
{
    /// <summary>A profile that bends by less than this is shaded as a curve.</summary>
    private const float CreaseDegrees = 50f;

    /// <summary>Enough sides to look round at that size, and no more; fewer for a rough cut, which is seen from afar.</summary>
    public static int SidesFor(float radius, bool rough = false) => radius switch
    {
        < 0.07f => rough ? 5 : 6,
        < 0.25f => rough ? 6 : 8,
        < 1f => rough ? 8 : 12,
        _ => rough ? 10 : 16,
    };

    /// <summary>How far inside the circle through their corners the flats of so many sides lie.</summary>
    public static float Sagitta(float radius, int sides) => radius * (1f - MathF.Cos(MathF.PI / sides));

    /// <summary>The surface is on the right of a walk along the profile: from the bottom, up the outside.</summary>
    public static Geometry Turn(Vector2[] profile, int sides, bool faceted, float creaseDegrees = CreaseDegrees)
    {
        var geometry = new Geometry();
        var isLoop = profile[0] == profile[^1];
        var bands = profile.Length - 1;

        for (var band = 0; band < bands; band++)
        {
            if (faceted) AddFacets(geometry, profile[band], profile[band + 1], NormalOf(band), sides);
            else AddBand(geometry, (profile[band], Blend(band, band - 1)), (profile[band + 1], Blend(band, band + 1)), sides);
        }

        return geometry;

        Vector2 NormalOf(int band)
        {
            var along = (profile[band + 1] - profile[band]).Normalized;
            return new Vector2(along.Y, -along.X);
        }

        Vector2 Blend(int band, int neighbour)
        {
            var own = NormalOf(band);
            if (isLoop) neighbour = (neighbour + bands) % bands;

            // Past a pole, the profile goes on as its own mirror image.
            var isEnd = neighbour < 0 || neighbour >= bands;
            if (isEnd && profile[neighbour < 0 ? 0 : bands].X > 0f) return own;

            var other = isEnd ? own with { X = -own.X } : NormalOf(neighbour);
            var isCurve = Vector2.Dot(own, other) > MathF.Cos(creaseDegrees * Maths.DegreesToRadians);
            return isCurve ? (own + other).Normalized : own;
        }
    }

    /// <summary>Points on a circle, from one angle above the level to another.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(step => float.SinCosPi(float.Lerp(fromDegrees, toDegrees, step / (float)steps) / 180f))
            .Select(turn => centre + radius * new Vector2(turn.CosPi, turn.SinPi)),
    ];

    private static void AddBand(
        Geometry geometry, (Vector2 Point, Vector2 Normal) low, (Vector2 Point, Vector2 Normal) high, int sides)
    {
        var first = geometry.Positions.Count;
        for (var side = 0; side < sides; side++)
        {
            geometry.AddVertex(Spin(low.Point, side, sides), Spin(low.Normal, side, sides));
            geometry.AddVertex(Spin(high.Point, side, sides), Spin(high.Normal, side, sides));
        }

        for (var side = 0; side < sides; side++)
        {
            var (here, next) = (first + 2 * side, first + 2 * ((side + 1) % sides));
            geometry.AddTriangle(here, next, next + 1);
            geometry.AddTriangle(here, next + 1, here + 1);
        }
    }

    private static void AddFacets(Geometry geometry, Vector2 low, Vector2 high, Vector2 normal, int sides)
    {
        for (var side = 0; side < sides; side++)
        {
            geometry.AddFace(
                Spin(normal, side + 0.5f, sides),
                Spin(low, side, sides), Spin(low, side + 1, sides), Spin(high, side + 1, sides), Spin(high, side, sides));
        }
    }

    // Half a side round, so that a flat face looks forward and four sides make a square on the axes.
    private static Vector3 Spin(Vector2 point, float side, int sides)
    {
        var (sin, cos) = float.SinCosPi(2f * (side + 0.5f) / sides);
        return new Vector3(point.X * sin, point.Y, point.X * cos);
    }
}
