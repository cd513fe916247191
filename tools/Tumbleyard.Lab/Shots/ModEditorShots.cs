/*
 * Works the mod editor as a player would, choosing parts by the words on their tabs and cards, and
 * then shows the results. Pages goes through the editor's own screens, InPlay saves three
 * creations and spawns them on a map, and Parts skips the editor to draw sheets of characters
 * straight from their part numbers. Dress and MakeNextbot hold the repeated editing steps, and
 * Keep gives the screen time to settle before most captures. Creations are found again by name, so
 * the names given and the names used later must agree.
 */
using Tumbleyard.Actors;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Modding;
using Tumbleyard.Saves;
using static Tumbleyard.Modding.ModEditor;

namespace Tumbleyard.Lab.Shots;

/// <summary>The mod editor's pages, every part that it offers, and creations at play.</summary>
internal static class ModEditorShots
{
    [Shot("editor-pages")]
    private static void Pages(Studio studio)
    {
        studio.StartUp();
        studio.OpenModEditor(TabType.Enemies);
        Keep(studio, "fresh");
        studio.CaptureAtEachSize("size");

        Dress(studio, "toilet", "Body Throne", "Paint Gold", "Head Duck", "Hat Crown");
        Dress(studio, "toilet", "Base Tracks", "Arms Plumber", "Back Rockets");
        studio.Tap("Add to game");
        // The name holds a slash, which is a path separator, and the picture records how the
        // editor answers it.
        studio.Type("Red/King");
        studio.Press(Key.Enter);
        Keep(studio, "name");

        studio.GiveName("Royal Flush");
        studio.Tap("Allies");
        Dress(studio, "agent", "Body Knight", "Head Teapot", "Hat Viking", "Back Exhausts", "Weapon Lollipop");
        studio.AddToGame("Earl Grey");
        studio.Tap("Library");
        Keep(studio, "library");

        studio.Tap("Delete");
        studio.CaptureAtEachSize("delete");
        studio.Tap("Cancel");
        studio.Press(Key.Escape);
        // Uses a name that was saved above, so that the editor has to ask about replacing it.
        studio.AddToGame("Earl Grey");
        Keep(studio, "replace");
        studio.Tap("Cancel");
        studio.Tap("Nextbots");
        // Must come before MakeNextbot, which fills the page.
        Keep(studio, "nextbot-empty");
        MakeNextbot(studio);
        Keep(studio, "nextbot");
    }

    [Shot("editor-play")]
    private static void InPlay(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        studio.OpenModEditor(TabType.Enemies);
        // The words run in pairs of tab and card, all in one call, as no picture is needed between
        // them.
        studio.PickParts("Paint", "Cherry", "Head", "Shark", "Hat", "Pirate", "Base", "Skateboard", "Arms", "Pincers");
        studio.AddToGame("Bilge Rat");
        Keep(studio, "window");

        studio.Tap("Allies");
        studio.PickParts("Bruiser", "Head", "Cat", "Hat", "Chef", "Weapon", "Frying pan");
        studio.AddToGame("Chef Whiskers");
        studio.Tap("Nextbots");
        MakeNextbot(studio);
        studio.Press(Key.Escape);
        Keep(studio, "menu");

        var (ahead, aside) =
            (studio.PlayerPosition + GameDriver.Player.Transform.Forward * 7f, GameDriver.Player.Transform.Right * 3f);
        studio.SpawnCreation(TabType.Enemies, "Bilge Rat", ahead - aside);
        studio.SpawnCreation(TabType.Allies, "Chef Whiskers", ahead);
        studio.SpawnCreation(TabType.Nextbots, "Sunny Jim", ahead + aside);
        studio.AimAt(ahead + Vector3.Up);
        studio.Play(1.5f);
        studio.Capture("spawned");

        GameDriver.Fighters.ActivateAll();
        studio.Play(1.3f);
        studio.Capture("fight");

        // ToList copies the fighters first, because a list that changes while it is being walked
        // would throw if a death removed its fighter.
        GameDriver.Fighters.combatActors.ToList().ForEach(static fighter => fighter.Die(erase: false));
        studio.Play(2.5f);
        studio.Capture("fallen");
    }

