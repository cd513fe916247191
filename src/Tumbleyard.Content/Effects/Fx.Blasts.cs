/*
 * Recipes for explosions, poofs and other bursts, each kept as an Effect whose delegate makes new
 * emitters every time the effect is built. The field's name becomes part of the effect's resource
 * path, so renaming a field moves its template. The ground explosions come from Blast, which lays
 * a shock ring and dust under a Fireball; blasts in the air use Fireball alone. The first emitter
 * in a list is the root and carries the sound, so order matters when sprays are added.
 */
using Tumbleyard.Content.Sounds;
using static Tumbleyard.Content.Effects.Sprays;
using static Tumbleyard.Content.Modelling.Palette;
using static Tumbleyard.Engine.Particles.EmitShape;

namespace Tumbleyard.Content.Effects;

// Things that go bang, and things that appear and vanish. All stand upright.
public static partial class Fx
{
    public static readonly Effect SmallExplosion = new(() => Blast(radius: 1.5f), Sfx.SmallExplosion) { Reach = 2f };

    /// <summary>
    /// With a radius of 4 the shock ring is 16 across. Having a light range but no curve, its light
    /// simply fades.
    /// </summary>
    public static readonly Effect RocketExplosion = new(() => Blast(radius: 4f), Sfx.Explosion) { Reach = 4f, LightRange = 14f };

    /// <summary>
    /// The extra fireballs leave 0.1 s late in a narrow upward cone. At speed 65 they outrun
    /// Blast's own, which make 4.6 * 8 = 36.8.
    /// </summary>
    public static readonly Effect HugeExplosion = new(() =>
        [.. Blast(radius: 8f), Fireballs(12, size: 6f, speed: 65f, seconds: 1.3f).From(Cone(10f).Upwards).After(0.1f)],
        Sfx.HugeExplosion)
    { Reach = 6f, LightRange = 28f };

    public static readonly Effect EnemyExplosion =
        new(() => [.. Fireball(radius: 2.2f, Sphere(0.3f)), Confetti(26, size: 0.4f, speed: 20f)], Sfx.SmallExplosion)
        { Reach = 2.5f };

    /// <summary>
    /// Weightless is applied last, after Fireball has given the smoke its own gravity. LightSeconds
    /// counts here because there is a curve for it to stretch.
    /// </summary>
    public static readonly Effect StarShipExplosion = new(() =>
    [
        ShockRing(70f, Plasma.Lighter(0.4f), 1.1f, ParticleFacing.Level),
        .. Fireball(radius: 12f, Sphere(2f)).Select(spray => spray.Weightless()),
    ], Sfx.HugeExplosion)
    { Reach = 16f, LightRange = 120f, LightColour = Plasma.Lighter(0.5f), LightCurve = BlastLight, LightSeconds = 2.5f };

    public static readonly Effect GroundSlam = new(() =>
    [
        ShockRing(9f, Colour.White, 0.45f, ParticleFacing.Level),
        Puffs(20, size: 1.3f, speed: 18f, Dust, 0.9f).From(Ring(0.6f).Upwards).Grounded(),
        Chips(14, size: 0.3f, speed: 9f, Dust.Darker(0.35f)).From(Cone(45f, 0.8f).Upwards),
    ], Sfx.HeavyPunch)
    { Reach = 2f };

    /// <summary>
    /// With runs after Sparks has filled in its values, so the rainbow and the 16 to 20 speed range
    /// replace the white and the flat 20. The twinkles wait half a second, until the stars have
    /// spread.
    /// </summary>
    public static readonly Effect Firework = new(() =>
    [
        Sparks(90, speed: 20f, Colour.White, size: 0.55f, seconds: 1.8f)
            .With(stars => (stars.Palette, stars.Speed, stars.Gravity) = (Rainbow, (16f, 20f), 0.25f)),
        Motes(Looks.Twinkle, 30, size: 1f, speed: 2f, Cream).From(Sphere(6f)).After(0.5f),
        Flash(4f, Cream),
        Halo(14f, Purple, 0.3f),
    ], Sfx.Firework)
    { Reach = 5f };

