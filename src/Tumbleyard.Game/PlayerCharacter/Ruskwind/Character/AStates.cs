/*
 * Holds the layer and state names, which must match the animator controllers, and picks the reload
 * state from the weapon's condition.
 */
namespace Pelarvo.Ruskwind;

/// <summary>The layers and states that the rules play by name, on the arms and on the weapons.</summary>
public static class AStates
{
    public const string LayerHolster = "Layer Holster";
    public const string LayerActions = "Layer Actions";
    public const string LayerOverlay = "Layer Overlay";
    public const string LayerArmLeft = "Layer Actions Arm Left";
    public const string LayerArmRight = "Layer Actions Arm Right";

    public const string Fire = "Fire";
    public const string FireEmpty = "Fire Empty";
    public const string Reload = "Reload";
    public const string ReloadEmpty = "Reload Empty";
    public const string ReloadOpen = "Reload Open";
    public const string Unholster = "Unholster";
    public const string GrenadeThrow = "Grenade Throw";
    public const string KnifeAttack = "Knife Attack";

    /// <summary>
    /// A cycled reload wins whatever is loaded. Otherwise a gun with rounds left gives Reload and
    /// an empty one ReloadEmpty, so ask before the weapon is refilled.
    /// </summary>
    public static string ReloadOf(WeaponBehaviour weapon) =>
        weapon.HasCycledReload() ? ReloadOpen : weapon.HasAmmunition() ? Reload : ReloadEmpty;
}
