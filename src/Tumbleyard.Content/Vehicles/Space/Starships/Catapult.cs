using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>
/// A carrier's catapult: a lit track down the middle of its deck that throws a fighter off the bow, with a roar as it lets
/// go.
/// </summary>
internal static class Catapult
{
    public const float LaunchTime = 2.5f;   // s

    // Along the carrier's middle line, in its own space: from far enough before the bridge that a chasing view stays out of
    // it, to past the bow. The ship rides above the
    // deck, which falls away toward the bow.
    private static readonly Vector3 s_start = new(0f, 5f, 7f);
    private static readonly Vector3 s_end = new(0f, 3f, 40f);

    /// <summary>The deck's top along the middle line, as its ribs are laid: (z, height).</summary>
    private static readonly (float Z, float Top)[] s_deck = [(-10f, 4.2f), (12f, 3.5f), (22f, 2.2f), (27f, 1f)];

    private const float LampSpacing = 3f;   // m

    /// <summary>Fits the catapult to a carrier; whoever runs the scene says what to launch, and when.</summary>
    public static CarrierLaunch Fit(SceneObject carrier)
    {
        var track = carrier.AddChild("Catapult");
        Model.Shared("Catapult", Lamps).ShowOn(track).CastsShadows = false;

        var roar = track.AddChild("Roar", s_end).Add(new SoundSource { Clip = Sfx.Boost, MinDistance = 20f, MaxDistance = 400f });
        return carrier.Add(new CarrierLaunch
        {
            carrierColliders = carrier.GetAll<Collider>(),
            launchStart = track.AddChild("Launch start", s_start).Transform,
            launchEnd = track.AddChild("Launch end", s_end).Transform,
            launchTime = LaunchTime,

            // Slow off the mark, and fastest as it leaves, with the engines run up to full on the way.
            launchCurve = new Curve(new CurveKey(0f, 0f), new CurveKey(1f, 1f, 2f, 2f)),
            throttleCurve = Curve.Linear((0f, 0.2f), (0.6f, 1f), (1f, 1f)),
            rumbleCurve = Curve.Linear((0f, 0.2f), (0.85f, 0.8f), (1f, 1f)),
            launchAudio = roar,
            launchAudioDelay = 0.7f * LaunchTime,
        });
    }

    /// <summary>Amber pads down the track, and a pair of green ones where it ends.</summary>
    private static void Lamps(Model model)
    {
        for (var z = s_start.Z; z < s_deck[^1].Z - 1f; z += LampSpacing)
        {
            model.Box(Palette.Gold, 1.1f, 0.12f, 0.5f).At(0f, DeckTop(z) + 0.02f, z).Glowing();
            model.Box(Palette.Slate, 0.25f, 0.1f, LampSpacing - 0.7f).At(1.4f, DeckTop(z) + 0.01f, z + 0.5f * LampSpacing).Mirrored();
        }

        var bow = s_deck[^1].Z - 2f;
        model.Sphere(Palette.Lime, 0.35f).At(1.8f, DeckTop(bow) + 0.3f, bow).Mirrored().Glowing();
    }

    private static float DeckTop(float z)
    {
        for (var i = 1; i < s_deck.Length; i++)
        {
            if (z <= s_deck[i].Z) return float.Lerp(s_deck[i - 1].Top, s_deck[i].Top, Maths.Fraction(s_deck[i - 1].Z, s_deck[i].Z, z));
        }

        return s_deck[^1].Top;
    }
}
