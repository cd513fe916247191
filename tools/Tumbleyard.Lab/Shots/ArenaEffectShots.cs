using Tumbleyard.Lab.Stages;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Shots;

/// <summary>The arena's launch, its pause, a shield that has been hit, the flash of a hit, and the stick in the cockpit.</summary>
internal static class ArenaEffectShots
{
    [Shot("stage-arena-effects")]
    private static void Effects(Studio studio)
    {
        ArenaStart.EnterAndLaunch(studio);
        studio.Play(1.2f);
        studio.Capture("0-on-the-catapult");
        studio.Play(1.2f);
        studio.Capture("1-leaving-the-bow");

        var catapult = Find.First<CarrierLaunch>()!;
        var carrier = catapult.Transform;
        studio.Play(1f);
        studio.Look(carrier.ToWorldPoint(new Vector3(40f, 30f, 70f)), carrier.ToWorldPoint(new Vector3(0f, 0f, 10f)));
        var hull = carrier.Require<Vehicle>().Hull!;
        foreach (var spot in new[] { new Vector3(3f, 2f, 12f), new Vector3(-2f, 4f, -4f), new Vector3(4f, -1f, 20f) })
        {
            hull.Damage(0.04f * hull.StartingHealth, carrier.ToWorldPoint(spot), null, null);
            studio.Play(0.15f);
        }

        studio.Capture("2-shield-rippling");
        studio.LookAsPlayer();

        var fighter = catapult.startingLaunchVehicle!;
        fighter.Hull!.Damage(120f, fighter.Transform.ToWorldPoint(new Vector3(0f, 0f, 4f)), null, null);
        studio.Play(0.05f);
        studio.Capture("3-hit-flash");

        studio.Press(Key.Two);
        studio.Look(right: 140f, up: 30f);
        studio.Play(0.5f);
        studio.Capture("4-stick-in-a-turn");

        studio.Press(ArenaPause.PauseKey);
        studio.Play(0.3f);
        studio.Capture("5-paused");
    }
}
