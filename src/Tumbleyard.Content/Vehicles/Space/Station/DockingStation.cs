using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>
/// A deck in space with two landing pads, one level and one tipped, a control tower, railings to keep a walker aboard and
/// a clear patch for crates. Its origin is the middle of the level pad's top, which is where a ship comes down.
/// </summary>
internal static class DockingStation
{
    public const float PadRadius = 7f;           // m
    public const float SlopeAngle = 14f;         // degrees that the second pad tips toward the deck's edge

    private const float PadHeight = 0.3f;        // m above the deck
    private const float DeckThickness = 2.4f;    // m
    private const float RailHeight = 1.1f;       // m: the handrail
    private const float ScreenHeight = 6f;       // m: the glass over it
    private const float PostSpacing = 4f;        // m, about

    /// <summary>Where the tipped pad's middle is, from the level pad's: its low edge meets the deck, so it can be walked up.</summary>
    public static readonly Vector3 SlopedPad = new(26f, PadRadius * MathF.Sin(SlopeAngle * Maths.DegreesToRadians) - PadHeight, 2f);

    /// <summary>A clear patch of deck for loose things to be pushed about on.</summary>
    public static readonly Vector3 CrateYard = new(-16f, -PadHeight, 16f);

    private static readonly (float MinX, float MaxX, float MinZ, float MaxZ) s_deck = (-30f, 38f, -18f, 28f);

    /// <summary>Whether a point, from the level pad's middle, is within the deck's edges.</summary>
    public static bool IsOverDeck(Vector3 point) =>
        point.X > s_deck.MinX && point.X < s_deck.MaxX && point.Z > s_deck.MinZ && point.Z < s_deck.MaxZ;

    public static SceneObject Build()
    {
        var station = new SceneObject("Docking station");
        var deck = station.AddChild("Deck");
        Deck.ShowOn(deck);
        Deck.AddCollidersTo(deck);

        var pedestal = station.AddChild("Pedestal", SlopedPad);
        Pedestal.ShowOn(pedestal);
        var slope = station.AddChild("Sloped pad", SlopedPad, new Vector3(0f, 0f, -SlopeAngle));
        Pad(Palette.Orange).ShowOn(slope);
        Pad(Palette.Orange).AddCollidersTo(slope);
        AddLamps(station);
        return station;
    }

    private static Model Deck => Model.Shared("Docking station deck", model =>
    {
        var (minX, maxX, minZ, maxZ) = s_deck;
        var (width, depth) = (maxX - minX, maxZ - minZ);
        var (midX, midZ) = ((minX + maxX) / 2f, (minZ + maxZ) / 2f);
        var top = -PadHeight;

        // The deck, plated in two shades, with a keel beneath that narrows toward the stars.
        model.Box(Palette.Steel, width, DeckThickness, depth).Bevel(0.3f).At(midX, top - DeckThickness / 2f, midZ).Solid();
        for (var x = minX + 4f; x < maxX - 2f; x += 8f)
        {
            model.Box(Palette.Slate, 3.9f, 0.04f, depth - 2f).At(x, top + 0.02f, midZ);
        }

        model.Taper(Palette.Charcoal, width * 0.7f, 10f, depth * 0.6f, width * 0.2f, depth * 0.2f)
            .Turned(180f, 0f, 0f).At(midX, top - DeckThickness - 5f, midZ);
        model.Cylinder(Palette.Cyan, 1.4f, 2f).At(midX, top - DeckThickness - 11f, midZ).Glowing();

        model.Add(Railing(width)).At(midX, top, minZ);
        model.Add(Railing(width)).Turned(0f, 180f, 0f).At(midX, top, maxZ);
        model.Add(Railing(depth)).Turned(0f, 90f, 0f).At(minX, top, midZ);
        model.Add(Railing(depth)).Turned(0f, 270f, 0f).At(maxX, top, midZ);

        // The level pad.
        model.Add(Pad(Palette.Cyan)).At(0f, 0f, 0f);

        // A control tower at the back corner, windows lit.
        model.Box(Palette.Cream, 8f, 12f, 8f).Bevel(0.4f).At(-22f, top + 6f, -10f).Solid();
        model.Box(Palette.Sky, 8.1f, 1.6f, 8.1f).At(-22f, top + 9.5f, -10f).Glowing(0.6f);
        model.Box(Palette.Navy, 9f, 0.8f, 9f).Bevel(0.2f).At(-22f, top + 12.4f, -10f).Solid();
        model.Rod(Palette.Silver, 0.12f, new Vector3(-22f, top + 12.8f, -10f), new Vector3(-22f, top + 18f, -10f));
        model.Sphere(Palette.Coral, 0.4f).At(-22f, top + 18.2f, -10f).Glowing();

        // Fuel tanks and a stripe that leads from the tower to the pads.
        model.Capsule(Palette.White, 1.3f, 6f).Turned(0f, 0f, 90f).At(-24f, top + 1.3f, 6f).Solid();
        model.Capsule(Palette.White, 1.3f, 6f).Turned(0f, 0f, 90f).At(-24f, top + 1.3f, 9.2f).Solid();
        model.Box(Palette.Yellow, 14f, 0.05f, 0.6f).At(-10f, top + 0.03f, -6f);
    });

