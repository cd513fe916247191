namespace Tumbleyard.Engine.Audio;

/// <summary>Plays its clip, and any number of one-off clips over it, from its object. It falls silent when disabled.</summary>
public sealed class SoundSource : Component
{
    public bool Loop;
    public bool PlayOnEnable;
    public bool Mute;

    /// <summary>0 is heard the same everywhere; 1 is placed in the world.</summary>
    public float SpatialBlend = 1f;

    public float MinDistance = Speakers.DefaultMinDistance;     // m; full volume within it
    public float MaxDistance = Speakers.DefaultMaxDistance;     // m; silent beyond it

    /// <summary>Each start strays from <see cref="Pitch"/> by up to this share, so that repeats do not drone.</summary>
    public float PitchSpread;

    /// <summary>One-off clips play to their end even if the object is hidden or destroyed meanwhile.</summary>
    public bool RingsOut;

    public SoundGroup? Group;

    [Transient] private Voice? _ownVoice;
    [Transient] private int _voiceCount;

    /// <summary>Changing it stops the clip that was playing.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value) _ownVoice?.End();
            field = value;
        }
    }

    public float Volume { get; set => field = float.IsNaN(value) ? 0f : Maths.Clamp01(value); } = 1f;

    public float Pitch { get; set => field = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 4f); } = 1f;

    /// <summary>True while its clip or a one-off clip sounds or waits out a delay, whether or not anyone can hear it.</summary>
    public bool IsPlaying => _voiceCount > 0;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play(float delaySeconds = 0f)
    {
        _ownVoice?.End();
        if (Clip is null || !IsLive) return;

        _ownVoice = Start(Clip, volume: 1f);
        _ownVoice.Cursor = -delaySeconds;
    }

    public void PlayOnce(SoundClip? clip, float volume = 1f)
    {
        if (clip is not null && IsLive) Start(clip, volume);
    }

    public void Stop()
    {
        if (_voiceCount == 1) _ownVoice?.End();
        if (IsPlaying) Soundscape.Current.Silence(this);
    }

    internal bool Repeats(Voice voice) => Loop && voice == _ownVoice;

    internal void Release(Voice voice)
    {
        _voiceCount--;
        if (voice == _ownVoice) _ownVoice = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        if (RingsOut && IsPlaying) Soundscape.Current.CutLoose(this);
        Stop();
    }

    private Voice Start(SoundClip clip, float volume)
    {
        var voice = Soundscape.Current.Start(clip, volume, PitchSpread);
        voice.Source = this;
        _voiceCount++;
        return voice;
    }
}
