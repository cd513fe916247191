using Tumbleyard.Content.Sounds;
using static Tumbleyard.Content.Effects.Sprays;
using static Tumbleyard.Content.Modelling.Palette;
using static Tumbleyard.Engine.Particles.EmitShape;

namespace Tumbleyard.Content.Effects;

// Ships and their guns. These are seen from far off, so they are large, and nothing in them falls.
public static partial class Fx
{
    /// <summary>A blast in space lights up at once, and the glow hangs on before it dies.</summary>
    private static Curve BlastLight => Glows.Blast;

    public static readonly Effect RockBurst = new(() =>
    [
        Puffs(16, size: 9f, speed: 42f, Stone.Lighter(0.2f), 1.3f).From(Sphere(4f)).Weightless(),
        Chips(40, size: 2.4f, speed: 30f, Stone.Darker(0.3f), 2.2f).From(Sphere(5f)).Weightless(),
        Flash(16f, Cream),
    ], Sfx.Explosion)
    { Reach = 10f, LightRange = 40f, LightColour = Cream, LightCurve = BlastLight, LightSeconds = 1.2f };

    public static readonly Effect BeamBurn = new(() =>
    [
        Sparks(70, speed: 11f, Orange, size: 0.14f).From(Cone(70f)).Streaming(),
        Flash(1.5f, Cream).With(flash => flash.Bursts = [new(30)]).Streaming(),
        Wisps(9, size: 1.1f, speed: 2.5f, Soot with { A = 0.6f }).From(Cone(30f)).Streaming(),
    ]);

    /// <summary>A tongue about a metre long, along z.</summary>
    public static Effect EngineFlame(Colour colour) => new(() => Jet(colour), Name: "EngineFlame");

    public static Effect BlasterFlash(Colour colour) => new(() => Muzzle(0.9f, colour), Name: "BlasterFlash");

    public static Effect BoltImpact(Colour colour) => new(() =>
    [
        Sparks(12, speed: 20f, colour, size: 0.25f).From(Cone(75f)).Weightless(),
        ShockRing(4f, colour, 0.25f, ParticleFacing.Camera),
        Flash(2.6f, colour.Lighter(0.7f), 0.12f),
    ], Sfx.Zap, $"BoltImpact {colour}")
    { Reach = 3f, LightRange = 9f, LightColour = colour.Lighter(0.4f), LightCurve = BlastLight, LightSeconds = 0.35f };

    /// <summary>A heavy bolt bursting: a ring as wide as the blast's reach, sparks thrown about it, and a bang.</summary>
    public static Effect BoltBurst(Colour colour, float reach) => new(() =>
    [
        Sparks(26, speed: 3.2f * reach, colour.Lighter(0.3f), size: 0.35f, seconds: 0.6f).From(Sphere(0.3f)).Weightless(),
        ShockRing(2f * reach, colour, 0.35f, ParticleFacing.Camera),
        Flash(0.9f * reach, colour.Lighter(0.7f), 0.16f),
        Puffs(6, size: 0.5f * reach, speed: 0.6f * reach, colour.Darker(0.2f) with { A = 0.5f }, 0.5f).From(Sphere(0.5f)).Weightless(),
    ], Sfx.SmallExplosion, $"BoltBurst {colour} {reach:0.#}")
    { Reach = reach, LightRange = 2f * reach, LightColour = colour.Lighter(0.4f), LightCurve = BlastLight, LightSeconds = 0.5f };

    // A class of its own, so that it is made before the blasts of the other part of this class, whatever their order.
    private static class Glows
    {
        public static readonly Curve Blast = Curve.Smooth((0f, 0.2f), (0.08f, 1f), (0.35f, 0.6f), (1f, 0f));
    }
}
