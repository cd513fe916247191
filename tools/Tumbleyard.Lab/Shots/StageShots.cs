/*
 * Plays the lab's own stages by key, pointer and touch button, and keeps numbered pictures along
 * the way. The arena shots either enter the stage by name, which opens on the loadout, or go
 * through ArenaStart.EnterAtRest to begin in flight. The yard shots place the walker with
 * YardPoses between scenes rather than walking there. The waits between an input and its picture
 * give views, doors of menus and movements time to settle, so changing one changes what the
 * picture shows.
 */
using Tumbleyard.Lab.Stages;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Shots;

/// <summary>The lab's stages, as they are played.</summary>
internal static class StageShots
{
    /// <summary>
    /// Walks the loadout by keyboard: Down moves on to the next mount, E changes what the mount
    /// carries, Right goes over to the capital ship and F1 brings up the controls. Each picture
    /// depends on the presses before it, so a step cannot be dropped alone.
    /// </summary>
    [Shot("stage-arena-loadout")]
    private static void ArenaLoadout(Studio studio)
    {
        studio.EnterStage("arena");
        studio.Play(1.5f);
        studio.Capture("0-fighter");
        studio.Press(Key.Down);
        studio.Play(1.5f);
        studio.Capture("1-gun-mount");
        studio.Press(Key.E);
        studio.Play(0.5f);
        studio.Capture("2-heavy-guns");
        studio.Press(Key.Down);
        studio.Play(1.5f);
        studio.Capture("3-missile-mount");
        studio.Press(Key.Right);
        studio.Play(2f);
        studio.Capture("4-capital-ship");
        studio.Press(Key.F1);
        studio.Play(0.3f);
        studio.Capture("5-controls");
    }

    /// <summary>
    /// Touch is read from the attribute by the runner and set on the host before the game starts,
    /// which is why the buttons can be tapped by name here.
    /// </summary>
    [Shot("stage-arena-loadout-touch", Touch = true)]
    private static void ArenaLoadoutByTouch(Studio studio)
    {
        studio.EnterStage("arena");
        studio.Tap("Next Mount");
        studio.Play(1.5f);
        studio.Capture("0-gun-mount");
        studio.Tap("Controls");
        studio.Play(0.3f);
        studio.Capture("2-controls");
        // The controls are closed again before Launch is tapped beneath them.
        studio.Tap("Close");
        studio.Tap("Launch");
        studio.Play(1f);
        studio.Capture("1-launched");
    }

    /// <summary>
    /// Checks that the controls open on top of the pause screen: Pause is not dismissed before
    /// Controls is tapped.
    /// </summary>
    [Shot("stage-arena-controls", Touch = true)]
    private static void ArenaControls(Studio studio)
    {
        ArenaStart.EnterAtRest(studio);
        studio.Tap("Pause");
        studio.Play(0.3f);
        studio.Capture("0-paused");
        studio.Tap("Controls");
        studio.Play(0.3f);
        studio.Capture("1-over-the-pause");
    }

    [Shot("stage-arena")]
    private static void Arena(Studio studio)
    {
        ArenaStart.EnterAtRest(studio);
        studio.Play(0.5f);
        studio.Capture("0-start");

        // W stays down through the firing and the boost and is released only before the swap, so
        // both pictures are taken under way.
        studio.Hold(Key.W);
        // This overload turns the player's view by angles. The one with two points, used further
        // down, sets up a free camera instead.
        studio.Look(right: 60f, up: 25f);
        studio.Play(1.5f);
        studio.Hold(Key.LeftMouse);
        studio.Play(0.4f);
        studio.Capture("1-firing");
        studio.Release(Key.LeftMouse);

        studio.Hold(Key.Tab);
        studio.Play(1f);
        studio.Capture("2-boost");
        studio.Release(Key.Tab);
        studio.Release(Key.W);

        studio.Press(ArenaPilot.SwapKey);
        studio.Play(2f);
        studio.Capture("3-capital-ship");

        // Read after the swap and its two seconds, so that the focused vehicle is the capital ship
        // and no longer the fighter.
        var capital = GameAgentManager.Instance!.FocusedVehicle!.Transform;
        // The offset is in the ship's own space, so the camera sees the same side whatever the
        // heading. Looking this way also hides the widgets until LookAsPlayer.
        studio.Look(capital.ToWorldPoint(new Vector3(70f, 25f, 60f)), capital.Position);
        studio.Capture("4-capital-ship-outside");
        studio.LookAsPlayer();
    }

