/*
 * Takes saves and constructions through their screens: making, naming, browsing, exporting,
 * importing and deleting. Browser and Constructions drive the dialogs by the words on their
 * buttons, and each tap relies on the screen that the one before it left open. BeforeAndAfter
 * instead compares a scene with itself after saving and loading, and Page looks at the saves from
 * the main menu.
 */
using Tumbleyard.Actors;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Saves;
using Tumbleyard.Shell;

namespace Tumbleyard.Lab.Shots;

/// <summary>The saves browser, the file chooser and the dialogs of constructions.</summary>
internal static class SaveShots
{
    [Shot("saves")]
    private static void Browser(Studio studio)
    {
        // One save on each of four maps gives the browser a varied list, and the map's number
        // keeps the names apart.
        foreach (var map in new[] { MapType.GRAVNOK2, MapType.Portal, MapType.BlackHole, MapType.PlanetarySystem })
        {
            studio.EnterMap(map);
            studio.Save($"Trip to {(int)map}");
        }

        studio.EnterMap(MapType.Galaxy);
        studio.SpawnFromMenu(GameObjectType.SimpleToilet, metresAhead: 6f);
        studio.Press(KeyBindings.QuickSave.Key);
        // The wait lets the quick save's notice appear before the capture.
        studio.Play(1.2f);
        studio.Capture("quick");

        studio.Press(KeyBindings.Saves.Key);
        studio.Play(0.2f);
        studio.Tap("New save");
        studio.Type("Toilet town");
        studio.Capture("name");

        studio.Press(Key.Enter);
        studio.Tap("Default");
        studio.Play(0.6f);
        studio.CaptureAtEachSize("browser");

        studio.Tap("Delete");
        studio.CaptureAtEachSize("delete");
        // Both deletion here and the export below end in Cancel, so the saves stay in place for
        // the steps that follow.
        studio.Tap("Cancel");

        studio.Tap("Export");
        studio.Tap("Game data");
        studio.Tap("Saves");
        studio.Tap("Choose");
        studio.Capture("export");

        studio.Tap("Cancel");
        studio.Tap("Import");
        studio.Tap("Default.json");
        studio.Capture("import");

        studio.Tap("Choose");
        studio.Capture("problem");
    }

    [Shot("saves-scene")]
    private static void BeforeAndAfter(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        // The objects differ in what a save has to keep: a plain crate, two vehicles at an angle,
        // a dead fighter, an infected one and one at twice its size.
        var crate = studio.PlaceSaveable(GameObjectType.Cube_P, new Vector3(0f, 0f, -23f));
        studio.PlaceSaveable(GameObjectType.CarStock, new Vector3(-7f, 0f, -18f), heading: 120f);
        studio.PlaceSaveable(GameObjectType.SpaceShip_1, new Vector3(8f, 0f, -15f), heading: 240f);
        Fighter(GameObjectType.ToiletWoman, -3.5f).Die(erase: false);
        Fighter(GameObjectType.SimpleToilet, -1.5f).Virus();
        Fighter(GameObjectType.SpeakerWoman, 2f).Transform.LocalScale = new Vector3(2f);

        studio.Equip(WeaponSlots.BalloonGun);
        studio.FireAt(crate);
        // Turns the aim away from the crate after firing, so that the saved view is not the one
        // used for the shot.
        studio.AimAt(new Vector3(0f, 1.6f, 0f));
        studio.Play(2f);
        // Lit after the two seconds above, so that the fire has burned for just one second when
        // the picture is taken.
        Fighter(GameObjectType.Automaton, 4f).Ignite();
        studio.Play(1f);
        studio.Capture("saved");

        // What Save returns goes straight into Load, so this picture should match the one before
        // it apart from the extra play time.
        studio.Load(studio.Save("Scene"));
        studio.Play(1.5f);
        studio.Capture("loaded");

        // Places a fighter in the row at z -22, facing 180 degrees, and returns its actor so that
        // a state can be set on the same line. Require is used because the object must carry a
        // CombatActorBase.
        CombatActorBase Fighter(GameObjectType type, float x) =>
            studio.PlaceSaveable(type, new Vector3(x, 0f, -22f), heading: 180f).Require<CombatActorBase>();
    }

    [Shot("saves-menu")]
    private static void Page(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        // The save is made on a map before going to the menu, so that the page there has something
        // to list.
        studio.Save("Town square");
        SceneLoader.Load(SceneFlow.Menu);
        studio.StartUp();
        studio.Tap("Saves");
        studio.Play(0.5f);
        studio.Capture();
    }

    [Shot("constructions")]
    private static void Constructions(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        studio.OpenSpawnMenu();
        studio.Tap("My content");
        // Taken before any construction is saved, as it is the picture of the empty tab.
        studio.Capture("none");
        studio.Tap("Done");

        var row = studio.WeldRow(GameObjectType.Cube_P, count: 3);
        studio.ChooseCarryingTool(ToolMenuView.ToolMenuStates.SaveObjectTool);
        // Picks up the middle of the three welded crates, so one hangs on either side.
        studio.PickUp(row[1]);
        studio.Capture("carrying");

        studio.Press(KeyBindings.SaveConstruction.Key);
        studio.Press(Key.Enter);
        studio.Play(0.3f);
        studio.Capture("name");

        studio.Type("Three crates");
        studio.Press(Key.Enter);
        studio.Play(0.3f);
        studio.Capture("saved");

        studio.OpenSpawnMenu();
        // Tapped by its type, not by a caption, so the step does not depend on the name typed
        // above.
        studio.Tap<ButtonInSandboxMenuView>();
        studio.Play(0.3f);
        studio.Capture("tab");

        studio.Tap("Trash");
        studio.Capture("delete");
    }
}
