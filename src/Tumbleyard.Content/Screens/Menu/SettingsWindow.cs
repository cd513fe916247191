using Pallistre.UI.Dark;
using Pelarvo.Ruskwind;
using Tumbleyard.Shell;

namespace Tumbleyard.Content.Screens;

/// <summary>The options, in the menu and in play.</summary>
internal static class SettingsWindow
{
    /// <summary>More rows may be added to the window's body.</summary>
    public static WindowFrame Build(Widget root)
    {
        var window = new WindowFrame(root, "Settings", width: 540f);
        var panel = window.Root.Add(new SettingsPanel
        {
            _lookSensitivity = LookSpeed(window.Body.AddSetting("Look speed").AddSlider("Look speed")),
            _mainVolume = window.Body.AddSetting("Volume").AddSlider("Volume"),
        });

        // Only a phone has anything to vibrate.
        var vibration = window.Body.AddSetting("Vibration");
        vibration.SetActive(Application.IsTouch);
        panel._vibration = vibration.AddToggle("Vibration").Widget.Add(new SwitchManager());
        return window;
    }

    // The slider spans only the settings that make a difference to the view.
    private static Slider LookSpeed(Slider slider)
    {
        (slider.Min, slider.Max) = (Character.MinLookSensitivity, Character.MaxLookSensitivity);
        return slider;
    }
}