    /// <summary>
    /// Streaming comes before With, so that the fountain ends after 2.5 s. Effect.Build cuts a
    /// non-looping emitter to its last burst only if its rate is zero.
    /// </summary>
    public static readonly Effect SparkFountain = new(() =>
    [
        Sparks(90, speed: 11f, Gold, size: 0.09f, seconds: 1.3f).From(Cone(9f).Upwards).Streaming()
            .With(fountain => (fountain.Loop, fountain.Duration, fountain.Drag) = (false, 2.5f, 0.6f)),
    ]);

    public static readonly Effect SpawnPoof = new(() =>
    [
        Puffs(14, size: 0.85f, speed: 6f, Colour.White, 0.55f).From(Ring(0.4f).Upwards).Grounded(),
        Puffs(5, size: 0.8f, speed: 8f, Colour.White, 0.4f).From(Cone(35f, 0.3f).Upwards),
        Motes(Looks.Twinkle, 9, size: 0.45f, speed: 10f, Yellow).From(Cone(55f, 0.4f).Upwards),
    ], Sfx.Poof);

    public static readonly Effect VanishPoof = new(() =>
        [Puffs(12, size: 0.9f, speed: 5f, Lilac.Lighter(0.5f), 0.55f), Confetti(16, size: 0.2f, speed: 9f)], Sfx.Pop);

    /// <summary>
    /// The cone has no angle, so the sparks climb straight up as a column.
    /// </summary>
    public static readonly Effect Teleport = new(() =>
    [
        ShockRing(3.5f, Purple, 0.45f, ParticleFacing.Level),
        Sparks(26, speed: 9f, Purple, size: 0.12f, seconds: 0.7f).From(Cone(0f, 0.7f).Upwards).Weightless(),
        Halo(3f, Purple, 0.3f),
    ], Sfx.Warp);

    public static readonly Effect DustPuff = new(() => [Puffs(8, size: 0.5f, speed: 4f, Dust, 0.55f).From(Ring(0.2f).Upwards)]);

    /// <summary>A fireball on the ground, which also drives a ring of dust outwards.</summary>
    private static ParticleEmitter[] Blast(float radius) =>
    [
        ShockRing(4f * radius, Cream, 0.45f, ParticleFacing.Level),
        Puffs(16, size: 0.5f * radius, speed: 8f * radius, Dust, 0.9f).From(Ring(0.3f * radius).Upwards).Grounded(),
        .. Fireball(radius, Cone(75f, 0.15f * radius).Upwards),
    ];

    /// <summary>A bigger fireball is slower, which is what makes it look big.</summary>
    private static ParticleEmitter[] Fireball(float radius, EmitShape shape)
    {
        // The square root makes time grow far more slowly than size: radius 1.5 lasts about 0.77
        // s, 4 lasts 0.91 s and 8 lasts 1.06 s.
        var seconds = 0.55f + 0.18f * MathF.Sqrt(radius);
        // Smoke comes first so that it is drawn beneath the fire, though it starts a fifth of the
        // way in; its negative gravity makes it rise. Sizes and speeds scale with the radius, but
        // chips and sparks also get a fixed share so that small blasts still show them: a chip is
        // 0.185 at radius 1.5 and 0.36 at 4.
        return
        [
            Puffs(14, size: 0.9f * radius, speed: 4f * radius, Soot, 1.7f * seconds)
                .From(shape).Grounded().After(0.2f * seconds).With(smoke => smoke.Gravity = -0.3f * radius),
            Chips(16, size: 0.07f * radius + 0.08f, speed: 3f * radius + 5f, Soot.Darker(0.3f), 1.4f).From(shape).Bouncing(),
            Fireballs(18, size: radius, speed: 4.6f * radius, seconds).From(shape).Grounded().Lifted(0.25f * radius),
            Motes(Looks.HotPuff, 5, size: 0.7f * radius, speed: 2.2f * radius, Yellow.Lighter(0.45f), 0.6f * seconds)
                .From(shape).Grounded().Lifted(radius),
            Sparks(26, speed: 7f * radius + 4f, Yellow, size: 0.045f * radius + 0.04f, seconds).From(shape),
            Flash(2.4f * radius, Orange, 0.12f),
            Flash(1.6f * radius, Cream, 0.12f).Lifted(1.1f * radius),
            Halo(3.2f * radius, Orange, 0.25f),
        ];
    }
}
