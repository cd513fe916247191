/*
 * Scripts the space scenes as shots: a contact sheet of the craft, the cockpits, a played-through
 * run of missions, ship effects, and a spell on the ground that ends in flight. ShotRunner gives a
 * shot its own Studio, whose clock moves only when the script plays or captures frames, so the
 * order of calls is the timeline. Ships feeds the first two shots, and SteerAndFly serves the
 * approach to a mission goal. A key held without a duration stays down over later calls until it
 * is released.
 */
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Space;

namespace Tumbleyard.Lab.Shots;

/// <summary>Ships, the turret and the missions, as the player sees them.</summary>
internal static class SpaceShots
{
    /// <summary>
    /// Chosen by the type's name, case-sensitively, so a new catalogue entry joins both shots that
    /// use this once its type name contains "Ship". The query is lazy and runs afresh at each use.
    /// </summary>
    private static IEnumerable<CatalogueEntry> Ships =>
        ItemCatalogue.Entries.Where(entry => entry.Type.ToString().Contains("Ship"));

    [Shot("space-catalogue")]
    private static void Catalogue(Studio studio)
    {
        // The turret and the drone are named one by one because their type names lack "Ship" and
        // Ships therefore passes them over.
        var others = ItemCatalogue.Entries.Where(entry =>
            entry.Category == GameObjectCategory.Planets || entry.Type is GameObjectType.Turret_0 or GameObjectType.Drone_1);
        studio.EnterLawn();
        // Cells of 280 pixels give 1792 / 280 = 6 columns at most. Keeping the sheet counts as a
        // picture, so the runner adds no closing frame.
        studio.KeepSheet(Ships.Concat(others).Select(entry => entry.Build()), cellSize: 280);
    }

    [Shot("space-cockpits")]
    private static void Cockpits(Studio studio)
    {
        foreach (var entry in Ships.Where(entry => entry.Offer == Offer.OnFoot))
        {
            // The map is entered again for each ship, and only then is the player's position read
            // to place the ship 9 m ahead.
            studio.EnterMap(MapType.PlanetarySystem);
            studio.Board(studio.Place(entry.Type, studio.PlayerPosition + Vector3.Forward * 9f));
            studio.SteerTo(new Vector3(60f, 45f, 100f));
            studio.Hold(Key.W, seconds: 0.6f);
            studio.Capture(entry.Type.ToString());
        }
    }

    [Shot("space-missions")]
    private static void Missions(Studio studio)
    {
        studio.EnterMap(MapType.Brinvast);
        studio.Play(0.5f);
        studio.Capture("0-start");

        // The map must hold at least one MissionLoot from the start, as the result is used without
        // a null check.
        studio.FlyInto(Find.First<MissionLoot>()!);
        studio.WatchAd();
        studio.SteerTo(Studio.Ship.Transform.Position + new Vector3(-100f, 10f, 20f));
        // Shift stays down through the capture, then is released so that it does not carry over
        // into the missions.
        studio.Hold(Key.LeftShift);
        studio.Play(0.3f);
        studio.Capture("0-nitro");
        studio.Release(Key.LeftShift);

        // Ends when no MissionTargetArea is left, so winning a mission has to clear its area
        // before the next pass. Counting starts at 1 because the pictures before the loop take the
        // prefix 0.
        for (var mission = 1; Find.First<MissionTargetArea>() is { } area; mission++)
        {
            studio.FlyInto(area);
            studio.Play(0.7f);
            studio.Capture($"{mission}-begun");

            var missions = Studio.The<MissionsController>();
            var first = missions.GoalFrom(Studio.Ship.Transform.Position)!;
            // One goal is picked and chased until it is within 75 m or gone. Exists is tested
            // first, so the position of a destroyed goal is not read.
            while (first.Exists && Vector3.Distance(first.Position, Studio.Ship.Transform.Position) > 75f)
            {
                studio.SteerAndFly(first);
            }
            // At most 24 rounds of attack, fewer if the goal is destroyed sooner, so that the
            // picture shows the fight before FightMission finishes it.
            for (var frame = 0; frame < 24 && first.Exists; frame++) studio.Attack(first);
            studio.Capture($"{mission}-fight");
            studio.FightMission();
            studio.Play(0.25f);
            studio.Capture($"{mission}-won");
        }
    }

    /// <summary>A hit lighting the hull, the ghost that the invisibility booster makes of it, and bolts with their flashes.</summary>
    [Shot("space-effects")]
    private static void Effects(Studio studio)
    {
        studio.EnterMap(MapType.Brinvast);
        studio.Play(0.5f);
        var ship = Studio.Ship;
        var raider = studio.Place(GameObjectType.EnemySpaceShip_2, ship.Transform.Position + ship.Transform.Forward * 45f);
        studio.Play(1.5f);

        // Only 0.05 s passes between the damage and the picture, since the lit hull is a brief
        // effect.
        ship.Damage(1f);
        studio.Play(0.05f);
        studio.Capture("hit");

        studio.Attack(raider.Transform);
        studio.Hold(Key.LeftMouse, seconds: 0.4f);
        studio.Capture("bolts");

        ShipBoosters.Instance!.ActivateBooster(MissionLoot.Type.Invisibility);
        studio.WatchAd();
        studio.Play(0.3f);
        studio.Capture("ghost");
    }

    [Shot("space-ground")]
    private static void OnTheGround(Studio studio)
    {
        studio.EnterMap(MapType.PlanetarySystem);
        var turret = studio.SpawnFromMenu(GameObjectType.Turret_0, studio.PlayerPosition + new Vector3(-5f, -0.1f, 9f));
        var ship = studio.SpawnFromMenu(GameObjectType.SpaceShip_0, studio.PlayerPosition + new Vector3(4f, -0.1f, 12f));
        studio.Play(1f);
        studio.Capture("parked");

        var titan = studio.PlaceFighter(GameObjectType.GToilet, new Vector3(-3f, 0f, 8f), heading: 180f);
        // Keeps the target standing through two seconds of turret fire. It is erased afterwards,
        // before the ship is boarded.
        titan.Immortal();
        studio.Board(turret);
        // Aims three times over, reading the titan's position anew at each pull.
        for (var pull = 0; pull < 3; pull++) studio.SteerTo(titan.Transform.Position + Vector3.Up * 1.5f);
        studio.Hold(Key.LeftMouse);
        studio.Play(2f);
        studio.Capture("turret");
        studio.Release(Key.LeftMouse);
        titan.Die(erase: true);
        studio.Press(Key.G);

        studio.StandAt(ship.Transform.Position + new Vector3(8f, 0.1f, 0f));
        studio.Board(ship);
        studio.SteerTo(new Vector3(-30f, 170f, -130f));
        studio.Hold(Key.W, seconds: 5f);
        studio.SteerTo(new Vector3(-200f, 110f, -300f));
        studio.OpenSpawnMenu();
        studio.Capture("menu");

        studio.ChooseFromMenu(GameObjectType.Drone_1);
        studio.ChooseFromMenu(GameObjectType.AllySpaceShip_1);
        studio.ChooseFromMenu(GameObjectType.EnemySpaceShip_2);
        studio.ChooseFromMenu(GameObjectType.Jupiter);
        studio.Press(Key.LeftMouse);
        studio.Play(1.7f);
        studio.Capture("spawned");
    }

    /// <summary>
    /// W follows the result of SteerTowards: down while it returns true, up as soon as it returns
    /// false. Calling this repeatedly therefore steers and throttles together.
    /// </summary>
    private static void SteerAndFly(this Studio studio, Transform target) =>
        InputFeed.SetKey(Key.W, studio.SteerTowards(target.Position));
}
