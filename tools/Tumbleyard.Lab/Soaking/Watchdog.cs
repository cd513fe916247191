using Pelarvo.Ruskwind;
using Tumbleyard.Hud;
using static Tumbleyard.Lab.Soaking.Situation;

namespace Tumbleyard.Lab.Soaking;

/// <summary>Looks for faults after each frame: error lines, impossible numbers, and a player without view or controls.</summary>
internal sealed class Watchdog(MemoryLog log)
{
    private const int FramesBetweenRounds = 15;

    /// <summary>In seconds of game time: a hand-over between views may take a moment.</summary>
    private const float LongestHelplessness = 1.5f;

    private float _lastInControl;

    public void Check()
    {
        if (log.TakeErrors() is [var first, ..]) throw new SoakFault($"An error was logged: {first}");
        if (Time.Frame % FramesBetweenRounds != 0) return;

        CheckNumbers();
        if (Handicap() is not { } handicap) _lastInControl = Time.Now;
        else if (Time.Now - _lastInControl > LongestHelplessness) throw new SoakFault($"The player is left {handicap}.");
    }

    // Poses need no check: the engine refuses an impossible one with an error line.
    private static void CheckNumbers()
    {
        if (Find.All<Body>().Find(body => !body.Velocity.IsSane || !body.AngularVelocity.IsSane) is { } wild)
        {
            throw new SoakFault($"{wild.SceneObject} moves at {wild.Velocity} and turns at {wild.AngularVelocity}.");
        }

        if (Find.All<Actors.CombatActorHealth>().Find(life => !float.IsFinite(life.currentHp)) is { } fighter)
        {
            throw new SoakFault($"The health of {fighter.SceneObject} is {fighter.currentHp}.");
        }

        if (Player.CharacterHealth.instance is { health: float.NaN }) throw new SoakFault("The player's health is not a number.");
    }

    private static string? Handicap()
    {
        if (!IsOnMap) return null;
        if (Camera.Main is not { IsLive: true }) return "without a view";
        if (IsDead || Dialog.Top is not null || !Application.HasFocus) return null;
        if (Find.First<LookJoystick>() is null && Ride is not Torrak.CarController) return "with no way to look around";
        if (!IsWalking) return null;

        if (Character.Instance is not { IsLive: true } walker) return "without a body, though not dead";
        return walker.MovementController.IsLive && Find.First<MoveJoystick>() is not null ? null : "with no way to walk";
    }
}