    /// <summary>
    /// A railing along one edge, of a length along x, with the deck toward +z: posts with lamps, a handrail and a kick
    /// plate, and over them a glass screen in a frame. The screen stands higher than a running jump off the tipped pad's
    /// high side reaches, so that nobody on foot leaves the deck for the stars.
    /// </summary>
    private static Model Railing(float length) => Model.Shared(("Docking station railing", length), model =>
    {
        var posts = (int)MathF.Round(length / PostSpacing);
        var spacing = length / posts;
        var glass = Palette.Glass with { A = 0.24f };

        model.Box(glass, length, ScreenHeight, 0.06f).At(0f, ScreenHeight / 2f, 0f);
        model.Box(Palette.Steel, length, 0.2f, 0.12f).At(0f, ScreenHeight, 0f);
        model.Box(Palette.Cyan, length, 0.05f, 0.14f).At(0f, ScreenHeight - 0.12f, 0f).Glowing(0.8f);

        // The rail a walker sees at hand height, on the deck's side of the glass.
        model.Box(Palette.Slate, length, 0.18f, 0.1f).At(0f, 0.09f, 0.12f);
        model.Box(Palette.Grey, length, 0.06f, 0.06f).At(0f, 0.6f, 0.16f);
        model.Box(Palette.Grey, length, 0.1f, 0.14f).Bevel(0.03f).At(0f, RailHeight, 0.16f);
        model.Box(Palette.Yellow, length, 0.03f, 0.08f).At(0f, RailHeight + 0.06f, 0.16f).Glowing(0.35f);

        for (var i = 0; i <= posts; i++)
        {
            var x = -length / 2f + i * spacing;
            model.Box(Palette.Steel, 0.14f, ScreenHeight, 0.14f).At(x, ScreenHeight / 2f, 0f);
            model.Box(Palette.Slate, 0.1f, RailHeight, 0.1f).At(x, RailHeight / 2f, 0.16f);
            model.Sphere(i % 2 == 0 ? Palette.Cyan : Palette.Yellow, 0.13f).At(x, ScreenHeight + 0.2f, 0f).Glowing();
            model.Sphere(Palette.Yellow, 0.06f).At(x, RailHeight + 0.1f, 0.16f).Glowing(0.9f);
        }

        // One wall for the whole of it, from the deck to the top of the glass.
        model.Box(Palette.Grey, length, ScreenHeight, 0.5f).At(0f, ScreenHeight / 2f, 0.05f).Hidden();
    });

    /// <summary>The cone that holds the tipped pad up off the deck, tucked under its high side.</summary>
    private static Model Pedestal => Model.Shared("Tipped pad pedestal", model =>
    {
        var rise = SlopedPad.Y + PadHeight;
        model.Cylinder(Palette.Slate, 4.5f, rise + 1.2f, topRadius: 5.5f).Sides(16).At(0f, -rise / 2f - 0.6f, 0f);
    });

    /// <summary>A round pad ringed in a colour, with a cross in the middle to aim for.</summary>
    private static Model Pad(Colour ring) => Model.Shared(("Landing pad", ring), model =>
    {
        model.Cylinder(Palette.Charcoal, PadRadius, PadHeight).Sides(24).At(0f, -PadHeight / 2f, 0f).Solid();
        model.Torus(ring, PadRadius - 0.6f, 0.12f).Sides(24).At(0f, 0.01f, 0f).Glowing(0.5f);
        model.Box(Palette.White, 5f, 0.03f, 1f).At(0f, 0.01f, 0f);
        model.Box(Palette.White, 1f, 0.03f, 5f).At(0f, 0.01f, 0f);
        model.Sphere(ring, 0.22f).At(PadRadius - 0.3f, 0.05f, 0f).Around(8).Glowing();
    });

    private static void AddLamps(SceneObject station)
    {
        station.AddChild("Lamp", new Vector3(0f, 8f, 0f)).Add(new Light { Type = LightKind.Point, Colour = Palette.Cyan, Range = 30f });
        station.AddChild("Tipped lamp", SlopedPad + new Vector3(0f, 8f, 0f))
            .Add(new Light { Type = LightKind.Point, Colour = Palette.Orange, Range = 30f });
    }
}
