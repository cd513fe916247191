/*
 * Checks that welded groups can be stored under a name, listed in the spawn menu and built again
 * as copies. SerializeObjectToJson writes a group into one preference entry, which holds all
 * constructions as JSON text, and CreateObject builds a copy from what ConstructionModeData has
 * loaded. Some tests weld and save by hand in the game; others begin with a prepared entry through
 * WithStore, which has to write the preference file before the game starts.
 */
using System.Text.Json.Nodes;
using Tumbleyard.Actors;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Saves;
using Tumbleyard.Shell;
using Tumbleyard.Space;
using Tumbleyard.Tools;

namespace Tumbleyard.Game.Tests.Saves;

public sealed class ConstructionTests : SaveTest
{
    /// <summary>
    /// Bare members without enclosing braces, so the text is valid only when spliced into an
    /// object, as Pair does.
    /// </summary>
    private const string Pose = """
        "position": { "x": 0, "y": 0, "z": 0 }, "rotation": { "x": 0, "y": 0, "z": 0 }, "scale": { "x": 1, "y": 1, "z": 1 }
        """;

    /// <summary>
    /// The first part names its partner, itself and a part that does not exist, so only one of its
    /// three connections can become a joint between two parts.
    /// </summary>
    private const string Pair = $$"""
        [
          { "objectName": "Cube_P(a)", {{Pose}}, "connectedBodies": ["Cube_P(b)", "Cube_P(a)", "Outside"] },
          { "objectName": "Cube_P(b)", {{Pose}}, "connectedBodies": [] }
        ]
        """;

    /// <summary>
    /// Looked up anew on each use, so it belongs to the game now running and not to one already
    /// disposed.
    /// </summary>
    private static ConstructionModeData Store => GameDriver.The<ConstructionModeData>();

    [Fact]
    public void A_welded_construction_is_saved_and_after_a_restart_a_copy_stands_where_it_is_aimed()
    {
        float length;
        using (var game = TestGame.OnMap(MapType.Galaxy, SameData))
        {
            var row = game.WeldRow(GameObjectType.Cube_P, count: 3);
            // Measured end to end before saving, to be compared with the copy after the restart.
            length = Vector3.Distance(row[0].Transform.Position, row[2].Transform.Position);
            game.ChooseCarryingTool(ToolMenuView.ToolMenuStates.SaveObjectTool);
            game.PickUp(row[1]);
            game.SweepAimTo(new Vector3(6f, 4f, -22f));

            game.Press(KeyBindings.SaveConstruction.Key);
            // Enter without a name only brings up the message; the prompt stays open and takes the
            // typing that follows.
            game.Press(Key.Enter);
            Assert.True(GameDriver.Reads("Type a name first."));
            game.Type("Bench");
            game.Press(Key.Enter);
            Assert.True(GameDriver.Reads("Saved."));
        }

        using var again = TestGame.OnMap(MapType.Galaxy, SameData);
        // Another kind is selected first, so that choosing Bench has to replace a selection that
        // carries custom data.
        var nextbot = new CustomCharacter { Nextbot = new(), Icon = OnePixel };
        GameObjectManager.Instance!.SetCurrentGO(nextbot.Template, new SpawnKind(default, default) { Custom = nextbot });
        OpenMyContent(again);
        again.Tap("Bench");
        again.Tap("Done");
        again.Play(1f);

        var aim = new Vector3(0f, 0f, -20f);
        again.AimAt(aim);
        again.Fire();

        var copy = Find.All<JointedGroup>().Single();
        var (parts, bounds) = (copy.Transform.Children.ToArray(), ShapeRenderer.BoundsOf(copy.SceneObject));
        // Three parts in a row are held by two joints.
        Assert.Equal((3, 2), (parts.Length, copy.GetAllInChildren<FixedJoint>().Count));
        // The middle of the underside is compared, because the copy should stand on the aimed
        // point and not be centred in it.
        Assert.True(Vector3.Distance(aim, bounds.Centre with { Y = bounds.Min.Y }) < 0.3f, $"It stands in {bounds}");

        again.Play(2f);
        // The largest distance between any two parts depends neither on their order nor on how the
        // copy is turned. Taken after two seconds of play, it also shows that the joints hold.
        Assert.Equal(length, parts.Max(one => parts.Max(other => Vector3.Distance(one.Position, other.Position))), 0.05f);
        Assert.Empty(Saveables);
    }

