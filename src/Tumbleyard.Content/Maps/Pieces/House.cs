/*
 * Assembles a house around the middle of its ground floor. ToModel adds the hollow room with the
 * solid block above it, then windows, an optional awning, and either a terrace or a gable. These
 * steps share no state but the record's own values, and each measures from Width, Depth and
 * Height, so they fit any size that leaves room for the doors. Mirroring makes the back and the
 * second side from the front and the first.
 */
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>A town house that faces +z. Its ground floor is a room with a door at the front and one at the back.</summary>
/// <param name="Trim">The colour of the roof, the shutters and the awning.</param>
public sealed record House(Colour Walls, Colour Trim, float Width = 10f, int Storeys = 2)
{
    public const float Depth = 10f;
    public const float StoreyHeight = 3.6f;

    private const float DoorWidth = 2.6f;
    private const float CeilingThickness = 0.3f;
    private const float RoofHeight = 3.8f;
    private const float WindowSpacing = 3.2f;

    /// <summary>A flat roof to walk on, in place of a gable.</summary>
    public bool HasTerrace { get; init; }

    public bool HasAwning { get; init; }

    /// <summary>
    /// Up to the top of the walls; a gable or parapet rises above it.
    /// </summary>
    public float Height => Storeys * StoreyHeight;

    public Model ToModel() => Model.Of(m =>
    {
        AddRoom(m);
        AddWindows(m);
        if (HasAwning) AddAwning(m);
        if (HasTerrace) AddTerrace(m);
        else AddGable(m);
    });

    private void AddRoom(Model m)
    {
        const float ceiling = StoreyHeight - CeilingThickness;
        const float thickness = Structures.WallThickness;

        m.Add(Structures.Wall(Walls, Width, ceiling, DoorWidth)).At(0f, 0f, (Depth - thickness) / 2f).MirroredZ();
        // Shortened by two thicknesses to fit between the front and back walls instead of
        // overlapping them.
        m.Box(Walls, thickness, ceiling, Depth - 2f * thickness).On((Width - thickness) / 2f, 0f, 0f).Mirrored().Solid();
        // Everything above the ground floor is one solid block. With two storeys it fills 3.3 to
        // 7.2; with one it is only the 0.3 slab of the ceiling.
        m.Box(Walls, Width, Height - ceiling, Depth).On(0f, ceiling, 0f).Solid();
        m.Box(Palette.White, Width + 0.3f, 0.25f, Depth + 0.3f).At(0f, ceiling + 0.1f, 0f);
        // Ends 0.1 below the top of the walls, so the posts never poke through a terrace.
        m.Box(Palette.White, 0.45f, Height - 0.05f, 0.45f)
            .On(Width / 2f - 0.15f, -0.05f, Depth / 2f - 0.15f).Mirrored().MirroredZ();

        var doorFrame = Depth / 2f - thickness / 2f;
        m.Box(Trim, 0.3f, Structures.DoorHeight, 0.6f).On(DoorWidth / 2f + 0.1f, -0.05f, doorFrame).Mirrored().MirroredZ();
        m.Box(Trim, DoorWidth + 0.8f, 0.3f, 0.7f).At(0f, Structures.DoorHeight, doorFrame).MirroredZ();

        var inside = new Vector3(Width - 2f * thickness, ceiling, Depth - 2f * thickness);
        m.Add(Interiors.Room(inside, DoorWidth, Colour.Blend(Walls, Palette.Cream, 0.5f), Trim));
    }

    private void AddWindows(Model m)
    {
        const float sill = 1.9f;

        // A width of 10 gives three windows, at -3.2, 0 and 3.2. Below 3.2 the front has none.
        var across = (int)(Width / WindowSpacing);
        for (var storey = 0; storey < Storeys; storey++)
        {
            var y = storey * StoreyHeight + sill;
            for (var i = 0; i < across; i++)
            {
                var x = (i - (across - 1) / 2f) * WindowSpacing;
                // A window with shutters reaches 1.1 to each side and the door 1.3, so centres
                // need 2.4 between them; a full DoorWidth of 2.6 grants that.
                var isOverDoor = storey == 0 && MathF.Abs(x) < DoorWidth;
                if (!isOverDoor) m.Add(Window(isLit: (i + storey) % 2 == 0)).At(x, y, Depth / 2f).MirroredZ();
            }

            // Mirrored both ways, this makes four side windows a storey, lit on odd storeys only.
            m.Add(Window(isLit: storey % 2 == 1)).Turned(0f, 90f, 0f).At(Width / 2f, y, 2.2f).Mirrored().MirroredZ();
        }
    }

