/*
 * Empties the map of spawned things, at once on the first click and through a rewarded
 * advertisement from then on. The first use is remembered in Preferences, which OnEnable reads to
 * show the advertisement icon. Erase then goes through the world kind by kind, and its order
 * matters where the player may be riding something.
 */
using Pelarvo.Ruskwind;
using Torrak;
using Tumbleyard.Actors;
using Tumbleyard.Ads;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Saves;
using Tumbleyard.Shell;
using Tumbleyard.Space;
using Tumbleyard.Tools;

namespace Tumbleyard.Hud;

/// <summary>Clears away what the player has spawned. The first time ever is free; after that it takes an advertisement.</summary>
public sealed class EraseMapButton : Component
{
    private const string UsedKey = "EraseForAds";

    public SceneObject adIco = null!;
    public bool destroyPlayerShip = true;

    /// <summary>Whether this is the button of the ship's HUD.</summary>
    public bool shipButton = true;

    private static bool WasUsed => Preferences.GetInt(UsedKey) == 1;

    public void Click()
    {
        if (WasUsed)
        {
            AdsManager.ShowRewardedAd(Erase, null, "Map", "erase");
            return;
        }

        // Stored before erasing, so the next click takes the advertisement path.
        Preferences.SetInt(UsedKey, 1);
        adIco.Active = true;
        Erase();
    }

    protected override void OnEnable()
    {
        adIco.Active = WasUsed;
        // The ship's button hides on one type of map, the other while the player is in an ally.
        // Without a map or a character, the button stays.
        if (shipButton ? Map.Instance?.Type == MapType.Brinvast : Character.Instance is { InAlly: true })
        {
            SceneObject.Active = false;
        }
    }

    private static void EraseActors(ActorsController registry)
    {
        foreach (var actor in Find.All<CombatActorBase>())
        {
            // Actors inside a planet are spared.
            if (!actor.InsidePlanet) actor.Die(erase: true);
        }

        foreach (var body in registry.deadActors) body.SceneObject.Destroy();
        foreach (var thing in registry.SpawnedGos) thing.Destroy();
        // Cleared only after both loops, so the registry does not go on listing destroyed objects.
        registry.deadActors.Clear();
        registry.SpawnedGos.Clear();
    }

    private static void EraseShipsAndTurrets()
    {
        foreach (var ship in Find.All<StartShip_Vehicle>())
        {
            // A ship that is active is left alone; otherwise its holder goes, and the ship with
            // it.
            if (!ship.Active) ship.Holder.Destroy();
        }

        foreach (var turret in Find.All<Turret_Vehicle>()) turret.SceneObject.Destroy();
    }

    private void Erase()
    {
        // Without a registry the actors are skipped, but all the rest is still cleared.
        if (ActorsController.Required is { } registry) EraseActors(registry);
        foreach (var car in Find.All<CarController>()) car.SceneObject.Destroy();
        foreach (var building in Find.AllTagged(Tags.Buildings)) building.Destroy();
        foreach (var portal in Find.All<Portal>()) portal.SceneObject.Destroy();
        Find.First<WeaponPortalGun>(includeHidden: true)?.ResetStatus();
        foreach (var balloon in Find.All<Balloon>(includeHidden: true)) balloon.SceneObject.Destroy();
        // Has to come before EraseShipsAndTurrets, which could otherwise destroy a ride with the
        // player still in it.
        if (destroyPlayerShip && ViewController.Instance is { Ride: IArmedRide } view) view.ActivateCharacter();
        EraseShipsAndTurrets();
        // Removes just the component and leaves its object standing.
        foreach (var leftover in Find.All<ActorDataFetcher>()) leftover.DestroyComponent();
        Character.Instance?.CheckActors();
    }
}
