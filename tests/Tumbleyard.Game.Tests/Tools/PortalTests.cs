/*
 * Checks that portals link up, carry whoever enters and do not throw them straight back, and that
 * two maps start with the right tool in hand. Tests shoot or look up a pair, bring the player to
 * one gate and measure the distance to the other. Shots alternate between entry and exit, so the
 * order in which gates are placed decides which are linked.
 */
using Torrak;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.Tools;

namespace Tumbleyard.Game.Tests.Tools;

/// <summary>
/// Has no shared game, since the tests need different maps; each opens its own run and ends it with
/// using.
/// </summary>
public sealed class PortalTests
{
    [Fact]
    public void The_black_hole_map_starts_with_its_gun_in_hand_its_hole_in_the_sky_and_its_press_at_work()
    {
        using var game = TestGame.OnMap(MapType.BlackHole);
        var press = GameDriver.The<MoveRB>().Require<Body>();
        var top = press.Position.Y;
        game.Play(1f);

        Assert.Equal(Syringe.BlackHole, Assert.IsType<ToolGun>(GameDriver.Player.EquippedWeapon).syringe);
        Assert.True(GameDriver.The<ShowOnBlackHoleMap>().SceneObject.ActiveInHierarchy);
        // Sets the pace for the second check: at 0.8 m a second the 2.65 m down take about 3.3 s,
        // and the remaining 0.7 s of the 4 s raise it by about 0.56 m.
        Assert.Equal(top - 0.8f, press.Position.Y, tolerance: 0.05f);

        // Down to its lowest in about 3.3 s, and on the way up again.
        game.Play(3f);
        Assert.Equal(top - 2.65f + 0.6f, press.Position.Y, tolerance: 0.2f);
    }

    [Fact]
    public void The_portal_map_starts_with_its_gun_in_hand_and_every_gateway_leads_there_and_back()
    {
        using var game = TestGame.OnMap(MapType.Portal);
        game.Play(1f);
        Assert.Equal(WeaponSlots.PortalGun, game.Slot);

        var portals = Find.All<Portal>();
        Assert.Equal(8, portals.Count);

        // Each gate takes its turn as the entry, so both directions of a pair are walked.
        foreach (var portal in portals)
        {
            var partner = portal._startupRelatedPortal!;
            game.StandAt(portal.ArrivalPoint.Position);
            WalkInto(game, portal);
            game.Play(0.5f);

            Assert.InRange(Vector3.Distance(game.PlayerPosition, partner.Transform.Position), 1.5f, 3.5f);
            // The Up of a gate points out of it, so the player must come out facing away from the
            // partner.
            Assert.True(Vector3.Angle(GameDriver.Player.Transform.Forward, partner.Transform.Up) < 1f);
        }
    }

    [Fact]
    public void A_pair_on_the_floor_carries_the_player_and_then_the_enemy_who_follows()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        var (start, exit) = (game.PlayerPosition.Flat, game.PlayerPosition.Flat + new Vector3(5f, 0f, 30f));

        game.ChoosePortalGun();
        game.UseToolOn(start + Vector3.Forward * 5f);
        // Fetched while it is the only portal. The player then walks past it to 9 m, which does
        // nothing as long as it has no exit.
        var entry = GameDriver.The<Portal>();
        game.WalkTo(start + Vector3.Forward * 9f);
        game.UseToolOn(exit);
        WalkInto(game, entry);
        Assert.InRange(Vector3.Distance(game.PlayerPosition, exit), 1.5f, 4f);

        // The gate at 5 m now lies between the enemy at the start and the player at 15 m, so the
        // chase leads across it.
        game.StandAt(start + Vector3.Forward * 15f);
        var enemy = game.PlaceFighter(GameObjectType.SimpleToilet, start);
        GameDriver.Fighters.ActivateAll();
        game.PlayUntil(() => Vector3.Distance(enemy.Transform.Position, exit) < 4f);
        game.PlayUntil(() => enemy.MeshAgent!.Enabled);
        Assert.False(enemy.IsActive);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void Who_comes_out_is_not_sent_straight_back_however_slow_the_world(float timeScale)
    {
        using var game = new TestGame();
        game.EnterPlain();
        var start = game.PlayerPosition.Flat;
        game.ChoosePortalGun();
        game.UseToolOn(start + Vector3.Forward * 5f);
        game.UseToolOn(start + new Vector3(8f, 0f, 10f));
        // The gates are about 9.4 m apart, so the 4 m circles of IsBeside cannot overlap.
        var (entry, exit) = (Portal(start + Vector3.Forward * 5f), Portal(start + new Vector3(8f, 0f, 10f)));
        (Time.Scale, Time.FixedStep) = (timeScale, 0.02f * timeScale);

        game.StandAt(entry.Transform.Position);
        Assert.True(IsBeside(exit));

        // Straight back onto the gate it came out of: the first fifth of a second of real time keeps the player there.
        game.StandAt(exit.Transform.Position);
        game.Play(0.1f);
        Assert.True(IsBeside(exit));

        game.StandAt(exit.Transform.Position + Vector3.Right * 4f);
        // With the 0.1 s above this makes at least 0.25 s, past the time that holds the player
        // there, so stepping on again works.
        game.Play(0.15f);
        game.StandAt(exit.Transform.Position);
        Assert.True(IsBeside(entry));

        bool IsBeside(Portal portal) => Vector3.Distance(game.PlayerPosition, portal.Transform.Position) < 4f;

        static Portal Portal(Vector3 near) =>
            Find.All<Portal>().MinBy(portal => Vector3.Distance(portal.Transform.Position, near))!;
    }

    [Fact]
    public void Shots_pair_up_and_an_entry_that_is_gone_is_placed_anew()
    {
        using var game = new TestGame();
        game.EnterPlain();
        game.ChoosePortalGun();

        // Returns the portal furthest to the right, which is the newest only if each call uses a
        // larger x than the one before.
        Portal Shoot(float x)
        {
            game.UseToolOn(game.PlayerPosition + new Vector3(x, 0f, 10f));
            return Find.All<Portal>().MaxBy(portal => portal.Transform.Position.X)!;
        }

        var (first, second, lost) = (Shoot(-8f), Shoot(-4f), Shoot(0f));
        Assert.Equal((true, true, false), (first.IsLinked, second.IsLinked, lost.IsLinked));

        // The lost gate was an entry waiting for its exit. With it gone, the next shot must start
        // a new pair, not complete the old one.
        lost.SceneObject.Destroy();
        var entry = Shoot(4f);
        Assert.False(entry.IsLinked);
        Assert.True(Shoot(8f).IsLinked && entry.IsLinked);

        game.EraseMap();
        Assert.Empty(Find.All<Portal>());
    }

    /// <summary>
    /// Holds W until the player is over 15 m from the gate, which walking cannot achieve in 2 s, so
    /// it suits only pairs that lie further apart than that.
    /// </summary>
    private static void WalkInto(TestGame game, Portal portal)
    {
        game.AimAt(portal.Transform.Position);
        game.Hold(Key.W);
        game.PlayUntil(() => Vector3.Distance(game.PlayerPosition, portal.Transform.Position) > 15f, limitSeconds: 2f);
        game.Release(Key.W);
    }
}
