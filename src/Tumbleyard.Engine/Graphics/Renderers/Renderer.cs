namespace Tumbleyard.Engine.Graphics;

/// <summary>Shows something at its object while it is enabled, to the cameras that see the object's layer.</summary>
public abstract class Renderer : Component
{
    public Material Material = Material.Default;

    /// <summary>Multiplies the material's colour. An alpha below 1 makes even an opaque material see-through.</summary>
    public Colour Tint = Colour.White;

    /// <summary>Added to the material's offset, for scrolling its picture.</summary>
    public Vector2 PictureOffset;

    /// <summary>What the material's own shader, if it has one, reads for this renderer.</summary>
    public readonly ShaderParameters Parameters = new();
}
