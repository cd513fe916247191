using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>The hills that stand on a plain round a meadow, and make way for a road.</summary>
internal sealed class Valley
{
    /// <summary>Metres from the middle to the edge of the field of play.</summary>
    public const float FieldReach = 136f;

    /// <summary>Metres from the middle to where the hills have come down to the plain again.</summary>
    public const float Reach = 256f;

    private const float Cell = 8f;  // m
    private const int Cells = (int)(2f * Reach / Cell);

    /// <summary>
    /// Metres from the road's middle within which the ground is level with it: more than a cell beyond its verge.
    /// </summary>
    private const float Cutting = 15f;

    private readonly float[,] _heights = new float[Cells + 1, Cells + 1];

    /// <param name="hills">The top of each, and its radius.</param>
    public Valley(RoadLoop road, params (Vector3 Top, float Radius)[] hills)
    {
        for (var column = 0; column <= Cells; column++)
        {
            for (var row = 0; row <= Cells; row++)
            {
                var place = Corner(column, row);
                var wild = RimAt(place) + hills.Sum(hill => hill.Top.Y * Falloff(place - hill.Top, 0f, hill.Radius));
                wild *= 0.8f + 0.4f * Noise.Hash(column, row) * Maths.Clamp01(6f / (wild + 1f));

                // A little below the road, so that no facet pokes through it.
                var roadside = road.Nearest(place);
                _heights[column, row] =
                    Maths.Blend(wild, MathF.Max(roadside.Y - 0.15f, 0f), Falloff(place - roadside, Cutting, 42f));
            }
        }
    }

    /// <summary>The ground above or below a place.</summary>
    public Vector3 GroundAt(Vector3 place)
    {
        var (x, z) = ((place.X + Reach) / Cell, (place.Z + Reach) / Cell);
        var (column, row) = ((int)x, (int)z);
        var (across, along) = (x - column, z - row);

        var between = across > along ? _heights[column + 1, row] : _heights[column, row + 1];
        var (most, least) = (MathF.Max(across, along), MathF.Min(across, along));
        var height = _heights[column, row] * (1f - most) + between * (most - least) + _heights[column + 1, row + 1] * least;
        return place with { Y = height };
    }

    public void LayOut(Scenery scenery, Colour grass, Colour heights)
    {
        scenery.AddPlain(2f * FieldReach, grass);

        var facets = Facets().Where(facet => facet.Any(corner => corner.Y > 0f));
        foreach (var part in facets.GroupBy(facet => facet.All(IsInField)))
        {
            var top = Colour.Blend(grass, heights, part.Max(facet => facet[0].Y) / _heights.Cast<float>().Max());
            scenery[part.Key ? Finish.Soil : Finish.Outskirts].Ground(grass, [.. part])
                .Fading(top).At(0f, Landforms.GroundLevel, 0f).SolidAsDrawn();
        }
    }

    public static bool IsInField(Vector3 place) => MathF.Max(MathF.Abs(place.X), MathF.Abs(place.Z)) <= FieldReach;

    /// <summary>1 within a distance, easing to 0 at another.</summary>
    private static float Falloff(Vector3 offset, float near, float far) =>
        Maths.SmoothStep(Maths.Fraction(far, near, offset.Flat.Length()));

    private static float RimAt(Vector3 place)
    {
        var ring = (1f - Falloff(place, 118f, 200f)) * Falloff(place, 205f, Reach);
        return ring * (14f + 44f * Noise.Perlin(20f + place.X / 70f, 20f + place.Z / 70f));
    }

    private Vector3 Corner(int column, int row) => new(column * Cell - Reach, _heights[column, row], row * Cell - Reach);

    private IEnumerable<Vector3[]> Facets()
    {
        for (var column = 0; column < Cells; column++)
        {
            for (var row = 0; row < Cells; row++)
            {
                yield return [Corner(column, row), Corner(column + 1, row), Corner(column + 1, row + 1)];
                yield return [Corner(column, row), Corner(column, row + 1), Corner(column + 1, row + 1)];
            }
        }
    }
}
