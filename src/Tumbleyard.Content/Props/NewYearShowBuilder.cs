using Tumbleyard.Cars;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;

namespace Tumbleyard.Content.Props;

/// <summary>
/// Turns a prop, the stage, into the New-Year show: the year on its board, its fireworks and the zone before it.
/// </summary>
internal static class NewYearShowBuilder
{
    private const float DigitSpacing = 0.85f;   // m
    private const float SkyWidth = 46f;         // m that the fireworks spread over

    private static readonly Vector3 s_board = new(0f, 2.2f, -0.72f);
    private static readonly Vector3 s_fountain = new(1.75f, 1f, 0.7f);
    private static readonly Colour[] s_burstColours = [Palette.Red, Palette.Cyan, Palette.Gold, Palette.Lime, Palette.Magenta];

    /// <summary>Each digit as one stroke, one wide and two high.</summary>
    private static readonly Dictionary<int, Vector2[]> s_strokes = new()
    {
        [0] =
        [
            new(0.3f, 0f), new(0f, 0.4f), new(0f, 1.6f), new(0.3f, 2f), new(0.7f, 2f), new(1f, 1.6f), new(1f, 0.4f),
            new(0.7f, 0f), new(0.3f, 0f),
        ],
        [2] = [new(0f, 1.65f), new(0.3f, 2f), new(0.75f, 2f), new(1f, 1.6f), new(0.85f, 1.15f), new(0f, 0f), new(1f, 0f)],
        [4] = [new(0.75f, 0f), new(0.75f, 2f), new(0f, 0.6f), new(1.05f, 0.6f)],
        [5] = [new(0.95f, 2f), new(0.1f, 2f), new(0.05f, 1.15f), new(0.7f, 1.2f), new(1f, 0.65f), new(0.7f, 0f), new(0f, 0.1f)],
    };

    public static SceneObject Build(CatalogueEntry entry, PropRecord record)
    {
        var stage = PropBuilder.Build(entry, record);
        foreach (var (place, digit) in new[] { 2, 0, 2 }.Index()) AddDigit(stage, digit, place, Palette.White);

        var five = AddDigit(stage, 5, place: 3, Palette.Yellow);
        five.Active = false;

        var zone = stage.AddChild("Zone", new Vector3(0f, 1f, 1.5f));
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(new SphereCollider { IsTrigger = true, Radius = 3f });
        zone.Add(new ChristmasControl
        {
            _fourNumber = AddDigit(stage, 4, place: 3, Palette.White),
            _fiveNumber = five,
            _particles = [.. AddFireworks(stage)],
            _audioSource = zone.AddSound(reach: 4f),
            _button = Sfx.Confirm,
            _happyNewYear = Sfx.NewYearCheer,
            _numbers = Sfx.Countdown,
            _fireworks = Sfx.RocketWhistles,
        });
        return stage;
    }

    // The board faces +z, so it is read towards -x.
    private static SceneObject AddDigit(SceneObject stage, int digit, int place, Colour colour)
    {
        var sign = stage.AddChild($"Digit {digit}", s_board + Vector3.Left * (place - 1.5f) * DigitSpacing);
        Model.Shared(("Digit", digit, colour), model =>
        {
            var points = Array.ConvertAll(s_strokes[digit], point => new Vector3(0.5f - point.X, point.Y - 1f, 0f) * 0.52f);
            foreach (var (from, to) in points.Zip(points.Skip(1)))
            {
                var overlap = (to - from).Normalized * 0.035f;
                model.Rod(colour, 0.085f, from - overlap, to + overlap).Sides(4).Glowing();
            }
        }).ShowOn(sign);
        return sign;
    }

    /// <summary>Bursts that go off one after another, far enough behind the stage to be seen from its button.</summary>
    private static IEnumerable<ParticleEmitter> AddFireworks(SceneObject stage)
    {
        yield return stage.AddEffect(Fx.SparkFountain, s_fountain);
        yield return stage.AddEffect(Fx.SparkFountain, s_fountain with { X = -s_fountain.X });

        for (var i = 0; i < Sfx.VolleyBangs; i++)
        {
            var across = (3 * i % Sfx.VolleyBangs) / (Sfx.VolleyBangs - 1f);
            var place = new Vector3(float.Lerp(-SkyWidth, SkyWidth, across) / 2f, 17f + 7f * Noise.Hash(i, 1), -30f);
            yield return stage.AddEffect(Burst(i), place, scale: 1.7f);
        }
    }

    /// <summary>A firework with a heart of one colour. The first brings the sound of them all.</summary>
    private static Effect Burst(int index) => Fx.Firework with
    {
        Sound = index == 0 ? Sfx.FireworkVolley : null,
        Emitters = () => Array.ConvertAll(
            [.. Fx.Firework.Emitters(), Rays(s_burstColours[index % s_burstColours.Length])],
            (ParticleEmitter spray) => spray.After(spray.Bursts[0].Time + index * Sfx.VolleyBeat)),
    };

    private static ParticleEmitter Rays(Colour colour) => Sprays.Sparks(70, speed: 17f, colour, size: 0.4f, seconds: 1.6f)
        .With(rays => (rays.Speed, rays.Stretch, rays.Gravity) = ((14f, 17f), 0.3f, 0.3f));
}
