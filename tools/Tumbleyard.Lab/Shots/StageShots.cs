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

    [Shot("stage-arena-touch", Touch = true)]
    private static void ArenaByTouch(Studio studio)
    {
        studio.EnterStage("arena");
        studio.Play(1f);
        studio.Capture();
    }

    [Shot("stage-yard")]
    private static void Yard(Studio studio)
    {
        studio.EnterStage(YardStage.Name);
        studio.Play(0.6f);
        studio.Capture("0-start");

        studio.Hold(Key.D);
        studio.Play(0.5f);
        studio.Release(Key.D);
        studio.Hold(Key.W);
        studio.Play(1.2f);
        studio.Release(Key.W);
        studio.Capture("1-walked");
    }
}
