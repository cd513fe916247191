using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>Ground to stand on. Its top is at height 0.</summary>
public static class Landforms
{
    // Ground is drawn a little low and paving just above it, so that markings and puddles at height 0 show on both.
    public const float GroundLevel = -0.04f;
    public const float PavingLevel = -0.02f;

    private const int Sides = 24;
    private const float Thickness = 4f;

    /// <summary>A level round field.</summary>
    public static Model Field(float radius, Colour colour) => Model.Of(m =>
    {
        m.Lathe(colour, new(radius - 0.4f, -1.2f), new(radius + 0.2f, -0.5f), new(radius, GroundLevel), new(0f, GroundLevel))
            .Sides(Sides).Turned(0f, 180f / Sides, 0f).Faceted();

        // A box under most of it, since contacts on a box are the cheapest and steadiest; four caps fill out the circle.
        var side = radius * MathF.Sqrt(2f);
        var cap = Enumerable.Range(0, Sides / 4 + 1).Select(i => Compass.Point(360f * i / Sides - 45f, radius));
        m.Box(colour, side, Thickness, side).At(0f, -Thickness / 2f, 0f).Hidden();
        m.Prism(colour, Thickness, [.. cap.Select(point => new Vector2(point.X, point.Z))])
            .Turned(90f, 0f, 0f).At(0f, -Thickness / 2f, 0f).Around(4).Hidden();
    });

    /// <summary>The crags that hang below a floating <see cref="Field"/>.</summary>
    public static Model Underside(float radius, Colour soil, Colour rock) => Model.Of(m =>
    {
        var depth = 0.75f * radius + 3f;
        m.Lathe(soil.Darker(0.2f), new(0f, -0.2f * depth), new(0.92f * radius, -0.14f * depth), new(radius - 0.3f, -0.6f))
            .Sides(Sides).Turned(0f, 180f / Sides, 0f).Faceted().Fading(soil);
        AddCrag(m, Vector3.Zero, 0.7f * radius, depth);

        const int crags = 9;
        for (var i = 0; i < crags; i++)
        {
            var size = Noise.Hash(i, (int)radius);
            var place = Compass.Point(360f * i / crags, 0.62f * radius);
            AddCrag(m, place, (0.26f + 0.08f * size) * radius, (0.4f + 0.3f * size) * depth);
        }

        void AddCrag(Model model, Vector3 place, float width, float length) => model
            .Lathe(rock.Darker(0.25f), new(0f, -length), new(0.6f * width, -0.55f * length), new(width, -0.1f * depth))
            .Sides(7).Faceted().Fading(rock).At(place).Turned(0f, place.X * 9f, 0f).Solid();
    });

    /// <summary>Adds a floating island with its top at a point.</summary>
    public static void AddIsland(this Scenery scenery, Vector3 top, float radius, Colour ground, Colour rock, Finish finish)
    {
        scenery[finish].Add(Field(radius, ground)).At(top);
        scenery[Finish.Outskirts].Add(Underside(radius, Colour.Blend(Palette.Brown, rock, 0.3f), rock)).At(top);
    }

    /// <summary>Adds a field in the middle of a plain that runs to the horizon.</summary>
    public static void AddPlain(this Scenery scenery, float fieldSize, Colour colour)
    {
        const float reach = 900f;

        var outskirts = scenery[Finish.Outskirts];
        scenery[Finish.Soil].Box(colour, fieldSize, Thickness, fieldSize).At(0f, -Thickness / 2f, 0f).Hidden();
        outskirts.Box(colour, reach + fieldSize, Thickness, reach)
            .At(reach / 2f, -Thickness / 2f, (reach + fieldSize) / 2f).Around(4).Hidden();
        outskirts.Patch(colour, 2f * reach, 2f * reach).At(0f, GroundLevel, 0f);
    }

    /// <summary>Adds a ring of peaks round the map, to close its horizon.</summary>
    public static void AddMountains(this Scenery scenery, Colour colour, int count, float distance, float height)
    {
        for (var i = 0; i < count; i++)
        {
            var size = height * (0.5f + Noise.Hash(i, count));
            var place = Compass.Point(360f * i / count, distance * (1f + 0.35f * Noise.Hash(count, i)), -0.1f);
            scenery[Finish.Outskirts].Lathe(colour, new(1.7f, 0f), new(0.7f, 0.6f), new(0.2f, 0.95f), new(0f, 1f))
                .Sides(6).Faceted().Fading(colour.Lighter(0.4f)).Scaled(size).Turned(0f, 37f * i, 0f).At(place).Solid();
        }
    }

    /// <summary>Paves a rectangle of level ground.</summary>
    public static Piece Pave(this Scenery scenery, Colour colour, float x, float z, float width, float depth) =>
        scenery[Finish.Paving].Patch(colour, width, depth).At(x, PavingLevel, z);

    /// <summary>A mound with a flat top, gentle enough to walk up when it is at least three times as wide as high.</summary>
    public static Model Hill(float radius, float height, Colour colour) => Model.Of(m => m
        .Lathe(colour, new(radius, GroundLevel), new(0.62f * radius, 0.75f * height), new(0.4f * radius, height), new(0f, height))
        .Sides(12).Faceted().Fading(colour.Lighter(0.12f)).Solid());

    /// <summary>A ring of thrown-up ground round a dark floor.</summary>
    public static Model Crater(float radius, float height, Colour colour) => Model.Of(m =>
    {
        Vector2[] rim = [new(radius + 2.4f * height, GroundLevel), new(radius + 0.3f * height, height), new(radius, height)];
        m.Lathe(colour, [.. rim, new(radius - 1.8f * height, GroundLevel)])
            .Sides(14).Faceted().Fading(colour.Lighter(0.3f)).SolidAsDrawn();
        m.Disc(colour.Darker(0.2f), radius - 1.7f * height).Sides(14).At(0f, PavingLevel, 0f);
    });

    /// <summary>A flat-topped tower of layered rock.</summary>
    public static Model Mesa(float radius, float height, Colour colour) => Model.Of(m =>
    {
        m.Cylinder(colour.Lighter(0.15f), 1.5f * radius, 0.3f * height, radius).Sides(7).Faceted().On(0f, -0.1f, 0f).Solid();
        m.Cylinder(colour.Darker(0.1f), radius, height, 0.82f * radius).Sides(7).Faceted().Fading(colour).On(0f, 0f, 0f).Solid();
        m.Cylinder(colour.Lighter(0.3f), 0.94f * radius, 0.07f * height).Sides(7).Faceted()
            .At(0f, 0.6f * height, 0f).Repeated(2, 0f, 0.3f * height, 0f);
    });
}
