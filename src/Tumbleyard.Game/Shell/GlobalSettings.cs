/*
 * Each option is read from and written straight to the preferences, with no copy held here. Every
 * set raises that option's signal after storing, even if the value is unchanged, so listeners can
 * read the new value back.
 */
namespace Tumbleyard.Shell;

/// <summary>The player's options, kept in the preferences.</summary>
public static class GlobalSettings
{
    private const string lookSensitivitySave = "lookSensitivitySave";
    private const string mainVolumeSave = "mainVolumeSave";
    private const string vibrationSave = "vibrationSave";

    public static readonly Signal OnLookSensitivityChanged = Signal.PerRun();
    public static readonly Signal OnMainVolumeChanged = Signal.PerRun();
    public static readonly Signal OnVibrationChanged = Signal.PerRun();

    /// <summary>0 to 1.</summary>
    public static float LookSensitivity
    {
        // Clamped on reading too, since the stored number may be out of range: 1.4 reads as 1.
        // With nothing stored it is 0.5.
        get => Maths.Clamp01(Preferences.GetFloat(lookSensitivitySave, 0.5f));
        set
        {
            Preferences.SetFloat(lookSensitivitySave, Maths.Clamp01(value));
            OnLookSensitivityChanged.Raise();
        }
    }

    /// <summary>0 to 1.</summary>
    public static float MainVolume
    {
        get => Maths.Clamp01(Preferences.GetFloat(mainVolumeSave, 1f));
        set
        {
            Preferences.SetFloat(mainVolumeSave, Maths.Clamp01(value));
            OnMainVolumeChanged.Raise();
        }
    }

    public static bool Vibration
    {
        // Stored as an integer: on by default, and any number but 1 reads as off.
        get => Preferences.GetInt(vibrationSave, 1) == 1;
        set
        {
            Preferences.SetInt(vibrationSave, value ? 1 : 0);
            OnVibrationChanged.Raise();
        }
    }
}
