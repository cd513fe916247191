/*
 * Turns the wishes of the moves into key presses, mouse steering and taps, and plays the frames in
 * which they take effect. Strike and HoldFor go through Grip, which first answers an open file
 * chooser, as TryTap does. Linger is where interruptions come in, while Await only plays frames
 * until a condition holds. What cannot be reached is reported as false or passed over, but a
 * window, chooser or advertisement that will not go away ends the soak with a SoakFault.
 */
using Tumbleyard.Hud;
using Tumbleyard.Saves;

namespace Tumbleyard.Lab.Soaking;

// What every move is made of: keys, the mouse, taps and waiting.
internal sealed partial class RandomPlayer
{
    /// <summary>
    /// Bounds the loops that repeat until something gives way, so that a stuck window becomes a
    /// fault and not an endless soak.
    /// </summary>
    private const int MostAttempts = 12;
    private const float AimingTime = 1.5f;      // s

    private static readonly Key[] s_keys = [.. KeyBindings.All.Select(binding => binding.Key).Distinct()];
    /// <summary>
    /// W stands twice, so two draws in five go forward.
    /// </summary>
    private static readonly Key[] s_walkingKeys = [Key.W, Key.W, Key.A, Key.S, Key.D];

    /// <summary>
    /// Drawn anew for each visit to a map. At 0.1, ten seconds of lingering bring about one
    /// interruption.
    /// </summary>
    private float _interruptionsPerSecond;
    private bool _isInterrupted;

    private void Strike(KeyBinding binding) => Strike(binding.Key);

    private void Strike(Key key)
    {
        _diary.Note($"  press {key}");
        Grip(key);
        Release(key);
    }

    /// <summary>Puts a key down afresh, and leaves it there.</summary>
    private void Grip(Key key)
    {
        // A key left down by an earlier move would not count as a new press.
        if (Keys.IsHeld(key)) Release(key);

        // Answering lets go of the keys, so it must come before the hold or it would undo it.
        AnswerChooser();
        Hold(key);
    }

    private void HoldFor(Key key, float seconds)
    {
        _diary.Note($"  hold {key}");
        Grip(key);
        Linger(seconds);
        Release(key);
    }

    private void LetGo()
    {
        foreach (var key in s_keys) InputFeed.SetKey(key, held: false);
        Frame();
    }

    /// <summary>Lets time pass, in which something else may come up.</summary>
    private void Linger(float seconds, Vector2 mouseDrift = default)
    {
        for (var played = 0f; played < seconds; played += FrameTime)
        {
            Look(mouseDrift.X, mouseDrift.Y);
            if (!_isInterrupted && Chance(_interruptionsPerSecond * FrameTime)) Interrupt();
        }
    }

    private void Interrupt()
    {
        // Some interruptions linger themselves, such as LoadASave; the flag keeps them from being
        // interrupted in turn.
        _isInterrupted = true;
        Do(_interruptions.Deal());
        CloseWindows();
        _isInterrupted = false;
    }

    private Vector2 AnyDrift() => new(Between(-12f, 12f), Between(-3f, 3f));

    private bool Await(Func<bool> done, float seconds)
    {
        // Time is counted in usual frames, but Frame stretches each by the slowness of the visit:
        // at 2.5, a wait of 1 second lets the game live through 2.5.
        for (var played = 0f; played < seconds && !done(); played += FrameTime) Frame();
        // Asked once more, so that success in the very last frame still counts.
        return done();
    }

    /// <summary>Turns the view with the mouse.</summary>
    private void TurnTo(Vector3 point)
    {
        // Counts the frames on target in total, not in a row; six are enough, and AimingTime ends
        // the attempt otherwise.
        var framesOnTarget = 0;
        for (var played = 0f; played < AimingTime && framesOnTarget < 6 && Camera.Main is not null; played += FrameTime)
        {
            if (SteerTowards(point)) framesOnTarget++;
        }
    }

    private void TurnTo(SceneEntity? thing)
    {
        if (thing.Exists) TurnTo(MiddleOf(thing));
    }

