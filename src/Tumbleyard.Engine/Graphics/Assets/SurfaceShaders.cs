namespace Tumbleyard.Engine.Graphics;

/// <summary>The shaders that a material can name as its own, and the parameters that each reads from its renderer.</summary>
public static class SurfaceShaders
{
    /// <summary>A see-through bubble whose rim glows, with a spreading ring at each of ten recent hits.</summary>
    /// <remarks>Reads <see cref="RimColor"/>, <see cref="RimOpacity"/>, <see cref="EffectPosition"/> and
    /// <see cref="EffectColor"/>: a hit's place on the mesh, its age in seconds in w, and the colour of its glow.</remarks>
    public const string Shield = "Shield";

    /// <summary>A glowing see-through likeness in one colour, edged in another, with scan lines of a fixed size.</summary>
    /// <remarks>Reads <see cref="RimColor"/>, <see cref="OutlineColor"/> and <see cref="Scale"/>, the likeness's own
    /// scale, which keeps its lines the same size whatever it shows.</remarks>
    public const string Hologram = "Hologram";

    public const string RimOpacity = "_RimOpacity";
    public const string RimColor = "_RimColor";
    public const string OutlineColor = "_OutlineColor";
    public const string Scale = "_Scale";

    /// <summary>The number of hits that a shield shows at once.</summary>
    public const int EffectSlots = 10;

    /// <summary>"_EffectPosition0" to "_EffectPosition9", so that setting them each frame builds no text.</summary>
    public static readonly string[] EffectPosition = Numbered("_EffectPosition");

    /// <summary>"_EffectColor0" to "_EffectColor9".</summary>
    public static readonly string[] EffectColor = Numbered("_EffectColor");

    private static string[] Numbered(string name) => [.. Enumerable.Range(0, EffectSlots).Select(slot => name + slot)];
}
