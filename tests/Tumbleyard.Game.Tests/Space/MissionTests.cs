/*
 * Flies the space missions on their map from start to finish and checks the goal marker, boosters,
 * raiders and ship changes along the way. A mission runs from flying into the target area, through
 * the fight, to loot whose booster is granted after an ad; FlyMission and Collect play those two
 * halves. Ship, Reads, Shown and The look things up in the running game at each use, so after an
 * upgrade Ship means the new one. Tests that are not about ads block them first.
 */
using Kessrin.Vornelle.Scripts.Charachter;
using Tumbleyard.Ads;
using Tumbleyard.Debugging;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Space;
using static Tumbleyard.Lab.Driving.GameDriver;

namespace Tumbleyard.Game.Tests.Space;

public sealed class MissionTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap(MapType.Brinvast);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_pilot_takes_each_booster_and_flies_every_mission_to_the_closing_window()
    {
        Assert.Equal(GameObjectType.SpaceShip_0, Ship.GameObjectType);
        Assert.True(Reads("Go to mission start area"));
        Assert.False(Reads("Get out"));

        // Clear of the start area, which is straight ahead.
        _game.SteerTo(Ship.Transform.Position + Vector3.Up * 500f);
        _game.Hold(Key.LeftShift, seconds: 1f);
        Assert.True(Ship.Speed > 60f);
        var (heading, side) = (Ship.Transform.Forward, Ship.Transform.Right);
        _game.Hold(Key.E, seconds: 0.4f);
        _game.Play(0.5f);
        // E must roll the ship and not turn it: the nose stays within 1 degree while the right
        // side swings by more than 20.
        Assert.True(Vector3.Angle(heading, Ship.Transform.Forward) < 1f && Vector3.Angle(side, Ship.Transform.Right) > 20f);

        FlyMission(enemies: 3);
        Assert.True(Reads("Mission Complete"));
        Collect(MissionLoot.Type.Invisibility);
        Assert.True(The<ShipBoosters>().BoosterInvisibilityActive);

        // Each mission opens only after the one before, so the order of these calls matters; the
        // enemy counts are what the HUD must show for each.
        FlyMission(enemies: 5);
        Collect(MissionLoot.Type.Ship);
        Assert.Equal(GameObjectType.SpaceShip_3, Ship.GameObjectType);

        FlyMission(enemies: 5);
        Collect(MissionLoot.Type.Speed);
        Assert.True(The<ShipBoosters>().BoosterSpeedActive);

        FlyMission(enemies: 4);
        _game.Frames(2);
        Assert.True(Reads("All missions complete"));
        Assert.Contains("Missions ends", _game.Log.Messages);

        _game.Tap("Keep flying");
        Assert.False(Reads("All missions complete"));
    }

    /// <summary>
    /// The lower bound of 1 keeps an empty map from passing, and a renderer without a shape counts
    /// as no triangles.
    /// </summary>
    [Fact]
    public void The_map_is_light_enough_to_draw() =>
        Assert.InRange(Find.All<MeshRenderer>().Sum(part => part.Shape?.TriangleCount ?? 0), 1, 40_000);

    [Fact]
    public void The_marker_frames_the_goal_and_points_to_it_once_it_is_out_of_view()
    {
        // At the start the goal lies straight ahead, so its frame sits in the middle of the
        // screen's width.
        Assert.Equal(Screen.Size.X / 2f, Shown("Goal frame").ScreenArea.Centre.X, tolerance: 2f);

        _game.SteerTo(new Vector3(1000f, 0f, -300f));

        var arrow = Shown("Goal arrow");
        Assert.InRange(arrow.ScreenArea.Centre.X, 0f, Screen.Size.X / 3f);
        // The goal is now off to the left: the arrow stands in the left third, and its own right
        // side points left.
        Assert.Equal(-1f, arrow.Transform.Right.X, tolerance: 0.05f);
    }

    [Fact]
    public void The_goal_marker_passes_beneath_every_word_of_the_hud()
    {
        var marker = Shown("Goal frame").Transform;
        var canvas = marker.GetInParents<Canvas>()!.Transform;
        var drawn = DrawingOrder(canvas).ToList();
        // Words that are empty, hidden or part of the marker itself are left out, as they cannot
        // be covered by it.
        var words = Find.All<Label>().Where(label => label is { Text: not "", SceneObject.ActiveInHierarchy: true }
            && label.Transform.IsWithin(canvas) && label.GetInParents<OffScreenIndicator>() is null).ToList();

        // Assert.All passes on an empty list, so this makes sure that there are words to check.
        Assert.NotEmpty(words);
        Assert.All(words, label => Assert.True(drawn.IndexOf(label.Transform) > drawn.IndexOf(marker), $"{label.SceneObject}"));

        // Lists each transform before its children and siblings in order, so a later place in the
        // list means drawn on top.
        static IEnumerable<Transform> DrawingOrder(Transform root) =>
            [root, .. root.Children.ToArray().SelectMany(DrawingOrder)];
    }

    [Fact]
    public void A_beacons_sign_looks_the_way_the_camera_does_and_a_boosters_badge_turns_to_the_viewer()
    {
        // The second turn shows that sign and badge follow the camera, and were not merely facing
        // the right way to begin with.
        foreach (var turn in new[] { 0f, 400f })
        {
            _game.Look(right: turn, up: 0f);
            _game.Frames(2);

            var eye = Camera.Main!.Transform;
            var sign = Find.First<BillboardCustom>()!.Transform;
            var badge = Find.First<LookAtCamera>()!.Transform;
            // The sign copies the camera's direction, while the badge aims at the camera's
            // position; away from the middle of the view the two differ.
            Assert.True(Vector3.Angle(sign.Forward, eye.Forward) < 1f);
            Assert.True(Vector3.Angle(badge.Forward, eye.Position - badge.Position) < 1f);
        }
    }

    [Fact]
    public void Speed_boosters_from_the_debug_panel_add_up_and_triple_the_thrust()
    {
        DebugOptions.Current.BlockAds();
        TapInDebugPanel("Use speed");
        _game.Play(10f);
        TapInDebugPanel("Use speed");

        _game.Hold(Key.W, seconds: 1.2f);
        Assert.Equal(108f, Ship.Speed, tolerance: 10f);

        var start = Time.Now;
        _game.PlayUntil(() => !The<ShipBoosters>().BoosterSpeedActive, limitSeconds: 60f);
        // Times add up: two boosters of 30 s, less the 10 s played between them and the 1.2 s of
        // thrust, leave 48.8 s.
        Assert.InRange(Time.Now - start, 48f, 49f);
    }

    [Fact]
    public void A_booster_taken_while_another_ones_card_shows_is_granted_after_it()
    {
        var boosters = The<ShipBoosters>();
        boosters.ActivateBooster(MissionLoot.Type.Speed);
        boosters.ActivateBooster(MissionLoot.Type.Invisibility);
        _game.WatchAd();
        // The first ad grants speed alone. The second booster waits for a card of its own, which
        // the next step plays on to.
        Assert.Equal((true, false), (boosters.BoosterSpeedActive, boosters.BoosterInvisibilityActive));

        _game.PlayUntil(() => _game.House.Card is not null);
        _game.WatchAd();
        Assert.Equal((true, true), (boosters.BoosterSpeedActive, boosters.BoosterInvisibilityActive));
    }

    [Fact]
    public void Raiders_leave_an_invisible_pilot_alone_and_then_shoot_down_an_idle_one()
    {
        DebugOptions.Current.BlockAds();
        _game.FlyInto(The<MissionTargetArea>());
        TapInDebugPanel("Use invisibility");
        _game.Play(19f);
        Assert.Equal(100f, Ship.Health);

        // Once the booster has run out the idle ship is shot down; Backspace then brings the pilot
        // back at full health.
        _game.PlayUntil(() => Reads("You took a tumble"), limitSeconds: 30f);
        _game.Press(Key.Backspace);
        _game.Play(1f);
        Assert.Equal(100f, Ship.Health);
    }

    [Fact]
    public void The_upgrade_replaces_the_ship_that_is_flown_and_only_once()
    {
        DebugOptions.Current.BlockAds();
        var first = Ship;
        var flown = _game.Place(GameObjectType.SpaceShip_1, Vector3.Up * 40f).GetInChildren<StartShip_Vehicle>()!;
        // Taken now because the flown ship is gone after the upgrade, and the new one must stand
        // at exactly this place.
        var place = flown.Transform.Position;
        The<ViewController>().ActivateShip(flown);

        // The second booster finds the upgraded ship already flown and only logs its message,
        // which is why that message is expected once.
        for (var i = 0; i < 2; i++) The<ShipBoosters>().ActivateBooster(MissionLoot.Type.Ship);
        _game.Frames(3);

        Assert.True(first.Exists && !flown.Exists);
        Assert.Equal((GameObjectType.SpaceShip_3, place), (Ship.GameObjectType, Ship.Transform.Position));
        Assert.Single(_game.Log.Messages, "Return cos same ship");
    }

    [Fact]
    public void Shots_that_wake_no_one_do_not_announce_a_fight()
    {
        for (var shot = 0; shot < 3; shot++)
        {
            _game.Press(Key.LeftMouse);
            _game.Play(0.5f);
        }

        Assert.DoesNotContain("The fight begins.", _game.Log.Messages);
    }

    [Fact]
    public void A_mission_starts_although_the_player_has_no_ship()
    {
        // Kept before the pilot gets out, since afterwards the player has no ship to look up.
        var ship = Ship;
        The<ViewController>().ActivateCharacter();

        ship.ForceMoveTo(The<MissionTargetArea>().Transform);
        _game.Play(1f);

        Assert.Contains("Mission 0 started", _game.Log.Messages);
    }

    private void TapInDebugPanel(string caption)
    {
        _game.Press(Key.Grave);
        _game.Tap(caption);
        // The same key opens and closes the panel, so it is closed again here to let the next call
        // open it.
        _game.Press(Key.Grave);
    }

    /// <summary>
    /// Expects the next mission to be waiting and none to be running. The count is checked against
    /// the HUD's "0/3" before the fight changes it.
    /// </summary>
    private void FlyMission(int enemies)
    {
        _game.FlyInto(The<MissionTargetArea>());
        _game.Frame();
        Assert.True(Reads("Mission Started") && Reads($"0/{enemies}"));

        _game.FightMission();
    }

    private void Collect(MissionLoot.Type type)
    {
        // The loot leads to a reward ad, so one has to be ready before the ship reaches it.
        _game.PlayUntil(AdsManager.RewardAdIsReady);
        // Takes the nearest loot of the kind. MinBy gives null when there is none, so the mission
        // that drops it must have been flown.
        _game.FlyInto(Find.All<MissionLoot>()
            .Where(loot => loot.Kind == type)
            .MinBy(loot => Vector3.Distance(loot.Transform.Position, Ship.Transform.Position))!);
        _game.WatchAd();
    }
}
