namespace Tumbleyard.Engine.Graphics;

/// <summary>What is seen at infinity: a gradient, and over it as much of each ornament as is asked for, in 0..1.</summary>
public sealed record Sky : IShared
{
    public static readonly Sky Day = new() { Clouds = 0.5f };

    public static readonly Sky Space = new()
    {
        Zenith = Colour.Hex(0x0B0B2B),
        Horizon = Colour.Hex(0x1A1648),
        Nadir = Colour.Hex(0x0B0B2B),
        Stars = 1f,
        Nebula = 0.7f,
    };

    public Colour Zenith { get; init; } = Colour.Hex(0x3584E8);
    public Colour Horizon { get; init; } = Colour.Hex(0xCDE9FA);
    public Colour Nadir { get; init; } = Colour.Hex(0x8FB9E6);

    public float Clouds { get; init; }
    public Colour CloudColour { get; init; } = Colour.White;

    public float Stars { get; init; }

    public float Nebula { get; init; }
    public Colour NebulaColour { get; init; } = Colour.Hex(0xD04FC4);
    public Colour NebulaSecondColour { get; init; } = Colour.Hex(0x2F9BE8);

    /// <summary>A great spiral, in the nebula's colours.</summary>
    public float Galaxy { get; init; }

    public Vector3 GalaxyDirection { get; init; } = new(0.3f, 0.5f, 1f);

    /// <summary>Whether the sun itself is seen.</summary>
    public bool SunDisc { get; init; } = true;
}
