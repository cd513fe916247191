using Tumbleyard.Lab.Stages;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Shots;

/// <summary>The lab's stages, as they are played.</summary>
internal static class StageShots
{
    [Shot("stage-arena")]
    private static void Arena(Studio studio)
    {
        studio.EnterStage("arena");
        studio.Play(0.5f);
        studio.Capture("0-start");

        studio.Hold(Key.W);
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
    }

    [Shot("stage-arena-views")]
    private static void ArenaViews(Studio studio)
    {
        studio.EnterStage("arena");
        studio.Play(0.5f);
        studio.Press(Key.Two);
        studio.Play(0.3f);
        studio.Capture("0-cockpit");
        studio.Press(Key.Three);
        studio.Play(1f);
        studio.Capture("1-wide");
        studio.Press(Key.One);

        studio.Press(ArenaPilot.OrbitKey);
        studio.Play(3f);
        studio.Capture("2-circling");
        studio.Press(ArenaPilot.OrbitKey);
        studio.Play(1f);

        studio.Hold(Key.LeftShift);
        studio.Look(right: 90f, up: 10f);
        studio.Play(0.3f);
        studio.Capture("3-looking-about");
        studio.Release(Key.LeftShift);

        studio.Hold(Key.W);
        studio.Hold(Key.Tab);
        studio.Look(right: 20f, up: 0f);
        studio.Play(7f);
        studio.Capture("4-past-a-kilometre");
        studio.Release(Key.Tab);
        studio.Release(Key.W);

        studio.Press(ArenaPilot.SwapKey);
        studio.Press(Key.Two);
        studio.Play(0.5f);
        studio.Capture("5-capital-bridge");
    }

    [Shot("stage-arena-touch", Touch = true)]
    private static void ArenaByTouch(Studio studio)
    {
        studio.EnterStage("arena");
        studio.Play(1f);
        studio.Capture();
    }
}
