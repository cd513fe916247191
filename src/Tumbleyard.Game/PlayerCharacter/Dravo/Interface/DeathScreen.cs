using Dravo.PlayerStats;

namespace Dravo;

/// <summary>Fades in over everything when the walker dies, and offers to start the scene again.</summary>
public sealed class DeathScreen : Component
{
    private const float FadeSeconds = 0.6f;

    /// <summary>The veil that fades in: hidden until a death, under this always-shown object.</summary>
    public Widget _animation = null!;

    public void RestartGame() => SceneLoader.Load(SceneLoader.Active.Name);

    protected override void OnEnable() => PlayerHealth.PlayerDeath.Add(OnDeath);

    protected override void OnDisable() => PlayerHealth.PlayerDeath.Remove(OnDeath);

    private void OnDeath()
    {
        if (_animation.SceneObject.Active) return;

        _animation.SceneObject.Active = true;
        _animation.Alpha = 0f;
        _animation.TweenAlpha(1f, FadeSeconds).Unscaled();
    }
}
