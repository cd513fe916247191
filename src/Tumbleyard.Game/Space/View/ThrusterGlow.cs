using Zanthor.Tarnhollow;

namespace Tumbleyard.Space;

/// <summary>Makes engines look and sound like their thrust: flames and hum swell with it, and the boost flames light up.</summary>
public sealed class ThrusterGlow : Component
{
    private const float IdleFlame = 0.35f;

    public VehicleEngines3D Engines = null!;
    public Transform[] Flames = [];
    public SceneObject? BoostFlames;
    public SoundSource? Hum;

    protected override void OnLateFrame()
    {
        var full = MathF.Max(Engines.maxMovementForces.Z, 1f);
        var thrust = Maths.Clamp01(Engines.currentMovementForcesByAxis.Z / full);
        foreach (var flame in Flames) flame.LocalScale = new Vector3(Maths.Blend(IdleFlame, 1f, thrust));
        Hum?.Pitch = Maths.Blend(0.7f, 1.25f, thrust);
        Hum?.Volume = Maths.Blend(0.3f, 1f, thrust);
        BoostFlames?.Active = Engines.BoostInputs.Z > 0.5f;
    }
}
