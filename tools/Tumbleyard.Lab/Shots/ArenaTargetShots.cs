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

    /// <summary>
    /// Raiders behind the HUD's panels and a friend beside the picked raider's arrow; then raiders near the aim point in
    /// the chase and cockpit views, and the arrows once the fighter is shot down.
    /// </summary>
    [Shot("stage-arena-markers")]
    private static void Markers(Studio studio) => ShowMarkers(studio);

    [Shot("stage-arena-markers-touch", Touch = true)]
    private static void MarkersByTouch(Studio studio) => ShowMarkers(studio);

    private static void ShowMarkers(Studio studio)
    {
        ArenaStart.EnterAtRest(studio);
        var raiders = ArenaStart.CallFirstWave(studio);
        var friend = Find.All<PilotedVehicleSpawn>().First(spawn => spawn.SceneObject.Name == "Wing slot").Vehicle!;
        var fighter = GameAgentManager.Instance!.FocusedVehicle!;
        fighter.GetInChildren<TargetSelector>()!.Select(raiders[0].Require<Trackable>());
        ArenaStart.SetOffView(raiders[0], new Vector3(1f, 0f, -0.3f), 400f);
        ArenaStart.SetOnView(raiders[1], new Vector2(640f, 680f), 350f);
        ArenaStart.SetOnView(raiders[2], new Vector2(1160f, 120f), 250f);
        ArenaStart.SetOnView(raiders[3], new Vector2(150f, 520f), 300f);
        ArenaStart.SetOnView(friend, new Vector2(1180f, 380f), 220f);
        studio.Frame();
        studio.Capture("0-panels");

        fighter.GetInChildren<TargetSelector>()!.Select(raiders[1].Require<Trackable>());
        ArenaStart.SetOnView(raiders[1], new Vector2(640f, 330f), 250f);
        ArenaStart.SetOnView(raiders[2], new Vector2(600f, 300f), 400f);
        studio.Frame();
        studio.Capture("1-near-the-aim");

        studio.Press(Key.Two);
        studio.Play(0.5f);
        ArenaStart.SetOnView(raiders[1], new Vector2(640f, 200f), 250f);
        ArenaStart.SetOnView(raiders[2], new Vector2(560f, 150f), 300f);
        studio.Frame();
        studio.Capture("2-cockpit");

        studio.Press(Key.One);
        studio.Play(0.5f);
        foreach (var (i, raider) in raiders.Index()) ArenaStart.SetOffView(raider, new Vector3(i - 1.5f, 0.5f, -1f), 300f);
        fighter.Destroy();
        studio.Play(0.5f);
        studio.Capture("3-shot-down");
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
