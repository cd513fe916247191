namespace Tumbleyard.Hud;

/// <summary>The root of the death screen, which fades in.</summary>
public sealed class DeathScreenMain : Singleton<DeathScreenMain>
{
    private const float FadeTime = 0.5f;   // s of real time

    protected override void OnEnable()
    {
        // The toast would lie across the title.
        MessageOnTheScreen.Required?.Dismiss();
        this.Widget.Alpha = 0f;
        this.Widget.TweenAlpha(1f, FadeTime).Unscaled();
    }
}
