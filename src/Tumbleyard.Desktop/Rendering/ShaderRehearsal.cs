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

    private readonly Queue<(Material Material, Features Lamps)> _waiting = new([
        (Material.Default, Features.None),
        (Material.Unlit, Features.None),
        (s_patterned, Features.None),
        (s_checked, Features.None),
        (s_mottled, Features.None),
        (s_puff, Features.None),
        (s_cutout, Features.None),
        (Material.Glass, Features.None),
        (Material.Transparent, Features.None),
        (Material.Default, Features.Lamps),
        (s_patterned, Features.Lamps),
        (s_checked, Features.Lamps),
        (s_mottled, Features.Lamps),
        (Material.Glass, Features.Lamps),
        (Material.Default, Features.Lamps | Features.MoreLamps),
        (s_patterned, Features.Lamps | Features.MoreLamps),
        (s_checked, Features.Lamps | Features.MoreLamps),
        (s_mottled, Features.Lamps | Features.MoreLamps),
        (Material.Glass, Features.Lamps | Features.MoreLamps),
    ]);

    /// <summary>Call it before the frame is drawn, which covers the speck.</summary>
    public void DrawNext(RenderTarget? target, bool softShadows)
    {
        if (Time.Frame < FirstFrame || !_waiting.TryDequeue(out var next)) return;

        views.DrawSpeck(next.Material, ViewRenderer.Sunlight(softShadows) | next.Lamps, target);
    }
}
