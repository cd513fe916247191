namespace Torrak;

/// <summary>A notice in the world that fades away for good once something has passed through its trigger.</summary>
public sealed class DisappearingText : Component
{
    public Label Text = null!;
    public float DisappearTime = 3f;    // s
    public DisappearAction Action;

    private bool _isFading;

    public enum DisappearAction { OnEnter, OnExit }

    protected override void OnTriggerEnter(Collider other) => FadeOn(DisappearAction.OnEnter);

    protected override void OnTriggerExit(Collider other) => FadeOn(DisappearAction.OnExit);

    private void FadeOn(DisappearAction happening)
    {
        if (_isFading || happening != Action) return;

        _isFading = true;
        Text.Widget.TweenAlpha(0f, DisappearTime).Eased(Ease.Linear).OnComplete(() => Text.SceneObject.Destroy());
    }
}
