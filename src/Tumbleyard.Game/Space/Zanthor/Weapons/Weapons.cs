using Zanthor.Tarnhollow.Radar;

namespace Zanthor.Tarnhollow;

/// <summary>
/// A vehicle's weapons: the guns and missile launchers mounted now, the target that they share, and where to aim to meet
/// it. A launcher's locker locks onto that target.
/// </summary>
public class Weapons : ModuleManager
{
    public TargetSelector? weaponsTargetSelector;

    [Transient] public readonly List<GunWeapon> gunWeapons = [];
    [Transient] public readonly List<MissileWeapon> missileWeapons = [];

    /// <summary>The mean of the points at which each mounted gun would meet the target; the target itself without guns.</summary>
    public Vector3 GetAverageLeadTargetPosition(Vector3 targetPosition, Vector3 targetVelocity)
    {
        if (gunWeapons.Count == 0) return targetPosition;

        var sum = Vector3.Zero;
        foreach (var gun in gunWeapons) sum += gun.GetLeadTargetPosition(targetPosition, targetVelocity);
        return sum / gunWeapons.Count;
    }

    /// <summary>A module that waits switched off on its mount has nothing to fire until it is mounted.</summary>
    public override void OnModuleMounted(Module module)
    {
        if (!module.SceneObject.Active) return;

        foreach (var weapon in module.GetAllInChildren<Weapon>(includeHidden: true))
        {
            if (weapon is MissileWeapon launcher) Join(missileWeapons, launcher)?.SetTargetSelector(weaponsTargetSelector);
            else if (weapon is GunWeapon gun) Join(gunWeapons, gun);
        }
    }

    public override void OnModuleUnmounted(Module module)
    {
        foreach (var weapon in module.GetAllInChildren<Weapon>(includeHidden: true))
        {
            if (weapon is MissileWeapon launcher) missileWeapons.Remove(launcher);
            else if (weapon is GunWeapon gun) gunWeapons.Remove(gun);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        weaponsTargetSelector ??= GetInChildren<TargetSelector>();
    }

    /// <returns>The weapon, if it was not listed already.</returns>
    private static T? Join<T>(List<T> weapons, T weapon) where T : Weapon
    {
        if (weapons.Contains(weapon)) return null;

        weapons.Add(weapon);
        return weapon;
    }
}
