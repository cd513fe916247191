using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Content.Effects;

/// <summary>
/// The emitters that effects are made of. Each is one burst in all directions until it is told otherwise:
/// <c>Sparks(20, speed: 8).From(Cone(30)).Streaming()</c>. Sizes are metres, speeds metres a second.
/// </summary>
public static class Sprays
{
    public static readonly Colour Soot = Slate.Lighter(0.18f);
    public static readonly Colour Dust = Sand.Lighter(0.4f);
    public static readonly Colour Plasma = Colour.Blend(Cyan, Blue, 0.4f);
    public static readonly Colour Ice = Cyan.Lighter(0.75f);

    public static readonly Gradient FadeOut = new((0.45f, Colour.White), (1f, Colour.White with { A = 0f }));
    public static readonly Gradient Burning = new((0f, Cream), (0.2f, Yellow), (0.55f, Orange), (0.85f, Red), (1f, Maroon));

    public static readonly Gradient Rainbow =
        new((0f, Magenta), (0.25f, Yellow), (0.5f, Lime), (0.75f, Blue), (1f, Purple));

    /// <summary>Springs open and dwindles to nothing: how a cartoon puff goes, instead of turning to glass.</summary>
    public static readonly Curve Bloom = Curve.Smooth((0f, 0.35f), (0.18f, 1f), (0.55f, 0.85f), (1f, 0f));

    public static readonly Curve Dwindle = Curve.Linear((0.5f, 1f), (1f, 0f));
    public static readonly Curve Widen = new(new CurveKey(0f, 0.15f, SlopeOut: 2.4f), new CurveKey(1f, 1f));

    /// <summary>Several shades of the start colour, so that a heap of puffs has depth.</summary>
    private static readonly Gradient s_shades = new(Colour.White, Colour.White.Darker(0.14f));

    /// <summary>The same for fire, whose shade is red.</summary>
    private static readonly Gradient s_embers = new((0.35f, Colour.White), (1f, new Colour(0.95f, 0.68f, 0.6f)));

    /// <summary>A spiky star for a few frames.</summary>
    public static ParticleEmitter Flash(float size, Colour colour, float seconds = 0.1f) =>
        Still(Looks.Star, size, colour, seconds, Curve.Smooth((0f, 0.7f), (0.3f, 1f), (1f, 0.3f)))
            .With(flash => flash.ColourOverLife = null);

    /// <summary>Light in the air round something bright. It is faint, since more would bleach a sunlit scene.</summary>
    public static ParticleEmitter Halo(float size, Colour colour, float seconds = 0.15f) =>
        Still(Looks.Glow, size, colour with { A = 0.3f }, seconds, Curve.Linear((0f, 0.8f), (1f, 1f)));

    public static ParticleEmitter ShockRing(float size, Colour colour, float seconds, ParticleFacing facing)
    {
        var ring = Still(Looks.Ring, size, colour, seconds, Widen);
        (ring.Facing, ring.Lift) = (facing, 0.06f * size);
        return ring;
    }

    /// <summary>Round clouds that are thrown out, stop in the air and rise a little.</summary>
    public static ParticleEmitter Puffs(int count, float size, float speed, Colour colour, float seconds = 0.7f) => new()
    {
        Look = Looks.Puff,
        Bursts = [new(count)],
        Size = (0.65f * size, size),
        Speed = (0.4f * speed, speed),
        Lifetime = (0.65f * seconds, seconds),
        Roll = (-30f, 30f),
        Spin = (-35f, 35f),
        StartColour = colour,
        Palette = s_shades,
        SizeOverLife = Bloom,
        Drag = 5f,
        Gravity = -0.35f,
    };

    /// <summary>Puffs that go from white heat through orange to dull red.</summary>
    public static ParticleEmitter Fireballs(int count, float size, float speed, float seconds = 0.6f) =>
        Motes(Looks.HotPuff, count, size, speed, Colour.White, seconds)
            .With(fire => (fire.ColourOverLife, fire.Palette) = (Burning, s_embers));

    /// <summary>Thin clouds that spread and fade.</summary>
    public static ParticleEmitter Wisps(int count, float size, float speed, Colour colour, float seconds = 1f) =>
        Puffs(count, size, speed, colour, seconds).With(wisps => (wisps.ColourOverLife, wisps.SizeOverLife) = (FadeOut, Widen));

    /// <summary>Tongues that stand upright and lick upwards, whichever way the effect is turned.</summary>
    public static ParticleEmitter Flames(int count, float size, Gradient colours, float seconds = 0.7f) => new()
    {
        Look = Looks.Flame,
        Bursts = [new(count)],
        Size = (0.6f * size, size),
        Lifetime = (0.6f * seconds, seconds),
        Roll = (-10f, 10f),
        ColourOverLife = colours,
        SizeOverLife = Bloom,
        Drag = 1.5f,
        Gravity = -0.7f * size,
    };

    public static ParticleEmitter Sparks(int count, float speed, Colour colour, float size = 0.04f, float seconds = 0.45f) =>
        new()
        {
            Look = Looks.Streak,
            Facing = ParticleFacing.Flight,
            Stretch = 0.04f,
            Bursts = [new(count)],
            Size = (0.6f * size, size),
            Speed = (0.4f * speed, speed),
            Lifetime = (0.4f * seconds, seconds),
            ColourOverLife = new((0f, colour.Lighter(0.75f)), (0.35f, colour), (0.8f, colour), (1f, colour with { A = 0f })),
            Drag = 2f,
            Gravity = 0.8f,
        };

    /// <summary>Solid bits that tumble and fall.</summary>
    public static ParticleEmitter Chips(int count, float size, float speed, Colour colour, float seconds = 0.8f) => new()
    {
        Look = Looks.Chip,
        Bursts = [new(count)],
        Size = (0.5f * size, size),
        Speed = (0.45f * speed, speed),
        Lifetime = (0.6f * seconds, seconds),
        Roll = (0f, 360f),
        Spin = (-600f, 600f),
        StartColour = colour,
        SizeOverLife = Dwindle,
        Drag = 0.6f,
        Gravity = 1.3f,
    };

    public static ParticleEmitter Confetti(int count, float size, float speed) => Chips(count, size, speed, Colour.White, 1.2f)
        .With(confetti => (confetti.Palette, confetti.Drag, confetti.Gravity) = (Rainbow, 3.5f, 0.6f));

    public static ParticleEmitter Drops(int count, float size, float speed, Colour colour, float seconds = 0.6f) =>
        Chips(count, size, speed, colour, seconds)
            .With(drops => (drops.Look, drops.Facing, drops.Stretch) = (Looks.Drop, ParticleFacing.Flight, 0.02f));

    /// <summary>Small shapes that drift upwards: twinkles, bubbles, embers.</summary>
    public static ParticleEmitter Motes(
        ParticleLook look, int count, float size, float speed, Colour colour, float seconds = 0.8f) =>
        Puffs(count, size, speed, colour, seconds).With(motes => (motes.Look, motes.Palette) = (look, null));

    private static ParticleEmitter Still(ParticleLook look, float size, Colour colour, float seconds, Curve growth) => new()
    {
        Look = look,
        Bursts = [new(1)],
        Size = size,
        Lifetime = seconds,
        Roll = (0f, 360f),
        StartColour = colour,
        ColourOverLife = FadeOut,
        SizeOverLife = growth,
        Lift = 0.3f * size,
    };
}
