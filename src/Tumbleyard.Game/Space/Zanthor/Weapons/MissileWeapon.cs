/*
 * Listens to its projectile launchers from creation on, and hands each guided missile its target
 * as it is launched.
 */
using Zanthor.Tarnhollow.Radar;

namespace Zanthor.Tarnhollow;

/// <summary>A launcher whose missiles home on the target that its locker has locked; fired unlocked, they fly straight.</summary>
public class MissileWeapon : Weapon
{
    protected TargetLocker? targetLocker;

    public TargetLocker? TargetLocker { get => targetLocker; init => targetLocker = value; }

    public void SetTargetSelector(TargetSelector? selector)
    {
        // Without a locker the selector is dropped, not kept for later.
        if (targetLocker.Exists) targetLocker.targetSelector = selector;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        targetLocker ??= GetInChildren<TargetLocker>(includeHidden: true);
        foreach (var unit in WeaponUnits)
        {
            if (unit is ProjectileWeaponUnit launcher) launcher.onProjectileLaunched.Add(Guide);
        }
    }

    private void Guide(Projectile projectile)
    {
        // The lock is read at the moment of launch; a target that is found but not yet locked
        // gives null.
        var locked = targetLocker is { LockState: LockState.Locked } ? targetLocker.Target : null;
        if (projectile is GuidedMissile missile) missile.SetTarget(locked);
    }
}
