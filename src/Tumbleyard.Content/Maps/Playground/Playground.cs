using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>Things to climb, crawl under and step through. Each stands on its origin.</summary>
public static class Playground
{
    public const float TowerHeight = 4f;        // m to the top of the deck
    public const float TowerWidth = 3.2f;       // m
    public const float LadderWidth = 0.8f;      // m
    public const float TunnelHeadroom = 1.35f;  // m under the roof: too low to stand, room to sit
    public const float TunnelLength = 7f;       // m
    public const float TunnelWidth = 2.4f;      // m
    public const float ArchWidth = 3f;          // m between the pillars
    public const float ArchHeight = 3.6f;       // m under the lintel

    private const float RungSpacing = 0.32f;    // m

    /// <summary>A lookout on four posts with a railing open on its −x side, where a ladder goes.</summary>
    public static Model Tower(Colour frame, Colour deck) => Model.Of(m =>
    {
        var half = TowerWidth / 2f - 0.12f;
        m.Box(frame, 0.24f, TowerHeight + 1.1f, 0.24f).Bevel(0.03f).On(half, 0f, half).Mirrored().Solid();
        m.Box(frame, 0.24f, TowerHeight + 1.1f, 0.24f).Bevel(0.03f).On(half, 0f, -half).Mirrored().Solid();
        m.Box(deck, TowerWidth, 0.22f, TowerWidth).Bevel(0.04f).On(0f, TowerHeight - 0.22f, 0f).Solid();
        m.Box(frame.Darker(0.15f), 0.1f, 0.1f, TowerWidth - 0.2f).At(half, TowerHeight + 0.95f, 0f).Solid();
        m.Box(frame.Darker(0.15f), TowerWidth - 0.2f, 0.1f, 0.1f).At(0f, TowerHeight + 0.95f, half).Solid();
        m.Box(frame.Darker(0.15f), TowerWidth - 0.2f, 0.1f, 0.1f).At(0f, TowerHeight + 0.95f, -half).Solid();

        // Cross braces, for the look of a thing that would stand.
        var brace = float.Hypot(TowerWidth, TowerHeight - 0.4f);
        var angle = MathF.Atan2(TowerHeight - 0.4f, TowerWidth) * Maths.RadiansToDegrees;
        m.Box(frame.Darker(0.1f), brace, 0.12f, 0.08f).Turned(0f, 0f, angle).At(0f, TowerHeight / 2f, half + 0.1f);
        m.Box(frame.Darker(0.1f), 0.08f, 0.12f, brace).Turned(-angle, 0f, 0f).At(half + 0.1f, TowerHeight / 2f, 0f);
        m.Cone(Palette.Red, 0.5f, 0.9f).Sides(6).At(0f, TowerHeight + 1.15f, 0f);
        m.Cylinder(Palette.White, 0.04f, 1.1f).At(0f, TowerHeight + 0.6f, 0f);
    });

    /// <summary>A ladder along y, its rungs along z, rising from the origin to <paramref name="height"/>.</summary>
    public static Model Ladder(Colour colour, float height) => Model.Of(m =>
    {
        m.Box(colour, 0.08f, height, 0.08f).Bevel(0.02f).On(0f, 0f, LadderWidth / 2f).MirroredZ();
        var rungs = (int)(height / RungSpacing);
        m.Cylinder(colour.Lighter(0.2f), 0.03f, LadderWidth).Turned(90f, 0f, 0f).At(0f, RungSpacing, 0f)
            .Repeated(rungs, 0f, RungSpacing, 0f);
    });

