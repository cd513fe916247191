/*
 * Plays whole sessions through menu, map, fight, death and respawn, using the keys and taps a
 * player would use. One test walks the full road once and checks each stage; the other repeats a
 * short round twenty times and checks that nothing piles up. The private helpers are the stages,
 * and they depend on the state left by the one before: EnterGalaxy needs the menu, and DieAndPress
 * needs a living player and returns when the next scene is ready.
 */
using System.Runtime.CompilerServices;
using Tumbleyard.Actors;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using static Tumbleyard.Lab.Driving.GameDriver;

namespace Tumbleyard.Game.Tests;

/// <summary>The game as a newcomer plays it, from the menu on.</summary>
public sealed class MainRoadTests : IDisposable
{
    private readonly TestGame _game = TestGame.InMenu();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void From_the_menu_through_a_fight_to_death_and_back()
    {
        EnterGalaxy();
        var start = _game.PlayerPosition;
        RunAndFly();
        // The places below are reckoned from start, so the player has to be back there first.
        _game.WalkTo(start);

        var enemy = Spawn(GameObjectType.SimpleToilet, start + new Vector3(0f, 0f, 6f));
        SwingAndDrop(enemy);
        HurlACrate(start + new Vector3(-4f, 0f, 4f));

        var ally = Spawn(GameObjectType.Automaton, enemy.Transform.Position.Flat + Vector3.Right * 3f);
        // Neither fighter may stir until the player's shot in OpenFire.
        Assert.False(enemy.IsActive || ally.IsActive);
        OpenFire();
        _game.PlayUntil(() => enemy.dead || ally.dead, limitSeconds: 60f);
        Assert.True(_game.PlayerHealth > 0f);

        DieInAFight();
        _game.Press(KeyBindings.Continue.Key);
        _game.WatchAd();
        _game.AwaitWeapon();
        // Continuing after the ad restores full health and leaves the gun in hand.
        Assert.Equal((100f, WeaponSlots.Stinger), (_game.PlayerHealth, _game.Slot));

        _game.Press(KeyBindings.Erase.Key);
        _game.Play(2f);
        // Only living fighters count, so dead ones may still be found.
        Assert.DoesNotContain(Find.All<CombatActorBase>(), actor => !actor.dead);

        _game.Press(KeyBindings.SlowMotion.Key);
        _game.WatchAd();
        Assert.Equal(0.1f, Time.Scale);

        DieAndPress(KeyBindings.Restart);
        // Slow motion was at 0.1 when the player died, so this also shows that a restart resets
        // the time scale.
        Assert.Equal((100f, 1f), (_game.PlayerHealth, Time.Scale));
        Assert.True(Vector3.Distance(start, _game.PlayerPosition) < 0.5f);

        DieAndPress(KeyBindings.MainMenu);
        Assert.Equal(SceneFlow.Menu, SceneLoader.Active.Name);
    }

