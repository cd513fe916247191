/*
 * Describes two surfaces for tyres, asphalt and dirt, each as a GroundConfig that names its
 * sounds, its particles and, for dirt, a lower wheel stiffness. Each is built by the factory
 * inside its PerRun, and the public properties hand out that Value. Both get their particles from
 * Puffs.
 */
using Torrak;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Sounds;

namespace Tumbleyard.Content.Vehicles;

/// <summary>The kinds of ground that tyres tell apart.</summary>
public static class Grounds
{
    private const int MostPuffs = 300;

    private static readonly PerRun<GroundConfig> s_asphalt = new(() => new GroundConfig
    {
        Caption = "Asphalt",
        IdleAudioClip = Sfx.RollLoop,
        SlipAudioClip = Sfx.SkidLoop,
        SlipParticles = Puffs("Tyre smoke", Colour.White with { A = 0.3f }, size: 1.7f, seconds: 1.1f),
    });

    /// <summary>
    /// Rolling and slipping share one loop here, so a slide is told by its dust: opacity 0.36
    /// against 0.14, and larger, longer-lived puffs.
    /// </summary>
    private static readonly PerRun<GroundConfig> s_dirt = new(() => new GroundConfig
    {
        Caption = "Dirt",
        WheelStiffness = 0.85f,
        IdleAudioClip = Sfx.GravelLoop,
        SlipAudioClip = Sfx.GravelLoop,
        IdleParticles = Puffs("Dust", Sprays.Dust with { A = 0.14f }, size: 1.2f, seconds: 0.6f),
        SlipParticles = Puffs("Thick dust", Sprays.Dust with { A = 0.36f }, size: 1.7f, seconds: 1f),
        SpeedDependent = true,
    });

    /// <summary>Whatever is not said to be something else.</summary>
    public static GroundConfig Asphalt => s_asphalt.Value;

    /// <summary>Soil, sand and grass.</summary>
    public static GroundConfig Dirt => s_dirt.Value;

    private static Template Puffs(string name, Colour colour, float size, float seconds)
    {
        // With PlayOnEnable off, a copy of the template gives no smoke until something plays it.
        var puffs = Sprays.Wisps(1, size, speed: 0f, colour, seconds).Lifted(0.5f);
        (puffs.PlayOnEnable, puffs.MaxParticles, puffs.Drag) = (false, MostPuffs, 2f);
        return new Template(new SceneObject(name).Add(puffs).SceneObject);
    }
}
