/*
 * Trades the button for its menu on a press, and animates it while it is shown. The press
 * activates the panel, whose OnEnable stores MenuWasOpened, and then deactivates this object. The
 * next OnEnable reads that flag back from the preferences and hides the finger. While the finger
 * shows, OnFrame starts no animation.
 */
using Tumbleyard.Actors;
using Tumbleyard.Ads;
using Tumbleyard.Shell;

namespace Tumbleyard.SpawnMenu;

/// <summary>Opens a spawn menu. It beckons while the map has no fighter.</summary>
public sealed class SandBoxButton : Component
{
    private const string OpenedKey = "fingerTutor";
    private const float BeatTime = 0.5f;   // s
    private const float GlowScale = 10f;
    private const float BounceScale = 1.2f;

    public MainSandboxPanel mainSandboxPanel = null!;
    public bool shipButton;

    /// <summary>Points at the button until the menu has been opened once.</summary>
    public SceneObject fingerTutorial = null!;
    public Transform pivot = null!;
    public Transform lightFx = null!;

    /// <summary>Hidden while the menu is open.</summary>
    public SceneObject? eraseMap;
    public SoundClip? sound;

    private Tween? sequence;

    public static bool MenuWasOpened
    {
        get => Preferences.GetInt(OpenedKey) != 0;
        set => Preferences.SetInt(OpenedKey, value ? 1 : 0);
    }

    public void Interstitial()
    {
        mainSandboxPanel.SetActive(true);
        GetInChildren<SandboxButtonNewIcon>()?.BoxOpened();
        SceneObject.Active = false;
        eraseMap?.Active = false;

        Speakers.Play(sound);
        AdsManager.ShowInterstitial();
    }

    protected override void OnCreate() => SceneObject.Active = !(shipButton && Map.Instance?.Type == MapType.Brinvast);

    protected override void OnEnable() => fingerTutorial.Active = !MenuWasOpened;

    protected override void OnFrame()
    {
        // A running tween is left to finish, so the fighter count is looked at between beats and
        // two tweens never pull at the same scale.
        if (sequence is { IsRunning: true } || fingerTutorial.Active) return;

        // Bounce leaves the glow at 10, so the other branch shrinks it once a fighter exists. Its
        // test for zero keeps that tween from starting again on later frames.
        if (ActorsController.Instance?.combatActors.Count == 0) sequence = Bounce();
        else if (lightFx.LocalScale != Vector3.Zero) sequence = lightFx.TweenScale(0f, BeatTime).Eased(Ease.Linear);
    }

    private Tween Bounce() => new TweenSequence(this)
        .Then(lightFx.TweenScale(GlowScale, BeatTime))
        .With(pivot.TweenScale(BounceScale, BeatTime))
        .Then(pivot.TweenScale(1f, BeatTime))
        .Eased(Ease.Linear);
}
