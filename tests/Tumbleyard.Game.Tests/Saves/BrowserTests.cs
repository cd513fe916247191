/*
 * Drives the save page as a player would, with taps, typed names, key presses and dropped files,
 * then checks both what the screen reads and what lies on disk. A test starts on a map, or on the
 * page itself through OpenPage. Files put under "data/" before the start are seen by a game only
 * when it is given SameData, so the order of Put and start matters. Saves go out through Export,
 * come in through Import, and are rebuilt as objects that the tests look up in Saveables.
 */
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Saves;
using Tumbleyard.Shell;

namespace Tumbleyard.Game.Tests.Saves;

public sealed class BrowserTests : SaveTest
{
    /// <summary>
    /// Names come in the order the entries are found and without ".json", so a comparison with
    /// SavedFiles has to add the extension and sort.
    /// </summary>
    private static string[] Listed => [.. Find.All<SaveSelector>().Select(entry => entry.FileName)];

    [Fact]
    public void A_save_is_exported_and_imported_into_a_fresh_data_folder()
    {
        // The path lies outside the data folder of either game, so this file is all that passes
        // from giver to friend.
        var shared = PathOf("Gift.json");
        using (var giver = TestGame.OnMap(MapType.Galaxy))
        {
            giver.SpawnFromMenu(GameObjectType.Cube_P);
            giver.Press(KeyBindings.Saves.Key);
            SaveAs(giver, "Gift");
            giver.Tap("Gift");
            giver.Tap("Export");
            giver.ChooseFile(shared);

            // Its turn comes when the banner of the save has gone.
            Assert.True(GameDriver.Reads("Save success"));
            giver.PlayUntil(() => GameDriver.Reads("Export successfully"), limitSeconds: 2f);
        }

        using var friend = OpenPage();
        friend.Tap("Import");
        friend.ChooseFile(shared);
        Assert.True(GameDriver.Reads("Import success"));
        // The comparison is by bytes, so an import that parsed and rewrote the save would fail
        // even if it meant the same.
        Assert.Equal(File.ReadAllBytes(shared), File.ReadAllBytes(Path.Join(DataFetcherManager.SaveDirectoryPath, "Gift.json")));

        friend.Tap("Gift");
        friend.Tap("Load");
        friend.AwaitScene("Galaxy");
        friend.AwaitLoad();
        Assert.Equal("Cube_P(Clone)", Saveables.Single().SceneObject.Name);
    }

    [Fact]
    public void A_save_made_in_a_car_loads_during_play_with_the_player_beside_it()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        var car = game.SpawnFromMenu(GameObjectType.CarStock);
        game.Play(1f);
        game.GetIn(car);
        game.Hold(Key.W, seconds: 2f);
        game.Press(KeyBindings.QuickSave.Key);
        // Read straight after the quick save, because loading destroys this car and its position
        // could not be asked for later.
        var parked = car.Transform.Position;

        game.Press(KeyBindings.Saves.Key);
        game.Tap("Default");
        game.Tap("Load");
        game.WatchAd();
        game.Play(1f);