    [Fact]
    public void Twenty_rounds_of_menu_map_and_respawn_leave_nothing_behind()
    {
        // The first round is a warm-up: whatever is loaded once and kept gets counted in the
        // baseline, not as a leak.
        PlayARound();
        var (census, bodies) = (_game.World.Census, Simulation.BodyCount);

        // ToList forces the 19 rounds to run now; with the warm-up they make twenty.
        var players = Enumerable.Range(0, 19).Select(_ => PlayARound()).ToList();
        Assert.Equal((census, bodies), (_game.World.Census, Simulation.BodyCount));

        // Caches may still point at the last scene, and at none before it.
        GC.Collect();
        // The last of the 19 players is left out because a cache may still hold it, which leaves
        // 18 that must have been collected.
        Assert.DoesNotContain(players[..^1], player => player.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that its locals are gone when it returns; inlined, they could keep a
    /// player reachable during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayARound()
    {
        EnterGalaxy();
        var player = new WeakReference(The<CharacterHealth>());
        _game.PlaceFighter(GameObjectType.SimpleToilet, _game.PlayerPosition + Vector3.Forward * 8f);
        OpenFire();

        DieAndPress(KeyBindings.Restart);
        DieAndPress(KeyBindings.MainMenu);
        _game.Play(1.5f);
        return player;
    }

    private void EnterGalaxy()
    {
        _game.Tap("Galaxy");
        _game.AwaitScene("Galaxy");
        _game.Play(0.5f);
    }

    private void RunAndFly()
    {
        var start = _game.PlayerPosition;
        _game.Hold(KeyBindings.Run.Key);
        _game.Hold(KeyBindings.Forward.Key, 1f);
        _game.Release(KeyBindings.Run.Key);
        _game.Hold(KeyBindings.Jump.Key, 0.5f);
        // Both limits are measured from the start of the run: over 6 forward and over 4 up.
        Assert.True(_game.PlayerPosition - start is { Z: > 6f, Y: > 4f });

        // Gives the player time to come down before the next step.
        _game.Play(2f);
    }

    private CombatActorBase Spawn(GameObjectType type, Vector3 place)
    {
        var actor = _game.SpawnFromMenu(type, place).Require<CombatActorBase>();
        _game.Play(1f);
        return actor;
    }

    private void SwingAndDrop(CombatActorBase actor)
    {
        _game.AimAt(actor);
        _game.Hold(KeyBindings.Carry.Key);
        _game.Look(right: 0f, up: 100f);
        // Twelve frames of 30 to the right and twelve back cancel out, so the fighter is swung
        // hard but the view ends where it began.
        for (var frame = 0; frame < 24; frame++) _game.Look(right: frame < 12 ? 30f : -30f, up: 0f);
        _game.Play(1f);
        Assert.True(actor.IsLimp);

        _game.Release(KeyBindings.Carry.Key);
        // A dropped fighter has to get up by itself, since the fight that follows needs it.
        _game.PlayUntil(() => !actor.IsLimp, limitSeconds: 15f);
    }

    private void HurlACrate(Vector3 place)
    {
        var crate = _game.SpawnFromMenu(GameObjectType.Cube_P, place);
        _game.ChooseFromMenu(GameObjectType.PushGun);
        _game.AimAt(crate);
        _game.Hold(KeyBindings.Carry.Key);
        _game.Look(right: 0f, up: 200f);
        _game.Play(0.5f);
        _game.Release(KeyBindings.Carry.Key);
        _game.Play(1f);

        // Distance is taken from the spawn point, so the crate must really have been thrown and
        // not just lifted.
        Assert.True(Vector3.Distance(place, crate.Transform.Position) > 4f);
    }

    private void OpenFire()
    {
        _game.Press(KeyBindings.MainGun.Key);
        _game.AwaitWeapon();
        _game.FireAtTheSky();
    }

    private void DieInAFight()
    {
        // Two enemies, one to each side in front, attack at once because the fight has already
        // begun.
        Spawn(GameObjectType.SimpleToilet, _game.PlayerPosition + new Vector3(-2f, 0f, 3f));
        Spawn(GameObjectType.SimpleToilet, _game.PlayerPosition + new Vector3(2f, 0f, 3f));
        _game.PlayUntil(() => _game.PlayerHealth <= 0f, limitSeconds: 40f);
        _game.Play(1f);
    }

    private void DieAndPress(KeyBinding way)
    {
        // Fetched before the death, because the wait below must watch this player and not its
        // successor.
        var health = The<CharacterHealth>();
        health.Death();
        _game.Play(0.3f);
        _game.Press(way.Key);
        // The old player being gone shows that the scene was left, and IsLoading being false that
        // the next one is in; either alone could hold too early.
        _game.PlayUntil(() => !health.Exists && !SceneLoader.IsLoading);
        _game.Play(0.3f);
        // An ad card may come up after the change of scene and would be in the way of the next
        // tap.
        if (_game.House.Card is not null) _game.WatchAd();
    }
}
