namespace Tumbleyard.Saves;

/// <summary>A notice that fades in whenever it is shown, and hides itself a little later.</summary>
public sealed class SavingObjectAnimation : Component
{
    private const float FadeTime = 0.15f;   // s of real time
    private const float ShowTime = 3f;      // s of game time

    protected override void OnEnable()
    {
        this.Widget.Alpha = 0f;
        this.Widget.TweenAlpha(1f, FadeTime).Unscaled();
        RunAfter(ShowTime, () => SceneObject.Active = false);
    }
}
