namespace Tumbleyard.Desktop.Rendering;

/// <summary>
/// Draws a speck with each common kind of surface, one a frame, while the player reads the menu. A driver finishes compiling
/// a shader only when it is first drawn with, which would otherwise hold up the first map and the first muzzle flash.
/// </summary>
internal sealed class ShaderRehearsal(ViewRenderer views)
{
    /// <summary>By this frame the menu is on show.</summary>
    private const int FirstFrame = 10;

    // Patterns that mix different parts have shaders of their own.
    private static readonly Material s_patterned = Material.Default with { Pattern = new Pattern(PatternKind.Grid) };
    private static readonly Material s_checked = Material.Default with { Pattern = new Pattern(PatternKind.Checker) };
    private static readonly Material s_mottled = Material.Default with { Pattern = new Pattern(PatternKind.Speckle) };
    private static readonly Material s_puff = Material.Transparent with { Picture = new Picture(2, 2) };
    private static readonly Material s_cutout = s_puff with { Blending = Blending.Cutout };

    private static readonly Action<Gpu, Material> s_caster = static (gpu, material) => gpu.UseCaster(material);
    private static readonly Action<Gpu, Material> s_outline =
        static (gpu, _) => gpu.Shaders.Use("Outline", Features.None, Vector4.Zero, Vector4.Zero);

    private readonly Queue<Speck> _waiting = new([
        new(Material.Default),
        new(Material.Unlit),
        new(s_patterned),
        new(s_checked),
        new(s_mottled),
        new(s_puff),
        new(s_cutout),
        new(Material.Glass),
        new(Material.Transparent),
        new(Material.Default, Features.Lamps),
        new(s_patterned, Features.Lamps),
        new(s_checked, Features.Lamps),
        new(s_mottled, Features.Lamps),
        new(Material.Glass, Features.Lamps),
        new(Material.Default, Features.Lamps | Features.MoreLamps),
        new(s_patterned, Features.Lamps | Features.MoreLamps),
        new(s_checked, Features.Lamps | Features.MoreLamps),
        new(s_mottled, Features.Lamps | Features.MoreLamps),
        new(Material.Glass, Features.Lamps | Features.MoreLamps),
        new(Material.Default, Use: s_caster),
        new(s_cutout, Use: s_caster),
        new(Material.Default, Use: s_outline),

        // The same, for triangles gathered afresh each frame, which are drawn by shaders that read no instance.
        new(Material.Default, Streamed: true),
        new(Material.Unlit, Streamed: true),
        new(s_patterned, Streamed: true),
        new(s_checked, Streamed: true),
        new(s_mottled, Streamed: true),
        new(s_puff, Streamed: true),
        new(s_cutout, Streamed: true),
        new(Material.Default, Features.Lamps, Streamed: true),
        new(s_patterned, Features.Lamps, Streamed: true),
        new(s_checked, Features.Lamps, Streamed: true),
        new(s_mottled, Features.Lamps, Streamed: true),
        new(Material.Default, Features.Lamps | Features.MoreLamps, Streamed: true),
        new(s_patterned, Features.Lamps | Features.MoreLamps, Streamed: true),
        new(s_checked, Features.Lamps | Features.MoreLamps, Streamed: true),
        new(s_mottled, Features.Lamps | Features.MoreLamps, Streamed: true),
        new(Material.Default, Streamed: true, Use: s_caster),
        new(s_cutout, Streamed: true, Use: s_caster),
        new(Material.Default, Streamed: true, Use: s_outline),
    ]);

    /// <summary>Call it before the frame is drawn, which covers the speck.</summary>
    public void DrawNext(RenderTarget? target, bool softShadows)
    {
        if (Time.Frame < FirstFrame || !_waiting.TryDequeue(out var next)) return;

        views.DrawSpeck(next.Material, ViewRenderer.Sunlight(softShadows) | next.Lamps, target, next.Streamed, next.Use);
    }

    /// <param name="Use">Makes the shader current; a material's own surface, if not given.</param>
    private readonly record struct Speck(
        Material Material, Features Lamps = Features.None, bool Streamed = false, Action<Gpu, Material>? Use = null);
}