    [Fact]
    public void A_fighter_welded_into_a_construction_comes_back_in_its_copies_and_saving_names_what_is_left_out()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        var crate = game.SpawnFromMenu(GameObjectType.Cube_P, new Vector3(0f, 0f, -20f));
        var fighter = game.SpawnFromMenu(GameObjectType.SimpleToilet, new Vector3(-1.5f, 0f, -20f));
        var ship = game.PlaceSaveable(GameObjectType.SpaceShip_0, new Vector3(6f, 0f, -20f)).GetInChildren<StartShip_Vehicle>()!;
        // Only crate and fighter get a joint. The ship merely joins the group, which is why the
        // copy is expected to have one joint.
        crate.Add(new FixedJoint { ConnectedBody = fighter.Require<Body>() });
        JointedGroup.Unite(crate, fighter);
        JointedGroup.Unite(crate, ship.SceneObject);
        game.Frames(2);

        game.ChooseCarryingTool(ToolMenuView.ToolMenuStates.SaveObjectTool);
        game.PickUp(crate);
        game.Press(KeyBindings.SaveConstruction.Key);
        game.Type("Crew");
        game.Press(Key.Enter);
        var shipName = ItemCatalogue.Find(GameObjectType.SpaceShip_0)!.Caption;
        Assert.True(GameDriver.Reads($"Saved, but without {shipName}, which a construction cannot keep."));

