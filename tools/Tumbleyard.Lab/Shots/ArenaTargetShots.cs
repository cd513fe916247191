using Tumbleyard.Lab.Stages;

namespace Tumbleyard.Lab.Shots;

/// <summary>The arena's target drones boxed on the HUD, a missile locking onto one, and its flight.</summary>
internal static class ArenaTargetShots
{
    [Shot("stage-arena-targets")]
    private static void Targets(Studio studio)
    {
        studio.EnterStage("arena");
        studio.LaunchFromBay();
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

    [Shot("stage-arena-targets-touch", Touch = true)]
    private static void TargetsByTouch(Studio studio)
    {
        studio.EnterStage("arena");
        studio.Tap("Launch");
        studio.Play(1f);
        studio.Tap("Next target");
        studio.Play(1.8f);
        studio.Capture();
    }
}
