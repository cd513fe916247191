/*
 * Uses the tools of the spawn menu on fighters, furniture and crates, and pictures the result.
 * Crowd and Ahead lay out most scenes: Crowd enters the map and sets up a row of fighters, and
 * Ahead measures places from where the player stands at that moment, so calls that move the player
 * change its results. Some shots capture stages of an action under lettered suffixes; the others
 * leave their last frame to ShotRunner. Tools come from the menu, or from the map itself where
 * AwaitWeapon is called.
 */
using Tumbleyard.Actors;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.SpawnMenu;
using Tumbleyard.Tools;
using static Tumbleyard.Common.GameObjectType;

namespace Tumbleyard.Lab.Shots;

/// <summary>Each tool in action, chosen from the menu and used as a player would.</summary>
internal static class ToolShots
{
    [Shot("tool-menu")]
    private static void Menu(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        studio.OpenSpawnMenu();

        // The tab has to be tapped first, as its entry is looked for by name within it. The tab
        // also names the picture, in lower case.
        foreach (var (tab, entry) in new[] { ("Tools", "Vehicle Glue"), ("Alchemy", "Water Gun") })
        {
            studio.Tap(tab);
            studio.Tap(entry);
            studio.Play(0.3f);
            studio.Capture(tab.ToLowerInvariant());
        }
    }

    [Shot("tool-syringes")]
    private static void Syringes(Studio studio)
    {
        var crowd = Crowd(studio, count: 3, metresAhead: 7f);

        // Levitation last, or the fighter would have drifted out of the picture while the others were dosed.
        foreach (var (fighter, mode, doses) in crowd.Zip([Syringe.MaxScale, Syringe.Virus, Syringe.Livitation], [7, 1, 1]))
        {
            studio.ChooseSyringe(mode);
            // The row is paired by position: the first fighter gets 7 doses of MaxScale, the
            // second one of Virus, the third one of Livitation.
            for (var dose = 0; dose < doses; dose++) studio.UseToolOn(fighter);
        }

        // Back far enough that the grown fighter fits in.
        studio.StandAt(studio.PlayerPosition + Vector3.Back * 4f);
        // Index 1 is the middle of three, straight ahead, so the whole row stays in view.
        studio.AimAt(GameDriver.MiddleOf(crowd[1]));
        studio.Play(0.6f);
    }

    [Shot("tool-glue")]
    private static void Glue(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        var car = studio.Place(CarStock, Ahead(studio, 7f), heading: 70f);
        // The car has half a second to settle before the sofa is set above it.
        studio.Play(0.5f);
        var sofa = studio.Place(SofaGreen, Ahead(studio, 7f) + Vector3.Up * 1.8f, heading: 160f);

        studio.ChooseSyringe(Syringe.Glue);
        // Glue takes two uses, one for each thing to be joined. No time is played between placing
        // the sofa and this, so it has not yet dropped from the car.
        studio.UseToolOn(sofa);
        studio.UseToolOn(car.Transform.Position + Vector3.Up * 0.6f);
        studio.Play(0.7f);
    }

    [Shot("tool-balloons")]
    private static void Balloons(Studio studio)
    {
        var fighter = Crowd(studio, count: 1, metresAhead: 8f)[0];
        var sofa = studio.Place(SofaGreen, Ahead(studio, 9f, right: 3.5f), heading: 180f);

        studio.ChooseFromMenu(BalloonsGun);
        // Twelve shots taken in turn, even ones at the fighter and odd ones at the sofa, which
        // makes six balloons each.
        for (var shot = 0; shot < 12; shot++) studio.UseToolOn(shot % 2 == 0 ? fighter : sofa);
        studio.Play(0.5f);
        studio.AimAt((GameDriver.MiddleOf(fighter) + GameDriver.MiddleOf(sofa)) / 2f);
    }

    [Shot("tool-black-hole")]
    private static void BlackHoles(Studio studio)
    {
        studio.EnterMap(MapType.BlackHole);
        // The fighters stand to both sides and leave the middle open, so the hole, 3 m behind
        // their row, is not hidden.
        foreach (var x in (float[])[-9f, -6f, 7f, 9f]) studio.PlaceFighter(SimpleToilet, Ahead(studio, 12f, x), heading: 180f);

        // The map hands out the weapon here, so the shot waits for it instead of choosing from the
        // menu.
        studio.AwaitWeapon();
        studio.UseToolOn(Ahead(studio, 15f));
        studio.Play(1f);
    }

    [Shot("tool-black-hole-from-a-ship")]
    private static void BrightBlackHole(Studio studio)
    {
        studio.EnterMap(MapType.PlanetarySystem);
        studio.Board(studio.Place(SpaceShip_0, Ahead(studio, 9f)));
        // Lifts the ship 60 m clear of the ground before the hole is made.
        GameDriver.Ship.Transform.Position += Vector3.Up * 60f;
        studio.Play(1f);
        studio.ChooseFromMenu(GameObjectType.BlackHole);
        studio.Play(0.6f);
    }

    [Shot("tool-strike")]
    private static void Strike(Studio studio)
    {
        Crowd(studio, count: 5, metresAhead: 30f);
        studio.ChooseFromMenu(OrbitalStrike);
        studio.Play(0.5f);
        studio.Capture("a-held");

        studio.UseToolOn(Ahead(studio, 30f) + Vector3.Up * 6f);
        studio.Play(4f);
        studio.Capture("b-countdown");

        // Waits for the strike itself rather than for a set time, then a quarter of a second more
        // for the blast to grow.
        studio.PlayUntil(() => !GrenadeOrbitalStrike.IsOut);
        studio.Play(0.25f);
        studio.Capture("c-blow");
    }