    [Shot("stage-arena-views")]
    private static void ArenaViews(Studio studio)
    {
        ArenaStart.EnterAtRest(studio);
        studio.Play(0.5f);
        studio.Press(Key.Two);
        studio.Play(0.3f);
        studio.Capture("0-cockpit");
        studio.Press(Key.Three);
        studio.Play(1f);
        studio.Capture("1-wide");
        // Leaves the wide view before the circling starts, so that the next picture does not
        // inherit it.
        studio.Press(Key.One);

        studio.Press(ArenaPilot.OrbitKey);
        studio.Play(3f);
        studio.Capture("2-circling");
        // The same key ends the circling, and a second passes before the next view is tried.
        studio.Press(ArenaPilot.OrbitKey);
        studio.Play(1f);

        // Shift has to be down before the view turns, as the picture is of looking about while it
        // is held.
        studio.Hold(Key.LeftShift);
        studio.Look(right: 90f, up: 10f);
        studio.Play(0.3f);
        studio.Capture("3-looking-about");
        studio.Release(Key.LeftShift);

        studio.Hold(Key.W);
        studio.Hold(Key.Tab);
        studio.Look(right: 20f, up: 0f);
        // Seven seconds with both W and Tab down carry the fighter far from its start, over a
        // kilometre by the picture's name.
        studio.Play(7f);
        studio.Capture("4-past-a-kilometre");
        studio.Release(Key.Tab);
        studio.Release(Key.W);

        studio.Press(ArenaPilot.SwapKey);
        studio.Press(Key.Two);
        studio.Play(0.5f);
        studio.Capture("5-capital-bridge");
    }

    /// <summary>
    /// Goes from flight to the ground, out on foot, back in and up again, all by button. "Land" and
    /// "Get in or out" each serve both ways, so the taps must stay paired for the swap to find the
    /// player flying.
    /// </summary>
    [Shot("stage-arena-touch", Touch = true)]
    private static void ArenaByTouch(Studio studio)
    {
        ArenaStart.EnterAtRest(studio);
        studio.Play(1f);
        studio.Capture("0-flying");
        studio.Tap("Land");
        studio.Play(4f);
        studio.Capture("1-landed");
        studio.Tap("Get in or out");
        studio.Play(1f);
        studio.Capture("2-on-foot");
        studio.Tap("Get in or out");
        studio.Play(0.5f);
        studio.Tap("Land");
        studio.Play(4f);
        studio.Tap("Swap");
        studio.Play(1.5f);
        studio.Capture("3-carrier");
    }

    [Shot("stage-views")]
    private static void Views(Studio studio)
    {
        studio.EnterStage(ViewsStage.Name);
        studio.Play(1f);
        studio.Capture("0-fighter-chase");
        // Two presses, of which only the end is pictured; the view between them is passed over.
        // The Left presses below do likewise.
        studio.Press(Key.Right);
        studio.Press(Key.Right);
        studio.Play(1.5f);
        studio.Capture("1-fighter-wide");
        studio.Press(ArenaPilot.SwapKey);
        studio.Play(1f);
        studio.Capture("2-carrier-chase");
        studio.Press(Key.Left);
        studio.Press(Key.Left);
        studio.Play(0.5f);
        studio.Capture("3-carrier-bridge");
    }

