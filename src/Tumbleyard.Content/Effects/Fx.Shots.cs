/*
 * Builds short bursts for firing and for hits; nothing here streams, so each effect runs out by
 * itself. Muzzle and Impact hold the recipes that several effects share, and take a colour, and
 * for Muzzle a size, to tell them apart. A change to either reaches all the effects that call it,
 * including the blaster's flash elsewhere in this class.
 */
using Tumbleyard.Content.Sounds;
using static Tumbleyard.Content.Effects.Sprays;
using static Tumbleyard.Content.Modelling.Palette;
using static Tumbleyard.Engine.Particles.EmitShape;

namespace Tumbleyard.Content.Effects;

// What leaves a muzzle, and what flies off where it lands. All are aimed: along the barrel, or out of the surface.
public static partial class Fx
{
    public static readonly Effect MuzzleFlash = new(() => Muzzle(0.3f, Orange));
    public static readonly Effect EnergyMuzzleFlash = new(() => Muzzle(0.3f, Plasma));

    /// <summary>
    /// The dust is not attached, so it hangs where the shot was fired while the flash follows the
    /// barrel.
    /// </summary>
    public static readonly Effect CannonFlash =
        new(() => [Puffs(10, size: 1.2f, speed: 16f, Dust.Lighter(0.4f), 0.9f).From(Cone(28f)), .. Muzzle(2f, Orange)]);

    /// <summary>
    /// Three rings start together in a straight line, and only their differing speeds, 6 to 16,
    /// pull them apart into a train.
    /// </summary>
    public static readonly Effect PushWave = new(() =>
    [
        ShockRing(1.8f, Ice, 0.3f, ParticleFacing.Emitter)
            .From(Cone(0f)).With(rings => (rings.Speed, rings.Bursts) = ((6f, 16f), [new(3)])),
        Sparks(12, speed: 18f, Plasma, seconds: 0.25f).From(Cone(14f)).Weightless(),
    ], Sfx.Push);

    public static readonly Effect ConcreteImpact = new(() => Impact(Stone.Lighter(0.5f)), Sfx.HitStone);
    public static readonly Effect DirtImpact = new(() => Impact(Wood.Darker(0.15f)), Sfx.HitDirt);

    public static readonly Effect MetalImpact = new(() =>
        [Sparks(14, speed: 9f, Yellow, size: 0.07f).From(Cone(65f)), Flash(0.5f, Cream)], Sfx.HitMetal);

    /// <summary>A hit on a creature. They are toys, and lose stuffing.</summary>
    public static readonly Effect BodyImpact = new(() =>
    [
        Puffs(4, size: 0.32f, speed: 3.5f, Colour.White, 0.4f).From(Cone(60f)),
        Confetti(7, size: 0.14f, speed: 6f).From(Cone(65f)),
        Flash(0.55f, Yellow),
    ], Sfx.HitSoft);

    /// <summary>
    /// A star's lift is 0.3 of its size, so the orange one has 0.33 and the cream one would have
    /// 0.21. Lifting the cream one to 0.4 puts it beyond the orange.
    /// </summary>
    public static readonly Effect PunchImpact = new(() =>
    [
        Flash(1.1f, Orange, 0.16f),
        Flash(0.7f, Cream, 0.16f).Lifted(0.4f),
        Motes(Looks.Twinkle, 6, size: 0.3f, speed: 6f, Yellow, 0.45f),
    ], Sfx.Punches[0]);

    /// <summary>
    /// No cone is given, so the sparks fly in all directions.
    /// </summary>
    public static readonly Effect SparkShower =
        new(() => [Sparks(26, speed: 8f, Yellow, size: 0.07f, seconds: 0.6f), Flash(0.7f, Cream), Halo(1.4f, Orange)], Sfx.Weld);

    public static readonly Effect Swoosh = new(() =>
        [Sparks(7, speed: 9f, Colour.White, size: 0.06f, seconds: 0.22f).From(Cone(8f, 0.35f)).Weightless()], Sfx.Whoosh);

    /// <summary>
    /// Everything scales with size: at 0.3 the fastest sparks do 9 metres a second, at 2 they do
    /// 60. The pale core is lifted to 0.35 of size, just past the 0.3 that the larger star gets by
    /// default. Each emitter is attached, or a moving gun would leave part of its flash behind.
    /// </summary>
    private static ParticleEmitter[] Muzzle(float size, Colour colour) =>
    [
        Flash(size, colour, 0.06f).Attached(),
        Sparks(5, speed: 30f * size, colour, size: 0.12f * size, seconds: 0.1f).From(Cone(16f)).Weightless().Attached(),
        Flash(0.6f * size, colour.Lighter(0.8f), 0.06f).Lifted(0.35f * size).Attached(),
        Halo(1.8f * size, colour, 0.06f).Attached(),
    ];

    /// <summary>
    /// One colour serves both layers: puffs take it as it is and rise, chips take it darkened and
    /// fall.
    /// </summary>
    private static ParticleEmitter[] Impact(Colour dust) =>
    [
        Puffs(5, size: 0.5f, speed: 5f, dust, 0.5f).From(Cone(40f)),
        Chips(7, size: 0.12f, speed: 5.5f, dust.Darker(0.4f), 0.6f).From(Cone(50f)),
        Flash(0.35f, Cream, 0.07f),
    ];
}
