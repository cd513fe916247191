/*
 * Stages fights on the Galaxy map between placed fighters, the player and the player's gun, and
 * checks how long they last and how the sides reach each other. xUnit builds a new instance of the
 * class for each case, so a case gets its own TestGame and disposes of it at the end. A test
 * places its fighters, activates them or fires at them, and plays on until a condition holds.
 */
using Tumbleyard.Actors;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Game.Tests.Actors;

/// <summary>Fights on the first map, with the real cast and the real gun.</summary>
public sealed class TownFightTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap(MapType.Galaxy);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(GameObjectType.SimpleToilet)]
    [InlineData(GameObjectType.ScientistToilet)]
    [InlineData(GameObjectType.Stallker)]
    [InlineData(GameObjectType.ToiletHelicopter)]
    [InlineData(GameObjectType.AngryMunci)]
    public void A_lone_basic_enemy_needs_about_ten_seconds_to_kill_a_player_who_stands_still(GameObjectType type)
    {
        PlaceAhead(type).Activate();
        _game.PlayUntil(() => _game.PlayerHealth < 100f);

        // The clock starts at the first blow, so the walk over from 12 units away does not count.
        var firstBlow = Time.Now;
        _game.PlayUntil(() => _game.PlayerHealth <= 0f, limitSeconds: 30f);

        Assert.InRange(Time.Now - firstBlow, 7f, 15f);
    }

    [Theory]
    [InlineData(GameObjectType.SimpleToilet)]
    [InlineData(GameObjectType.ToiletHelicopter)]
    [InlineData(GameObjectType.AngryMunci)]
    public void A_basic_enemy_takes_a_few_shots(GameObjectType type)
    {
        var enemy = PlaceAhead(type);
        _game.Equip(1);

        var shots = 0;
        // An enemy that will not die ends the loop at ten shots, which is outside 2 to 5 and fails
        // the test.
        for (; shots < 10 && !enemy.dead; shots++)
        {
            _game.FireAt(enemy);
            _game.Play(0.3f);
        }

        Assert.InRange(shots, 2, 5);
    }

    [Fact]
    public void Both_sides_run_round_a_house_to_meet()
    {
        // The wall of the north-west house stands between them.
        var (west, east) = (new Vector3(-33f, 0f, 27f), new Vector3(-15f, 0f, 27f));
        var enemy = _game.PlaceFighter(GameObjectType.SimpleToilet, west);
        var ally = _game.PlaceFighter(GameObjectType.Speakerman, east);
        // Proves the premise: if nothing blocked this line, a detour would show nothing about
        // finding the way.
        Assert.True(Probe.Line(west + Vector3.Up, east + Vector3.Up, out _, LayerMask.Of(Layers.Default)));

        _game.Frame();
        GameDriver.Fighters.ActivateAll();
        _game.PlayUntil(() => enemy.Health.currentHp < enemy.Health.maxHP && ally.Health.currentHp < ally.Health.maxHP);

        // Both began at Z 27, so each must have left the straight line by more than 1.5.
        Assert.All([enemy, ally], fighter => Assert.True(MathF.Abs(fighter.Transform.Position.Z - west.Z) > 1.5f));
        _game.PlayUntil(() => enemy.dead, limitSeconds: 15f);
    }

    private CombatActorBase PlaceAhead(GameObjectType type) =>
        _game.PlaceFighter(type, _game.PlayerPosition.Flat + Vector3.Forward * 12f, heading: 180f);
}
