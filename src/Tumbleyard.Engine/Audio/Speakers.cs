namespace Tumbleyard.Engine.Audio;

/// <summary>The run's sound as a whole: its volume, sounds that need no source, and what is being heard.</summary>
public static class Speakers
{
    public const int MaxVoices = 32;
    public const float DefaultMinDistance = 4f;     // m
    public const float DefaultMaxDistance = 80f;    // m

    private static readonly PerRun<bool> s_isMuted = new();

    public static float Volume { get => Soundscape.Current.Volume; set => Soundscape.Current.Volume = Maths.Clamp01(value); }

    /// <summary>Holds every sound where it is. The time scale has no effect on sound.</summary>
    public static bool Paused { get => Soundscape.Current.Paused; set => Soundscape.Current.Paused = value; }

    public static SoundListener? Listener => Soundscape.Current.Listener;

    /// <summary>The machine has no sound device, so nothing is heard, though everything plays as ever.</summary>
    public static bool IsMuted { get => s_isMuted.Value; set => s_isMuted.Value = value; }

    /// <summary>The echo where the listener stands, in 0..1.</summary>
    public static float Reverb => Soundscape.Current.Reverb;

    public static SoundGroup Group(string name)
    {
        var groups = Soundscape.Current.Groups;
        return groups.TryGetValue(name, out var group) ? group : groups[name] = new SoundGroup(name);
    }

    /// <summary>Plays a clip once, the same wherever the listener is.</summary>
    public static void Play(SoundClip? clip, float volume = 1f, float pitchSpread = 0f)
    {
        if (clip is not null) Soundscape.Current.Start(clip, volume, pitchSpread).Placement = default;
    }

    /// <summary>Plays a clip once at a point in the world. <paramref name="reach"/> scales how far it carries.</summary>
    public static void PlayAt(SoundClip? clip, Vector3 point, float volume = 1f, float pitchSpread = 0f, float reach = 1f)
    {
        if (clip is null) return;

        var voice = Soundscape.Current.Start(clip, volume, pitchSpread);
        voice.Placement = new Placement(point, SpatialBlend: 1f, DefaultMinDistance * reach, DefaultMaxDistance * reach);
    }

    /// <summary>The most prominent sounds that reach the listener now. The list is good until the next call.</summary>
    public static ReadOnlySpan<AudibleSound> Listen() => Soundscape.Current.Listen();

    public static bool IsAudible(SoundClip clip)
    {
        foreach (var sound in Listen())
        {
            if (sound.Clip == clip) return true;
        }

        return false;
    }

    /// <summary>How often a clip of this name has been started in this run.</summary>
    public static int TimesPlayed(string clipName) => Soundscape.Current.TimesPlayed.GetValueOrDefault(clipName);

    public static int TimesPlayed(SoundClip clip) => TimesPlayed(clip.Name);
}
