using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>Ways up, over and through. Each stands on its origin.</summary>
public static class Structures
{
    public const float DoorHeight = 2.9f;
    public const float WallThickness = 0.4f;

    private const float StepHeight = 0.3f;

    /// <summary>A wall along x, with a doorway in its middle when that has a width.</summary>
    public static Model Wall(Colour colour, float length, float height, float doorWidth = 0f) => Model.Of(m =>
    {
        if (doorWidth == 0f)
        {
            m.Box(colour, length, height, WallThickness).On(0f, 0f, 0f).Solid();
            return;
        }

        m.Box(colour, (length - doorWidth) / 2f, height, WallThickness).On((length + doorWidth) / 4f, 0f, 0f).Mirrored().Solid();
        m.Box(colour, doorWidth, height - DoorHeight, WallThickness).On(0f, DoorHeight, 0f).Solid();
    });

    /// <summary>A ramp whose top edge is above the origin. It comes down toward +z.</summary>
    public static Model Ramp(Colour colour, float width, float height, float length) => Model.Of(m =>
    {
        var slope = MathF.Atan2(height, length) * Maths.RadiansToDegrees;
        m.Wedge(colour, width, height, length).Turned(0f, 180f, 0f).On(0f, 0f, length / 2f).Solid();
        m.Box(Palette.White, 0.3f, 0.12f, float.Hypot(height, length))
            .Turned(slope, 0f, 0f).At(width / 2f - 0.13f, height / 2f, length / 2f).Mirrored();
    });

    /// <summary>Steps that are placed, and walked, like a <see cref="Ramp"/> twice as long as it is high.</summary>
    public static Model Stairs(Colour colour, float width, float height) => Model.Of(m =>
    {
        var steps = (int)MathF.Round(height / StepHeight);
        var (rise, tread) = (height / steps, 2f * height / steps);
        m.Wedge(colour, width, height, 2f * height).Turned(0f, 180f, 0f).On(0f, 0f, height).Hidden();
        m.Wedge(colour.Darker(0.1f), width + 0.4f, height, 2f * height).Turned(0f, 180f, 0f).On(0f, -rise / 2f, height);
        m.Box(colour, width, rise, tread).On(0f, -0.01f, 2f * height - tread).Repeated(steps, 0f, rise, -tread);
    });

    /// <summary>A deck along z, whose top is at the origin's height, between two rails.</summary>
    public static Model Bridge(Colour deck, Colour rail, float width, float length) => Model.Of(m =>
    {
        m.Box(deck, width, 0.3f, length).At(0f, -0.15f, 0f).Solid();
        m.Add(Fence(rail, length)).Turned(0f, 90f, 0f).At(width / 2f - 0.1f, 0f, 0f).Mirrored();
    });

    /// <summary>Posts and two rails along x.</summary>
    public static Model Fence(Colour colour, float length) => Model.Of(m =>
    {
        var gaps = Math.Max(1, (int)(length / 2.4f));
        m.Box(colour, length, 1.1f, 0.2f).On(0f, 0f, 0f).Hidden();
        m.Box(colour, 0.2f, 1.25f, 0.2f).On(-length / 2f, -0.05f, 0f).Repeated(gaps + 1, length / gaps, 0f, 0f);
        m.Box(colour, length, 0.13f, 0.08f).At(0f, 0.5f, 0f).Repeated(2, 0f, 0.48f, 0f);
    });

    /// <summary>Adds a fence round the middle of the map.</summary>
    public static void AddRingFence(this Scenery scenery, Func<float, Model> fenceOfLength, float radius, int sides)
    {
        var length = 2f * radius * MathF.Tan(MathF.PI / sides);
        var ring = Model.Of(m => m.Add(fenceOfLength(length)).At(0f, 0f, radius).Around(sides));
        scenery.Put(ring, 0f, 0f, yaw: 180f / sides);
    }

    /// <summary>A square tower of four braced legs.</summary>
    public static Model Trestle(Colour colour, float width, float height) => Model.Of(m =>
    {
        var (half, bays) = (width / 2f, Math.Max(1, (int)(height / width)));
        var bay = height / bays;
        m.Box(colour, 0.35f, height, 0.35f).On(half, 0f, half).Around(4).Solid();
        m.Rod(colour.Darker(0.15f), 0.11f, new(-half, 0f, half), new(half, bay, half), new(-half, bay, half))
            .Sides(4).Faceted().Repeated(bays, 0f, bay, 0f).Around(4);
    });

    public static Model Lamp(Colour post, Colour light) => Model.Of(m =>
    {
        m.Cylinder(post, 0.26f, 0.7f, 0.14f).Sides(6).On(0f, -0.05f, 0f);
        m.Box(post, 0.16f, 4f, 0.16f).On(0f, 0f, 0f).Solid();
        m.Taper(light, 0.3f, 0.6f, 0.3f, 0.52f, 0.52f).On(0f, 4f, 0f).Glowing();
        m.Taper(post, 0.7f, 0.35f, 0.7f, 0f, 0f).On(0f, 4.6f, 0f);
    });

    /// <summary>A ribbed steel box, 3 m high and 8 m along z.</summary>
    public static Model Container(Colour colour) => Model.Of(m =>
    {
        m.Box(colour, 3f, 3f, 8f).On(0f, 0f, 0f).Solid();
        m.Box(colour.Darker(0.15f), 3.14f, 2.6f, 0.35f).At(0f, 1.5f, -3.3f).Repeated(7, 0f, 0f, 1.1f);
        m.Box(Palette.Silver, 0.08f, 2.8f, 8.14f).At(0.35f, 1.5f, 0f).Mirrored();
    });

    /// <summary>A bowl aerial that looks along +z and upward, about its origin.</summary>
    public static Model Dish(Colour colour, float radius) => Model.Of(m => m.Group(dish =>
    {
        dish.Lathe(colour, Vector2.Zero, new(0.55f, 0.1f), new(1f, 0.4f), new(0.55f, 0.16f), new(0f, 0.07f)).Sides(12).Faceted();
        dish.Rod(Palette.Steel, 0.018f, new(0f, 0.3f, 0.8f), new(0f, 0.9f, 0f)).Sides(4).Around(3);
        dish.Sphere(Palette.Red, 0.08f).Sides(6).At(0f, 0.9f, 0f).Glowing();
    }).Scaled(radius).Turned(50f, 0f, 0f));

    /// <summary>Shows a model that turns for ever, at so many degrees a second about its own axes.</summary>
    public static SceneObject AddSpinning(this SceneObject parent, Model model, Vector3 position, Vector3 speed, float yaw = 0f)
    {
        var ornament = parent.AddChild("Ornament", position, new(0f, yaw, 0f));
        model.ShowOn(ornament);
        ornament.Add(new Spinner { Speed = speed });
        return ornament;
    }
}
