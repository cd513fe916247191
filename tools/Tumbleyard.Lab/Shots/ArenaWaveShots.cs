using Tumbleyard.Lab.Stages;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Shots;

/// <summary>The arena's raiders warping in and fighting among the rocks, the gunship broadside on, and the player shot down.</summary>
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

        // The first two waves fall to the player's side at once, and the third warps in.
        var battle = Find.First<ArenaBattle>()!;
        for (var wave = 0; wave < 2; wave++)
        {
            studio.PlayUntil(() => battle.Waves.waveControllers[wave].spawners.TrueForAll(spawn => spawn.Spawned), limitSeconds: 10f);
            foreach (var spawn in battle.Waves.waveControllers[wave].spawners) spawn.Vehicle!.Destroy();
        }

        studio.PlayUntil(() => battle.Waves.waveControllers[2].spawners.TrueForAll(spawn => ((SpaceshipWarpSpawn)spawn).Finished), limitSeconds: 10f);
        studio.Play(9f);
        var gunship = battle.Waves.waveControllers[2].spawners[0].Vehicle!;
        var fighter = battle.Player.Vehicle!;
        var side = gunship.Transform.Position + gunship.Transform.Right * 260f + Vector3.Up * 60f;
        fighter.Transform.SetPose(side, Quaternion.Facing(gunship.Transform.Position - side));
        studio.Play(1.5f);
        studio.Capture("2-gunship");

        fighter.Destroy();
        studio.Play(1f);
        studio.Capture("3-shot-down");
    }
}
