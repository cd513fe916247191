/*
 * Recolours a list of renderers every frame from the tints captured once in OnCreate, so that a
 * change to effectsColor or the group alpha shows at the next frame and never compounds.
 */
namespace Zanthor.Tarnhollow;

/// <summary>Gives several renderers one hue and one fade, while each keeps its own brightness.</summary>
public class EffectsColorManager : Component
{
    public Colour effectsColor = Colour.White;
    public float startingGroupAlpha = 1f;
    public List<Renderer> effectsRenderers = [];

    /// <summary>
    /// Matched to effectsRenderers by index, so that list must not grow or be reordered after
    /// OnCreate.
    /// </summary>
    protected List<Colour> effectsOriginalColors = [];
    protected float groupAlpha;

    public void SetAlpha(float alpha) => groupAlpha = alpha;

    protected override void OnCreate()
    {
        groupAlpha = startingGroupAlpha;
        effectsOriginalColors = effectsRenderers.ConvertAll(static renderer => renderer.Tint);
        Apply();
    }

    protected override void OnFrame() => Apply();

    private static float BrightnessOf(Colour colour) => MathF.Max(colour.R, MathF.Max(colour.G, colour.B));

    private void Apply()
    {
        // Black has no hue, and counts as a grey.
        var hue = BrightnessOf(effectsColor) > 0f ? effectsColor : Colour.White;
        for (var i = 0; i < effectsRenderers.Count; i++)
        {
            var own = effectsOriginalColors[i];
            // An own colour of (0.2, 0.4, 0.1) under a hue of (0, 0.5, 1) gives 0.4 / 1 = 0.4,
            // hence (0, 0.2, 0.4).
            var scale = BrightnessOf(own) / BrightnessOf(hue);
            effectsRenderers[i].Tint = new Colour(hue.R * scale, hue.G * scale, hue.B * scale, own.A * groupAlpha);
        }
    }
}
