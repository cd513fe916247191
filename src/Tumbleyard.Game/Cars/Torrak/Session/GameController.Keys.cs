using System.Globalization;
using Tumbleyard.Hud;
using Tumbleyard.Shell;

namespace Torrak;

// The keys that act on the whole session. Some mean other things on foot, so they are heeded only at the wheel.
public sealed partial class GameController
{
    private const float TimeScaleStep = 0.1f;
    private const float SlowestTime = 0.1f;
    private const float FastestTime = 2f;

    public Label TimeScaleText = null!;

    private (bool Driving, float Scale)? _shownTime;

    public void ChangeTimeScale(float delta)
    {
        // Rounded, or tenths would never add up to 1 again.
        WorldClock.Step(Math.Clamp(MathF.Round(Time.Scale + delta, 3), SlowestTime, FastestTime));
        ShowTimeScale();
    }

    // The readout is the driver's, and follows slow motion too, which ends by itself.
    private void ShowTimeScale()
    {
        if (_shownTime == (IsDriving, Time.Scale)) return;

        _shownTime = (IsDriving, Time.Scale);
        TimeScaleText.SetActive(IsDriving && !Maths.Approximately(Time.Scale, 1f));
        TimeScaleText.Text = string.Create(CultureInfo.InvariantCulture, $"Time scale: {Time.Scale}");
    }

    private void HeedKeys()
    {
        if (Keys.WasPressed(CarKeys.FreshCar.Key)) TryResetCar();
        if (Keys.WasPressed(CarKeys.ReloadMap.Key)) SceneFlow.LoadMap(SceneLoader.Active.Name);
        if (Keys.WasPressed(CarKeys.NextCar.Key)) SetNextCar();
        if (Keys.WasPressed(CarKeys.FasterTime.Key)) ChangeTimeScale(TimeScaleStep);
        if (Keys.WasPressed(CarKeys.SlowerTime.Key)) ChangeTimeScale(-TimeScaleStep);
    }
}
