/*
 * Drives cars by keys and by touch to capture the HUD, and rides along in a race. The first two
 * start from the same parked car through GetIntoTheParkedCar, while Race gets into the drifter's
 * car by its trigger and leaves the driving to it.
 */
using Torrak;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Lab.Shots;

/// <summary>The car's HUD in each view and layout, and the race.</summary>
internal static class DrivingShots
{
    [Shot("driving-keys")]
    private static void ByKeys(Studio studio)
    {
        var car = GetIntoTheParkedCar(studio);
        studio.Hold(Key.S);
        // The car backs up until the trailer is within reach, since T is to hitch it next.
        studio.PlayUntil(() => car.CanConnectTrailer);
        studio.Release(Key.S);
        studio.Capture("trailer");

        studio.Press(Key.T);
        studio.Hold(Key.W);
        studio.Play(1.6f);
        studio.Capture("towing");

        studio.Release(Key.W);
        // Each press of C moves on one view, so the names must stay in the order in which the
        // views come.
        foreach (var view in new[] { "far", "overhead" })
        {
            studio.Press(Key.C);
            studio.Hold(Key.Space, 1.5f);
            studio.Capture(view);
        }
    }

    [Shot("driving-touch", Touch = true)]
    private static void ByTouch(Studio studio)
    {
        GetIntoTheParkedCar(studio);
        var wheel = GameDriver.Shown("Steering wheel").ScreenArea;
        InputFeed.Touch(1, GameDriver.Shown("Accelerate").ScreenArea.Centre);
        InputFeed.Touch(2, wheel.At(new(0.5f, 0.9f)));
        studio.Play(0.5f);
        // The same touch number makes this a drag of the second finger: from straight below the
        // wheel's middle to the diagonal, an eighth of a turn.
        InputFeed.Touch(2, wheel.At(new(0.8f, 0.8f)));
        studio.Play(1f);
        studio.Capture("wheel");

        studio.Tap("Next layout");
        studio.Resize(960, 540);
        studio.Capture("arrows");
    }

    /// <summary>As the drifter's passenger, all the way round.</summary>
    [Shot("driving-race")]
    private static void Race(Studio studio)
    {
        studio.EnterMap(MapType.Bears);
        var drifter = GameDriver.The<DriftAIControl>();
        drifter.Require<CarController>().GetInChildren<Cars.CarEnterTrigger>()!.EnterCar();

        for (var metres = 150; metres <= 650; metres += 100)
        {
            // Pictures are taken at 150, 250 and so on to 650 metres, with up to 20 seconds for
            // each stretch.
            studio.PlayUntil(() => drifter.ProgressDistance > metres, limitSeconds: 20f);
            studio.Capture($"{metres}");
        }
    }

    private static CarController GetIntoTheParkedCar(Studio studio)
    {
        studio.EnterMap(MapType.Bears);
        return studio.GetIn(GameDriver.The<CarController>());
    }
}
