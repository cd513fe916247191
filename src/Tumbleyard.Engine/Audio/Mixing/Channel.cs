namespace Tumbleyard.Engine.Audio;

/// <summary>Plays one sound at the device's pace. Every change of level is eased in, since a step would click.</summary>
internal sealed class Channel
{
    /// <summary>The share of the way to a new level covered in one sample: most of it within 10 ms.</summary>
    private const float Easing = 0.005f;

    private const float Silence = 1e-4f;

    /// <summary>A sound first heard within this of its start is played from the start, so that its attack is not lost.</summary>
    private const float LateStart = 0.1f;   // s

    private AudibleSound _sound;
    private double _cursor;     // samples
    private Vector2 _level;     // left and right
    private Vector2 _wantedLevel;

    public long Id => _sound.Id;

    public bool IsWanted { get; set; }

    public bool IsSpent => !IsWanted && _level.Length() < Silence;

    public void Begin(in AudibleSound sound)
    {
        _cursor = sound.Cursor < LateStart ? 0.0 : sound.Cursor * SoundClip.SampleRate;
        _level = Vector2.Zero;
    }

    public void Follow(in AudibleSound sound, float volume)
    {
        // Equal power, so that a sound is as loud at the side as ahead.
        var (right, left) = MathF.SinCos((sound.Pan + 1f) * MathF.PI / 4f);
        _wantedLevel = new Vector2(left, right) * (MathF.Sqrt(2f) * sound.Gain * volume);
        (_sound, IsWanted) = (sound, true);

        if (_cursor == 0.0 && !sound.Loops) _level = _wantedLevel;
    }

    public void AddTo(Span<float> stereo, Span<float> echoFeed)
    {
        var samples = _sound.Clip.Samples;
        var target = IsWanted ? _wantedLevel : Vector2.Zero;

        for (var frame = 0; frame < echoFeed.Length; frame++, _cursor += _sound.Pitch)
        {
            if (_cursor >= samples.Length)
            {
                if (!_sound.Loops || samples.IsEmpty)
                {
                    _level = Vector2.Zero;
                    return;
                }

                _cursor %= samples.Length;
            }

            var index = (int)_cursor;
            var next = index + 1 < samples.Length ? index + 1 : 0;
            _level += (target - _level) * Easing;

            var output = _level * float.Lerp(samples[index], samples[next], (float)(_cursor - index));
            stereo[2 * frame] += output.X;
            stereo[2 * frame + 1] += output.Y;
            echoFeed[frame] += (output.X + output.Y) / 2f * _sound.Echo;
        }
    }
}
