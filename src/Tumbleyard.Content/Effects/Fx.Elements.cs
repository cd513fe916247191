/*
 * Builds each effect from a lambda that returns a list of emitters, with a sound after it where
 * one is given. Every emitter comes from a builder in Sprays or from the helpers at the end, and
 * is then altered in place by chained words. Streaming turns the count of the first burst into a
 * rate and empties the bursts, so a change to the bursts has to come before it. Plume, Lingering
 * and Jet are shared with recipes in the other parts of this class.
 */
using Tumbleyard.Content.Sounds;
using static Tumbleyard.Content.Effects.Sprays;
using static Tumbleyard.Content.Modelling.Palette;
using static Tumbleyard.Engine.Particles.EmitShape;

namespace Tumbleyard.Content.Effects;

// Fire, smoke, water and worse. Most go on until they are stopped. Jets and exhausts are aimed.
public static partial class Fx
{
    /// <summary>
    /// The larger, redder flames are the outside and the smaller, paler ones the core. Embers are
    /// Motes, whose gravity of -0.35 becomes -1.1 so that they climb faster.
    /// </summary>
    public static readonly Effect Fire = new(() =>
    [
        Flames(18, size: 1.1f, new Gradient(Orange, Red)).From(Sphere(0.28f)).Streaming(),
        Flames(11, size: 0.7f, new Gradient((0f, Cream), (0.3f, Yellow), (1f, Orange)), 0.55f)
            .From(Sphere(0.18f)).Lifted(0.4f).Streaming(),
        Motes(Looks.Dot, 5, size: 0.06f, speed: 2f, Yellow, 1.3f).With(embers => embers.Gravity = -1.1f).Streaming(),
        Plume(3, size: 0.7f, Soot with { A = 0.55f }).With(smoke => smoke.ColourOverLife = Lingering()),
    ], Sfx.FireLoop);

    public static readonly Effect Smoke = new(() => [Plume(8, size: 1f, Silver with { A = 0.8f })]);
    public static readonly Effect DarkSmoke = new(() => [Plume(9, size: 1.1f, Soot with { A = 0.85f })]);
    public static readonly Effect Steam = new(() => [Plume(7, size: 0.8f, Colour.White with { A = 0.55f })]);
    /// <summary>
    /// Has no Streaming, unlike the three plumes above, so its six wisps come out together and are
    /// gone within a second.
    /// </summary>
    public static readonly Effect SteamPuff = new(() => [Wisps(6, 0.9f, 2.5f, Colour.White with { A = 0.7f })], Sfx.Steam);

    /// <summary>
    /// Speed goes in as 0 because With replaces it. Passed through Fireballs, 19 would spread from
    /// 7.6 to 19 and the jet would break up; set here, it stays between 16 and 19.
    /// </summary>
    public static readonly Effect FlameJet = new(() =>
    [
        Fireballs(70, size: 1.5f, speed: 0f, seconds: 0.6f).From(Cone(5f)).Streaming().With(jet =>
        {
            (jet.Speed, jet.Drag) = ((16f, 19f), 1.2f);
            // Each ball leaves the nozzle at a tenth of its size, is full at 0.7 of its life and
            // then shrinks, which gives the jet its narrow root.
            jet.SizeOverLife = Curve.Smooth((0f, 0.1f), (0.12f, 0.34f), (0.7f, 1f), (1f, 0.2f));
        }),
    ], Sfx.FlameJetLoop);

    /// <summary>
    /// White leaves the palette's Plasma and Ice untinted. Gravity falls from the 1.3 of Chips to
    /// 0.8, so the stream carries further before it bends down.
    /// </summary>
    public static readonly Effect WaterJet = new(() =>
    [
        Drops(110, size: 0.5f, speed: 0f, Colour.White, seconds: 1.3f).From(Cone(1.6f)).Streaming().With(jet =>
        {
            (jet.Speed, jet.Drag, jet.Gravity, jet.Palette) = ((17f, 18.5f), 0.2f, 0.8f, new Gradient(Plasma, Ice));
            // Replaces the Dwindle of Chips: a drop swells over its first fifth and then keeps its
            // size until it dies.
            jet.SizeOverLife = Curve.Linear((0f, 0.2f), (0.2f, 1f));
        }),
    ], Sfx.WaterLoop);

