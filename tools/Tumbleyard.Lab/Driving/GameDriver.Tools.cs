using Tumbleyard.Hud;
using Tumbleyard.SpawnMenu;
using Tumbleyard.Tools;

namespace Tumbleyard.Lab.Driving;

// The tools that have no catalogue type, and the ways of using any tool.
public partial class GameDriver
{
    public void ChooseSyringe(Syringe mode) =>
        ChooseFromMenu(entry => entry is SyringeButton syringe && syringe.syringeSet.syringe == mode, $"{mode}");

    public void ChooseAlchemy(Alchemy element) =>
        ChooseFromMenu(entry => entry is AlchemyButton button && button.alchemy == element, $"{element}");

    public void ChoosePortalGun() => ChooseFromMenu(entry => entry is PortalGunButton, "the portal gun");

    /// <summary>Waits until the tool in hand is ready again, and fires it at a point.</summary>
    public void UseToolOn(Vector3 point)
    {
        AwaitNextShot();
        AimAt(point);
        Fire();
    }

    /// <summary>Waits until the tool in hand is ready again, and fires it at a thing's hips, or else at its middle.</summary>
    public void UseToolOn(SceneEntity target)
    {
        AwaitNextShot();
        AimAt(MiddleOf(target));
        Fire();
    }

    /// <summary>Holds the fire button with the crosshair on a point.</summary>
    public void SprayAt(Vector3 point, float seconds)
    {
        AimAt(point);
        Hold(KeyBindings.Fire.Key, seconds);
    }

    /// <summary>Clears the map by its key, and sits through the advertisement if there is one.</summary>
    public void EraseMap()
    {
        Press(KeyBindings.Erase.Key);
        if (House.Card is not null) WatchAd();
    }

    public static Vector3 MiddleOf(SceneEntity thing) =>
        thing.Get<InteractableGravyObject>()?.RootBone?.Get<Collider>()?.Bounds.Centre
        ?? ShapeRenderer.BoundsOf(thing.SceneObject).Centre;

    private void AwaitNextShot() => Play(60f / Player.EquippedWeapon!.GetRateOfFire() + FrameTime);
}