        // The old car has to be gone, otherwise the single saveable below might be the one that
        // was never reloaded.
        Assert.False(car.Exists);
        Assert.True(Vector3.Distance(parked, Saveables.Single().Transform.Position) < 0.5f);
        // The lower bound shows that the player is not put inside the car, the upper one that he
        // is still next to it.
        Assert.InRange(Vector3.Distance(parked, game.PlayerPosition), 1f, 4f);
        Assert.True(Mouse.IsCaptured);
    }

    [Fact]
    public void Names_are_checked_and_numbered_and_typing_a_k_saves_nothing()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        game.Press(KeyBindings.Saves.Key);
        // Equal names are numbered from the second on, giving Scène, Scène_1 and Scène_2.
        for (var i = 0; i < 3; i++) SaveAs(game, "Scène");

        game.Tap("New save");
        // Pressed while a name is being entered, this key must not save; a quick save here would
        // raise the count of three files checked below.
        game.Press(KeyBindings.QuickSave.Key);
        var confirm = GameDriver.The<SavesView>().confirmSaveButton;
        Assert.False(confirm.Interactable);
        // Seventeen characters leave the button usable and the eighteenth switches it off.
        game.Type(new string('k', 17));
        Assert.True(confirm.Interactable);
        game.Type("k");
        Assert.False(confirm.Interactable);

        // Covers path separators, the parent folder, a blank, a wildcard and device names reserved
        // by Windows, where a superscript digit counts as a port number too. The last name holds a
        // right-to-left override, which makes "gnp.exe" display as "exe.png".
        foreach (var refused in new[] { "../up", @"a\b", "..", " ", "what?", "nul", "CONIN$", "lpt\u00B9", "mine\u202Egnp.exe" })
        {
            game.Fill("Name", refused);
            game.Tap("Save");
            Assert.NotNull(GameDriver.Problem);
            game.Tap("OK");
        }

        game.Tap("Cancel");
        game.Tap("Scène_1");
        game.Tap("Delete");
        game.Tap("Cancel");
        Assert.Equal(3, SavedFiles.Length);
        // The first tap only opens the question and the second, on the button of the question,
        // deletes. The cancelled round above left all three files.
        game.Tap("Delete");
        game.Tap("Delete");
        Assert.Equal(["Scène", "Scène_2"], Listed);
        Assert.Equal(Listed.Select(name => $"{name}.json").Order(), SavedFiles);
        Assert.False(GameDriver.The<SavesView>().loadButton.Interactable);
    }

    [Fact]
    public void Only_saves_with_a_picture_are_listed_or_imported_and_none_is_replaced()
    {
        // Each read of HandWritten has to yield a separate object, since this one is changed while
        // later reads must still be sound.
        var bare = HandWritten;
        bare["iconData"] = "";
        var mine = File.ReadAllText(Put("data/Saves/Mine.json", HandWritten));
        Put("data/Saves/Bare.json", bare);
        Put("data/Saves/Notes.txt", "milk, eggs");
        Put("data/Saves/.killed-while-saving.tmp", HandWritten);

        using var game = OpenPage(SameData);
        var (damaged, tooWide) = (HandWritten, HandWritten);
        // Forty characters are ten whole base64 groups, so the text still decodes, to 30 bytes,
        // and it is the picture that is cut short.
        damaged["iconData"] = OnePixel[..40];
        // One pixel wider than the largest screenshot allowed, and otherwise a proper PNG.
        tooWide["iconData"] = Convert.ToBase64String(Services.Get<IImageCodec>().EncodePng(new Picture(SaveFile.LargestScreenshot + 1, 1)));
        // Mine.json is sound and is refused because its name is taken. It is written compactly,
        // unlike the indented one in the folder, so a replacement would show in the final text
        // comparison.
        string[] refused =
        [
            Put("Mine.json", HandWritten.ToJsonString()), Put("Other.json", bare), Put("List.json", "[]"),
            Put("Damaged.json", damaged), Put("Wide.json", tooWide),
        ];
        foreach (var file in refused)
        {
            game.Tap("Import");
            InputFeed.DropFile(file);
            game.Frame();
            Assert.NotNull(GameDriver.Problem);
            game.Press(Key.Enter);
        }

        game.Tap("Import");
        InputFeed.DropFile(PathOf("data/Saves/Notes.txt"));
        game.Frame();
        Assert.True(GameDriver.Reads("That is not a .json file."));
        game.Press(Key.Escape);

        Assert.Contains("Operation cancelled", game.Log.Messages);
        Assert.Equal(["Mine"], Listed);
        // Four is the number of files put there at the start, so no refused import left anything
        // behind.
        Assert.Equal((4, mine), (SavedFiles.Length, File.ReadAllText(PathOf("data/Saves/Mine.json"))));
    }

    [Fact]
    public void A_failing_disk_is_reported_and_saving_works_again_afterwards()
    {
        using var game = TestGame.OnMap(MapType.Galaxy, SameData);
        var earlier = File.ReadAllBytes(game.Save("Default"));
        // With a plain file in place of the folder, a save can neither be written nor the folder
        // be created.
        Directory.Move(PathOf("data/Saves"), PathOf("unplugged"));
        Put("data/Saves", "a file where the folder was");
        game.Play(6f);

        game.Press(KeyBindings.QuickSave.Key);
        Assert.NotNull(GameDriver.Problem);
        game.Press(Key.Enter);

        File.Delete(PathOf("data/Saves"));
        Directory.Move(PathOf("unplugged"), PathOf("data/Saves"));
        game.Press(KeyBindings.QuickSave.Key);
        // The second quick save takes a new name, as Default.json exists, and the earlier file
        // keeps its bytes.
        Assert.Equal(2, SavedFiles.Length);
        Assert.Equal(earlier, File.ReadAllBytes(PathOf("data/Saves/Default.json")));
    }

    [Fact]
    public void Two_problems_at_once_are_both_shown()
    {
        Put("data/Saves", "a file where the folder was");
        Put($"data/{Preferences.FileName}", "{ \"mainVolumeSave\": ");

        using var game = TestGame.InMenu(SameData);
        game.Play(0.5f);

        Assert.Contains("Saves cannot be stored", GameDriver.Problem);
        Assert.Contains("Your settings and constructions cannot be read", GameDriver.Problem);
        // One tap dismisses both messages, so they share a single dialog.
        game.Tap("OK");
        Assert.Null(GameDriver.Problem);
    }

    [Fact]
    public void An_export_asks_before_it_replaces_and_claims_no_success_when_it_fails()
    {
        Put("data/Saves/Mine.json", HandWritten);
        var other = Put("Other.json", "precious");
        using var game = OpenPage(SameData);
        game.Tap("Mine");
        game.Tap("Export");

        game.ChooseFile(other);
        // This path treats Other.json as a folder, so the write has to fail. The choice before it
        // named an existing file and got no further than the question.
        game.Fill("File name", Path.Join(other, "Inside a file"));
        game.Tap("Choose");
        Assert.NotNull(GameDriver.Problem);
        game.Tap("OK");
        game.Tap("Cancel");
        Assert.False(GameDriver.Reads("Export successfully"));
        Assert.Equal("precious", File.ReadAllText(other));

        game.Tap("Export");
        game.Tap("Other.json");
        // The first tap asks whether to replace the file and the second confirms it.
        game.Tap("Choose");
        game.Tap("Choose");
        Assert.Equal(HandWritten.ToString(), File.ReadAllText(other));
    }

    [Fact]
    public void A_folder_typed_without_its_whole_path_is_looked_for_in_the_one_shown()
    {
        Put("data/Saves/Mine.json", HandWritten);
        Directory.CreateDirectory(PathOf("gifts"));
        using var game = OpenPage(SameData);
        game.Tap("Mine");
        game.Tap("Export");

        // The whole path comes first, so that "gifts" can then be resolved against the folder on
        // show.
        foreach (var folder in new[] { PathOf(""), "gifts" })
        {
            game.Fill("Folder", folder);
            game.Press(Key.Enter);
        }

        game.Tap("Choose");
        Assert.Equal(HandWritten.ToString(), File.ReadAllText(PathOf("gifts/Mine.json")));
    }

    [Fact]
    public void Leaving_the_map_while_a_pack_is_still_coming_drops_the_rest_of_the_load()
    {
        var save = HandWritten;
        save["ActorsData"]![1]!["GameObjectType"] = (int)GameObjectType.Sun1;
        using var game = TestGame.InMenu();
        GameDriver.Saves.Load(Put("in.json", save));
        game.PlayUntil(() => Saveables.Count > 0);

        SceneLoader.Load(SceneFlow.Menu);
        // The pack arrives only after the map has been left, when the waiting record must no
        // longer be built.
        game.Download(GameObjectType.Sun1);
        game.Play(0.2f);
        Assert.Empty(Saveables);
        Assert.False(GameDriver.Saves.IsLoading);
    }

    [Fact]
    public void A_save_made_while_a_pack_is_still_coming_waits_for_nothing_and_keeps_what_is_coming()
    {
        var save = HandWritten;
        save["ActorsData"]![1]!["GameObjectType"] = (int)GameObjectType.Sun1;
        // One byte per request keeps the pack unfinished, so the load is still running when the
        // save is made.
        using var server = new LoopbackServer(exchange => exchange.Response.OutputStream.Write([0], 0, 1));
        using var game = TestGame.InMenu();
        ServiceSettings.Current.ContentServer = server.Address;
        GameDriver.Saves.Load(Put("in.json", save));
        game.AwaitOtherThread(() => !server.Requests.IsEmpty && Saveables.Count == 2);

        game.Press(KeyBindings.QuickSave.Key);
        game.Play(0.5f);

        var saved = SaveFile.Read(Path.Join(DataFetcherManager.SaveDirectoryPath, "Default.json"));
        // Two objects are standing and the third record, Sun1, is still awaited; it has to be
        // written too.
        Assert.Equal(3, saved.ActorsData.Count);
        Assert.Contains(saved.ActorsData, record => record!.GameObjectType == GameObjectType.Sun1);
        Assert.True(GameDriver.Saves.IsLoading);
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose of it.
    /// </summary>
    private static TestGame OpenPage(Func<Host, Host>? adjust = null)
    {
        var game = TestGame.InMenu(adjust);
        game.Tap("Saves");
        game.Play(0.3f);
        return game;
    }

    /// <summary>
    /// Needs the save page to be open already; Enter confirms the name.
    /// </summary>
    private static void SaveAs(TestGame game, string name)
    {
        game.Tap("New save");
        game.Type(name);
        game.Press(Key.Enter);
    }
}
