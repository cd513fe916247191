using System.Runtime.InteropServices;

namespace Tumbleyard.Engine.Audio;

/// <summary>Keeps time for every voice of a run, and works out which of them the listener hears.</summary>
internal sealed class Soundscape
{
    private const float FaintestGain = 0.003f;

    /// <summary>More copies of one clip than this only add up to a roar, and crowd out everything else.</summary>
    private const int MaxCopiesOfAClip = 5;

    private static readonly PerRun<Soundscape> s_current = new(() => new Soundscape());

    private readonly List<Voice> _voices = [];
    private readonly Stack<Voice> _spare = [];
    private readonly List<AudibleSound> _audible = [];

    // Its own generator, so that adding a sound never changes what the rules roll.
    private readonly Random _detuning = new(World.Current.Host.Seed);
    private long _lastId;

    public static Soundscape Current => s_current.Value;

    public float Volume { get; set; } = 1f;
    public bool Paused { get; set; }
    public List<SoundListener> Listeners { get; } = [];
    public List<ReverbZone> ReverbZones { get; } = [];
    public Dictionary<string, SoundGroup> Groups { get; } = [];
    public Dictionary<string, int> TimesPlayed { get; } = [];

    public SoundListener? Listener => Listeners.Count > 0 ? Listeners[^1] : null;

    public float Reverb
    {
        get
        {
            if (Listener?.Transform.Position is not { } ears) return 0f;

            var amount = 0f;
            foreach (var zone in ReverbZones)
            {
                if (Vector3.Distance(zone.Transform.Position, ears) <= zone.Radius) amount = MathF.Max(amount, zone.Amount);
            }

            return amount;
        }
    }

    public Voice Start(SoundClip clip, float volume, float pitchSpread)
    {
        var voice = _spare.TryPop(out var spare) ? spare : new Voice();
        voice.Id = ++_lastId;
        voice.Clip = clip;
        voice.Cursor = 0f;
        voice.Volume = volume > 0f ? volume : 0f;
        voice.Pitch = 1f + pitchSpread * (2f * _detuning.NextSingle() - 1f);
        _voices.Add(voice);

        CollectionsMarshal.GetValueRefOrAddDefault(TimesPlayed, clip.Name, out _)++;
        return voice;
    }

    public void Silence(SoundSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source) voice.End();
        }
    }

    public void CutLoose(SoundSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source) voice.CutLoose();
        }
    }

    /// <summary>
    /// Runs at the start of a frame, so that a sound begun in a frame is handed to the speakers from its start.
    /// </summary>
    public void Advance(float seconds)
    {
        var kept = 0;
        for (var i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            if (!Paused) voice.Advance(seconds);

            if (voice.HasEnded) _spare.Push(voice);
            else _voices[kept++] = voice;
        }

        _voices.RemoveRange(kept, _voices.Count - kept);
    }

    public ReadOnlySpan<AudibleSound> Listen()
    {
        _audible.Clear();
        if (Paused || Volume <= 0f) return [];

        var ears = Listener?.Transform;
        foreach (var voice in _voices)
        {
            if (voice.HasEnded || voice.Cursor < 0f) continue;
            if (voice.HeardBy(ears) is { Gain: > FaintestGain, Pitch: > 0f } sound) _audible.Add(sound);
        }

        _audible.Sort(static (a, b) => Prominence(b).CompareTo(Prominence(a)));
        return KeepWithinCaps(CollectionsMarshal.AsSpan(_audible));
    }

    /// <summary>A one-off sound has mostly died away by its end, so a fresh one wins over it.</summary>
    private static float Prominence(AudibleSound sound) =>
        sound.Gain * (sound.Loops ? 1f : 1f - sound.Cursor / sound.Clip.Length);

    private static ReadOnlySpan<AudibleSound> KeepWithinCaps(Span<AudibleSound> sounds)
    {
        var kept = 0;
        foreach (var sound in sounds)
        {
            var copies = 0;
            foreach (var louder in sounds[..kept]) copies += louder.Clip == sound.Clip ? 1 : 0;

            if (copies < MaxCopiesOfAClip) sounds[kept++] = sound;
            if (kept == Speakers.MaxVoices) break;
        }

        return sounds[..kept];
    }
}
