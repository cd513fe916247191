using Tumbleyard.Lab.Stages;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Shots;

/// <summary>
/// The arena's launch, its pause, shields that are hit on the carrier and on the fighter, close and from the chase view,
/// the flash of a hit, and the stick in the cockpit.
/// </summary>
internal static class ArenaEffectShots
{
    /// <summary>What a raider's bolt takes from a hull, and a heavy one.</summary>
    private const float Bolt = 24f, HeavyBolt = 72f;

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
        Strike(studio, carrier.Require<Vehicle>(), [(new(6f, 2f, 12f), Bolt), (new(6f, 3f, -4f), HeavyBolt), (new(5f, 1f, 22f), Bolt)]);
        Burst(catapult.startingLaunchVehicle!, carrier.ToWorldPoint(new Vector3(7f, 1.5f, 4f)));
        studio.Play(0.08f);
        studio.Look(carrier.ToWorldPoint(new Vector3(70f, 25f, 40f)), carrier.ToWorldPoint(new Vector3(0f, 0f, 8f)));
        studio.Capture("2-carrier-shield-hit");

        var fighter = catapult.startingLaunchVehicle!;
        Strike(studio, fighter, [(new(0f, 0.5f, 4f), Bolt), (new(2.5f, 0f, 1f), Bolt), (new(-1f, 0.8f, 3f), HeavyBolt)]);
        studio.Look(fighter.Transform.ToWorldPoint(new Vector3(9f, 3f, 9f)), fighter.Transform.Position);
        studio.Capture("3-fighter-shield-close");

        studio.LookAsPlayer();
        studio.Play(1.2f);
        Strike(studio, fighter, [(new(0f, 0.6f, 4f), Bolt), (new(1.5f, 0.4f, 3f), Bolt)]);
        studio.Capture("4-fighter-shield-chase");

        studio.Play(1f);
        fighter.Hull!.Damage(120f, fighter.Transform.ToWorldPoint(new Vector3(0f, 0f, 4f)), null, null);
        studio.Play(0.05f);
        studio.Capture("5-hit-flash");

        studio.Press(Key.Two);
        studio.Look(right: 140f, up: 30f);
        studio.Play(0.5f);
        studio.Capture("6-stick-in-a-turn");

        studio.Press(ArenaPause.PauseKey);
        studio.Play(0.3f);
        studio.Capture("7-paused");
    }

    [Shot("stage-arena-mending")]
    private static void Mending(Studio studio)
    {
        ArenaStart.EnterAtRest(studio);
        var hull = GameAgentManager.Instance!.FocusedVehicle!.Hull!;
        hull.Damage(0.5f * hull.StartingHealth, hull.Transform.Position, null, null);
        studio.Play(1f);
        var flash = Find.First<HitEffectImageController>()!.hitEffectImage!;
        studio.PlayUntil(() => flash.Colour.A > 0.2f, limitSeconds: 2f);
        studio.Capture();
    }

    [Shot("stage-arena-pause-touch", Touch = true)]
    private static void PauseByTouch(Studio studio)
    {
        ArenaStart.EnterAtRest(studio);
        studio.Play(0.5f);
        studio.Capture("0-flying");
        studio.Tap("Pause");
        studio.Play(0.3f);
        studio.Capture("1-paused");
        studio.Tap("Go on");
        studio.Play(0.3f);
        studio.Capture("2-going-on");
    }

    /// <summary>Sets off the blast of a ship's heavy bolt at a point, as if one had struck there.</summary>
    private static void Burst(Vehicle ship, Vector3 point)
    {
        var heavy = ship.Transform.FindBelow("Heavy guns")!.GetInChildren<ProjectileWeaponUnit>(includeHidden: true)!;
        var blast = heavy.ProjectilePrefab!.Root.Get<Projectile>()!.detonator!.DetonatingStateSpawnObjects[0];
        blast.Clone(point, Quaternion.Identity);
    }

    /// <summary>Hits a ship's hull at points of its own, a moment apart, so that its shield shows ripples of several ages.</summary>
    private static void Strike(Studio studio, Vehicle ship, (Vector3 Spot, float Damage)[] hits)
    {
        foreach (var (spot, damage) in hits)
        {
            ship.Hull!.Damage(damage, ship.Transform.ToWorldPoint(spot), null, null);
            studio.Play(0.12f);
        }
    }
}