    /// <summary>
    /// The level ring spreads flat, while slow puffs go out in a wide cone and quicker drops in a
    /// narrower one.
    /// </summary>
    public static readonly Effect SlimeSplash = new(() =>
    [
        ShockRing(1.8f, Lime.Lighter(0.5f), 0.5f, ParticleFacing.Level),
        Puffs(5, size: 0.4f, speed: 3f, Lime.Lighter(0.7f), 0.4f).From(Cone(70f).Upwards),
        Drops(20, size: 0.28f, speed: 5.5f, Lime, 0.75f).From(Cone(35f, 0.12f).Upwards),
    ], Sfx.Splat);

    public static readonly Effect Infection = new(() =>
    [
        Wisps(4, size: 1f, speed: 1f, Purple with { A = 0.5f }, 1.4f).From(Sphere(0.25f)).Streaming(),
        Motes(Looks.Bubble, 10, size: 0.3f, speed: 1.5f, Lime.Lighter(0.35f), 1.4f).From(Sphere(0.4f)).Lifted(0.3f).Streaming(),
    ]);

    public static readonly Effect Twinkles =
        new(() => [Motes(Looks.Twinkle, 6, size: 0.28f, speed: 0.6f, Yellow.Lighter(0.4f)).From(Sphere(0.45f)).Streaming()]);

    /// <summary>
    /// A flash is a burst of one, so its burst is raised to 14 before Streaming reads it. That
    /// gives 14 flashes a second of 0.1 seconds each, so one or two show at a time; set afterwards,
    /// the rate would stay at 1.
    /// </summary>
    public static readonly Effect Crackle = new(() =>
    [
        Sparks(45, speed: 5f, Plasma, size: 0.05f, seconds: 0.25f).From(Sphere(0.15f)).Streaming(),
        Flash(0.5f, Ice).With(flash => flash.Bursts = [new(14)]).Streaming(),
    ]);

    public static readonly Effect JetFlame = new(() => Jet(Orange));
    public static readonly Effect ThrusterFlame = new(() => Jet(Plasma));

    /// <summary>
    /// Trailing lays three puffs a metre, so 30 a second at 10 metres a second and none at rest.
    /// The puffs stay behind in the world, while the tongues from Jet move with the rocket.
    /// </summary>
    public static readonly Effect RocketTrail = new(() =>
        [Puffs(3, size: 0.65f, speed: 1.2f, Colour.White, 0.9f).Trailing(), .. Jet(Orange)]);

    public static readonly Effect DustTrail = new(() => [Wisps(2, size: 1f, speed: 2f, Dust with { A = 0.8f }, 0.7f).Trailing()]);

    public static readonly Effect Exhaust =
        new(() => [Wisps(14, size: 0.4f, speed: 3f, Soot.Lighter(0.5f) with { A = 0.45f }, 0.6f).From(Cone(12f)).Streaming()]);

    /// <summary>
    /// The number per second goes in as a burst count, which Streaming makes a rate. Wisps live 1.3
    /// to 2 seconds here, so 8 a second keeps about 13 in the air.
    /// </summary>
    private static ParticleEmitter Plume(int perSecond, float size, Colour colour) =>
        Wisps(perSecond, size, speed: 1.2f, colour, seconds: 2f).Streaming().With(plume => plume.Gravity = -0.8f);

    /// <summary>Unseen until it has risen clear of the flames.</summary>
    private static Gradient Lingering() => new((0.3f, Colour.White with { A = 0f }), (0.55f, Colour.White), (1f, Colour.Clear));

    /// <summary>A tongue about a metre long, which stays on its nozzle at any speed.</summary>
    private static ParticleEmitter[] Jet(Colour colour) =>
        [JetTongue(0.36f, length: 1.1f, colour), JetTongue(0.22f, length: 0.6f, colour.Lighter(0.8f)).Lifted(0.2f)];

    private static ParticleEmitter JetTongue(float width, float length, Colour colour)
    {
        // Shared by speed and lifetime, so changing it alters the pace of the flame but not its
        // length: 1.1 metres over 0.16 seconds is about 6.9 metres a second.
        const float Seconds = 0.16f;

        // Rate and Loop are set directly, so this needs no Streaming. Lifetimes from 0.7 of the
        // full time let some particles die early, which frays the tip.
        return new ParticleEmitter
        {
            Look = Looks.Dot,
            Facing = ParticleFacing.Flight,
            Stretch = 0.03f,
            Loop = true,
            LocalSpace = true,
            Rate = 90f,
            Shape = Cone(3f),
            Size = (0.8f * width, width),
            Speed = length / Seconds,
            Lifetime = (0.7f * Seconds, Seconds),
            StartColour = colour,
            ColourOverLife = FadeOut,
            SizeOverLife = Bloom,
        };
    }
}
