/*
 * Plays whole maps through key presses to test two things: taking an ally over, and the waves that
 * rise from burrows. The ally tests follow one fighter from takeover to release, or to the
 * player's death, and check the camera and the fighter registry on the way. The wave tests start
 * the waves with a key, let them reach the player, and draw spawn points straight from the
 * spawner.
 */
using Pelarvo.Ruskwind;
using Pelarvo.Ruskwind.Interface;
using Tumbleyard.Actors;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Game.Tests.Actors;

public sealed class ControlAndWavesTests
{
    [Fact]
    public void The_player_takes_control_of_an_ally_walks_strikes_and_lets_go()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        var ally = game.TakeControlOf(GameObjectType.Automaton);
        Assert.Same(ally.tpCamera, Camera.Main);
        // An ally under control is off the registry, and it is back on the list once let go.
        Assert.Empty(GameDriver.Fighters.combatActors);
        // A blow this large would kill it, yet the ally must still be alive at the end: under
        // control it takes no harm.
        ally.Health.TakeDamage(1e6f);

        var start = ally.Transform.Position;
        game.Hold(Key.W, 1f);
        game.Play(0.5f);
        Assert.True(Vector3.Distance(start, ally.Transform.Position) > 2f);

        var foe = game.PlaceFighter(GameObjectType.SimpleToilet, game.PlayerPosition + ally.Transform.Forward * 1.3f);
        game.Press(Key.LeftMouse);
        game.Play(0.5f);
        // The second press comes half a second into the first swing, before it has landed. By 1.7
        // s the foe has lost 100 once, not twice, so the press adds no second blow.
        game.Press(Key.LeftMouse);
        Assert.Equal(foe.Health.maxHP, foe.Health.currentHp);
        game.Play(1.2f);
        Assert.Equal(MathF.Max(foe.Health.maxHP - 100f, 0f), foe.Health.currentHp);

        game.Press(Key.E);
        game.Play(1.5f);
        Assert.Contains(ally, GameDriver.Fighters.combatActors);
        Assert.True(ally is { dead: false, UnderControl: false, MeshAgent.IsOnSurface: true } && ally.Anim!.IsInState("Idle"));
        Assert.Same(GameDriver.Player.GetCameraWorld(), Camera.Main);
        game.SpawnFromMenu(GameObjectType.Cube_P, game.PlayerPosition + Vector3.Right * 4f);
    }

    [Fact]
    public void A_controlled_ally_goes_with_a_player_who_dies()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        var ally = game.TakeControlOf(GameObjectType.Automaton);

        CharacterHealth.instance!.TakeDamage(100f);
        game.Frames(2);

        Assert.False(ally.Exists || GameDriver.Player.InAlly);
        Assert.Empty(GameDriver.Fighters.combatActors);
    }

    [Fact]
    public void The_waves_climb_out_of_their_burrows_find_the_player_and_can_be_shot()
    {
        using var game = TestGame.OnMap(MapType.GRAVNOK2);
        game.Press(Key.E);
        Assert.Null(Find.First<StartSPawnNyxesButton>());

        // The wave is still climbing at 0.8 s, and a climber is not registered as a fighter yet.
        game.Play(0.8f);
        Assert.Empty(GameDriver.Fighters.combatActors);
        game.PlayUntil(() => game.PlayerHealth < 100f, limitSeconds: 30f);

        // The extra health keeps the player alive while the shooting goes on, which may take 40
        // shots at 0.2 s each, or 8 s.
        CharacterHealth.instance!.SetHp(10_000);
        game.Press(Key.One);
        game.AwaitWeapon();
        var nearest = GameDriver.Fighters.combatActors.MinBy(it => Vector3.Distance(it.Transform.Position, game.PlayerPosition))!;
        for (var shot = 0; shot < 40 && !nearest.dead; shot++)
        {
            game.FireAt(nearest.SceneObject);
            game.Play(0.2f);
        }

        Assert.True(nearest.dead);
    }

    [Fact]
    public void Every_burrow_opens_once_before_any_opens_again_and_each_has_a_way_to_the_player()
    {
        using var game = TestGame.OnMap(MapType.GRAVNOK2);
        var spawner = GameDriver.The<NyxSpawner>();

        // One draw is made for each point there is, so if the draws are all distinct, each point
        // came up exactly once.
        var points = spawner.spawnPoints.ConvertAll(_ => spawner.GetSpawnPoint());

        Assert.Distinct(points);
        Assert.All(points, point => Assert.True(NavMesh.CanReach(point.EndPoint.Position, game.PlayerPosition)));
    }
}
