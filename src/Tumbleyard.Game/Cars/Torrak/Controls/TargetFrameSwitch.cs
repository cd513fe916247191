namespace Torrak;

/// <summary>Switches the frame rate between one that spares a phone's battery and a smooth one.</summary>
public sealed class TargetFrameSwitch : Component, IPointerHandler
{
    private const int Sparing = 30;
    private const int Smooth = 60;

    public Label CurrentFpsText = null!;

    public void OnPointerClick(Pointer pointer) => Apply(Time.TargetFrameRate == Smooth ? Sparing : Smooth);

    protected override void OnFirstFrame() => Apply(GameController.IsMobilePlatform ? Sparing : Smooth);

    private void Apply(int rate)
    {
        Time.TargetFrameRate = rate;
        CurrentFpsText.Text = $"Max FPS: {rate}";
    }
}