        var copy = GameObjectSerializer.CreateObject("Crew", new Vector3(0f, 0f, -10f))!;
        game.Frames(2);
        // Crate and fighter remain, and the ship is left out as the message said.
        Assert.Equal((2, 1), (copy.Transform.Children.Length, copy.GetAllInChildren<FixedJoint>().Count));
        // The copied fighter must also be registered among the fighters, not just be present as an
        // object.
        Assert.Contains(copy.GetInChildren<CombatActorBase>()!, GameDriver.Fighters.combatActors);
    }

    [Fact]
    public void The_store_has_exactly_the_members_of_the_format_and_keeps_the_parts_of_welded_copies_apart()
    {
        using var game = WithStore($$"""{ "Pair": {{Pair}} }""");
        var one = GameObjectSerializer.CreateObject("Pair", Vector3.Zero)!;
        var other = GameObjectSerializer.CreateObject("Pair", Vector3.Right)!;
        // Both copies have parts with the same names. Once united they must still be saved as four
        // parts, not merged by name into two.
        JointedGroup.Unite(other.Transform.Children[0].SceneObject, one.Transform.Children[0].SceneObject);

        // "Pair" is taken and refused, while "pair" passes, so names differ by case.
        Assert.False(GameObjectSerializer.SerializeObjectToJson(one, "Pair"));
        Assert.True(GameObjectSerializer.SerializeObjectToJson(one, "pair"));
        Assert.Equal(4, GameObjectSerializer.CreateObject("pair", Vector3.Zero)!.Transform.Children.Length);

        var text = Preferences.GetString(ConstructionModeData.Key);
        // The line breaks and two-space indents are part of what is checked, and the list below
        // fixes the order of the members as well.
        Assert.StartsWith("{\n  \"Pair\": [\n    {\n      \"objectName\": \"Cube_P(a)\",\n      \"position\": {\n", text);
        Assert.Equal(
            ["objectName", "position", "rotation", "scale", "connectedBodies"],
            JsonNode.Parse(text)!["pair"]![0]!.AsObject().Select(member => member.Key));
    }

    [Fact]
    public void Only_the_construction_last_asked_about_is_deleted()
    {
        using var game = WithStore($$"""{ "First": {{Pair}}, "Second": {{Pair}} }""");
        OpenMyContent(game);
        game.Tap("Second");

        // Asking about First and cancelling must leave nothing behind that the later Delete, meant
        // for Second, could act on.
        game.Tap(Entry("First")._deleteButton);
        game.Tap("Cancel");
        game.Tap(Entry("Second")._deleteButton);
        game.Tap("Delete");
        Assert.Equal("First", Find.All<ButtonInSandboxMenuView>().Single().SceneObject.Name);
        // Second was the selected construction, so deleting it has to clear the selection too.
        Assert.Null(GameObjectManager.Instance!.CurrentKind!.OwnName);

        game.Tap(Entry("First")._deleteButton);
        game.Tap("Delete");
        Assert.Equal("{}", Preferences.GetString(ConstructionModeData.Key));

        static ButtonInSandboxMenuView Entry(string name) => GameDriver.Shown(name).Require<ButtonInSandboxMenuView>();
    }

    [Fact]
    public void A_store_that_does_not_parse_is_kept_aside()
    {
        // The text breaks off inside a record, so it cannot be parsed as a whole.
        const string Damaged = """{ "Hours of work": [{ "objectName": """;
        using (WithStore(Damaged))
        {
            Assert.NotNull(GameDriver.Problem);
            Assert.Empty(Store.CreatedObjects);
        }

        using var game = TestGame.InMenu(SameData);
        // The problem is reported at the first start only; the second finds the unreadable text
        // under its own key and stays quiet.
        Assert.Null(GameDriver.Problem);
        Assert.Equal(Damaged, Preferences.GetString($"{ConstructionModeData.Key}.damaged-1"));
    }

    /// <summary>
    /// A byte order mark before valid JSON is accepted without a message, whereas an unclosed brace
    /// counts as damage.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF{}", false)]
    [InlineData("{", true)]
    public void The_player_is_told_if_the_whole_preference_file_is_set_aside(string text, bool isDamaged)
    {
        Put($"data/{Preferences.FileName}", text);
        using var game = TestGame.InMenu(SameData);
        Assert.Equal(isDamaged, GameDriver.Problem is not null);
    }

    [Fact]
    public void A_construction_that_cannot_be_written_is_reported_and_not_listed()
    {
        using var game = WithStore($$"""{ "Pair": {{Pair}} }""");
        var group = GameObjectSerializer.CreateObject("Pair", Vector3.Zero)!;
        var file = PathOf($"data/{Preferences.FileName}");
        // A folder with the name of the preference file makes the write fail.
        File.Delete(file);
        Directory.CreateDirectory(file);

        Assert.False(GameObjectSerializer.SerializeObjectToJson(group, "Copy"));
        Assert.NotNull(GameDriver.Problem);
        // The failed construction must not stay in memory, where it would be listed although it
        // was never stored.
        Assert.Equal(["Pair"], Store.CreatedObjects.Keys);
        game.Log.TakeErrors("cannot be written");

        Directory.Delete(file);
        // The same name works now, so the failed attempt had not claimed it.
        Assert.True(GameObjectSerializer.SerializeObjectToJson(group, "Copy"));
    }

    [Fact]
    public void No_mutation_of_the_store_breaks_the_game_or_reaches_another_template()
    {
        using var game = WithStore("{}");
        // These stand in for a part's name: paths, other templates, a number, a list of two names
        // and a duplicate of the other part.
        string[] tricks = ["../Ships/CarStock", "SpaceShip_0", "../DefaultConstructionObject", "38", "Cube_P, CarStock", "Cube_P(b)"];
        var sound = $$"""{ "Pair": {{Pair}} }""";

        foreach (var text in Mutations.Of(JsonNode.Parse(sound)!).Concat(tricks.Select(name => sound.Replace("Cube_P(a)", name))))
        {
            Preferences.SetString(ConstructionModeData.Key, text);
            Store.LoadCreatedObjects();
            // Null is an accepted outcome, meaning that nothing was built. What does get built may
            // consist of cubes only.
            if (GameObjectSerializer.CreateObject("Pair", Vector3.Up) is not { } group) continue;

            game.Frames(2);
            Assert.All(group.Transform.Children.ToArray(), part => Assert.StartsWith("Cube_P", part.SceneObject.Name));
            // Removed at once, so that copies do not pile up over the many rounds.
            group.DestroyNow();
        }
    }

    private static void OpenMyContent(TestGame game)
    {
        game.OpenSpawnMenu();
        game.Tap("My content");
    }

    private TestGame WithStore(string text)
    {
        // The store is a string value inside the preference file, so its JSON is escaped there and
        // damaged text still leaves the file itself readable.
        Put($"data/{Preferences.FileName}", new JsonObject { [ConstructionModeData.Key] = text });
        return TestGame.OnMap(MapType.Galaxy, SameData);
    }
}
