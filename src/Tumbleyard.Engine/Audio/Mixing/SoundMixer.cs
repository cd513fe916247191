namespace Tumbleyard.Engine.Audio;

/// <summary>
/// Turns what the listener hears into stereo samples. The game's thread tells it what is audible once a frame, and the sound
/// device's thread asks it for samples whenever it runs short.
/// </summary>
public sealed class SoundMixer
{
    private readonly Lock _gate = new();
    private readonly List<Channel> _channels = [];
    private readonly Stack<Channel> _spare = [];
    private readonly Echo _echo = new();
    private readonly Limiter _limiter = new();
    private float[] _echoFeed = [];
    private float _reverb;

    public void Follow(ReadOnlySpan<AudibleSound> sounds, float volume, float reverb)
    {
        lock (_gate)
        {
            _reverb = reverb;
            foreach (var channel in _channels) channel.IsWanted = false;

            foreach (var sound in sounds)
            {
                if (sound.Clip.Prepare()) ChannelFor(sound).Follow(sound, volume);
            }

            DropSilentChannels();
        }
    }

    /// <summary>Fills a buffer of left and right samples in turn.</summary>
    public void Render(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        if (_echoFeed.Length < frames) _echoFeed = new float[frames];

        var echoFeed = _echoFeed.AsSpan(0, frames);
        echoFeed.Clear();
        stereo.Clear();

        lock (_gate)
        {
            foreach (var channel in _channels) channel.AddTo(stereo, echoFeed);
            _echo.AddTo(stereo, echoFeed, _reverb);
        }

        _limiter.Apply(stereo);
    }

    private Channel ChannelFor(in AudibleSound sound)
    {
        foreach (var channel in _channels)
        {
            if (channel.Id == sound.Id) return channel;
        }

        var fresh = _spare.TryPop(out var spare) ? spare : new Channel();
        fresh.Begin(sound);
        _channels.Add(fresh);
        return fresh;
    }

    private void DropSilentChannels()
    {
        for (var i = _channels.Count - 1; i >= 0; i--)
        {
            if (!_channels[i].IsSpent) continue;

            _spare.Push(_channels[i]);
            _channels.RemoveAt(i);
        }
    }
}
