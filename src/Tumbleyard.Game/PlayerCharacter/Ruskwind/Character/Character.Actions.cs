/*
 * Runs the grenade and knife actions and joins the busy flags that hold other actions back. An
 * action sets its flag and cross-fades a clip on both arm layers; the clip's events then do the
 * work midway and clear the flag at the end. A grenade therefore appears at the clip's event, not
 * at the key press. When clips are cut short, AbandonActions clears up instead, since no end event
 * will arrive.
 */
namespace Pelarvo.Ruskwind;

// Throwing, stabbing, and the flags that keep one action from starting during another.
public sealed partial class Character
{
    private const float QuickFade = 0.05f;  // s
    private const float SlowFade = 0.15f;   // s

    public Template? grenadePrefab;
    public bool grenadesUnlimited;
    public int grenadeTotal = 10;
    public float grenadeSpawnOffset = 1f;   // m before the camera
    public SceneObject? knife;
    public SoundClip[] audioClipsMelee = [];
    public SoundClip[] audioClipsGrenadeThrow = [];

    private int grenadeCount;
    private bool throwingGrenade;
    private bool meleeing;
    private bool inspecting;

    /// <summary>
    /// Holstering is not part of this, so a check that must also wait for it, such as
    /// CanPlayAnimationFire, tests it separately.
    /// </summary>
    private bool IsBusy => meleeing || throwingGrenade || reloading || bolting || inspecting;

    public override int GetGrenadesCurrent() => grenadeCount;

    public override int GetGrenadesTotal() => grenadeTotal;

    public override SoundClip[] GetAudioClipsGrenadeThrow() => audioClipsGrenadeThrow;

    public override SoundClip[] GetAudioClipsMelee() => audioClipsMelee;

    public override bool IsThrowingGrenade() => throwingGrenade;

    public override bool IsMeleeing() => meleeing;
    public override bool IsInspecting() => inspecting;

    /// <summary>
    /// The count drops only later, in Grenade. Until the clip ends, throwingGrenade fails the first
    /// test, so one remaining grenade cannot start two throws.
    /// </summary>
    public bool CanPlayAnimationGrenadeThrow() => CanPlayAnimationFire() && (grenadesUnlimited || grenadeCount != 0);

    public void PlayGrenadeThrow()
    {
        throwingGrenade = true;
        characterAnimator.CrossFade(AStates.GrenadeThrow, SlowFade, Layer(AStates.LayerArmLeft));
        characterAnimator.CrossFade(AStates.GrenadeThrow, QuickFade, Layer(AStates.LayerArmRight));
    }

    public override void Grenade()
    {
        if (grenadePrefab is null || !cameraWorld.Exists) return;

        if (!grenadesUnlimited) grenadeCount--;
        var eye = cameraWorld.Transform;
        grenadePrefab.Clone(eye.Position + eye.Forward * grenadeSpawnOffset, eye.Rotation);
    }

    /// <summary>
    /// Clip events carry whole numbers, so 0 hides the knife and any other value shows it.
    /// </summary>
    public override void SetActiveKnife(int active) => knife?.Active = active != 0;

    public override void AnimationEndedGrenadeThrow() => throwingGrenade = false;

    public override void AnimationEndedMelee() => meleeing = false;
    public override void AnimationEndedInspect() => inspecting = false;

    private bool CanPlayAnimationMelee() => CanPlayAnimationFire();
    private bool CanPlayAnimationInspect() => CanPlayAnimationFire();

    // No weapon has a clip for being looked over, so nothing would end an inspection: it is over as it begins.
    private void Inspect() => inspecting = false;

    private void PlayMelee()
    {
        meleeing = true;
        characterAnimator.CrossFade(AStates.KnifeAttack, QuickFade, Layer(AStates.LayerArmLeft));
        characterAnimator.CrossFade(AStates.KnifeAttack, QuickFade, Layer(AStates.LayerArmRight));
    }

    /// <summary>For when the clips whose events would end the actions will not play on.</summary>
    private void AbandonActions()
    {
        // The inspecting flag is not in this list because Inspect leaves it false.
        reloading = throwingGrenade = meleeing = holstering = false;
        UpdateBolt(false);
        characterAnimator.SetBool(AHashes.Reloading, false);
        // The clip may have stopped with the knife out or the magazine hidden, so both go back to
        // how they rest between actions.
        SetActiveKnife(0);
        SetActiveMagazine(1);
    }
}
