namespace Tumbleyard.Hud;

/// <summary>Keeps a widget inside the part of the screen that nothing covers.</summary>
public sealed class SafeAreaFitter : Component
{
    protected override void OnCreate() => Fit(Screen.SafeArea, Screen.Size);

    internal void Fit((Vector2 Min, Vector2 Max) safeArea, Vector2 screenSize) =>
        (this.Widget.AnchorMin, this.Widget.AnchorMax) = (safeArea.Min / screenSize, safeArea.Max / screenSize);
}
