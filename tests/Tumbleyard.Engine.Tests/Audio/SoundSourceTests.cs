/*
 * Checks how long sounds last, who hears them and which are kept when too many play. Each test
 * places components in a headless host, plays it forward by seconds, then asks the source whether
 * it is playing or Speakers what can be heard. The host comes before anything placed and is
 * disposed after each test.
 */
namespace Tumbleyard.Engine.Tests.Audio;

public sealed class SoundSourceTests : IDisposable
{
    /// <summary>
    /// One second long by declaration alone: the loader throws, so a test that reached for the
    /// samples would fail.
    /// </summary>
    private static readonly SoundClip s_second = new("Second", 1f, () => throw new InvalidOperationException("Nobody listens."));

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(2f, 0f, 0.5f)]
    [InlineData(1f, 0.5f, 1.5f)]
    public void A_source_plays_for_as_long_as_pitch_and_delay_say_even_in_frozen_time(float pitch, float delay, float seconds)
    {
        var source = Place(new SoundSource { Clip = s_second, Pitch = pitch });
        Time.Scale = 0f;

        // The length is delay + 1 / pitch, so pitch 2 gives 0.5 s and a delay of 0.5 gives 1.5 s.
        // A delayed source is not audible yet.
        source.Play(delay);
        Assert.Equal(delay == 0f, Speakers.IsAudible(s_second));

        _host.Play(seconds - 0.1f);
        Assert.True(source.IsPlaying);

        _host.Play(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_lasts_until_hidden_and_its_clone_has_a_voice_of_its_own()
    {
        var source = Place(new SoundSource { Clip = s_second, Loop = true, PlayOnEnable = true });
        var clone = source.SceneObject.Clone().Require<SoundSource>();
        _host.Play(3f);

        source.SceneObject.Active = false;

        Assert.False(source.IsPlaying);
        Assert.True(clone.IsPlaying);
        Assert.Equal(1, Speakers.Listen().Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_source_that_rings_out_is_heard_after_its_destruction(bool ringsOut)
    {
        Place(new SoundSource { Clip = s_second, PlayOnEnable = true, RingsOut = ringsOut }).SceneObject.Destroy();
        _host.Play(0.5f);

        Assert.Equal(ringsOut, Speakers.IsAudible(s_second));
    }

    [Fact]
    public void The_newest_listener_hears_side_and_distance()
    {
        Place(new SoundListener());
        var driver = Place(new SoundListener(), x: 500f);
        Speakers.PlayAt(s_second, new Vector3(8f, 0f, 0f));
        Assert.False(Speakers.IsAudible(s_second));

        driver.Enabled = false;

        // With the driver at x = 500 off, the listener at the origin takes over, 8 to the left of
        // the sound.
        Assert.Equal(0.5f, Speakers.Listen()[0].Gain);
        Assert.True(Speakers.Listen()[0].Pan > 0.5f);
    }

    [Fact]
    public void In_a_din_the_nearest_sounds_are_kept_and_one_clip_cannot_take_every_voice()
    {
        Place(new SoundListener());
        for (var i = 0; i < 100; i++) Speakers.Play(s_second);

        var others = Enumerable.Range(0, 60).Select(i => SoundClip.Silence($"Other {i}", 1f)).ToList();
        // Distances run from 65 down to 6, so the last is nearest.
        for (var i = 0; i < others.Count; i++) Speakers.PlayAt(others[i], Vector3.Forward * (65f - i));

        Assert.Equal(Speakers.MaxVoices, Speakers.Listen().Length);
        Assert.True(Speakers.IsAudible(others[^1]));
        Assert.False(Speakers.IsAudible(others[0]));
    }

    private static T Place<T>(T component, float x = 0f) where T : Component
    {
        var thing = new SceneObject();
        thing.Transform.Position = Vector3.Right * x;
        thing.Add(component);
        // Spawned last, so that a source which plays on enabling already has its position.
        thing.Spawn();
        return component;
    }
}
