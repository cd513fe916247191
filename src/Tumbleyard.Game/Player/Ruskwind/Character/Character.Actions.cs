/*
 * Runs the grenade throw and the knife stroke as animations, each with a flag that is set when its
 * clips start and cleared by its AnimationEnded method. While either flag is set, IsBusy holds off
 * further actions, as it does for reloading and bolting. PlayGrenadeThrow only starts the motion;
 * Grenade is what spends a grenade and spawns it.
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

    private int _grenadeCount;
    private bool _throwingGrenade;
    private bool _meleeing;

    private bool IsBusy => _meleeing || _throwingGrenade || _reloading || _bolting;

    public override int GetGrenadesCurrent() => _grenadeCount;

    public override int GetGrenadesTotal() => grenadeTotal;

    public override SoundClip[] GetAudioClipsGrenadeThrow() => audioClipsGrenadeThrow;

    public override SoundClip[] GetAudioClipsMelee() => audioClipsMelee;

    public override bool IsThrowingGrenade() => _throwingGrenade;

    public override bool IsMeleeing() => _meleeing;

    public bool CanPlayAnimationGrenadeThrow() => CanPlayAnimationFire() && (grenadesUnlimited || _grenadeCount != 0);

    public void PlayGrenadeThrow()
    {
        _throwingGrenade = true;
        characterAnimator.CrossFade(AStates.GrenadeThrow, SlowFade, Layer(AStates.LayerArmLeft));
        characterAnimator.CrossFade(AStates.GrenadeThrow, QuickFade, Layer(AStates.LayerArmRight));
    }

    public override void Grenade()
    {
        // Returning before the count drops means that a throw with no prefab or camera costs no
        // grenade.
        if (grenadePrefab is null || !cameraWorld.Exists) return;

        if (!grenadesUnlimited) _grenadeCount--;
        var eye = cameraWorld.Transform;
        grenadePrefab.Clone(eye.Position + eye.Forward * grenadeSpawnOffset, eye.Rotation);
    }

    public override void SetActiveKnife(int active) => knife?.Active = active != 0;

    public override void AnimationEndedGrenadeThrow() => _throwingGrenade = false;

    public override void AnimationEndedMelee() => _meleeing = false;

    private void PlayMelee()
    {
        _meleeing = true;
        characterAnimator.CrossFade(AStates.KnifeAttack, QuickFade, Layer(AStates.LayerArmLeft));
        characterAnimator.CrossFade(AStates.KnifeAttack, QuickFade, Layer(AStates.LayerArmRight));
    }

    /// <summary>For when the clips whose events would end the actions will not play on.</summary>
    private void AbandonActions()
    {
        // Clearing the fields is not enough, because the animator holds its own bolt and reload
        // flags and would go on with them. UpdateBolt clears both sides of the bolt.
        _reloading = _throwingGrenade = _meleeing = _holstering = false;
        UpdateBolt(false);
        characterAnimator.SetBool(AHashes.Reloading, false);
        // A clip that was cut short may have left the knife out or the magazine hidden, so both
        // are put back.
        SetActiveKnife(0);
        SetActiveMagazine(1);
    }
}
