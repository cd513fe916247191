/*
 * Renders a short hum through the mixer and checks the samples for clicks, repeats, clipping and
 * echo. Hear gives the mixer the sounds of the moment, renders a tenth of a second and splits it
 * by side. Calls within a test share one mixer, so each carries on from the last and their order
 * matters.
 */
namespace Tumbleyard.Engine.Tests.Audio;

public sealed class SoundMixerTests
{
    private const int TenthOfASecond = SoundClip.SampleRate / 10;

    private readonly SoundMixer _mixer = new();
    private readonly AudibleSound _hum;

    public SoundMixerTests()
    {
        // Ten whole cycles, starting on a crest, where an abrupt start or stop is at its worst.
        var clip = new SoundClip(
            "Hum", 0.1f, () => [.. Enumerable.Range(0, TenthOfASecond).Select(i => 0.5f * MathF.Cos(i * MathF.Tau / 441f))]);
        SpinWait.SpinUntil(clip.Prepare);
        _hum = new AudibleSound(Id: 1, clip, Cursor: 0f, Pitch: 1f, Gain: 1f, Pan: 0f, Echo: 1f, Loops: true);
    }

    [Fact]
    public void A_loop_starts_wraps_changes_side_and_stops_without_a_click()
    {
        var ahead = Hear(_hum with { Pitch = 1.5f });
        var atTheRight = Hear(_hum with { Pan = 1f });
        var stopped = Hear();

        float[] left = [0f, .. ahead.Left, .. atTheRight.Left, .. stopped.Left];
        // At pitch 1.5 the hum itself moves by at most 0.5 * 1.5 * tau / 441, about 0.011 a
        // sample, whereas a bare start on the crest would jump by 0.5.
        Assert.InRange(left.Zip(left[1..], (a, b) => MathF.Abs(a - b)).Max(), 0f, 0.02f);
        Assert.Equal(0.5f, ahead.Left.Max(), tolerance: 0.01f);
        // The last 500 samples leave the change of side time to finish and still span a whole
        // cycle of 441.
        Assert.Equal(0f, atTheRight.Left[^500..].Max(), tolerance: 0.001f);
        Assert.True(atTheRight.Right[^500..].Max() > 0.5f);
        Assert.Equal(0f, stopped.Right[^500..].Max(), tolerance: 0.001f);
    }

    [Fact]
    public void A_one_off_is_not_repeated_when_the_game_stalls()
    {
        Assert.True(Hear(_hum with { Loops = false }).Left.Max() > 0.4f);
        // The same sound is handed over again with its cursor still at 0, though the first call
        // has played all of its 0.1 s.
        Assert.Equal(0f, Hear(_hum with { Loops = false }).Left.Max());
    }

    [Fact]
    public void Every_voice_at_once_does_not_clip()
    {
        var din = Hear([.. Enumerable.Range(1, Speakers.MaxVoices).Select(id => _hum with { Id = id })]);

        Assert.InRange(din.Left.Max(), 0.8f, 1f);
    }

    [Fact]
    public void An_echo_outlasts_its_sound_and_then_dies_away()
    {
        Hear(reverb: 0.3f, _hum);
        // ToList renders the twenty silent stretches once and in order; a lazy query would render
        // anew at each look.
        var tail = Enumerable.Range(0, 20).Select(_ => Hear(reverb: 0.3f).Left.Max()).ToList();

        Assert.True(tail[1] > 0.02f);
        Assert.True(tail[^1] < 0.001f);
    }

    private (float[] Left, float[] Right) Hear(params AudibleSound[] sounds) => Hear(reverb: 0f, sounds);

    private (float[] Left, float[] Right) Hear(float reverb, params AudibleSound[] sounds)
    {
        var stereo = new float[2 * TenthOfASecond];
        _mixer.Follow(sounds, volume: 1f, reverb);
        _mixer.Render(stereo);
        return ([.. stereo.Where((_, i) => i % 2 == 0)], [.. stereo.Where((_, i) => i % 2 == 1)]);
    }
}
