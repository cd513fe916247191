/*
 * Builds the visible inside of a rectangular room, centred on the origin with its floor near
 * height 0. Room is the way in: it sets out the walls, ceiling and lamp, and calls the private
 * methods for papering, picture, bookcase and floor. Door height and wall thickness come from
 * Structures, so a room lines up with walls made there only while both use the same values.
 */
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>The insides of houses.</summary>
public static class Interiors
{
    /// <summary>No lamp really shines indoors, so everything there glows a little instead.</summary>
    private const float Lamplight = 0.45f;

    private const float PanellingHeight = 1.1f;

    private static readonly Colour[] s_books = [Palette.Red, Palette.Gold, Palette.Teal, Palette.Cream, Palette.Blue];

    /// <summary>The lining of a room with a door in the middle of its front and of its back.</summary>
    public static Model Room(Vector3 size, float doorWidth, Colour paper, Colour trim) => Model.Of(m => m.Group(room =>
    {
        // Half the room's size, drawn in by 2 cm so that the lining stands just clear of wall
        // faces at the full size.
        var (x, z) = (size.X / 2f - 0.02f, size.Z / 2f - 0.02f);
        var besideDoor = (size.X - doorWidth) / 2f;
        room.Add(Papering(size.Z, size.Y, paper.Darker(0.07f), trim)).Turned(0f, 90f, 0f).At(-x, 0f, 0f).Mirrored();
        // With a 10 m front and a 2 m door, each strip is 4 m long and centred at 3 m, so it runs
        // from the door's edge at 1 m to the corner at 5 m. The two mirrors make four strips from
        // one.
        room.Add(Papering(besideDoor, size.Y, paper, trim)).At((doorWidth + besideDoor) / 2f, 0f, -z).Mirrored().MirroredZ();
        room.Panel(paper, doorWidth, size.Y - Structures.DoorHeight).On(0f, Structures.DoorHeight, -z).MirroredZ();
        room.Add(Painting(trim)).At((doorWidth + besideDoor) / 2f, 2.1f, 0.05f - z).Around(2);
        room.Add(Bookcase()).Turned(0f, 90f, 0f).At(0.25f - x, 0f, 0f);

        room.Patch(Palette.Cream, size.X, size.Z).Turned(180f, 0f, 0f).At(0f, size.Y - 0.08f, 0f);
        room.Box(Palette.Brown, size.X, 0.3f, 0.25f).At(0f, size.Y - 0.1f, size.Z / 4f).MirroredZ();
        room.Cylinder(Palette.Yellow, 0.6f, 0.35f, 0.25f).Sides(8).At(0f, size.Y - 0.3f, 0f).Glowing();
        AddFloor(room, size, trim);
    }).Glowing(Lamplight));

    /// <summary>
    /// Boards run 0.4 m past the room at each end, so that the floor continues through both
    /// doorways. The floor layers lie a few millimetres apart in height, which keeps the rug above
    /// its border and the border above the boards.
    /// </summary>
    private static void AddFloor(Model m, Vector3 size, Colour rug)
    {
        const int boards = 14;

        var width = size.X / boards;
        for (var i = 0; i < boards; i++)
        {
            m.Patch(Palette.Wood.Darker(i % 2 * 0.08f), width, size.Z + 2f * Structures.WallThickness)
                .At((i + 0.5f) * width - size.X / 2f, -0.01f, 0f);
        }

        m.Patch(Palette.Cream, 4.4f, 3.2f).At(0f, -0.003f, 0f);
        m.Patch(rug, 3.9f, 2.7f).At(0f, 0.004f, 0f);
    }

    /// <summary>
    /// A strip of wall along x that faces +z. The height must be more than PanellingHeight, or no
    /// paper is left above the rail.
    /// </summary>
    private static Model Papering(float length, float height, Colour paper, Colour trim) => Model.Of(m =>
    {
        m.Panel(trim.Lighter(0.15f), length, PanellingHeight).On(0f, 0f, 0f);
        m.Panel(Palette.White, length, 0.12f).At(0f, PanellingHeight, 0.015f);
        m.Panel(paper, length, height - PanellingHeight).On(0f, PanellingHeight, 0f);
    });

    private static Model Painting(Colour frame) => Model.Of(m =>
    {
        m.Panel(frame.Darker(0.3f), 1.5f, 1.1f);
        m.Panel(Palette.Sky, 1.3f, 0.9f).At(0f, 0f, 0.01f);
        m.Prism(Palette.Forest, 0.02f, new(-0.65f, -0.45f), new(0.65f, -0.45f), new(-0.15f, 0.25f)).At(0f, 0f, 0.02f);
        m.Panel(Palette.Yellow, 0.2f, 0.2f).At(0.4f, 0.22f, 0.02f);
    });

    private static Model Bookcase() => Model.Of(m =>
    {
        const int shelves = 3;
        const int booksPerShelf = 9;

        m.Box(Palette.Wood, 3f, 2.4f, 0.5f).On(0f, 0f, 0f).Solid();
        m.Panel(Palette.Cocoa, 2.76f, 0.62f).On(0f, 0.16f, 0.26f).Repeated(shelves, 0f, 0.74f, 0f);
        for (var i = 0; i < shelves * booksPerShelf; i++)
        {
            // Book 20 is the third on the top shelf (shelf 2, place 2), at x = 0.54 - 1.2 + 0.2 =
            // -0.46. Nine books against five colours make each shelf start on a different colour.
            var (shelf, place) = Math.DivRem(i, booksPerShelf);
            m.Panel(s_books[i % s_books.Length], 0.22f, 0.36f + 0.2f * Noise.Hash(i, 0))
                .On(0.27f * place - 1.2f + 0.1f * shelf, 0.16f + 0.74f * shelf, 0.27f);
        }
    });
}
