using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Screens;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>Esc holds the arena still, sound and all, under a veil that offers to go on or to quit.</summary>
internal sealed class ArenaPause : Component
{
    public const Key PauseKey = Key.Escape;

    /// <summary>From the top middle, where the wave readout is, to the middle of the touch button, which stays clear of it.</summary>
    private const float TouchButtonAside = -268f;

    public SceneObject Veil = null!;

    private GameState? _before;
    private int _changedInFrame = -1;

    /// <summary>Whether a window of its own holds the game, so that the veil stays away.</summary>
    private bool _heldByMenu;

    public static bool IsPaused => GameStateManager.Instance?.CurrentGameState == ArenaEffects.Paused;

    public static void Build(Widget hud)
    {
        var veil = hud.AddBox(Palette.Ink with { A = 0.55f }, radius: 0f).Named("Paused").Stretched().Hidden();
        var screen = veil.Widget;
        screen.BlocksPointer = true;
        screen.Add(new Dialog());
        var quit = screen.Add(new ApplicationQuit());

        var panel = screen.AddPanel().At(Anchor.Centre).Sized(480f, 0f);
        panel.AddTitle("Paused").Centred();
        panel.AddText("Time and sound are held.", Theme.SmallSize, Theme.Muted).Centred();
        var ways = panel.AddRow(gap: 14f, alignment: Anchor.Centre).Sized(0f, 64f);
        var pause = hud.Add(new ArenaPause { Veil = veil.SceneObject });
        ways.AddButton("Go on", pause.Resume, Tone.Primary, Icon.Play).Keyed(PauseKey);
        // The controls menu opens over the pause and leaves it paused; F1 works it already, so the badge only says so.
        var controls = ways.AddButton("Controls", () => Find.First<ControlsMenuController>()?.OpenMenu(), icon: Icon.Info);
        controls.Widget.AddKeyBadge(Key.F1).At(Anchor.Bottom, y: -12f);
        ways.AddButton("Quit", quit.Quit, icon: Icon.Close);

        if (Application.IsTouch)
        {
            hud.AddDisc("Pause", Icon.Pause, 48f).At(Anchor.Top, TouchButtonAside, -HudParts.Margin).AsButton(pause.Pause);
        }
    }

    public void Pause()
    {
        if (GameStateManager.Instance is not { } states || IsPaused) return;

        _before = states.CurrentGameState;
        states.EnterGameState(ArenaEffects.Paused);
    }

    /// <summary>Back to whatever was under way, a launch included.</summary>
    public void Resume()
    {
        _heldByMenu = false;
        if (IsPaused) GameStateManager.Instance!.EnterGameState(_before ?? ArenaEffects.Flying);
    }

    /// <summary>Holds the game still under a window of its own, with no veil, unless it is paused already.</summary>
    public void Hold()
    {
        if (IsPaused) return;

        _heldByMenu = true;
        Pause();
        _heldByMenu = IsPaused;
    }

    /// <summary>Lets go of what <see cref="Hold"/> held, and of nothing else.</summary>
    public void Release()
    {
        if (_heldByMenu) Resume();
    }

    // On the first frame, since the HUD is made before the states.
    protected override void OnFirstFrame() => GameStateManager.Instance?.onEnteredGameState.Add(Show);

    protected override void OnDestroy() => GameStateManager.Instance?.onEnteredGameState.Remove(Show);

    // The Esc that pressed "Go on" this frame must not pause again.
    protected override void OnFrame()
    {
        if (Keys.WasPressed(PauseKey) && Time.Frame != _changedInFrame) Pause();
    }

    private void Show(GameState state)
    {
        Veil.Active = state == ArenaEffects.Paused && !_heldByMenu;

        // Over all the readouts, those made after it included, and over the button that paused.
        if (Veil.Active) Veil.Transform.SiblingIndex = int.MaxValue;
        _changedInFrame = Time.Frame;
    }
}
