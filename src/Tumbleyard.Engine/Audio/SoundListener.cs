namespace Tumbleyard.Engine.Audio;

/// <summary>The ears. Of several that are enabled, the one enabled last hears.</summary>
public sealed class SoundListener : Component
{
    protected override void OnEnable() => Soundscape.Current.Listeners.Add(this);

    protected override void OnDisable() => Soundscape.Current.Listeners.Remove(this);
}