    [Shot("stage-yard")]
    private static void Yard(Studio studio)
    {
        studio.EnterStage(YardStage.Name);
        studio.Play(0.6f);
        studio.Capture("0-start");

        studio.Press(Key.One);
        studio.Hold(Key.F);
        studio.Play(0.1f);
        studio.Capture("1-firing");
        studio.Release(Key.F);

        // Stands 2.5 m short of the ladder on the X axis and 0.05 m above its base. Yaw 90 faces
        // along X, so holding W walks straight onto it.
        YardPoses.Stand(studio, YardStage.LadderPlace - new Vector3(2.5f, -0.05f, 0f), yaw: 90f);
        studio.Hold(Key.W);
        studio.Play(1.6f);
        studio.Capture("2-climbing");
        // W is still down, so these two seconds finish the climb that the last picture caught
        // halfway.
        studio.Play(2f);
        studio.Release(Key.W);
        // Puts the walker where he already is, only to turn him to yaw 250.
        YardPoses.Stand(studio, YardPoses.Walker.Transform.Position, yaw: 250f);
        studio.Play(0.5f);
        studio.Capture("3-on-the-tower");

        YardPoses.Stand(studio, YardStage.TunnelPlace - new Vector3(0f, -0.05f, 5f), yaw: 0f);
        // C comes before W so that he is already down when he reaches the tunnel, 5 m ahead along
        // Z.
        studio.Press(Key.C);
        studio.Hold(Key.W);
        studio.Play(2.5f);
        studio.Release(Key.W);
        studio.Capture("4-seated-in-the-tunnel");

        YardPoses.Stand(studio, YardStage.Start, yaw: 0f);
        studio.Press(Key.O);
        studio.Play(0.3f);
        studio.Capture("5-settings");
        // O also closes the settings, which must be gone before the damage is dealt and pictured.
        studio.Press(Key.O);

        Find.First<Dravo.PlayerStats.PlayerHealth>()!.SetDamage(100f);
        studio.Play(1f);
        studio.Capture("6-knocked-flat");
    }

    /// <summary>
    /// Drags the joystick into the run field with the mouse and lets go there. The second picture
    /// comes 1.2 s after the release, with nothing held, so any running it shows comes from the
    /// lock.
    /// </summary>
    [Shot("stage-yard-run-lock")]
    private static void YardRunLock(Studio studio)
    {
        studio.EnterStage(YardStage.Name);
        studio.Play(0.5f);
        var stick = Find.First<Dravo.JoystickWithRunField>()!;
        studio.PointAt(stick);
        // The pointer must rest on the stick when the button goes down; moving it to the field
        // while the button is held is what makes this a drag.
        InputFeed.PointAt(stick.joystick.Widget.ScreenArea.Centre);
        studio.Hold(Key.LeftMouse);
        InputFeed.PointAt(Find.First<Dravo.RunField>()!.fieldRectTransform.ScreenArea.Centre);
        studio.Play(0.3f);
        studio.Capture("0-dragged-in");
        studio.Release(Key.LeftMouse);
        studio.Play(1.2f);
        studio.Capture("1-running-locked");
    }

    /// <summary>
    /// Each attachment key steps on to the next choice. The first round of presses gives the red
    /// dot, grip and red laser, and the second round the long scope, angled grip and green laser.
    /// </summary>
    [Shot("stage-armoury")]
    private static void Armoury(Studio studio)
    {
        studio.EnterStage(ArmouryStage.Name);
        studio.Play(0.8f);
        studio.Capture("0-gravity-gun");
        studio.Press(Key.One);
        studio.Play(1f);
        studio.Capture("1-main-gun");
        studio.Press(AttachmentBench.SightsKey);
        studio.Press(AttachmentBench.GripKey);
        studio.Press(AttachmentBench.LaserKey);
        studio.Play(0.5f);
        studio.Capture("2-red-dot-grip-and-red-laser");
        studio.Press(AttachmentBench.SightsKey);
        studio.Press(AttachmentBench.GripKey);
        studio.Press(AttachmentBench.LaserKey);
        studio.Play(0.5f);
        studio.Capture("3-long-scope-angled-grip-and-green-laser");
    }
}
