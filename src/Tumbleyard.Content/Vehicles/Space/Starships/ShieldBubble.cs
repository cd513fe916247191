using Tumbleyard.Content.Modelling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>
/// The bubble of force about a ship of the flight kit: all but unseen until the hull is hit, when a ripple spreads from
/// the hit in a colour that runs from cyan at full health through yellow to amber near the end, and green where it is mended.
/// </summary>
internal static class ShieldBubble
{
    /// <summary>How far the bubble stands out from the hull's box, along each axis.</summary>
    private const float Swell = 1.3f;

    /// <summary>A hit that takes this share of the hull glows at full strength; a bolt's, a fraction of that.</summary>
    private const float FullGlowShare = 1f / 6f;

    /// <summary>However flat the ship, the bubble is at least this deep for its length, so that it reads as a bubble.</summary>
    private const float LeastDepth = 0.35f;

    /// <summary>Bright past 1, for a glow; by way of yellow, since the straight way from cyan to amber is a washed lilac.</summary>
    private static readonly Gradient s_healthColours =
        new((0f, new Colour(5f, 1f, 0f)), (0.5f, new Colour(4f, 3.5f, 0f)), (1f, new Colour(0f, 2.5f, 5f)));

    /// <summary>A mend ripples green, whatever the health, so that it is never taken for a hit.</summary>
    private static readonly Colour s_mending = new(0.6f, 4f, 1.2f);

    public static OstrelEnergyShieldController Fit(SceneObject ship, Damageable hull, StarshipRecord record)
    {
        var bounds = record.Model.Mesh.Bounds;
        var extents = bounds.Extents * Swell;
        extents.Y = MathF.Max(extents.Y, LeastDepth * MathF.Max(extents.X, extents.Z));

        var bubble = ship.AddChild("Shield", bounds.Centre);
        bubble.Transform.LocalScale = extents;
        var look = Model.Shared("Shield bubble", static model => model.Sphere(Colour.White, 1f).Sides(24)).ShowOn(
            bubble,
            Material.Transparent with { Shader = SurfaceShaders.Shield, Colour = Palette.Sky with { A = 0.5f }, TwoSided = true });
        look.CastsShadows = false;
        var strength = 1f / (FullGlowShare * record.Health);
        return bubble.Add(new OstrelEnergyShieldController
        {
            damageable = hull,
            energyShieldMeshRenderer = look,
            healthBasedColor = s_healthColours,
            overrideHealEffectColor = true,
            healEffectColorOverride = s_mending,
            damageToEffectStrength = strength,
            healToEffectStrength = strength,
        });
    }
}