    [Shot("tool-missile")]
    private static void Missile(Studio studio)
    {
        var target = Crowd(studio, count: 3, metresAhead: 25f)[1];
        studio.ChooseFromMenu(GameObjectType.Stinger);
        studio.Play(0.5f);
        studio.Capture("a-held");

        studio.UseToolOn(target);
        studio.Play(0.6f);
        studio.Capture("b-flying");
    }

    [Shot("tool-portals")]
    private static void Portals(Studio studio)
    {
        studio.EnterMap(MapType.Portal);
        studio.AwaitWeapon();
        studio.StandAt(new Vector3(12.5f, 0.1f, -14f));
        // Two uses at two spots on the floor make the pair of portals. The view is then turned
        // between and beyond them.
        studio.UseToolOn(new Vector3(16f, 0f, -8f));
        studio.UseToolOn(new Vector3(11.5f, 0f, -9f));
        studio.AimAt(new Vector3(13f, 1f, -5f));
        studio.Play(1f);
    }

    [Shot("tool-rockets")]
    private static void Rockets(Studio studio)
    {
        var toilet = Crowd(studio, count: 1, metresAhead: 3f)[0];
        studio.ChooseFromMenu(GameObjectType.StickyRocketGun);
        // One rocket 0.2 m to each side of the toilet's middle, so that both stick and can be told
        // apart.
        foreach (var side in (float[])[-0.2f, 0.2f]) studio.UseToolOn(GameDriver.MiddleOf(toilet) + Vector3.Right * side);
        studio.Play(0.4f);
        studio.Capture("a-stuck");

        studio.Press(KeyBindings.Use.Key);
        studio.Play(1f);
        // The rockets have carried the toilet off for a second, so its middle is read again for
        // the aim.
        studio.AimAt(GameDriver.MiddleOf(toilet));
        studio.Capture("b-off");
    }

    [Shot("tool-bomb")]
    private static void Bomb(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        var start = studio.PlayerPosition;
        // The crates go down before the player moves, as Ahead counts from him. They stand 19 m
        // from the start; he then walks up to 14 m and spawns the bomb 4 m on, at 18 m, just in
        // front of them.
        foreach (var x in (float[])[-3f, -1.5f, 1.5f, 3f]) studio.Place(Cube_P, Ahead(studio, 19f, x));

        studio.StandAt(Ahead(studio, 14f));
        var bomb = studio.SpawnFromMenu(GameObjectType.TimerBomb, metresAhead: 4f);
        studio.Play(3f);
        studio.Capture("a-ticking");

        studio.StandAt(start);
        studio.AimAt(bomb);
        // The bomb vanishing marks the explosion, so the length of its fuse need not be known
        // here.
        studio.PlayUntil(() => !bomb.Exists);
        studio.Play(0.45f);
        studio.Capture("b-blast");
    }

    [Shot("tool-fire")]
    private static void FireAndWater(Studio studio)
    {
        var fighter = Crowd(studio, count: 1, metresAhead: 8f)[0];
        var crate = studio.Place(Cube_P, Ahead(studio, 7f, right: 3f));

        studio.ChooseAlchemy(Alchemy.Fire);
        foreach (var x in (float[])[-5f, -3f]) studio.SprayAt(Ahead(studio, 6f, x), seconds: 0.4f);
        studio.SprayAt(GameDriver.MiddleOf(crate), seconds: 1.2f);
        studio.AimAt(fighter);
        studio.Hold(KeyBindings.Fire.Key);
        studio.Play(1.3f);
        studio.Capture("a-flames");
        // Fire is let go before the alchemy is changed; otherwise the held key would go on into
        // the water scene.
        studio.Release(KeyBindings.Fire.Key);

        studio.ChooseAlchemy(Alchemy.Water);
        studio.SprayAt(Ahead(studio, 4f, right: -1f), seconds: 0.5f);
        // The same spot that was set alight second, 6 m ahead and 3 m to the left, so the water
        // falls on the flames.
        studio.AimAt(Ahead(studio, 6f, right: -3f));
        studio.Hold(KeyBindings.Fire.Key);
        studio.Play(0.5f);
        studio.Capture("b-water");
    }

    /// <summary>
    /// Ahead means along the world's Z axis and right along X, whichever way the player is looking.
    /// </summary>
    private static Vector3 Ahead(Studio studio, float metres, float right = 0f) =>
        studio.PlayerPosition.Flat + new Vector3(right, 0f, metres);

    /// <summary>
    /// Enters the map itself, so it must come before anything else is placed. The fighters stand 3
    /// m apart, centred on the player's line and turned to face him: three stand at X offsets -3, 0
    /// and 3, and a single one at 0.
    /// </summary>
    private static List<CombatActorBase> Crowd(Studio studio, int count, float metresAhead)
    {
        studio.EnterMap(MapType.Galaxy);

        var places = Enumerable.Range(0, count).Select(i => Ahead(studio, metresAhead, right: 3f * i - 1.5f * (count - 1)));
        return [.. places.Select(place => studio.PlaceFighter(SimpleToilet, place, heading: 180f))];
    }
}
