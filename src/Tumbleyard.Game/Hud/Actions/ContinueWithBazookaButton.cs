/*
 * Trades a rewarded advertisement for a second life: Click hands Respawn to AdsManager as the
 * callback. Respawn first stops the living actors and ends any control of an ally, then has
 * Revive, RestoreHud and Arm put the player, the screen and the weapon in order. It is static and
 * finds all it works on in the scene, so it needs nothing from the button itself.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Actors;
using Tumbleyard.Ads;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Hud;

/// <summary>After an advertisement, brings the player back where they fell, with the launcher and the fight at rest.</summary>
public sealed class ContinueWithBazookaButton : Component
{
    /// <summary>Carries the slot that the player was given.</summary>
    public static readonly Signal<int> OnWeaponTaken = Signal<int>.PerRun();

    private const float FloorSearch = 10f;   // m
    private const int FullHealth = 100;

    public void Click() => AdsManager.ShowRewardedAd(Respawn, null, "Respawn", "Stinger");

    /// <summary>
    /// With no map instance the comparison is still true, so the button stays shown.
    /// </summary>
    protected override void OnFirstFrame() => SceneObject.Active = Map.Instance?.Type != MapType.Brinvast;

    private static void Respawn()
    {
        // Checked before anything is touched, so a missing player or HUD leaves the world as it
        // was.
        if (Character.Instance is not { } player || MainUIManager.Required is not { } hud) return;

        foreach (var actor in Find.All<CombatActorBase>(includeHidden: true))
        {
            if (!actor.dead) actor.Deactivate();
        }

        if (player.InAlly) ControllAllyButton.Required?.StopControl(destroyAlly: false);
        ControllAllyButton.Required?.Withdraw();

        Revive(player);
        RestoreHud(hud);
        Arm(player);
        // Where the spawner reports IsSpawn, the actors stopped above are set going again at once.
        if (NyxSpawner.Instance is { IsSpawn: true }) ActorsController.Required?.ActivateAll();
    }

    private static void Revive(Character player)
    {
        // The search starts a metre above the body. If no floor lies within reach, the map's spawn
        // point is used, and only then must a map exist.
        var hasFloor = NavMesh.TryNearest(player.Transform.Position + Vector3.Up, FloorSearch, out var floor);
        player.Transform.Position = hasFloor ? floor : Map.Instance!.PlayerSpawnPoint.Position;
        // Speed left over from the fall would otherwise carry into the new life.
        player.MovementController.Velocity = Vector3.Zero;
        player.SetActive(true);

        var health = player.Require<CharacterHealth>();
        health.SetHp(FullHealth);
        health.immortal = true;
        Find.First<DeathObject>()?.SetActive(false);
    }

    private static void RestoreHud(MainUIManager hud)
    {
        foreach (var panel in Find.All<MainSandboxPanel>(includeHidden: true)) panel.SetActive(false);
        foreach (var opener in Find.All<SandBoxButton>(includeHidden: true)) opener.SetActive(true);

        hud.SetActiveDeathScreen(false);
        hud.DefaultWeaponId = WeaponSlots.Stinger;
    }

    private static void Arm(Character player)
    {
        OnWeaponTaken.Raise(WeaponSlots.Stinger);
        player.OnTryInventoryNext(WeaponSlots.Stinger);
        player.SetAmmunitionFull();
        // Waits for the draw, since the slot was only just selected.
        player.WhenDrawn(player.PlayReloadAnimation);
    }
}
