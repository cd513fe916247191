/*
 * Fills a controls menu in a headless host from bindings spawned on scene objects, and checks the
 * lines it lists, the groups it shows and how it opens after a delay. Each listing test first
 * spawns its bindings through Carrier, then calls Menu, which builds the menu and runs one frame,
 * and reads the result back through Listed. Bindings have to be in the scene before that frame for
 * the menu to list them. The tests share the host field, which the phone test swaps for a touch
 * host.
 */
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class ControlsMenuTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the phone test disposes this host and puts another in its place;
    /// Dispose then frees whichever is current.
    /// </summary>
    private HeadlessHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_binding_is_listed_once_under_its_group_with_the_keys_and_mouse_that_work_it()
    {
        // Boost and Next Guns are carried by two ships with the same keys, so each must come out
        // as one row.
        Carrier("Fighter", new("Flight Controls", "Boost", Key.Tab), new("Weapons", "Next Guns", Key.G));
        Carrier("Capital ship", new("Flight Controls", "Boost", Key.Tab), new("Weapons", "Next Guns", Key.G));
        Carrier("Walker", new("Flight Controls", "Look About", Key.LeftShift), new("Weapons", "Fire", mouseButton: 1),
            new("Flight Controls", "Pitch", FrameworkAxes.Vertical), new("Flight Controls", "Yaw", FrameworkAxes.Horizontal),
            new("Flight Controls", "Roll", FrameworkAxes.Roll), new("Flight Controls", "Look", FrameworkAxes.MouseY),
            new("Flight Controls", "Climb", FrameworkAxes.StrafeVertical));

        var menu = Menu(visible: null);

        // Look About comes from the last carrier but stands above WEAPONS, so rows are gathered by
        // group and not carrier by carrier.
        Assert.Equal(
        [
            "FLIGHT CONTROLS", "Boost: Tab", "Look About: Shift", "Pitch: W / S · ↑ / ↓", "Yaw: A / D · ← / →", "Roll: Q / E",
            "Look: Mouse Y", "Climb: R / F",
            "WEAPONS", "Next Guns: G", "Fire: Right button",
        ], Listed(menu));
    }

    [Fact]
    public void On_a_phone_each_binding_names_the_control_on_the_screen_that_does_the_same_and_the_rest_are_left_out()
    {
        _game.Dispose();
        _game = new HeadlessHost(host => host with { Touch = true });
        var screen = new SceneObject("Screen").Spawn();
        screen.AddChild("Steer").Add(new ScreenStick { HorizontalAxis = FrameworkAxes.Horizontal, VerticalAxis = FrameworkAxes.Vertical });
        var swap = screen.AddChild("Swap");
        swap.Add(new Hotkey { Key = Key.C });
        // A hidden control still counts: the Swap Ship row is expected although its button is
        // inactive.
        swap.Active = false;
        // No Hotkey is set here, yet "Throttle Up" is expected to find this button, whose name is
        // the start of the action's.
        screen.AddChild("Throttle").Add(new Button());
        var next = screen.AddChild("Next Ship");
        next.Add(new Button());
        // The button's own label is shown in place of its name, so the row reads "Next Ship: →".
        next.AddChild("Arrow").Add(new Label { Text = "→" });
        // Boost has no counterpart on the screen and drops out. So does Move Forward/Backward,
        // although it shares the vertical axis with Pitch, which the stick does serve.
        Carrier("Fighter", new("Flight Controls", "Pitch", FrameworkAxes.Vertical), new("Flight Controls", "Swap Ship", Key.C),
            new("Flight Controls", "Boost", Key.Tab), new("Flight Controls", "Throttle Up", Key.W),
            new("Flight Controls", "Move Forward/Backward", FrameworkAxes.Vertical), new("Bay", "Next Ship", Key.Right));

        Assert.Equal(
            ["FLIGHT CONTROLS", "Pitch: Steer stick, up / down", "Swap Ship: Swap", "Throttle Up: Throttle", "BAY", "Next Ship: →"],
            Listed(Menu(visible: null)));
    }

    [Fact]
    public void Only_the_groups_asked_for_are_shown_when_the_menu_names_them()
    {
        Carrier("Fighter", new("Flight Controls", "Boost", Key.Tab), new("Weapons", "Next Guns", Key.G));

        // The filter takes the group's name as the binding spells it; the capitals come from the
        // heading's toUpper.
        Assert.Equal(["WEAPONS", "Next Guns: G"], Listed(Menu(visible: ["Weapons"])));
    }

    [Fact]
    public void A_delayed_opening_waits_in_unscaled_time_so_that_a_frozen_game_still_opens_it()
    {
        var menu = Menu(visible: null);
        var opened = 0;
        menu.onMenuOpened.Add(() => opened++);
        // With the scale at zero scaled time stands still, so a wait counted in it would never
        // end.
        Time.Scale = 0f;

        menu.OpenMenuDelayed(0.5f);
        _game.Play(0.4f);
        Assert.False(menu.MenuActivated);
        // 0.4 and 0.2 seconds make 0.6, just past the delay of 0.5.
        _game.Play(0.2f);

        Assert.True(menu.MenuActivated && menu.UIObjects[0].Active);
        Assert.Equal(1, opened);
        menu.ToggleMenu();
        Assert.False(menu.UIObjects[0].Active);
    }

    /// <summary>
    /// Puts the first binding in a plain field and wraps the others in list elements, so the menu
    /// has to find both kinds. At least one binding is needed, as bindings[0] throws on an empty
    /// array.
    /// </summary>
    private static void Carrier(string name, params CustomInput[] bindings) =>
        new SceneObject(name).Spawn().Add(new Bindings { first = bindings[0], rest = [.. bindings.Skip(1).Select(b => new Held(b))] });

    /// <summary>
    /// Null shows every group; a list limits the menu to the groups it names.
    /// </summary>
    private ControlsMenuController Menu(List<string>? visible)
    {
        var thing = new SceneObject("Menu");
        var list = thing.AddChild("List");
        var heading = new SceneObject("Heading");
        heading.Add(new ControlsMenuGroupItem { groupLabelText = heading.Add(new Label()), toUpper = true });
        var row = new SceneObject("Row");
        var (action, input) = (row.AddChild("Action").Add(new Label()), row.AddChild("Input").Add(new Label()));
        row.Add(new ControlsMenuItem { actionText = action, inputText = input });
        var menu = thing.Add(new ControlsMenuController
        {
            UIObjects = [list],
            specifyVisibleGroups = visible is not null,
            visibleGroups = visible ?? [],
            controlsMenuGroupItemPrefab = new Template(heading),
            controlsMenuItemPrefab = new Template(row),
            controlsMenuItemsParent = list.Transform,
        });
        // Spawned only once its fields are set, so the menu never runs half configured; the frame
        // after it lets the list fill.
        thing.Spawn();
        _game.Frame();
        return menu;
    }

    /// <summary>
    /// Reads the rows in child order, which makes the order of the lines part of what the tests
    /// compare.
    /// </summary>
    private static List<string> Listed(ControlsMenuController menu) =>
    [
        .. menu.controlsMenuItemsParent!.Children.ToArray().Select(line =>
            line.SceneObject.Get<ControlsMenuItem>() is { } item
                ? $"{item.actionText!.Text}: {item.inputText!.Text}"
                : line.SceneObject.Require<ControlsMenuGroupItem>().groupLabelText!.Text),
    ];

    /// <summary>A binding in a field of its own, and others inside a list of small records, as triggers keep theirs.</summary>
    private sealed class Bindings : Component
    {
        public CustomInput? first;
        /// <summary>
        /// Stays null so that the menu must pass over an empty binding field without failing.
        /// </summary>
        public CustomInput? none = null;
        public List<Held> rest = [];
    }

    private sealed record Held(CustomInput input);
}
