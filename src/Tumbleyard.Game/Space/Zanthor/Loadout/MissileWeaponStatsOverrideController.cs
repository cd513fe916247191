namespace Zanthor.Tarnhollow;

/// <summary>Shows a missile launcher's speed, range and damage against the other launchers on the loadout's list.</summary>
public class MissileWeaponStatsOverrideController : WeaponStatsOverrideController<MissileWeapon>;
