/*
 * Plays the arena stage through key presses and passing time, and checks the loadout bay, the
 * launch out of it and the controls menu. The constructor enters the stage and then finds the
 * LoadoutManager, whose menu state, selected mount and stats panel the tests read. Seconds or
 * frames are played where a camera or menu needs them before it is looked at. Rows and Seen turn
 * the stats panel and the camera's view into values that can be compared.
 */
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Lab.Stages;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class LoadoutBayTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly LoadoutManager _bay;

    public LoadoutBayTests()
    {
        // The stage has to be entered first, since the bay is looked up among the objects that it
        // brings.
        _game.EnterStage("arena");
        _bay = Find.First<LoadoutManager>()!;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Of the bay's ships; computer pilots fly others of each class.</summary>
    private Vehicle Ship(VehicleClass kind) => _bay.displayVehicles.Single(vehicle => vehicle.vehicleClass == kind);

    /// <summary>
    /// Camera.Main is read at each call, so the answer holds for whichever camera is the main one
    /// at that moment, at its present pose.
    /// </summary>
    private static Vector3 Seen(Vector3 point) => Camera.Main!.WorldToViewport(point);

    [Fact]
    public void The_arrows_pick_a_ship_and_its_mount_the_module_keys_refit_it_and_enter_launches_it_as_fitted()
    {
        var (fighter, capital) = (Ship(Starships.Fighter), Ship(Starships.CapitalShip));
        var launches = new List<Vehicle>();
        _bay.onLaunched.Add(launches.Add);
        Assert.Null(GameAgentManager.Instance!.FocusedVehicle);
        Assert.True(GameDriver.Reads("Swallow Fighter"));

        _game.Press(Key.Right);
        _game.Play(2f);
        Assert.True(GameDriver.Reads("Harbour Carrier"));
        // The ship's middle should stand halfway across the view and at 0.6 of its height, give or
        // take 0.02 in distance.
        Assert.Equal(new Vector2(0.5f, 0.6f), new Vector2(Seen(capital.Transform.Position).X, Seen(capital.Transform.Position).Y),
            new Vector2Comparer(0.02f));

        _game.Press(Key.Left);
        _game.Press(Key.Down);
        _game.Play(2f);
        var mount = fighter.ModuleMounts[0];
        Assert.Equal((LoadoutMenuState.ModuleSelection, mount), (_bay.menuState, _bay.SelectedModuleMount));
        var toMount = (mount.Transform.Position - Camera.Main!.Transform.Position).Normalized;
        // A dot product of unit vectors above 0.99 means that the mount lies within about 8
        // degrees of the camera's line of sight.
        Assert.True(Vector3.Dot(Camera.Main.Transform.Forward, toMount) > 0.99f, "the camera looks at the mount");
        Assert.Equal(["SPEED 320 M/S 1", "RANGE 640 M 1", "HULL DMG 300 DPS 1", "ROCK DMG 416 DPS 1"], Rows());

        _game.Press(Key.E);
        Assert.Equal("Heavy guns", mount.MountedModule()!.Label);
        Assert.True(GameDriver.Reads("Heavy guns"));
        // Bars are shares of the best module's figure: 192 / 320 and 384 / 640 both give 0.6. The
        // last bar is not worked out from the printed numbers, as 138 / 416 would read 0.332.
        Assert.Equal(["SPEED 192 M/S 0.6", "RANGE 384 M 0.6", "HULL DMG 300 DPS 1", "ROCK DMG 138 DPS 0.333"], Rows());

        _game.Press(Key.Enter);
        // After the launch the arrow must no longer reach the bay: the launched ship stays the
        // fighter and its heavy guns stay mounted.
        _game.Press(Key.Right);
        _game.Frame();

        Assert.Equal([fighter], launches);
        Assert.Same(fighter, GameAgentManager.Instance.FocusedVehicle);
        Assert.Equal("Heavy guns", mount.MountedModule()!.Label);
        Assert.False(GameDriver.Reads("LOADOUT BAY"));
        Assert.NotNull(GameDriver.Shown("Gauge"));
        Assert.Same(Find.First<VehicleCamera>()!.GetInChildren<Camera>(), Camera.Main);
    }

    [Fact]
    public void The_ship_launched_from_the_bay_flares_the_first_beacon_as_it_flies_through()
    {
        var beacon = Find.All<ArenaBeaconPass>().MinBy(pass => pass.Transform.Position.Length())!;
        // The ship is still in the bay, so holding the throttle must not carry it through the
        // beacon.
        _game.Hold(Key.W, seconds: 1f);
        Assert.Equal(0, beacon.Passes);

        ArenaStart.LaunchToRest(_game);
        _game.Hold(Key.W);
        _game.PlayUntil(() => beacon.Passes > 0, limitSeconds: 8f);
        _game.Release(Key.W);

        Assert.True(beacon.Lamp.Intensity > 1f);
        _game.Play(2f);
        // The flare is over after two seconds, with the lamp back at 1, and the single pass has
        // been counted once.
        Assert.Equal((1, 1f), (beacon.Passes, beacon.Lamp.Intensity));
    }

    [Fact]
    public void A_key_opens_the_controls_menu_with_every_binding_of_the_arena_once_as_the_player_works_it()
    {
        _game.Press(Key.F1);
        _game.Frame();

        var lines = Find.All<ControlsMenuItem>().Select(item => $"{item.actionText!.Text}: {item.inputText!.Text}").ToList();
        Assert.Single(lines, line => line == "Next Guns: G");
        Assert.Contains("Launch: Enter", lines);
        Assert.Contains("Fire Primary: Left button", lines);
        Assert.Contains("Chase view: 1", lines);
        Assert.Contains("Pitch: Mouse Y", lines);
        Assert.Contains("Strafe Horizontal: A / D", lines);
        Assert.Contains("Move Forward/Backward: W / S", lines);
        Assert.Contains("Free look horizontal.: Mouse X", lines);
        // An axis must be listed by the keys or mouse movement that work it, as in "A / D", and
        // not under a name ending in "Axis".
        Assert.DoesNotContain(lines, line => line.EndsWith(" Axis", StringComparison.Ordinal));
        Assert.Equal(2, lines.Count(line => line == "Throttle Up: W"));     // the fighter's and the capital ship's

        _game.Press(Key.F1);
        Assert.Empty(Find.All<ControlsMenuItem>());
    }

    [Fact]
    public void The_controls_menu_holds_the_game_while_open_and_its_arrows_and_the_wheel_move_its_mark_in_view()
    {
        var states = GameStateManager.Instance!;
        _game.Press(Key.F1);
        _game.Frame();
        var menu = Find.First<ControlsMenuController>()!;
        // The entries are collected once, while the menu is open; Marked gives its indices by
        // their order in this list.
        var items = menu.controlsMenuItemsParent!.GetAllInChildren<ControlsMenuItem>();
        Assert.Equal(("Paused", 0f, true), (states.CurrentGameState!.Name, Time.Scale, Speakers.Paused));
        Assert.False(GameDriver.Reads("Time and sound are held."), "the menu stands in for the pause's veil");
        Assert.Equal([0], Marked());

        _game.Press(Key.Down);
        _game.Press(Key.Down);
        _game.Press(Key.Up);
        // Two steps down and one up from entry 0 end at 1, and the wheel turned by -1 then moves
        // on to 2.
        Assert.Equal([1], Marked());
        InputFeed.TurnWheel(-1f);
        _game.Frame();
        Assert.Equal([2], Marked());
        Assert.Equal(LoadoutMenuState.VehicleSelection, _bay.menuState);   // the bay's arrows wait

        var view = menu.controlsMenuItemsParent.SceneObject.GetInParents<ScrollView>()!.Widget.ScreenArea;
        // The mark stops at the end of the list. From entry 2, as many presses as there are
        // entries would bring a mark that wraps round back to 2, not to the last one.
        for (var i = 0; i < items.Count; i++) _game.Press(Key.Down);
        _game.Frame();
        Assert.Equal([items.Count - 1], Marked());
        var last = items[^1].Widget.ScreenArea;
        // Half a unit of slack at either edge allows for rounding in the layout.
        Assert.True(last.Min.Y >= view.Min.Y - 0.5f && last.Max.Y <= view.Max.Y + 0.5f, $"the last entry {last} lies in the view {view}");

        _game.Press(Key.Escape);
        _game.Frame();
        Assert.False(menu.MenuActivated);
        Assert.Equal(("In the bay", 1f, false), (states.CurrentGameState!.Name, Time.Scale, Speakers.Paused));
        // The same key that moved the mark while the menu was open now reaches the bay again.
        _game.Press(Key.Down);
        Assert.Equal(LoadoutMenuState.ModuleSelection, _bay.menuState);

        ArenaStart.LaunchToRest(_game);
        _game.Press(Key.F1);
        Assert.Equal(("Paused", 0f), (states.CurrentGameState!.Name, Time.Scale));
        // Closing goes back to the state the menu was opened from: "In the bay" earlier, "Flying"
        // here and "Paused" below.
        _game.Press(Key.F1);
        Assert.Equal(("Flying", 1f), (states.CurrentGameState!.Name, Time.Scale));

        // Opened from the pause, the menu leaves the game paused when it closes.
        _game.Press(Key.Escape);
        _game.Tap("Controls");
        Assert.True(menu.MenuActivated);
        _game.Press(Key.F1);
        Assert.False(menu.MenuActivated);
        Assert.Equal(("Paused", 0f), (states.CurrentGameState!.Name, Time.Scale));
        Assert.True(GameDriver.Reads("Time and sound are held."));

        // Reads the marks afresh at each call and returns a list, so that a second marked entry
        // would also show up as a failure.
        List<int> Marked() => [.. items.Index().Where(item => item.Item.Marked).Select(item => item.Index)];
    }

    /// <summary>
    /// Gives each row in use as label, value and bar fill to three decimals. Inactive rows are left
    /// out because the panel keeps them for later use.
    /// </summary>
    private List<string> Rows() =>
    [
        .. _bay.moduleStatsController!.StatsInstances.Where(row => row.SceneObject.Active)
            .Select(row => $"{row.labelText!.Text} {row.valueText!.Text} {row.fillBar!.barFill!.Fill:0.###}"),
    ];

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash code. Points within the tolerance can
        /// differ in their bits, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
