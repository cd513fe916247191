/*
 * Ties the look, volume and vibration controls to GlobalSettings. On the first frame the stored
 * values are put into the controls, and from then on each change is written straight back.
 */
using Pallistre.UI.Dark;

namespace Tumbleyard.Shell;

/// <summary>The options screen.</summary>
public sealed class SettingsPanel : Component
{
    internal Slider _lookSensitivity = null!;
    internal Slider _mainVolume = null!;
    internal SwitchManager _vibration = null!;

    public void LookSesitivityValueChanged(float value) => GlobalSettings.LookSensitivity = value;

    public void MainVolumeValueChanged(float value) => GlobalSettings.MainVolume = value;

    public void VibrationOn() => GlobalSettings.Vibration = true;

    public void VibrationOff() => GlobalSettings.Vibration = false;

    protected override void OnFirstFrame()
    {
        // The values come before the listeners, so that opening the screen writes nothing.
        _lookSensitivity.Value = GlobalSettings.LookSensitivity;
        _mainVolume.Value = GlobalSettings.MainVolume;
        // This may flip the switch and raise one of its events, which reaches none of the handlers
        // here because they are added below.
        _vibration.AnimateSwitch(GlobalSettings.Vibration);

        _lookSensitivity.OnChanged.Add(LookSesitivityValueChanged);
        _mainVolume.OnChanged.Add(MainVolumeValueChanged);
        // The switch raises a separate event for each way, so each handler writes a fixed value.
        _vibration.OnEvents.Add(VibrationOn);
        _vibration.OffEvents.Add(VibrationOff);
    }
}
