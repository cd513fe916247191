namespace Pelarvo.Ruskwind;

/// <summary>
/// A doorway to another scene: the player who walks in sees a loading screen fade in with the destination's name, the
/// scene change behind it, and the screen fade out again in the new scene.
/// </summary>
public sealed class PortalTeleport : Component
{
    public string displayName = "";
    public string sceneToLoad = "";
    public SceneObject loadingScreen = null!;

    /// <summary>The loading screen's widget, whose alpha is faded.</summary>
    public Widget canvasGroup = null!;

    public Label sceneText = null!;
    public float fadeDuration = 1f;     // s of unscaled time

    // Until the scene goes, a second step into the doorway starts nothing.
    private bool _travelling;

    /// <summary>Moves the alpha to the target over the duration, in unscaled time so that a pause or slow motion does not stall it.</summary>
    public IEnumerator<Wait> FadeLoadingScreen(float targetValue, float duration)
    {
        var start = canvasGroup.Alpha;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.UnscaledDelta)
        {
            canvasGroup.Alpha = start + Maths.Clamp01(elapsed / duration) * (targetValue - start);
            yield return Wait.NextFrame;
        }

        canvasGroup.Alpha = targetValue;
    }

    protected override void OnFirstFrame() => canvasGroup.Alpha = 0f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_travelling || other.SceneObject.Tag != Tags.Player || SceneLoader.IsLoading) return;

        _travelling = true;
        loadingScreen.Active = true;
        sceneText.Text = displayName;

        // The screen goes along to the new scene, so its fade-out plays there.
        loadingScreen.KeepAcrossScenes();
        canvasGroup.Run(Load());
    }

    private IEnumerator<Wait> Load()
    {
        yield return canvasGroup.Run(FadeLoadingScreen(1f, fadeDuration));

        // A doorway to nowhere must not leave the player behind a screen that never clears.
        if (!SceneLoader.CanLoad(sceneToLoad))
        {
            Log.Error($"{this}: there is no scene named \"{sceneToLoad}\" to go to.");
            yield return canvasGroup.Run(FadeLoadingScreen(0f, fadeDuration));
            loadingScreen.Active = false;
            _travelling = false;
            yield break;
        }

        SceneLoader.Load(sceneToLoad);
        yield return Wait.Until(() => !SceneLoader.IsLoading && SceneLoader.Active.Name == sceneToLoad);

        yield return canvasGroup.Run(FadeLoadingScreen(0f, fadeDuration));
        if (this.Exists) SceneObject.Active = false;
        loadingScreen.Destroy();
    }
}
