/*
 * Builds particle effects for fighters, several of them tinted with the fighter's colour and sized
 * by a power's range. FighterRig hangs them on muzzles, bullets, laser beams and powers. Shout and
 * Glare share the builders Waves and Rays, which work out speeds from the range; Shout releases
 * them once, while Glare streams them for as long as it runs.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using static Tumbleyard.Content.Effects.Sprays;
using static Tumbleyard.Engine.Particles.EmitShape;

namespace Tumbleyard.Content.Characters.Fighters;

/// <summary>Effects that take a fighter's own colour or reach.</summary>
internal static class FighterFx
{
    private const float WaveTime = 0.5f;   // s that a wave takes to cover a power's range

    public static readonly Effect Mutation = new(() =>
    [
        Wisps(12, size: 1f, speed: 1.2f, Palette.Purple with { A = 0.6f }).From(Sphere(0.4f)).Streaming(),
        Drops(30, size: 0.16f, speed: 4f, Palette.Lime).From(Sphere(0.3f)).Streaming(),
    ], Sfx.Bubbles);

    public static Effect MuzzleFlash(Colour colour) =>
        new(() => [Flash(0.5f, colour, 0.08f).Attached(), Halo(0.9f, colour with { A = 0.5f }, 0.08f).Attached()]);

    public static Effect BulletImpact(Colour colour) =>
        new(() => [Sparks(8, speed: 6f, colour, size: 0.06f, seconds: 0.25f), Flash(0.7f, colour.Lighter(0.5f))]);

    public static Effect LaserSparks(Colour colour) => new(() =>
    [
        Sparks(30, speed: 6f, colour.Lighter(0.4f), size: 0.05f, seconds: 0.25f).From(Cone(60f)).Streaming(),
        Flash(0.6f, colour).With(flash => flash.Bursts = [new(20)]).Streaming(),
    ]);

    public static Effect Shout(Colour colour, float range) =>
        new(() => [Waves(colour, range, count: 1), Rays(colour, range, 10)]);

    public static Effect Glare(Colour colour, float range) => new(() =>
    [
        Waves(colour, range, count: 7).Streaming(),
        Rays(colour, range, 90).Streaming(),
        Flash(0.09f * range, colour.Lighter(0.3f) with { A = 0.7f }, WaveTime).From(Cone(20f))
            .With(glints => (glints.Speed, glints.Bursts) = (range / WaveTime, [new(60)])).Streaming(),
        Halo(0.3f * range, colour).With(halo => halo.Bursts = [new(20)]).Streaming(),
    ]);

    /// <summary>
    /// A ring moves at range / WaveTime and lives for WaveTime, so it ends at the edge of the
    /// range: 10 m gives 20 m/s for 0.5 s. Keep the two tied, or the ring will show a false reach.
    /// </summary>
    private static ParticleEmitter Waves(Colour colour, float range, int count) =>
        ShockRing(0.7f * range, colour.Lighter(0.3f), WaveTime, ParticleFacing.Emitter)
            .From(Cone(0f))
            .With(rings => (rings.Speed, rings.Bursts) = (range / WaveTime, [new(count)]));

    /// <summary>
    /// Rays fly half as fast again as the rings and so run ahead of them: a range of 10 m gives 30
    /// m/s.
    /// </summary>
    private static ParticleEmitter Rays(Colour colour, float range, int count) =>
        Sparks(count, speed: 1.5f * range / WaveTime, colour.Lighter(0.5f), size: 0.012f * range, WaveTime)
            .From(Cone(22f))
            .Weightless();
}