    /// <summary>A half-pipe crawlway along z, with a roof too low to stand under.</summary>
    public static Model Tunnel(Colour shell, Colour trim) => Model.Of(m =>
    {
        var wall = 0.25f;
        m.Box(shell, wall, TunnelHeadroom, TunnelLength).Bevel(0.05f).On((TunnelWidth + wall) / 2f, 0f, 0f).Mirrored().Solid();
        m.Box(shell.Lighter(0.1f), TunnelWidth + 2f * wall, 0.3f, TunnelLength).Bevel(0.08f).On(0f, TunnelHeadroom, 0f).Solid();
        m.Box(trim, TunnelWidth + 2f * wall + 0.1f, 0.12f, 0.3f).At(0f, TunnelHeadroom + 0.36f, TunnelLength / 2f).MirroredZ();
        m.Dome(trim, 0.3f).Scaled(1f, 0.5f, 1f).At(0f, TunnelHeadroom + 0.3f, -2.2f).Repeated(3, 0f, 0f, 2.2f);
    });

    /// <summary>Two pillars and a lintel, with a glowing veil between them.</summary>
    public static Model Arch(Colour stone, Colour glow) => Model.Of(m =>
    {
        var pillar = 0.6f;
        m.Box(stone, pillar, ArchHeight, pillar).Bevel(0.08f).On((ArchWidth + pillar) / 2f, 0f, 0f).Mirrored().Solid();
        m.Box(stone.Lighter(0.15f), ArchWidth + 2.4f * pillar, 0.6f, pillar + 0.2f).Bevel(0.1f).On(0f, ArchHeight, 0f).Solid();
        m.Box(stone.Darker(0.2f), pillar + 0.3f, 0.3f, pillar + 0.3f).Bevel(0.05f).On((ArchWidth + pillar) / 2f, 0f, 0f).Mirrored();
        m.Sphere(glow, 0.22f).Glowing().At((ArchWidth + pillar) / 2f, ArchHeight + 0.85f, 0f).Mirrored();
        m.Box(glow with { A = 0.45f }, ArchWidth, ArchHeight, 0.05f).Glowing(0.8f).On(0f, 0f, 0f);
    });

    /// <summary>A crate to shove about, a metre on a side.</summary>
    public static Model Crate(Colour colour) => Model.Shared(("Playground crate", colour), m =>
    {
        m.Box(colour, 0.9f, 0.9f, 0.9f).Bevel(0.03f).At(0f, 0f, 0f).Solid();
        m.Box(colour.Darker(0.25f), 1f, 0.12f, 1f).Bevel(0.02f).At(0f, 0.42f, 0f).Repeated(2, 0f, -0.84f, 0f);
        m.Box(colour.Darker(0.25f), 0.12f, 0.9f, 1f).At(0.44f, 0f, 0f).Mirrored();
    });

    /// <summary>A bed of glowing coals in a stone ring, which burns whoever steps in.</summary>
    public static Model Coals(float radius) => Model.Of(m =>
    {
        m.Torus(Palette.Stone, radius, 0.18f).Scaled(1f, 0.6f, 1f).At(0f, 0.1f, 0f);
        m.Disc(Palette.Charcoal, radius).At(0f, 0.03f, 0f);
        for (var i = 0; i < 9; i++)
        {
            var (angle, reach) = (i * 2.4f, radius * 0.75f * MathF.Sqrt((i + 0.5f) / 9f));
            m.Sphere(i % 2 == 0 ? Palette.Orange : Palette.Red, 0.17f).Faceted().Glowing(0.9f)
                .Scaled(1f, 0.55f, 1f).At(reach * MathF.Cos(angle), 0.08f, reach * MathF.Sin(angle));
        }
    });

    /// <summary>A mat with a cross, which heals whoever steps on it.</summary>
    public static Model AidMat(float size) => Model.Of(m =>
    {
        m.Box(Palette.White, size, 0.06f, size).Bevel(0.02f).On(0f, 0f, 0f);
        m.Box(Palette.Lime, size * 0.6f, 0.02f, size * 0.2f).Glowing(0.4f).On(0f, 0.06f, 0f);
        m.Box(Palette.Lime, size * 0.2f, 0.02f, size * 0.6f).Glowing(0.4f).On(0f, 0.06f, 0f);
    });
}
