/*
 * Lands the arena's fighter and walks its pilot about the station, capturing each stage. All three
 * shots begin with ArenaStart.EnterAtRest and then send the same keys a player would press, with
 * play time after them for the movement to finish. Two of them also set a pose directly, where
 * flying or walking there would take long or end in varying places.
 */
using Tumbleyard.Lab.Stages;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Shots;

/// <summary>The arena's fighter set down on the station, and its pilot out on the deck.</summary>
internal static class LandingShots
{
    [Shot("stage-arena-landing")]
    private static void Landing(Studio studio)
    {
        ArenaStart.EnterAtRest(studio);
        studio.Play(0.5f);
        studio.Press(Key.Three);
        studio.Play(1f);
        studio.Capture("0-over-the-pad");

        studio.Press(Key.L);
        studio.Play(1.5f);
        studio.Capture("1-landing");
        studio.Play(2f);
        studio.Capture("2-landed");

        studio.Press(Key.F);
        studio.Play(0.5f);
        studio.Capture("3-out-on-foot");

        studio.Press(Key.RightBracket);
        studio.Look(right: 160f, up: 0f);
        studio.Play(0.5f);
        studio.Capture("4-beside-the-ship");

        studio.Press(Key.LeftBracket);
        studio.Look(right: -400f, up: -40f);
        // W is held across the two seconds of play and let go before the capture; without the
        // release the pilot would go on walking through the later steps.
        studio.Hold(Key.W);
        studio.Play(2f);
        studio.Release(Key.W);
        studio.Capture("5-on-the-deck");

        studio.Press(ArenaStation.FloatKey);
        studio.Hold(Key.E, 1.2f);
        studio.Look(right: 0f, up: -120f);
        studio.Play(0.3f);
        studio.Capture("6-afloat");
    }

    [Shot("stage-arena-slope")]
    private static void Slope(Studio studio)
    {
        ArenaStart.EnterAtRest(studio);
        studio.Play(0.2f);
        var fighter = GameAgentManager.Instance!.FocusedVehicle!;
        // Starts the fighter 12 above the tipped pad and turned by 30 degrees, so that the landing
        // has both height to lose and a slope to meet.
        fighter.Transform.SetPose(ArenaStation.SlopedPad + new Vector3(0f, 12f, 0f), Quaternion.Euler(0f, 30f, 0f));
        studio.Press(Key.Three);
        studio.Press(Key.L);
        studio.Play(3.5f);
        studio.Capture("0-on-the-tipped-pad");
    }

    [Shot("stage-arena-railing")]
    private static void Railing(Studio studio)
    {
        ArenaStart.EnterAtRest(studio);
        studio.Press(Key.L);
        studio.Play(3.5f);
        studio.Press(Key.F);
        studio.Play(0.3f);

        // Looked up after F has put the pilot on foot; if none is found, the next line throws.
        var pilot = Find.First<FirstPersonCharacterController>()!;
        var gimbal = pilot.gimbalController!;
        // Rotate takes a change of angle, not a target, so the current angles are subtracted
        // first. DeltaAngle picks the shorter way round: from 350 to 30 it turns by 40, not by
        // -320. The half second lets the pilot settle before the capture.
        void Stand(Vector3 at, float heading, float pitch)
        {
            pilot.Transform.Position = ArenaStation.Place + at;
            gimbal.Rotate(Maths.DeltaAngle(gimbal.HorizontalAngle, heading), pitch - gimbal.VerticalAngle);
            studio.Play(0.5f);
        }

        Stand(new Vector3(8f, 0f, 24.5f), 30f, 4f);
        studio.Capture("0-at-the-glass");

        studio.Press(Key.Two);
        Stand(new Vector3(30f, 0f, 20f), 60f, 6f);
        studio.Capture("1-along-the-railing");
    }
}
