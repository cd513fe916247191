namespace Pelarvo.Ruskwind;

/// <summary>How a one-off sound is played. A spatial blend of 0 is flat.</summary>
public readonly record struct AudioSettings(float volume = 1f, float spatialBlend = 0f, bool automaticCleanup = true)
{
    public static AudioSettings Flat => new(volume: 1f);
}

/// <summary>Plays one-off sounds on sources of their own, so that they outlast whatever made them.</summary>
public sealed class AudioManagerService
{
    private SceneObject? _host;

    internal static void PlayFlat(SoundClip? clip) =>
        ServiceLocator.Current.Get<AudioManagerService>().PlayOneShot(clip, AudioSettings.Flat);

    public void PlayOneShot(SoundClip? clip, AudioSettings settings)
    {
        if (clip is null) return;

        if (!_host.Exists)
        {
            _host = new SceneObject("Sound Manager");
            _host.KeepAcrossScenes();
        }

        var source = _host.AddChild($"Audio Source -> {clip.Name}")
            .Add(new SoundSource { Clip = clip, Volume = settings.volume, SpatialBlend = settings.spatialBlend });
        source.Play();
        if (settings.automaticCleanup) source.Run(RemoveWhenFinished(source, clip.Length));
    }

    private static IEnumerator<Wait> RemoveWhenFinished(SoundSource source, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        source.SceneObject.Destroy();
    }
}