    private Model Window(bool isLit) => Model.Of(m =>
    {
        var (low, high) = isLit ? (Palette.Gold, Palette.Cream) : (Palette.Blue, Palette.Sky);
        m.Box(Palette.White, 1.4f, 1.7f, 0.14f);
        m.Panel(Colour.Blend(low, high, 0.3f), 0.5f, 0.65f).At(0.3f, -0.37f, 0.09f).Mirrored().Glowing(0.8f);
        m.Panel(Colour.Blend(low, high, 0.7f), 0.5f, 0.65f).At(0.3f, 0.37f, 0.09f).Mirrored().Glowing(0.8f);
        // One panel behind the frame serves as both shutters: it is 2.2 wide against 1.4, so 0.4
        // shows on each side.
        m.Panel(Trim, 2.2f, 1.55f).At(0f, 0f, 0.04f);
    });

    private void AddAwning(Model m)
    {
        const float stripe = 0.9f;

        // One stripe fewer than would fit keeps the awning inside the walls: a width of 10 gives
        // 10 stripes, 9 m in all.
        var stripes = (int)(Width / stripe) - 1;
        for (var i = 0; i < stripes; i++)
        {
            m.Wedge(i % 2 == 0 ? Trim : Palette.White, stripe, 0.8f, 2f)
                .Turned(0f, 180f, 0f).On((i - (stripes - 1) / 2f) * stripe, 3.05f, Depth / 2f + 1f);
        }
    }

    private void AddTerrace(Model m)
    {
        // Raised by 0.01 so that it does not flicker against the top of the block.
        m.Patch(Palette.Cream, Width, Depth).At(0f, Height + 0.01f, 0f);
        // The parapets are 0.9, 0.88 and 0.86 tall from the same base, so their tops do not
        // coincide where they cross at the corners.
        m.Box(Trim, Width + 0.4f, 0.9f, 0.45f).Bevel(0.08f).On(0f, Height - 0.2f, Depth / 2f).Solid();

        // Only the corners are walled, which leaves each other side open to stairs and bridges.
        m.Box(Trim, 0.45f, 0.88f, 3f).On(Width / 2f - 0.05f, Height - 0.2f, Depth / 2f - 1.4f).Mirrored().MirroredZ().Solid();
        // Leaves a gap of Width - 5.2 at the back, which is 4.8 for a width of 10.
        m.Box(Trim, 2.6f, 0.86f, 0.45f).On(Width / 2f - 1.3f, Height - 0.2f, -Depth / 2f).Mirrored().Solid();
    }

    private void AddGable(Model m)
    {
        const int courses = 4;

        var half = Width / 2f;
        var pitch = MathF.Atan2(RoofHeight, half) * Maths.RadiansToDegrees;
        m.Taper(Walls, Width, RoofHeight, Depth, 0f, Depth).On(0f, Height, 0f).Solid();
        for (var course = 0; course < courses; course++)
        {
            var along = (course + 0.3f) / courses;
            // Each course is a quarter longer than its share of the slope and lies 5° flatter, so
            // its lower edge rides over the course below.
            m.Box(Trim.Lighter(course % 2 * 0.1f), 1.25f * float.Hypot(half, RoofHeight) / courses, 0.22f, Depth + 1.1f)
                .Turned(0f, 0f, 5f - pitch).At(half * (1f - along), Height + RoofHeight * along + 0.15f, 0f).Mirrored();
        }

        m.Box(Palette.White, 0.5f, 0.35f, Depth + 1.2f).At(0f, Height + RoofHeight + 0.1f, 0f);
        // Its foot is sunk in the gable: at a width of 10 the slope there is at least 1.5 above
        // the walls, and the foot at 1.2.
        m.Box(Palette.Brick, 1f, 3f, 1f).On(0.5f * half, Height + 1.2f, -2f).Solid();
        m.Box(Palette.Cream, 1.25f, 0.25f, 1.25f).On(0.5f * half, Height + 4.2f, -2f);
        // Runs through the whole gable and sticks out 0.1 at both ends, framing a round window at
        // front and back with one shape.
        m.Cylinder(Palette.White, 0.8f, Depth + 0.2f).Sides(10).Turned(90f, 0f, 0f).At(0f, Height + 1.4f, 0f);
        m.Disc(Palette.Sky, 0.6f).Sides(10).Turned(90f, 0f, 0f)
            .At(0f, Height + 1.4f, Depth / 2f + 0.12f).MirroredZ().Glowing(0.7f);
    }
}
