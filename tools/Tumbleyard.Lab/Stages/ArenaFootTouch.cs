using Tumbleyard.Content.Screens;
using Tumbleyard.Space;
using Zanthor.CameraSystem;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// The arena's phone controls for landing and for the pilot on foot: a look pad behind everything, and buttons that jump,
/// run, float, rise and sink, switch views, land and take off, and get in and out. The stick that steers a ship walks.
/// </summary>
internal static class ArenaFootTouch
{
    public const string RunAxis = "Run Button";

    // The words on the buttons that land and open the door, which the prompts name instead of the keys.
    private const string PadWord = "PAD";
    private const string DoorWord = "DOOR";

    /// <summary>
    /// Binds the on-foot pilot's look and run to the look pad and the run button, so that only fingers turn it, and has the
    /// prompts to land and to get in and out name their buttons.
    /// </summary>
    public static void Bind(PlayerFirstPersonCharacterInput feet, ShipLanderInput lander, PlayerVehicleEnterExitInput doorway)
    {
        const string Group = "First Person Character";

        feet.lookOnlyWhileCaptured = false;
        feet.lookHorizontalAxisInput = new CustomInput(Group, "Look Horizontal", LookPad.Horizontal) { getAxisRaw = true };
        feet.lookVerticalAxisInput = new CustomInput(Group, "Look Vertical", LookPad.Vertical) { getAxisRaw = true };
        feet.runInput = new CustomInput(Group, "Run", RunAxis) { getAxisRaw = true };
        lander.landingInput.button = PadWord;
        doorway.enterExitInput.button = DoorWord;
    }

    /// <returns>The controls for the pilot on foot, those for a ship that lands, and those for both.</returns>
    public static (List<SceneObject> OnFoot, List<SceneObject> Landing, List<SceneObject> Doorway) Add(Widget hud, FirstPersonCharacterController walker)
    {
        var pad = hud.AddChild("Look pad").Stretched();
        pad.Add(new WidgetImage { Colour = Colour.Clear });
        pad.Add(new LookPad());
        pad.Transform.SiblingIndex = 0;

        var jump = hud.AddDisc("Jump", Icon.Jump, 84f).ByRightThumb(90f, 40f);
        jump.AsButton(walker.Jump);
        Badge(jump, Key.Space);

        var run = hud.AddDisc("Run", Icon.Run, 64f).ByRightThumb(110f, 150f).Add(new PressAndHold()).Keyed(Key.LeftShift);
        run.OnChanged.Add(held => Axes.Set(RunAxis, held ? 1f : 0f));

        var floating = hud.AddDisc("Float", Icon.Planet, 56f).ByRightThumb(230f, 40f);
        floating.AsButton(() => Find.First<ArenaFloat>()?.Toggle());
        Badge(floating, ArenaStation.FloatKey);
        var rise = HoldAxis(hud, "Rise", Icon.Up, Key.E, 1f).ByRightThumb(0f, 150f);
        var sink = HoldAxis(hud, "Sink", Icon.Down, Key.Q, -1f).ByRightThumb(0f, 40f);

        var view = hud.AddDisc("Eyes or shoulder", Icon.Eye, 56f).ByRightThumb(20f, 270f);
        view.AsButton(() => Find.First<CameraEntity>()?.CycleCameraView(forward: true));

        var door = hud.AddDisc("Get in or out", Icon.Door, 60f).ByRightThumb(130f, 270f);
        door.AsButton(() => Find.First<PlayerVehicleEnterExitInput>()?.EnterOrExit());
        Badge(door, Key.F);
        door.AddWord(DoorWord, below: 10f);

        var land = hud.AddDisc("Land", Icon.Down, 60f).ByRightThumb(300f, 40f);
        land.AsButton(() => Find.First<ShipLanderInput>()?.LandOrLaunch());
        Badge(land, Key.L);
        land.AddWord(PadWord, below: 10f);

        return ([pad.SceneObject, jump.SceneObject, run.SceneObject, floating.SceneObject, rise.SceneObject, sink.SceneObject, view.SceneObject],
            [land.SceneObject], [door.SceneObject]);
    }

    // The key works through the input itself, so the button only shows it.
    private static void Badge(Widget button, Key key) => button.AddKeyBadge(key).At(Anchor.Bottom, y: -12f);

    private static Widget HoldAxis(Widget hud, string name, Icon icon, Key key, float value)
    {
        var disc = hud.AddDisc(name, icon, 52f);
        var hold = disc.Add(new PressAndHold()).Keyed(key);
        hold.OnChanged.Add(held => Axes.Set(FrameworkAxes.Rise, held ? value : 0f));
        return disc;
    }
}
