/*
 * Paints a nextbot's figure into a square sprite, layered between flames or water if its element
 * calls for them. The layers go onto one painter from back to front, and only then is the whole
 * silhouette outlined and made into a picture. The backdrops are parsed once and reused, while the
 * subject's sketch is supplied by the caller. NextbotRecord keeps the finished sprite, so each
 * record's painting is normally done once.
 */
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Characters.Cutouts;

/// <summary>Draws a nextbot as a sticker with a white border, in flames or in the water if it is a variant.</summary>
internal static class NextbotPainter
{
    private const int Pixels = 256;

    /// <summary>
    /// Later lines cover earlier ones, so the smaller orange flame must follow the red one.
    /// </summary>
    private static readonly Sketch s_flamesBehind = Sketch.Read(
    [
        "blob red 50 96 18 90 5 68 9 46 6 30 6 30 18 40 21 22 28 11 28 11 35 24 44 14 52 4 52 4 60 20 68 20 76 10 76 10 81 28"
            + " 85 38 94 28 94 28 92 50 95 70 82 90 fade orange 20 90 ink",
        "blob orange 50 93 22 88 11 68 14 48 14 48 24 52 28 26 28 26 38 34 51 16 51 16 62 32 73 24 73 24 78 50 87 46 87 46 89 70"
            + " 78 88 fade yellow 20 75",
    ]);

    private static readonly Sketch s_flamesInFront = Sketch.Read(
    [
        "blob orange 12 96 12 96 8 86 12 76 12 76 19 85 26 78 26 78 31 89 38 85 38 85 42 96 42 96"
            + " fade yellow 78 94 mirror ink 1.2",
        "star yellow 12 14 4 1.5 4 repeat 2 77 2 ink 1",
    ]);

    private static readonly Sketch s_waterBehind = Sketch.Read(
    [
        "disc sky 50 50 44 fade blue 15 95 ink",
        "arc white 3 50 50 38 205 245",
        "disc cyan 11 16 5 ink 1.2",
        "disc cyan 89 13 6 ink 1.2",
        "disc white 9.5 14.5 1.4 repeat 2 77.5 -3.5",
    ]);

    private static readonly Sketch s_waterInFront = Sketch.Read(
    [
        "blob cyan 50 96 14 96 5 86 8 73 8 73 16 83 28 80 28 80 38 87 50 83 50 83 62 87 72 80 72 80 84 83 92 73 92 73 95 86 86 96"
            + " fade blue 78 104 ink",
        "curve white 1.8 13 89 20 91 28 88 repeat 3 29 0",
    ]);

    /// <summary>A sprite one metre square that stands on its origin.</summary>
    public static Sprite Paint(Sketch sketch, Element element)
    {
        var painter = new Painter(Pixels);
        switch (element)
        {
            case Element.Fire:
                DrawBetween(painter, s_flamesBehind, sketch, s_flamesInFront, anchorY: 76f);
                break;
            case Element.Water:
                DrawBetween(painter, s_waterBehind, sketch, s_waterInFront, anchorY: 58f);
                break;
            default:
                // Without an element the figure nearly fills the canvas, shrunk slightly to leave
                // room for the border.
                sketch.Draw(painter, figure => figure.Scaled(0.96f));
                break;
        }

        // Each outline wraps all that is painted so far: ink first, then white around the ink.
        // Outlining earlier would leave the flames or water in front without a border.
        var picture = painter.Outline(0.6f, Palette.Ink).Outline(1.8f, Colour.White).ToPicture();
        // 256 pixels at 256 per metre make one metre, and the pivot is the middle of the bottom
        // edge. NextbotBuilder enlarges this to its own picture size.
        return new Sprite(picture) { PixelsPerMetre = Pixels, Pivot = new(0.5f, 0f) };
    }

    private static void DrawBetween(Painter painter, Sketch behind, Sketch subject, Sketch inFront, float anchorY)
    {
        behind.Draw(painter);
        // The anchor height stays fixed while the rest shrinks towards it. With 76, a point at 96
        // moves to 91.6 and one at 4 to about 19.8, so the figure sits low among the flames; 58
        // keeps it nearer the middle of the water.
        subject.Draw(painter, figure => figure.Scaled(0.78f, Painter.Middle, anchorY));
        inFront.Draw(painter);
    }
}
