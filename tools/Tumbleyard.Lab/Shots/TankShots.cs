/*
 * Shows ground vehicles at rest and in action, then a New-Year stage. Parked and Fighting run
 * through s_tanks, while the other shots set up one scene each. LookAt gives the outside views
 * through Studio's free camera, which stays in use once set; without it the picture is the
 * player's own view. Kerb and Wheeled capture nothing themselves, so ShotRunner keeps the frame
 * that follows their last step.
 */
using Tumbleyard.Content.Modelling;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Tanks;

namespace Tumbleyard.Lab.Shots;

/// <summary>The tanks standing, fighting, climbing and mined; the plain wheeled vehicles; and the New-Year show.</summary>
internal static class TankShots
{
    private static readonly GameObjectType[] s_tanks = [GameObjectType.T72, GameObjectType.Abrams, GameObjectType.Bradley];

    [Shot("tanks-parked")]
    private static void Parked(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        foreach (var type in s_tanks)
        {
            // Each tank takes the same spot, which is why the last one is destroyed before the
            // loop comes round.
            var tank = studio.Place(type, Vector3.Back * 12f, heading: 180f);
            studio.Play(1f);
            LookAt(studio, tank, from: new Vector3(6f, 3.5f, 7f));
            studio.Capture($"{type}-front");
            LookAt(studio, tank, from: new Vector3(-7f, 3f, -5.5f));
            studio.Capture($"{type}-rear");
            tank.DestroyNow();
        }
    }

    [Shot("tanks-fighting")]
    private static void Fighting(Studio studio)
    {
        foreach (var type in s_tanks)
        {
            studio.EnterMap(MapType.Galaxy);
            studio.GetIn(studio.Place(type, studio.PlayerPosition + Vector3.Forward * 8f));

            var enemy = studio.PlaceFighter(GameObjectType.SimpleToilet, new Vector3(7f, 0f, 2f), heading: 180f);
            studio.Play(1f);
            studio.Capture($"{type}-in");
            studio.LayGunOn(enemy.Transform.Position);
            studio.Press(Key.LeftMouse);
            // Capture plays one frame itself, so this is the moment just after the trigger. The
            // 0.45 s that follow let the shell arrive.
            studio.Capture($"{type}-firing");
            studio.Play(0.45f);
            studio.Capture($"{type}-hit");
        }
    }

    [Shot("tanks-kerb")]
    private static void Kerb(Studio studio)
    {
        studio.EnterProvingGround();
        var tank = studio.Place(GameObjectType.Abrams, studio.PlayerPosition + Vector3.Forward * 8f);
        // The near edge of the kerb. The box is 6 m deep and placed 3 m further on, half its
        // depth: with the tank at Z 8 the edge is at 17 and the box's middle at 20.
        var kerb = tank.Transform.Position + Vector3.Forward * 9f;
        GameDriver.PlaceScenery(model => model.Box(Palette.Cream, 10f, 0.5f, 6f).On(kerb.X, 0f, kerb.Z + 3f).Solid());

        studio.GetIn(tank);
        studio.Hold(Key.W);
        // Stops once the tank's origin is within 1 m of the edge, when its front is already over
        // the kerb. W is still down for the closing picture.
        studio.PlayUntil(() => tank.Transform.Position.Z > kerb.Z - 1f);
        LookAt(studio, tank, from: new Vector3(9f, 1.5f, 0f));
    }

    [Shot("tanks-mine")]
    private static void Mined(Studio studio)
    {
        studio.EnterMap(MapType.GRAVNOK2);
        var tank = studio.DriveAtAMine(GameObjectType.T72);
        // The left track being switched off is the sign that the mine has gone off. W is released
        // only then, as the tank must keep rolling until it meets the mine.
        studio.PlayUntil(() => !tank.leftTrack.enable);
        studio.Release(Key.W);
        studio.Play(0.2f);
        studio.Capture("blast");

        studio.Play(3f);
        LookAt(studio, tank.SceneObject, from: new Vector3(-13f, 5f, 2f));
        studio.Capture("wreck");
    }

    [Shot("tanks-wheeled")]
    private static void Wheeled(Studio studio)
    {
        studio.EnterMotorPool();
        studio.Look(right: 100f, up: -50f);
        studio.Hold(Key.Up, 1.4f);
    }

    [Shot("new-year")]
    private static void NewYear(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        var stage = studio.SpawnFromMenu(GameObjectType.Christmas_CONTROL).Transform;
        // The point is 5 m in front of the stage in its own space, so it holds however the stage
        // was turned when spawned.
        studio.WalkTo(stage.ToWorldPoint(Vector3.Forward * 5f));
        studio.AimAt(stage.Position + Vector3.Up * 2.5f);
        studio.Play(0.5f);
        studio.Capture("offer");

        studio.Press(Key.E);
        studio.Play(7.1f);
        studio.Capture("fireworks");
    }

    /// <summary>
    /// Takes the camera's place in the tank's own space, X to its right and Z ahead, so one offset
    /// gives the same angle at any heading. It aims 1.4 m above the tank's origin rather than at
    /// the ground.
    /// </summary>
    private static void LookAt(Studio studio, SceneObject tank, Vector3 from) =>
        studio.Look(tank.Transform.ToWorldPoint(from), tank.Transform.Position + Vector3.Up * 1.4f, fieldOfView: 40f);
}
