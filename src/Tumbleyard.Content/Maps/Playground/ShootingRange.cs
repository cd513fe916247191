using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Weapons;

namespace Tumbleyard.Content.Maps;

/// <summary>A range to try weapons on: a counter, lanes, targets and racks. Each stands on its origin.</summary>
public static class ShootingRange
{
    public const float CounterHeight = 0.95f;   // m
    public const float LaneWidth = 3.2f;        // m

    /// <summary>A counter along x to shoot over, with a shelf of boxes of rounds.</summary>
    public static Model Counter(float length) => Model.Of(m =>
    {
        m.Box(Palette.Cocoa, length, CounterHeight - 0.08f, 0.7f).Bevel(0.04f).On(0f, 0f, 0f).Solid();
        m.Box(Palette.Wood, length + 0.2f, 0.08f, 0.9f).Bevel(0.02f).On(0f, CounterHeight - 0.08f, 0f).Solid();
        m.Box(Palette.Orange, length - 0.3f, 0.1f, 0.04f).At(0f, CounterHeight - 0.3f, -0.36f);
        for (var i = 0; i < 4; i++)
        {
            var colour = i % 2 == 0 ? Palette.Teal : Palette.Red;
            m.Box(colour, 0.28f, 0.16f, 0.2f).Bevel(0.02f).On(-length / 2f + 0.6f + i * 0.38f, CounterHeight, 0.15f);
        }
    });

    /// <summary>A painted board of rings on a post, facing −z, its middle at head height.</summary>
    public static Model Target(Colour rim) => Model.Shared(("Range target", rim), m =>
    {
        const float Middle = 1.6f;   // m

        m.Box(Palette.Wood.Darker(0.2f), 0.12f, Middle, 0.12f).On(0f, 0f, 0.08f).Solid();
        m.Box(Palette.Wood.Darker(0.3f), 0.7f, 0.1f, 0.5f).Bevel(0.03f).On(0f, 0f, 0.08f);
        m.Cylinder(rim, 0.62f, 0.08f).Sides(28).Turned(90f, 0f, 0f).At(0f, Middle, 0f).Solid();
        (Colour Colour, float Radius)[] rings = [(Palette.White, 0.5f), (rim, 0.38f), (Palette.White, 0.26f), (Palette.Red, 0.13f)];
        foreach (var (i, (colour, radius)) in rings.Index())
        {
            m.Disc(colour, radius).Sides(28).Turned(-90f, 0f, 0f).At(0f, Middle, -0.041f - 0.002f * i);
        }
    });

    /// <summary>A low wall that parts two lanes, along z.</summary>
    public static Model LaneDivider(float length) => Model.Of(m =>
    {
        m.Box(Palette.Cream, 0.2f, 1.2f, length).Bevel(0.04f).On(0f, 0f, 0f).Solid();
        m.Box(Palette.Orange, 0.22f, 0.12f, length).At(0f, 1.05f, 0f);
    });

    /// <summary>A board with the player's kinds of gun on pegs, for a wall facing −z.</summary>
    public static Model Rack(float width) => Model.Of(m =>
    {
        m.Box(Palette.Navy, width, 2.2f, 0.12f).Bevel(0.04f).On(0f, 0.4f, 0f);
        m.Box(Palette.Gold, width + 0.1f, 0.1f, 0.16f).At(0f, 2.6f, 0f).Repeated(2, 0f, -2.2f, 0f);
        WeaponDesign[] guns = [Guns.Rifle, Guns.Shotgun, Guns.MachineGun, Guns.Marksman, Guns.Pistol];
        foreach (var (i, gun) in guns.Index())
        {
            var height = 2.25f - i * 0.4f;
            m.Add(gun.Body).Scaled(1.6f).Turned(0f, 90f, 0f).At(0f, height, -0.12f);
            m.Cylinder(Palette.Silver, 0.02f, 0.1f).Turned(90f, 0f, 0f).At(-0.3f, height - 0.05f, -0.08f).Mirrored();
        }
    });
}
