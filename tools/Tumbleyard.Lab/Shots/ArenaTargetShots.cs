using Tumbleyard.Lab.Stages;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Lab.Shots;

/// <summary>
/// The arena's target drones boxed on the HUD, a missile locking onto one, and its flight; raiders out of sight, with the
/// arrows that point to them.
/// </summary>
internal static class ArenaTargetShots
{
    [Shot("stage-arena-targets")]
    private static void Targets(Studio studio)
    {
        ArenaStart.EnterAtRest(studio);
        studio.Play(1f);
        studio.Capture("0-boxes");

        studio.Press(ArenaTargeting.NextTargetKey);
        studio.Play(0.6f);
        studio.Capture("1-locking");

        studio.Play(1.2f);
        studio.Capture("2-locked");

        studio.Hold(Key.RightMouse);
        studio.Play(0.2f);
        studio.Release(Key.RightMouse);
        studio.Play(1.2f);
        studio.Capture("3-missile");

        studio.Play(2.5f);
        studio.Capture("4-hit");
    }

    /// <summary>The first wave's raiders all about the fighter and out of sight, one of them picked.</summary>
    [Shot("stage-arena-arrows")]
    private static void Arrows(Studio studio) => ShowArrows(studio);

    [Shot("stage-arena-arrows-touch", Touch = true)]
    private static void ArrowsByTouch(Studio studio) => ShowArrows(studio);

    private static void ShowArrows(Studio studio)
    {
        ArenaStart.EnterAtRest(studio);
        var raiders = ArenaStart.CallFirstWave(studio);
        Vector3[] ways = [new(-1f, 0.9f, -0.3f), new(1f, -0.2f, -1f), new(0.2f, -1f, 0f), new(0f, 0f, -1f)];
        foreach (var (i, raider) in raiders.Index()) ArenaStart.SetOffView(raider, ways[i], 300f + 90f * i);
        GameAgentManager.Instance!.FocusedVehicle!.GetInChildren<TargetSelector>()!.Select(raiders[1].Require<Trackable>());
        studio.Frame();
        studio.Capture("0-about");

        // Those in view are boxed instead; those still out of it keep their arrows.
        ArenaStart.SetOffView(raiders[0], new Vector3(-0.3f, 0.1f, 1f), 300f);
        ArenaStart.SetOffView(raiders[1], new Vector3(1f, 0.6f, 0.2f), 380f);
        studio.Frame();
        studio.Capture("1-ahead");
    }

    [Shot("stage-arena-targets-touch", Touch = true)]
    private static void TargetsByTouch(Studio studio)
    {
        ArenaStart.EnterAtRest(studio);
        studio.Play(1f);
        studio.Tap("Next target");
        studio.Play(1.8f);
        studio.Capture();
    }
}
