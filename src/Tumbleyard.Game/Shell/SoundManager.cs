/*
 * Copies the main volume setting to the speakers, and switches the character's reverb off at zero
 * volume.
 */
using Pelarvo.Ruskwind;

namespace Tumbleyard.Shell;

/// <summary>Owns the mixers and applies the main volume, for the whole run.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    internal SoundGroup[] _mixers = [];

    public SoundGroup MainMixer => _mixers[0];

    public void GlobalSettings_OnMainVolumeChanged()
    {
        Speakers.Volume = GlobalSettings.MainVolume;
        Character.Instance?.AudioReverb?.Enabled = Speakers.Volume > 0f;
    }

    protected override void OnCreate()
    {
        // Without leave to stay, this instance never subscribes to the setting.
        if (!StayForTheRun()) return;

        GlobalSettings.OnMainVolumeChanged.Add(GlobalSettings_OnMainVolumeChanged);
        // The signal tells only of later changes, so the stored volume is applied once by hand.
        GlobalSettings_OnMainVolumeChanged();
    }
}
