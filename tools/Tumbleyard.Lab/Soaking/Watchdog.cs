/*
 * Holds the first bad log line that reaches Write until Check or CheckLog throws it as a
 * SoakFault, so the fault surfaces in the caller and not in the code that was logging. Check also
 * runs a round of tests on every fifteenth frame: numbers first, then the player's control. The
 * two Handicap methods return words that complete "The player is left ...", or null when nothing
 * hinders the player. Soak calls CheckLog once more after disposing of the player, for complaints
 * made since the last Check.
 */
using Pelarvo.Ruskwind;
using Torrak;
using Tumbleyard.Actors;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using static Tumbleyard.Lab.Soaking.Situation;

namespace Tumbleyard.Lab.Soaking;

/// <summary>Looks for faults after each frame: complaints in the log, impossible numbers, and a player who is stuck.</summary>
internal sealed class Watchdog : ILogSink
{
    private const int FramesBetweenRounds = 15;

    /// <summary>In seconds of game time: a hand-over between views may take a moment.</summary>
    private const float LongestHandicap = 1.5f;

    /// <summary>What the player earns with a bad name or a wrong file. Any other warning is a fault.</summary>
    private static readonly string[] s_fairWarnings = ["name", "was not imported"];

    private string? _complaint;
    private float _lastInControl;

    public void Write(LogLevel level, string message)
    {
        // Only a warning can be excused, by a case-sensitive match anywhere in its text; an error
        // that mentions a name still counts.
        var isFair = level == LogLevel.Warning && s_fairWarnings.Any(message.Contains);
        if (level != LogLevel.Info && !isFair) _complaint ??= $"{level} in the log: {message}";
    }

    public void CheckLog()
    {
        if (_complaint is not null) throw new SoakFault(_complaint);
    }

    public void Check()
    {
        CheckLog();
        if (Time.Frame % FramesBetweenRounds != 0) return;

        CheckNumbers();
        // A round without a handicap restarts the clock, so short ones never add up. If the last
        // good round was at 10 s, a handicap seen at 11.5 s still passes, and one seen at 11.6 s
        // throws.
        if ((IsInMenu ? HandicapInMenu() : HandicapOnMap()) is not { } handicap) _lastInControl = Time.Now;
        else if (Time.Now - _lastInControl > LongestHandicap) throw new SoakFault($"The player is left {handicap}.");
    }

    // Poses need no check: the engine refuses an impossible one with an error line.
    private static void CheckNumbers()
    {
        if (Find.All<Body>().Find(body => !body.Velocity.IsSane || !body.AngularVelocity.IsSane) is { } wild)
        {
            throw new SoakFault($"{wild.SceneObject} moves at {wild.Velocity} and turns at {wild.AngularVelocity}.");
        }

        if (Find.All<CombatActorHealth>().Find(life => !float.IsFinite(life.currentHp)) is { } fighter)
        {
            throw new SoakFault($"The health of {fighter.SceneObject} is {fighter.currentHp}.");
        }

        // The constant pattern matches NaN, which a comparison with == never would.
        if (CharacterHealth.instance is { health: float.NaN }) throw new SoakFault("The player's health is not a number.");
    }

    private static string? HandicapInMenu()
    {
        if (Mouse.IsCaptured) return "without a pointer";
        return Time.Scale == 1f ? null : "with time running at the wrong speed";
    }

    private static string? HandicapOnMap()
    {
        if (Character.Instance is not { } walker) return null;
        if (Camera.Main is not { IsLive: true }) return "without a view";
        if (Speakers.Listener is null) return "without hearing";
        if (IsDead) return Ride is null && Puppet is null ? null : "dead, and still in control of something";
        // A view and hearing are needed even now, but an open dialog or lost focus excuses
        // everything below.
        if (Dialog.Top is not null || !Application.HasFocus) return null;

        if (Speakers.Paused) return "without sound";
        if (!Mouse.IsCaptured && !PointerCapture.IsFreed) return "with a loose pointer";
        if (Find.First<LookJoystick>() is null && Ride is not CarController) return "with no way to look around";
        if (IsWalking) return HandicapOnFoot(walker);

        return Camera.Main == walker.GetCameraWorld() ? "with the walker's view, though not on foot" : null;
    }

    private static string? HandicapOnFoot(Character walker)
    {
        if (!walker.IsLive) return "without a body, though not dead";
        if (Camera.Main != walker.GetCameraWorld()) return $"on foot, with the view of {Camera.Main!.SceneObject}";
        if (!walker.MovementController.IsLive || Find.First<MoveJoystick>() is null) return "with no way to walk";
        // A held button explains both firing and carrying, so those two are judged only with both
        // buttons up.
        if (Keys.IsHeld(Key.LeftMouse) || Keys.IsHeld(Key.RightMouse)) return null;

        if (walker.IsHoldingButtonFire()) return "firing, with no button down";
        return Cargo is null ? null : "carrying, with no button down";
    }
}
