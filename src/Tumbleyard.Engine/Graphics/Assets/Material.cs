namespace Tumbleyard.Engine.Graphics;

/// <summary>How a surface covers what is behind it. A cutout is opaque wherever its picture is more than half so.</summary>
public enum Blending { Opaque, Cutout, Transparent, Additive }

public enum PatternKind { None, Checker, Grid, Speckle, Bricks, Planks }

/// <summary>Light and dark laid over a surface in world space, so that it needs no uvs. For things that stand still.</summary>
/// <param name="CellSize">The side of one square, tile, blotch or brick, in metres.</param>
/// <param name="Strength">How much darker the dark parts are, in 0..1.</param>
public readonly record struct Pattern(PatternKind Kind, float CellSize = 2f, float Strength = 0.1f);

/// <summary>How a surface looks. It never changes: make a variant with <c>with</c>, or tint one renderer.</summary>
public sealed record Material : IShared
{
    public static readonly Material Default = new();
    public static readonly Material Unlit = new() { Lit = false };
    public static readonly Material Glass = new() { Blending = Blending.Transparent };
    public static readonly Material Transparent = Unlit with { Blending = Blending.Transparent };
    public static readonly Material Additive = Unlit with { Blending = Blending.Additive };

    public string Name { get; init; } = "";

    /// <summary>Multiplies the vertex colours and the picture.</summary>
    public Colour Colour { get; init; } = Colour.White;

    /// <summary>Added after lighting.</summary>
    public Colour Emission { get; init; } = Colour.Black;

    public Picture? Picture { get; init; }
    public Vector2 PictureOffset { get; init; }
    public Vector2 PictureTiling { get; init; } = Vector2.One;
    public Pattern Pattern { get; init; }
    public Blending Blending { get; init; }
    public bool Lit { get; init; } = true;
    public bool TwoSided { get; init; }

    /// <summary>
    /// A shader of the surface's own in place of the usual lighting, such as <see cref="SurfaceShaders.Shield"/>. It reads the
    /// renderer's <see cref="Renderer.Parameters"/>, so such a surface is drawn by itself, with what is see-through.
    /// </summary>
    public string? Shader { get; init; }

    /// <summary>Off for what belongs to the sky, such as planets.</summary>
    public bool Hazy { get; init; } = true;
}
