using Zanthor.Pooling;

namespace Pelarvo.Ruskwind;

/// <summary>
/// A gun that spends cartridges and launches projectiles from the eye. Tools derive from it and replace <see cref="Fire"/>.
/// </summary>
public partial class Weapon : WeaponBehaviour
{
    public const string SlideBack = "Slide Back";

    private int ammunitionCurrent;

    public enum Direction { up, down, left, right, forward, back }

    public int AmCurrent => ammunitionCurrent;

    protected Muzzle? muzzleBehaviour => attachmentManager?.GetEquippedMuzzle();

    /// <summary>The player's world camera.</summary>
    protected Transform? playerCamera => GameModeService.Player?.GetCameraWorld().Transform;

    private WeaponAttachmentManager? attachmentManager => Get<WeaponAttachmentManager>();
    private ScopeBehaviour? scopeBehaviour => attachmentManager?.GetEquippedScope();
    private Magazine? magazineBehaviour => attachmentManager?.GetEquippedMagazine();

    public override Animator GetAnimator() => Require<Animator>();

    public override WeaponAttachmentManager? GetAttachmentManager() => attachmentManager;

    public override SoundClip? GetAudioClipFire() => muzzleBehaviour?.GetAudioClipFire();

    public override int GetAmmunitionCurrent() => ammunitionCurrent;

    public override int GetAmmunitionTotal() => magazineBehaviour?.GetAmmunitionTotal() ?? 0;

    public override bool HasAmmunition() => ammunitionCurrent > 0;

    public override bool IsFull() => ammunitionCurrent >= GetAmmunitionTotal();

    public override float GetFieldOfViewMultiplierAim() => scopeBehaviour?.GetFieldOfViewMultiplierAim() ?? 1f;

    public override float GetFieldOfViewMultiplierAimWeapon()
    {
        if (scopeBehaviour is { } scope) return scope.GetFieldOfViewMultiplierAimWeapon();

        Log.Error("Weapon has no scope equipped!");
        return 1f;
    }

    public override void Fire(float spreadMultiplier = 1f)
    {
        if (muzzleBehaviour is not { } muzzle || playerCamera is not { } eye) return;

        GetAnimator().Play(AStates.Fire);
        FillAmmunition(-1);
        if (!HasAmmunition()) SetSlideBack(1);
        muzzle.Effect();

        for (var i = 0; i < shotCount; i++) Launch(eye, spread * spreadMultiplier);
    }

    public override void Reload()
    {
        GetAnimator().SetBool(AHashes.Reloading, true);
        AudioManagerService.PlayFlat(HasAmmunition() ? audioClipReload : audioClipReloadEmpty);
        GetAnimator().Play(AStates.ReloadOf(this));
    }

    public override void FillAmmunition(int amount)
    {
        var total = GetAmmunitionTotal();
        ammunitionCurrent = amount == 0 ? total : Math.Clamp(ammunitionCurrent + amount, 0, total);
        if (amount >= 0) SetSlideBack(0);
    }

    public void SetAmmunitionTotal() => FillAmmunition(0);

    public override void SetSlideBack(int back) => GetAnimator().SetBool(SlideBack, back != 0);

    public override void EjectCasing()
    {
        if (socketEjection.Exists && prefabCasing is not null)
        {
            PoolManager.Recycle(prefabCasing, socketEjection.Position, socketEjection.Rotation);
        }
    }

    /// <summary>Lets the spent magazine fall from the gun, or takes it back out of sight.</summary>
    public void DropMagazine(int drop)
    {
        if (!spentMagazine.Exists) return;

        // Hidden first, so that a second drop starts its fall from the gun again.
        spentMagazine.Active = false;
        spentMagazine.Active = drop != 0;
    }

    protected override void OnCreate() => SetAmmunitionTotal();

    // The scatter is about the eye's own axes, so that it is the same cone whichever way the player faces.
    private void Launch(Transform eye, float scatterDegrees)
    {
        if (prefabProjectile is null) return;

        var rotation = eye.Rotation * Quaternion.Euler((Rand.InsideUnitSphere * scatterDegrees) with { Z = 0f });
        var projectile = PoolManager.Recycle(prefabProjectile, eye.Position, rotation).Require<Body>();
        (projectile.Velocity, projectile.AngularVelocity) = (projectile.Transform.Forward * projectileImpulse, Vector3.Zero);
    }

    /// <summary>A hand's target on the character, or the place on a weapon where that hand belongs.</summary>
    public sealed record IkAttachments(Direction side, Transform attachmet, Vector3 defaultPosition = default);
}
