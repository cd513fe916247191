/*
 * Photographs the maps from fixed viewpoints and lays out the catalogue's props and nextbots on
 * sheets. Each map's shot calls Tour for the common views, and some stay on the map afterwards to
 * add a picture of something special to it. The sheets go through KeepSheetOf, which reads the
 * catalogue, so new entries join them without a change here.
 */
using Kessrin.Vornelle.Scripts.Charachter;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Maps;

namespace Tumbleyard.Lab.Shots;

/// <summary>The maps from several sides, and contact sheets of the props and the nextbots.</summary>
internal static class SceneryShots
{
    private const float EyeHeight = 1.7f;

    [Shot("props")]
    private static void Props(Studio studio) => KeepSheetOf(studio, GameObjectCategory.Constructions);

    [Shot("nextbots")]
    private static void Nextbots(Studio studio) => KeepSheetOf(studio, GameObjectCategory.Nextbots);

    /// <summary>A cottage put together from the grid, which shows whether the pieces line up.</summary>
    [Shot("props-cottage")]
    private static void Cottage(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        // Wall pieces are 4 apart: the front stands at z -14 with centres at x -2 and 2, the back
        // at z -10.1, the sides at x -4.1 and 4.1. The roof pieces sit at height 3, on top of the
        // walls, so a piece that is out of step shows as a gap.
        studio.Place(GameObjectType.BaseWallDoor, new(-2f, 0f, -14f), heading: 180f);
        studio.Place(GameObjectType.BaseWallWindowLow, new(2f, 0f, -14f), heading: 180f);
        studio.Place(GameObjectType.BaseWindow, new(-4.1f, 0f, -11.9f), heading: 90f);
        studio.Place(GameObjectType.BaseWall, new(4.1f, 0f, -11.9f), heading: 90f);
        studio.Place(GameObjectType.WallWindowGrid, new(2f, 0f, -10.1f));
        studio.Place(GameObjectType.BaseWall, new(-2f, 0f, -10.1f));
        studio.Place(GameObjectType.SkylightSideRoof, new(2f, 3f, -12f), heading: 180f);
        studio.Place(GameObjectType.BaseFloor, new(-2f, 3f, -12f));
        studio.Place(GameObjectType.BaseStairs, new(-6.3f, 0f, -11f), heading: -90f);
        studio.Place(GameObjectType.Tree, new(7f, 0f, -12f));
        studio.Place(GameObjectType.Wendrix, new(5f, 0f, -17f));
        studio.Place(GameObjectType.PaskFire, new(-7f, 0f, -16f));
        studio.Play(seconds: 3);

        studio.Look(new(-4f, 3f, -26f), new(0f, 2.5f, -12f));
        studio.Capture();
    }

    [Shot("map-galaxy")]
    private static void Galaxy(Studio studio)
    {
        Tour(studio, MapType.Galaxy);
        studio.Look(new(-21f, EyeHeight, -10f), new(-27f, 1.4f, -3f), fieldOfView: 70f);
        studio.Capture("indoors");
    }

    [Shot("map-planetary-system")]
    private static void PlanetarySystem(Studio studio) => Tour(studio, MapType.PlanetarySystem);

    [Shot("map-black-hole")]
    private static void BlackHole(Studio studio)
    {
        Tour(studio, MapType.BlackHole);
        // The crate and the pallets are put close to x 0, z 30, where the camera looks below. What
        // is caught depends on the 2.6 seconds of play, so changing that time changes the picture.
        studio.Place(GameObjectType.Cube_P, new(0.6f, 0f, 29f));
        studio.Place(GameObjectType.Pallets, new(-1.5f, 0f, 31f));
        studio.Play(seconds: 2.6f);
        studio.Look(new(-5f, 3f, 19f), new(0f, 2.2f, 30f), fieldOfView: 60f);
        studio.Capture("press");
    }

    [Shot("map-portal")]
    private static void Portal(Studio studio) => Tour(studio, MapType.Portal);

    [Shot("map-bears")]
    private static void Bears(Studio studio)
    {
        Tour(studio, MapType.Bears);
        studio.Play(seconds: 6f);
        // The racer is reached through the drone, whose LookAtObject has it as its target; both
        // must exist or this throws.
        var drone = Find.First<LookAtObject>()!.Transform;
        var racer = drone.Get<LookAtObject>()!.target!;
        // The camera sits 7 behind the racer and 2.5 above it, and looks at the point halfway to
        // the drone so that both fit in the picture.
        studio.Look(racer.Position - 7f * racer.Forward + new Vector3(0f, 2.5f, 0f), Vector3.Lerp(racer.Position, drone.Position, 0.5f), fieldOfView: 70f);
        studio.Capture("race");
    }

    [Shot("map-desert")]
    private static void Desert(Studio studio) => Tour(studio, MapType.GRAVNOK2);

    /// <summary>
    /// Entries without a template are left out, as there would be nothing to show for them.
    /// </summary>
    private static void KeepSheetOf(Studio studio, GameObjectCategory category)
    {
        studio.EnterLawn();
        var entries = ItemCatalogue.Entries.Where(entry => entry.Category == category && entry.HasTemplate);
        studio.KeepSheet(entries.Select(CastShots.Captioned));
    }

    /// <summary>
    /// Takes six pictures of a map. The postcard and the start come from the map's plan, while the
    /// other four use the same coordinates on every map, so that maps can be compared. A map
    /// without a plan fails before it is entered.
    /// </summary>
    private static void Tour(Studio studio, MapType map)
    {
        var plan = MapPlans.Find(map)!;
        var eye = plan.SpawnPoint + Vector3.Up * EyeHeight;
        studio.EnterMap(map);

        Capture("postcard", plan.Postcard.From, plan.Postcard.Toward);
        // Looks forward along z from eye height at the spawn point, tilted up by 0.1 in 1, or
        // about 6 degrees.
        Capture("start", eye, eye + new Vector3(0f, 0.1f, 1f));
        Capture("left", new(8f, EyeHeight, -14f), new(-24f, 5f, -2f));
        Capture("right", new(-8f, EyeHeight, -4f), new(24f, 5f, -16f));
        Capture("back", new(6f, 12f, 16f), new(-6f, 6f, -40f));
        Capture("above", new(60f, 75f, -110f), new(0f, -8f, 0f));

        // The view becomes the picture's name, so pictures that a shot adds after the tour need
        // names other than these six.
        void Capture(string view, Vector3 from, Vector3 toward)
        {
            studio.Look(from, toward, fieldOfView: 60f);
            studio.Capture(view);
        }
    }
}
