/*
 * Checks the files in which the mod editor keeps characters: their exact text, export and import,
 * replacing, refusal of bad input, deletion and failed writes. Most tests work the editor through
 * taps, names and chosen files, then compare the data folder with what was there before. Others
 * read files with PresetFiles and NextbotFiles directly and dress a fighter from the result.
 * Export and Import go through the file picker, and DismissProblem both demands an error message
 * and closes it.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tumbleyard.Actors;
using Tumbleyard.Game.Tests.Saves;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Modding;
using Tumbleyard.SpawnMenu;
using static Tumbleyard.Modding.ModEditor;

namespace Tumbleyard.Game.Tests.Modding;

public sealed class CharacterFileTests : EditorTest
{
    [Fact]
    public void Files_have_exactly_their_members_in_order()
    {
        using var game = TestGame.InMenu();
        game.OpenModEditor(TabType.Allies);
        game.PickParts("Weapon", "Hammer");
        game.AddToGame("Plain Jane");
        game.PickParts("Toilet", "Paint", "Orange", "Back", "Air tanks");
        game.AddToGame("Red King");

        // The space in the name becomes an underscore in the file name but stays in the record.
        // The hammer is WeaponsId 1, and parts that were not picked keep 0 or -1.
        Assert.Equal(
            Record("Plain Jane", """{"BodiesId":0,"HeadsId":0,"AccessoriesId":-1,"SystemsId":-1,"WeaponsId":1}"""),
            Read("Agents/Plain_Jane.json"));
        // A toilet has its own set of members, among them ColorsId, here 2 for orange, and
        // SystemsId, here 0 for the air tanks.
        Assert.Equal(
            Record(
                "Red King",
                """{"ToiletsId":0,"ColorsId":2,"HeadsId":0,"AccessoriesId":-1,"PlatformsId":-1,"ArmsId":-1,"SystemsId":0}"""),
            Read("Toilets/Red_King.json"));

        // With two dollar signs only double braces are filled in, so the single braces of the JSON
        // stay as they are.
        static string Record(string name, string parts) =>
            $$"""{"Name":"{{name}}","Icon":"PNG","IsAllies":true,"RendererData":{{parts}},"Version":"{{Application.Version}}"}""";

        // The icon's long text is swapped for a short word, so the test pins the record but not
        // the picture. An icon with another beginning would stay and fail the comparison.
        static string Read(string name) => Regex.Replace(File.ReadAllText(DataPath(name)), "iVBORw0KGgo[A-Za-z0-9+/=]+", "PNG");
    }

    [Fact]
    public void Exported_characters_are_imported_into_a_fresh_data_folder_and_spawn()
    {
        // The block ends the first game before the second begins; only the exported files pass
        // between them.
        using (var maker = TestGame.InMenu())
        {
            maker.OpenModEditor(TabType.Enemies);
            maker.AddToGame("Flushy");
            var kept = File.ReadAllText(DataPath("Toilets/Flushy.json"));

            maker.PickParts("Bathtub", "Head", "Frog");
            Export(maker, "Flushy", "first.json");
            maker.PickParts("Allies", "Golem", "Weapon", "Club");
            Export(maker, "Rocky Two", "second.json");

            // Exporting under the name of a saved character must not touch the saved file, and
            // exporting an agent must not save it in the game.
            Assert.Equal(kept, File.ReadAllText(DataPath("Toilets/Flushy.json")));
            Assert.Empty(FilesIn("Agents"));
        }

        using var game = TestGame.OnMap(MapType.Galaxy);
        game.OpenModEditor(TabType.Allies);
        Import(game, PathOf("second.json"));
        game.Press(Key.Escape);
        // The imported character is put on the editor's stage at once, before it is ever spawned.
        AssertWears(GameDriver.The<CharacterStage>(), "Sunny", "Club");

        Import(game, PathOf("first.json"));
        // Flushy is imported second but listed first, so the list doesn't follow the order of
        // import.
        Assert.Equal(["Flushy", "Rocky Two"], NamesShown<EnemiesAlliesLibraryItem>());
        // An import keeps the file byte for byte, while its new name comes from the record and not
        // from second.json.
        Assert.Equal(File.ReadAllBytes(PathOf("second.json")), File.ReadAllBytes(DataPath("Agents/Rocky_Two.json")));
        game.Press(Key.Escape);
        game.CloseModEditor();

        var ahead = game.PlayerPosition + Vector3.Forward * 10f;
        AssertWears(game.SpawnCreation(TabType.Enemies, "Flushy", ahead), "Bathtub", "Frog");
        AssertWears(game.SpawnCreation(TabType.Allies, "Rocky Two", ahead + Vector3.Right * 4f), "Sunny", "Club");
    }

    [Fact]
    public void A_character_is_replaced_by_saving_or_importing_one_of_its_name_only_on_the_players_word()
    {
        using var game = TestGame.InMenu();
        game.OpenModEditor(TabType.Enemies);
        game.AddToGame("Flushy");
        var file = DataPath("Toilets/Flushy.json");
        var kept = File.ReadAllText(file);
        var ally = JsonNode.Parse(kept)!;
        // Only the side is changed and the name stays, so the import collides with the saved
        // Flushy and the side later tells which of the two is on disk.
        ally["IsAllies"] = true;
        var imported = Put("ally.json", ally);

        game.PickParts("Bathtub");
        game.AddToGame("Flushy");
        game.Tap("Cancel");
        Import(game, imported);
        game.Press(Key.Escape);
        // Cancelling the save and pressing Escape on the import must both leave the file alone.
        Assert.Equal(kept, File.ReadAllText(file));

        Import(game, imported);
        game.Tap("Replace");
        Assert.True(PresetFiles.Read(file).Character.Toilet!.IsAllies);
        game.Press(Key.Escape);
        game.AddToGame("Flushy");
        game.Tap("Replace");
        // The editor was opened for enemies, so saving over the imported ally turns the side back.
        Assert.False(PresetFiles.Read(file).Character.Toilet!.IsAllies);
        // The side is again what it was in kept, so the texts must differ in something else, such
        // as the parts.
        Assert.NotEqual(kept, File.ReadAllText(file));
    }

    [Fact]
    public void An_agent_is_told_by_its_members_and_an_id_outside_its_list_gives_the_default()
    {
        using var game = TestGame.InMenu();
        game.OpenModEditor(TabType.Enemies);
        Import(game, Put("agent.json", Agent));
        // The record is named after a toilet's member, yet it lands in Agents. The kind therefore
        // follows from the members themselves and not from a word found somewhere in the text, and
        // the file name from the record's name.
        Assert.Equal(["ArmsId.json"], FilesIn("Agents"));
        Assert.Empty(FilesIn("Toilets"));

        game.EnterMap(MapType.Galaxy);
        // ToiletsId 99 and HeadsId -1 give way to Classic and Grump, while SystemsId 0 is in its
        // list and still yields the air tanks.
        var toilet = Put("toilet.json", """{"Name":"T","RendererData":{"ToiletsId":99,"HeadsId":-1,"ArmsId":7,"SystemsId":0}}""");
        // 2147483647 is the largest int, so it still parses and has to be caught by the range
        // check, as the negative ids are.
        var agent = Put("agent.json", """{"Name":"A","RendererData":{"BodiesId":-7,"HeadsId":2147483647,"WeaponsId":-2}}""");
        AssertWears(Spawn(PresetFiles.Read(toilet)), "Classic", "Grump", "Air tanks");
        AssertWears(Spawn(PresetFiles.Read(agent)), "Sunny");
    }

    [Fact]
    public void A_bad_name_or_file_is_refused_with_a_reason_and_nothing_is_written()
    {
        using var game = TestGame.InMenu();
        game.OpenModEditor(TabType.Enemies);
        game.Tap("Add to game");
        // A blank name, the parent folder and names with either kind of slash; the dialog stays
        // open after each refusal, so the loop only types again.
        foreach (var name in (string[])["   ", "..", "../out", @"a\b"])
        {
            game.GiveName(name);
            Assert.True(GameDriver.Reads("A name "), name);
        }

        game.Tap("Close");
        // Each text is bad in its own way: empty, member names only inside a string, no name, a
        // path as name, half of a surrogate pair, an icon that is no picture, and a version three
        // million characters long.
        string[] files =
        [
            "",
            """{"Name":"RendererData ArmsId"}""",
            """{"RendererData":{}}""",
            """{"Name":"../out","RendererData":{}}""",
            """{"Name":"\ud800","RendererData":{}}""",
            """{"Name":"Blurry","Icon":"no picture","RendererData":{}}""",
            $$$"""{"Name":"Vast","Version":"{{{new string('9', 3_000_000)}}}","RendererData":{}}""",
        ];
        foreach (var file in files)
        {
            Import(game, Put("bad.json", file));
            // Fails if no problem is shown, so each file has to be refused and not merely ignored.
            DismissProblem(game);
        }

        game.Tap("Nextbots");
        // One pixel wider than the codec's limit, to test the edge itself.
        var tooWide = Services.Get<IImageCodec>().EncodePng(new Picture(IImageCodec.LargestSide + 1, 1));

        // It declares one pixel, and unpacks to a great many.
        byte[] bomb = [.. BluePng[..16], 0, 0, 0, 1, 0, 0, 0, 1, .. BluePng[24..]];
        // No bytes at all, a JPEG and a PNG that break off, the picture that is too wide, and the
        // one whose size is misstated.
        foreach (var picture in (byte[][])[[], RedJpeg[..60], BluePng[..50], tooWide, bomb])
        {
            game.Tap("Pick a picture");
            game.ChooseFile(PutBytes("bad.png", picture));
            DismissProblem(game);
            // The prompt is still there, so the refused picture was not taken on.
            Assert.True(GameDriver.Reads("Any picture"));
        }

        Assert.Empty(FilesIn("Toilets").Concat(FilesIn("Agents")));
        // From a subfolder, the name ../out would lead to the data folder itself, so that is where
        // to look.
        Assert.DoesNotContain("out.json", FilesIn(""));
    }

    [Fact]
    public void Mutated_files_are_skipped_with_a_log_line_or_spawn_and_the_sound_ones_stay_on_offer()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        var pixel = Convert.FromBase64String(OnePixel);
        // Each total counts the mutated texts plus the one sound record that Fill adds at the end.
        var total = Fill("Toilets", ".json", Toilet) + Fill("Agents", ".json", Agent) + Fill("Nextbots", ".snextbot", Nextbot);
        foreach (var path in Directory.GetFiles(DataPath("Nextbots")))
        {
            // Each nextbot gets a valid picture, so that its record alone decides whether it is
            // read.
            File.WriteAllBytes(Path.ChangeExtension(path, ".png"), pixel);
        }

        List<Creation> read =
            [.. PresetFiles.ReadToilets(Log.Info), .. PresetFiles.ReadAgents(Log.Info), .. NextbotFiles.ReadAll()];
        // At least 50 files must be read and at least 50 skipped; otherwise the mutations would
        // test only one of the two outcomes.
        Assert.InRange(read.Count, 50, total - 50);
        // Each file that was not read owes exactly one log line, so none disappears silently or is
        // reported twice.
        Assert.Equal(total - read.Count, game.Log.Messages.Count(line => line.StartsWith("Skipped ")));
        foreach (var creation in read)
        {
            var fighter = Spawn(creation);
            game.Frame();
            // Odd numbers in a record could make the size infinite or NaN; the path is the failure
            // message and tells which file did it.
            Assert.True(float.IsFinite(ShapeRenderer.BoundsOf(fighter).Size.Y), creation.FilePath);
            // Removed at once, so that the fighters don't pile up in one spot.
            fighter.Destroy();
        }

        game.OpenSpawnMenu();
        foreach (var (tab, name) in ((string, string)[])[("Nextbots", "Dot"), ("Allies", "Red King"), ("Enemies", "ArmsId")])
        {
            game.Tap(tab);
            // The three sound records must be on offer in spite of the broken files around them.
            Assert.Contains(name, NamesShown<CustomChooseButton>());
        }

        static int Fill(string folder, string extension, JsonNode sound)
        {
            var files = Mutations.Of(sound).Append(sound.ToJsonString()).ToList();
            Directory.CreateDirectory(DataPath(folder));
            // Files are named by number, because many of the mutated records share a name or have
            // none.
            foreach (var (number, text) in files.Index()) File.WriteAllText(DataPath($"{folder}/{number}{extension}"), text);
            return files.Count;
        }
    }

    [Fact]
    public void Deleting_removes_the_files_that_were_listed_whatever_name_they_hold()
    {
        using var game = TestGame.InMenu(SameData);
        // Used as a path, this name would point from Nextbots to data/victim.png, which must
        // survive the deletion.
        Put("data/Nextbots/odd.snextbot", """{"Name":"../victim","Scale":0.8}""");
        Put("data/Nextbots/faceless.snextbot", Nextbot);
        Put("data/Toilets/odd.json", Toilet);
        PutBytes("data/Nextbots/odd.png", RedJpeg);
        var victim = PutBytes("data/victim.png", RedJpeg);

        game.OpenModEditor(TabType.Nextbots);
        // The faceless record has no picture beside it and so is not listed.
        Assert.Equal(["../victim"], NamesShown<MEditor_NextbotItem>());
        game.PickParts("../victim", "Remove", "Delete", "Enemies", "Library", "Delete", "Delete");
        game.Frame();

        // Both files of the listed nextbot are gone, and the unlisted record is left alone.
        Assert.Equal(["faceless.snextbot"], FilesIn("Nextbots"));
        Assert.Empty(FilesIn("Toilets"));
        Assert.True(File.Exists(victim));
        Assert.True(GameDriver.Reads("Nothing here yet"));
    }

    [Fact]
    public void A_failed_write_is_reported_leaves_what_was_there_and_can_be_tried_again()
    {
        using var game = TestGame.InMenu(SameData);
        // A file with the folder's name makes it impossible to create the folder, so the save
        // fails.
        var obstacle = Put("data/Toilets", "A file where the folder belongs");
        game.OpenModEditor(TabType.Enemies);
        game.AddToGame("Flushy");
        Assert.False(GameDriver.Reads("is in the spawn menu"));
        DismissProblem(game);

        File.Delete(obstacle);
        // The same name works as soon as the obstacle is gone, so the failure left nothing that
        // blocks another try.
        game.AddToGame("Flushy");
        Assert.True(GameDriver.Reads("Flushy is in the spawn menu"));

        // Only the second of a nextbot's two files fails.
        var record = Put("data/Nextbots/Dot.snextbot", Nextbot);
        game.PickParts("Nextbots", "Pick a picture");
        game.ChooseFile(PutBytes("red.jpg", RedJpeg));
        foreach (var name in (string[])["Dot", "New"])
        {
            // A folder where the picture belongs makes that write fail, while the record beside it
            // can still be written.
            Directory.CreateDirectory(DataPath($"Nextbots/{name}.png"));
            game.AddToGame(name);
            // Dot already has a record and asks before replacing it; New has none, so the two
            // cover both restoring an old record and removing a fresh one.
            if (name == "Dot") game.Tap("Replace");
            DismissProblem(game);
        }

        Assert.Equal(["Dot.snextbot"], FilesIn("Nextbots"));
        // The old record is back word for word, although replacing it had been agreed to.
        Assert.Equal(Nextbot.ToString(), File.ReadAllText(record));
    }

    /// <summary>
    /// Goes past the menu: clones the character's template ten units back and dresses the clone, so
    /// the template must not be null.
    /// </summary>
    private static SceneObject Spawn(Creation creation) =>
        creation.Character.Dress(creation.Character.Template!.Clone(Vector3.Back * 10f, Quaternion.Identity));

    private static void Import(TestGame game, string path)
    {
        game.Tap("Import");
        game.ChooseFile(path);
    }

    private static void DismissProblem(TestGame game)
    {
        Assert.NotNull(GameDriver.Problem);
        game.Press(Key.Escape);
    }

    /// <summary>
    /// Leaves the file at PathOf(file), where a later game can import it, and fails unless the
    /// editor confirms the export by name.
    /// </summary>
    private void Export(TestGame game, string name, string file)
    {
        game.Tap("Export");
        game.GiveName(name);
        game.ChooseFile(PathOf(file));
        Assert.True(GameDriver.Reads($"{name} was exported"));
    }
}
