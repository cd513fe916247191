namespace Tumbleyard.Content.Sounds;

/// <summary>The usual ways in which a builder gives an object a sound.</summary>
public static class SoundPlacing
{
    private const float UsualPitchSpread = 0.06f;

    extension(SceneObject thing)
    {
        /// <summary>A source in the world that waits to be played; it loops if its clip is a loop.</summary>
        /// <param name="reach">Scales how far it carries.</param>
        public SoundSource AddSound(SoundClip? clip = null, float volume = 1f, float reach = 1f) => thing.Add(new SoundSource
        {
            Clip = clip,
            Volume = volume,
            Loop = clip is { IsLoop: true },
            RingsOut = true,
            PitchSpread = UsualPitchSpread,
            MinDistance = Speakers.DefaultMinDistance * reach,
            MaxDistance = Speakers.DefaultMaxDistance * reach,
        });

        /// <summary>A source in the world that plays whenever its object is shown.</summary>
        public SoundSource AddPlayingSound(SoundClip clip, float volume = 1f, float reach = 1f)
        {
            var source = thing.AddSound(clip, volume, reach);
            source.PlayOnEnable = true;
            source.Play();
            return source;
        }

        /// <summary>Music or ambience: a loop that is heard the same everywhere while its object is shown.</summary>
        public SoundSource AddAmbience(SoundClip loop, float volume = 1f) =>
            thing.Add(new SoundSource { Clip = loop, Volume = volume, Loop = true, PlayOnEnable = true, SpatialBlend = 0f });
    }
}
