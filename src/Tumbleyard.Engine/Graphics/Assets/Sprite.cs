namespace Tumbleyard.Engine.Graphics;

/// <summary>A picture with a size and a pivot, for showing in the world or on a widget.</summary>
public sealed class Sprite(Picture picture) : IShared
{
    public Picture Picture => picture;

    public float PixelsPerMetre { get; init; } = 100f;

    /// <summary>The point that lies at the object's position, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>In metres.</summary>
    public Vector2 Size => picture.Size / PixelsPerMetre;
}