    private void TurnToTheGround(float metresAhead)
    {
        if (Camera.Main?.Transform is not { } eye) return;

        // The tilt of the view is dropped first, so that the distance is measured along the
        // ground, up to 40 degrees to either side.
        var way = Vector3.Transform(eye.Forward.Flat.Normalized, Quaternion.Euler(0f, Between(-40f, 40f), 0f));
        TurnTo(eye.Position + way * metresAhead + Vector3.Down * 1.7f);
    }

    /// <summary>Walks at something until there is no more need to.</summary>
    private bool Approach(SceneEntity? thing, Func<bool> isThere, float seconds = 5f)
    {
        TurnTo(thing);
        Grip(Key.W);
        // Steers anew in each frame, because the thing may move or vanish on the way.
        for (var played = 0f; played < seconds && thing.Exists && Camera.Main is not null && !isThere(); played += FrameTime)
        {
            SteerTowards(thing.Transform.Position);
        }

        Release(Key.W);
        return isThere();
    }

    private bool TryTap(string name) =>
        TryTap(Find.All<Button>().FindLast(button => button.SceneObject.Name == name && Dialog.Admits(button.Transform)));

    /// <returns>False if the control is gone, hidden or covered.</returns>
    private bool TryTap(SceneEntity? control)
    {
        // The left button may still be down from firing, and then the tap would not be a fresh
        // press.
        if (Keys.IsHeld(Key.LeftMouse)) Release(Key.LeftMouse);

        AnswerChooser();
        if (!control.Exists || !TryPointAt(control)) return false;

        _diary.Note($"  tap {control.SceneObject}");
        _diary.Add(Deed.Taps, control.SceneObject.Name);
        Press(Key.LeftMouse);
        AnswerChooser();
        return true;
    }

    /// <summary>The chooser shows the machine's own folders, so it is never left to chance.</summary>
    private void AnswerChooser()
    {
        if (FileChooser.Instance is not { IsBusy: true } chooser) return;

        _diary.Note("  answer the file chooser");
        LetGo();
        // Only three file names are used in this folder, so a file written once is likely to be
        // met again.
        var folder = Directory.CreateDirectory(Path.Join(Application.DataFolder, "Exchange")).FullName;
        if (Chance(0.8f) && Dialog.Admits(chooser._window.Transform))
        {
            ChooseFile(Path.Join(folder, $"Shared {Between(1, 3)}.json"));
        }

        for (var attempt = 0; chooser.IsBusy; attempt++)
        {
            if (attempt == MostAttempts) throw new SoakFault("The file chooser does not close.");

            SitThroughAd();
            // Press and not Strike, because Strike goes through Grip, which would call this method
            // again while the chooser is busy.
            Press(Key.Escape);
        }
    }

    private void SitThroughAd()
    {
        if (House.Card is null) return;
        // Once in twenty times something goes wrong in the middle of the advertisement.
        if (Chance(0.05f)) Do(AnyOf<Action>([Perish, LoseFocus, Stall, StrikeAChord])!);

        if (!Await(() => House.Card is null, seconds: 10f)) throw new SoakFault("An advertisement does not end.");
        Play(0.3f);
    }

    /// <summary>Escapes from every window but those that wait for a choice of how to go on, and takes the pointer back.</summary>
    private void CloseWindows()
    {
        for (var attempt = 0; Dialog.Top is { } window; attempt++)
        {
            // Returns with the window still up and the pointer free, so callers cannot count on a
            // clear view.
            if (window.GetInChildren<Shell.MenuButton>() is not null && Hotkey.ControlFor(Key.Escape) is null) return;
            if (attempt == MostAttempts) throw new SoakFault($"{window.SceneObject} does not close.");

            // One time in ten, Escape is struck without waiting for an advertisement to end.
            if (Chance(0.9f)) SitThroughAd();
            Strike(Key.Escape);
            Play(0.1f);
        }

        if (PointerCapture.IsFreed) CapturePointer();
    }
}
