/*
 * Matches each clip event by name and calls the player method that ends an action, moves a part of
 * the gun or releases a grenade. Character sets flags such as reloading when an action starts and
 * relies on these calls to clear them, so a clip without its end event leaves the hands busy until
 * the actions are abandoned. The player is looked up at each event, and without one the event is
 * dropped.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Passes the events of the arms' clips to the player character.</summary>
public sealed class CharacterAnimationEventHandler : Component, IClipListener
{
    /// <summary>
    /// Through nameof each constant's value is its own name, so renaming one also changes the event
    /// name that the clips must carry.
    /// </summary>
    public const string OnEjectCasing = nameof(OnEjectCasing);
    public const string OnAmmunitionFill = nameof(OnAmmunitionFill);
    public const string OnSetActiveKnife = nameof(OnSetActiveKnife);
    public const string OnSetActiveMagazine = nameof(OnSetActiveMagazine);
    public const string OnGrenade = nameof(OnGrenade);
    public const string OnSlideBack = nameof(OnSlideBack);
    public const string OnAnimationEndedBolt = nameof(OnAnimationEndedBolt);
    public const string OnAnimationEndedReload = nameof(OnAnimationEndedReload);
    public const string OnAnimationEndedGrenadeThrow = nameof(OnAnimationEndedGrenadeThrow);
    public const string OnAnimationEndedMelee = nameof(OnAnimationEndedMelee);
    public const string OnAnimationEndedInspect = nameof(OnAnimationEndedInspect);
    public const string OnAnimationEndedHolster = nameof(OnAnimationEndedHolster);

    public void OnClipEvent(ClipEvent moment)
    {
        if (GameModeService.Player is not { } player) return;

        // There is no default case, so a name that matches nothing is ignored.
        switch (moment.Name)
        {
            case OnEjectCasing: player.EjectCasing(); break;
            case OnAmmunitionFill: player.FillAmmunition(moment.Number); break;
            case OnSetActiveKnife: player.SetActiveKnife(moment.Number); break;
            case OnSetActiveMagazine: player.SetActiveMagazine(moment.Number); break;
            case OnGrenade: player.Grenade(); break;
            case OnSlideBack: player.SetSlideBack(moment.Number); break;
            case OnAnimationEndedBolt: player.AnimationEndedBolt(); break;
            case OnAnimationEndedReload: player.AnimationEndedReload(); break;
            case OnAnimationEndedGrenadeThrow: player.AnimationEndedGrenadeThrow(); break;
            case OnAnimationEndedMelee: player.AnimationEndedMelee(); break;
            case OnAnimationEndedInspect: player.AnimationEndedInspect(); break;
            case OnAnimationEndedHolster: player.AnimationEndedHolster(); break;
        }
    }
}
