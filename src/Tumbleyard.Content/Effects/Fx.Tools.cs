/*
 * Builds the effects of tools, some of which play once and some of which stream until stopped.
 * Infalling turns an ordinary spray into one that is drawn to the centre, and Lance makes a single
 * long streak for the pillar of light. The ground fire borrows Plume and Lingering from the part
 * of this class that holds the fires. Reach, where an effect has one, is set beside its recipe.
 */
using Tumbleyard.Content.Sounds;
using static Tumbleyard.Content.Effects.Sprays;
using static Tumbleyard.Content.Modelling.Palette;
using static Tumbleyard.Engine.Particles.EmitShape;

namespace Tumbleyard.Content.Effects;

// What the player's tools do to the world.
public static partial class Fx
{
    /// <summary>Its first emitter is white, to be given the colour of a syringe.</summary>
    public static readonly Effect Dose = new(() =>
    [
        Motes(Looks.Bubble, 20, size: 0.4f, speed: 6f, Colour.White, 0.9f).From(Sphere(0.2f)).Lifted(0.5f),
        Motes(Looks.Twinkle, 8, size: 0.4f, speed: 5f, Colour.White).Lifted(0.6f),
        ShockRing(2f, Colour.White, 0.3f, ParticleFacing.Camera).Lifted(0.6f),
    ], Sfx.Bubbles);

    /// <summary>
    /// Three sprays fall in from different distances and at different paces, so the swirl has
    /// depth. The ring's lift, 0.9 metres at this size, is put back to 0 to keep it on the centre.
    /// Its burst becomes 2 before Streaming, so a new ring starts every half second, and the
    /// reversed curve shrinks each from 15 metres to 2.25.
    /// </summary>
    public static readonly Effect Vortex = new(() =>
    [
        Infalling(Sparks(70, speed: 0f, Lilac, size: 0.14f), radius: 7f, seconds: 0.6f),
        Infalling(Sparks(30, speed: 0f, Orange, size: 0.12f), radius: 4.5f, seconds: 0.45f),
        Infalling(Chips(24, size: 0.3f, speed: 0f, Slate), radius: 6f, seconds: 0.9f),
        ShockRing(15f, Purple, 0.9f, ParticleFacing.Camera).Lifted(0f).With(rings =>
        {
            (rings.Bursts, rings.SizeOverLife) = ([new(2)], Curve.Smooth((0f, 1f), (1f, 0.15f)));
            // Replaces FadeOut, which would show the ring strongest when widest. It now appears
            // from nothing at the rim and is clearest as it closes.
            rings.ColourOverLife = new Gradient(Colour.White with { A = 0f }, Colour.White with { A = 0.6f });
        }).Streaming(),
    ], Sfx.VortexLoop)
    { Reach = 3f };

    /// <summary>
    /// Narrow, weightless sparks make a straight spout upwards instead of an arc.
    /// </summary>
    public static readonly Effect Gulp = new(() =>
    [
        ShockRing(7f, Magenta.Lighter(0.4f), 0.35f, ParticleFacing.Camera),
        Sparks(14, speed: 26f, Lilac, size: 0.2f).From(Cone(7f).Upwards).Weightless(),
    ], Sfx.Flush)
    { Reach = 2f };

    /// <summary>
    /// Unlike the vortex, its speeds are positive and its ring keeps Widen, so all of it moves
    /// outwards.
    /// </summary>
    public static readonly Effect Implosion = new(() =>
    [
        ShockRing(16f, Lilac, 0.5f, ParticleFacing.Camera),
        Puffs(14, size: 2f, speed: 12f, Purple, 0.6f).Grounded(),
        Motes(Looks.Twinkle, 22, size: 0.8f, speed: 22f, Colour.White),
        Flash(6f, Lilac.Lighter(0.6f), 0.18f),
    ], Sfx.Warp)
    { Reach = 3f };

    /// <summary>A pillar of light that comes down along its axis, for the middle of an explosion.</summary>
    public static readonly Effect SkyLance = new(() =>
    [
        Lance(width: 11f, Plasma, 0.9f),
        Lance(width: 6f, Colour.White, 0.8f).Lifted(1f),
        ShockRing(50f, Ice, 0.8f, ParticleFacing.Emitter).Lifted(0.4f),
        Puffs(36, size: 5f, speed: 95f, Dust, 1.5f).From(Ring(3f)).Grounded(),
        Sparks(50, speed: 80f, Plasma, size: 0.6f, seconds: 1.2f).From(Cone(25f, 4f)),
    ], Sfx.SonicBlast)
    { Reach = 8f };

    /// <summary>Flames on a disc of a metre's radius that faces along z.</summary>
    public static readonly Effect GroundFire = new(() =>
    [
        Flames(15, size: 1.35f, new Gradient(Orange, Red)).From(Cone(0f, 0.95f)).Streaming(),
        Flames(9, size: 0.85f, new Gradient((0f, Cream), (0.3f, Yellow), (1f, Orange)), 0.55f)
            .From(Cone(0f, 0.75f)).Lifted(0.4f).Streaming(),
        Plume(1, size: 1.2f, Soot with { A = 0.5f }).With(smoke => smoke.ColourOverLife = Lingering()),
    ]);

    /// <summary>
    /// Only the chips bounce, since each bouncing particle costs a cast in every frame; the puffs
    /// rest on the scenery instead.
    /// </summary>
    public static readonly Effect Ashes = new(() =>
    [
        Puffs(12, size: 1.1f, speed: 5f, Soot, 1f).From(Sphere(0.3f)).Grounded(),
        Chips(16, size: 0.25f, speed: 6f, Charcoal, 1.2f).Bouncing(),
        Sparks(24, speed: 8f, Orange, size: 0.08f, seconds: 0.8f),
    ], Sfx.WoodBreak);

    /// <summary>
    /// A negative speed sends particles inwards from the sphere. With radius 7 and 0.6 seconds it
    /// is about -9.9, which covers 5.95 metres, so one born at the edge dies just short of the
    /// centre instead of shooting through it. That sum holds only without drag or gravity, so both
    /// are zero. The spray must still have its burst, which Streaming uses up.
    /// </summary>
    private static ParticleEmitter Infalling(ParticleEmitter spray, float radius, float seconds) =>
        spray.From(Sphere(radius)).Weightless().Streaming().With(it =>
        {
            (it.Speed, it.Lifetime, it.Drag) = (-0.85f * radius / seconds, seconds, 0f);
            // Sparks bring a gradient and keep it; a spray without one, such as the chips, fades
            // in so that it does not pop into view.
            it.ColourOverLife ??= new Gradient(Colour.White with { A = 0f }, Colour.White);
        });

    // One particle, which barely moves but is drawn out along its flight.
    private static ParticleEmitter Lance(float width, Colour colour, float seconds) => new()
    {
        Look = Looks.Streak,
        Facing = ParticleFacing.Flight,
        Stretch = 600f,
        Bursts = [new(1)],
        Shape = Cone(0f),
        Speed = 1f,
        Size = width,
        Lifetime = seconds,
        StartColour = colour,
        SizeOverLife = Bloom,
    };
}