    /// <summary>Each step takes the next part of every kind, so that all of them are seen.</summary>
    [Shot("editor-parts")]
    private static void Parts(Studio studio)
    {
        studio.EnterLawn();
        KeepSheet(studio, "toilets", step => new CustomCharacter { Toilet = new() { RendererData = Toilet(step) } });
        KeepSheet(studio, "agents", step => new CustomCharacter { Agent = new() { RendererData = Agent(step) } });
    }

    /// <summary>
    /// Makes twelve characters, for steps 0 to 11, and dresses a clone of the template for each, so
    /// that they do not all change one shared object. A character without a template fails here.
    /// </summary>
    private static void KeepSheet(Studio studio, string name, Func<int, CustomCharacter> make) => studio.KeepSheet(
        [.. Enumerable.Range(0, 12).Select(make).Select(custom => custom.Dress(custom.Template!.Clone()))], name, cellSize: 300);

    /// <summary>
    /// The remainders keep each number within its kind and start again from 0 when the parts run
    /// out. Step 11 gives toilet 1, platform 4, arms 3 and system 4, while colour, head and
    /// accessory stay at 11. When a kind gains parts, its divisor must grow or the new ones stay
    /// out of the sheet.
    /// </summary>
    private static CompositeToilet.RendererDataPreset Toilet(int step) => new()
    {
        ToiletsId = step % 5,
        ColorsId = step,
        HeadsId = step,
        AccessoriesId = step,
        PlatformsId = step % 7,
        ArmsId = step % 8,
        SystemsId = step % 7,
    };

    /// <summary>
    /// Bodies and systems wrap round: step 9 takes body 1 and system 2, but head, accessory and
    /// weapon 9.
    /// </summary>
    private static CompositeAgent.RendererDataPreset Agent(int step) =>
        new() { BodiesId = step % 8, HeadsId = step, AccessoriesId = step, SystemsId = step % 7, WeaponsId = step };

    private static void Dress(Studio studio, string character, params string[] tabAndCard)
    {
        // Each entry is a tab and a card with a space between, and the tab in lower case names the
        // picture: "Body Throne" for a toilet is kept as "toilet-body". Dressing one character
        // twice from the same tab would repeat a name.
        foreach (var names in tabAndCard.Select(pair => pair.Split(' ')))
        {
            studio.PickParts(names);
            Keep(studio, $"{character}-{names[0].ToLowerInvariant()}");
        }
    }

    /// <summary>
    /// Paints a face and writes it to disk first, because the editor takes its picture from a file.
    /// The slider is then dragged from 0.5 to 0.75 across, at an unchanged height. InPlay spawns
    /// the result by the name given at the end.
    /// </summary>
    private static void MakeNextbot(Studio studio)
    {
        var face = new Painter(400)
            .Fill(Figure.Disc(50f, 50f, 46f), Palette.Yellow)
            .Fill(Figure.Disc(34f, 38f, 7f).Mirrored().With(Figure.Box(50f, 68f, 40f, 9f, 4f)), Palette.Ink);
        var path = Path.Join(Application.DataFolder, "face.png");
        SafeFile.Write(path, Services.Get<IImageCodec>().EncodePng(face.ToPicture()));

        studio.Tap("Pick a picture");
        studio.ChooseFile(path);
        studio.Drag(GameDriver.The<ModEditorModule_Nextbots>()._scaleSlider, new Vector2(0.5f), new Vector2(0.75f, 0.5f));
        studio.AddToGame("Sunny Jim");
    }

    /// <summary>
    /// The 0.6 seconds let a page finish changing before it is captured.
    /// </summary>
    private static void Keep(Studio studio, string suffix)
    {
        studio.Play(0.6f);
        studio.Capture(suffix);
    }
}
