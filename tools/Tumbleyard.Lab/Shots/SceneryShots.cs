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
    private static void BlackHole(Studio studio) => Tour(studio, MapType.BlackHole);

    [Shot("map-portal")]
    private static void Portal(Studio studio) => Tour(studio, MapType.Portal);

    [Shot("map-desert")]
    private static void Desert(Studio studio) => Tour(studio, MapType.GRAVNOK2);

    private static void KeepSheetOf(Studio studio, GameObjectCategory category)
    {
        studio.EnterLawn();
        var entries = ItemCatalogue.Entries.Where(entry => entry.Category == category && entry.HasTemplate);
        studio.KeepSheet(entries.Select(entry => entry.Build()));
    }

    private static void Tour(Studio studio, MapType map)
    {
        var plan = MapPlans.Find(map)!;
        var eye = plan.SpawnPoint + Vector3.Up * EyeHeight;
        studio.EnterMap(map);

        Capture("postcard", plan.Postcard.From, plan.Postcard.Toward);
        Capture("start", eye, eye + new Vector3(0f, 0.1f, 1f));
        Capture("left", new(8f, EyeHeight, -14f), new(-24f, 5f, -2f));
        Capture("right", new(-8f, EyeHeight, -4f), new(24f, 5f, -16f));
        Capture("back", new(6f, 12f, 16f), new(-6f, 6f, -40f));
        Capture("above", new(60f, 75f, -110f), new(0f, -8f, 0f));

        void Capture(string view, Vector3 from, Vector3 toward)
        {
            studio.Look(from, toward, fieldOfView: 60f);
            studio.Capture(view);
        }
    }
}
