namespace Zanthor.Tarnhollow;

/// <summary>Shows a gun's speed, range and damage against the other guns on the loadout's list.</summary>
public class GunWeaponStatsOverrideController : WeaponStatsOverrideController<GunWeapon>;
