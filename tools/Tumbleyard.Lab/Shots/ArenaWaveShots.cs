using Tumbleyard.Lab.Stages;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Shots;

/// <summary>
/// The arena's raiders warping in and fighting among the rocks, a wing in formation, the gunship broadside on, and the
/// player shot down and thrown off the catapult again, a fighter lost while the carrier is flown replaced, and the carrier lost.
/// </summary>
internal static class ArenaWaveShots
{
    [Shot("stage-arena-waves")]
    private static void Waves(Studio studio)
    {
        studio.EnterStage("arena");
        studio.LaunchFromBay();
        studio.Press(ArenaBattle.NextWaveKey);
        studio.Play(1.1f);
        studio.Capture("0-warp");

        studio.Play(5f);
        studio.Press(ArenaPilot.OrbitKey);
        studio.Play(1f);
        studio.Capture("1-fight");
        studio.Press(ArenaPilot.OrbitKey);

        // The first wave falls to the player's side at once; the second warps in, its wing in formation behind the leader.
        var battle = Find.First<ArenaBattle>()!;
        var fighter = battle.Player.Vehicle!;
        ShootDown(studio, battle, wave: 0);
        var wing = battle.Waves.waveControllers[1];
        studio.PlayUntil(() => wing.spawners.TrueForAll(spawn => ((SpaceshipWarpSpawn)spawn).Finished), limitSeconds: 10f);
        var leader = wing.spawners[0].Vehicle!.Transform;
        Behind(fighter, leader);
        studio.Play(0.3f);
        studio.Capture("2-wing-in");

        studio.Play(1.2f);
        Behind(fighter, leader);
        studio.Play(0.2f);
        studio.Capture("2-formation");
        ShootDown(studio, battle, wave: 1);

        studio.PlayUntil(() => battle.Waves.waveControllers[2].spawners.TrueForAll(spawn => ((SpaceshipWarpSpawn)spawn).Finished), limitSeconds: 10f);
        studio.Play(9f);
        var gunship = battle.Waves.waveControllers[2].spawners[0].Vehicle!;
        var side = gunship.Transform.Position + gunship.Transform.Right * 260f + Vector3.Up * 60f;
        fighter.Transform.SetPose(side, Quaternion.Facing(gunship.Transform.Position - side));
        studio.Play(1.5f);
        studio.Capture("3-gunship");

        fighter.Destroy();
        studio.Play(1f);
        studio.Capture("4-shot-down");

        // Flown again, off the carrier's catapult.
        studio.Press(ArenaBattle.FlyAgainKey);
        studio.Play(1.2f);
        studio.Capture("5-fly-again");

        // From the carrier, a fighter lost meanwhile is replaced off the catapult; the carrier lost under the player is named.
        var catapult = battle.Carrier.Require<CarrierLaunch>();
        studio.PlayUntil(() => catapult.Launching is null, limitSeconds: 2f * catapult.launchTime);
        studio.Press(ArenaPilot.SwapKey);
        fighter.Destroy();
        studio.Play(0.5f);
        studio.Press(ArenaPilot.SwapKey);
        studio.Play(1.2f);
        studio.Capture("6-new-fighter");
        studio.PlayUntil(() => catapult.Launching is null, limitSeconds: 2f * catapult.launchTime);
        studio.Press(ArenaPilot.SwapKey);
        battle.Carrier.Destroy();
        studio.Play(1f);
        studio.Capture("7-carrier-lost");
    }

    /// <summary>Sets the player's fighter a little way behind a leader, looking past it along its way.</summary>
    private static void Behind(Vehicle fighter, Transform leader)
    {
        var behind = leader.Position - leader.Forward * 85f + leader.Right * 12f + Vector3.Up * 10f;
        fighter.Transform.SetPose(behind, Quaternion.Facing(leader.Position + leader.Forward * 30f - behind));
        fighter.Rigidbody!.Velocity = leader.Forward * 40f;
    }

    private static void ShootDown(Studio studio, ArenaBattle battle, int wave)
    {
        studio.PlayUntil(() => battle.Waves.waveControllers[wave].spawners.TrueForAll(spawn => spawn.Spawned), limitSeconds: 10f);
        foreach (var spawn in battle.Waves.waveControllers[wave].spawners) spawn.Vehicle!.Destroy();
    }
}
