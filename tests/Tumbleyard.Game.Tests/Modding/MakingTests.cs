/*
 * Makes characters and nextbots in the mod editor and checks the files it writes, the fighters
 * spawned from them and what a save brings back. A test either taps its way through the editor, or
 * puts JSON into the data folder and then starts a game on the same data. Fighters come back from
 * SpawnCreation or are read from GameDriver.Fighters, and AssertWears tells by part names whether
 * the right character was built.
 */
using Tumbleyard.Actors;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Modding;
using Tumbleyard.Saves;
using Tumbleyard.Shell;
using Tumbleyard.SpawnMenu;
using static Tumbleyard.Modding.ModEditor;
using static Tumbleyard.Modding.ModEditorModule_EnemiesAllies;

namespace Tumbleyard.Game.Tests.Modding;

public sealed class MakingTests : EditorTest
{
    [Fact]
    public void A_toilet_an_agent_and_two_nextbots_are_made_spawned_and_fight()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        game.OpenModEditor(TabType.Enemies);
        // One run mixes lists and parts: Paint, Head, Hat, Base and Arms each open a list, and the
        // word after each is picked from it.
        game.PickParts("Throne", "Paint", "Cherry", "Head", "Duck", "Hat", "Crown", "Base", "Tracks", "Arms", "Drills");
        game.AddToGame("Red King");
        game.Tap("Allies");
        game.PickParts("Knight", "Head", "Owl", "Back", "Rockets", "Weapon", "Axe");
        game.AddToGame("Sir Hoot");
        game.Tap("Nextbots");
        MakeNextbot(game, PutBytes("blue.png", BluePng), "Blue");
        // The upper-case ending checks that a JPEG is accepted under this spelling too; the slider
        // test uses .jpeg.
        MakeNextbot(game, PutBytes("red.JPG", RedJpeg), "Red");
        game.CloseModEditor();

        var agent = game.SpawnCreation(TabType.Allies, "Sir Hoot", Ahead(game, 20f));
        var toilet = game.SpawnCreation(TabType.Enemies, "Red King", Ahead(game, 20f, aside: 4f));
        AssertWears(toilet, "Throne", "Duck", "Crown", "Tracks", "Drills");
        AssertWears(agent, "Owl", "Rockets", "Axe");
        Assert.Equal(CompositeToilet.PlatformHeight, toilet.GetInChildren<CompositeToilet>()!.Transform.LocalPosition.Y);
        // Paint is a tint on the mesh and not a part, so AssertWears cannot see it and the colour
        // is checked here.
        Assert.True(toilet.Transform.FindBelow("Throne")!.Require<MeshRenderer>().Tint is { R: > 0.8f, B: < 0.4f });

        GameDriver.Fighters.ActivateAll();
        game.PlayUntil(() => toilet.Transform.FindBelow("Drills")!.Require<Animator>().IsInState("Fight"));
        // Both must have lost health, so a fight in which only one side lands its blows does not
        // pass.
        game.PlayUntil(() => IsHurt(toilet) && IsHurt(agent));
        // Erased, so that the pair takes no part in the nextbots' fight below.
        toilet.Die(erase: true);
        agent.Die(erase: true);
        GameDriver.Fighters.DeactivateAll();

        var blue = game.SpawnCreation(TabType.Nextbots, "Blue", Ahead(game, 8f, aside: -2f));
        var red = game.SpawnCreation(TabType.Nextbots, "Red", Ahead(game, 8f, aside: 2f));
        Assert.True(FaceOf(blue)[64, 120] is { B: 1f, A: 1f });
        // The red picture fills 80 by 40 pixels of a 128-pixel square. Centred, it would span 24
        // to 103 one way and 44 to 83 the other, so an opaque pixel at 120 means that it rests
        // against an edge.
        Assert.True(FaceOf(red)[64, 120] is { R: > 0.9f, B: < 0.1f, A: 1f });

        GameDriver.Fighters.ActivateAll();
        game.PlayUntil(() => game.PlayerHealth < 100);
    }

    [Fact]
    public void Creations_come_back_from_a_save_without_their_files()
    {
        Put("data/Toilets/a.json", Toilet);
        Put("data/Agents/b.json", Agent);
        using var game = TestGame.OnMap(MapType.Galaxy, SameData);
        game.SpawnCreation(TabType.Allies, "Red King", Ahead(game, 10f));
        var agent = game.SpawnCreation(TabType.Enemies, "ArmsId", Ahead(game, 10f, aside: 4f));
        var place = agent.Transform.Position;
        // Without erasing, the body stays in the scene, so the save has to hold one living fighter
        // and one dead.
        agent.Die(erase: false);

        var save = game.Save("Mine");
        // With the folders gone before loading, both characters can only be rebuilt from what the
        // save itself holds.
        Directory.Delete(DataPath("Toilets"), recursive: true);
        Directory.Delete(DataPath("Agents"), recursive: true);
        Assert.True(game.Load(save));

        var toilet = Assert.Single(GameDriver.Fighters.combatActors);
        Assert.Equal(TypeOfActor.Allias, toilet.typeOfActor);
        AssertWears(toilet, "Throne", "Duck", "Viking", "Tracks", "Drills");

        agent = Assert.Single(GameDriver.Fighters.deadActors);
        // These are an agent's parts, so the name ArmsId was not taken for the toilet's member of
        // that name.
        AssertWears(agent, "Teapot", "Crown", "Exhausts", "Frying pan");
        Assert.InRange(Vector3.Distance(place, agent.Transform.Position), 0f, 1.5f);
        // Two, one for each fighter: loading must neither keep the old ones nor bring any back
        // twice.
        Assert.Equal(2, Saveables.Count);
    }

    [Theory]
    [InlineData("Red King")]
    [InlineData("ArmsId")]
    public void An_allied_creation_is_steered_and_saved_where_it_was_taken(string name)
    {
        var agent = Agent;
        // Made an ally so that both rows can spawn from the Allies tab.
        agent["IsAllies"] = true;
        Put("data/Toilets/a.json", Toilet);
        Put("data/Agents/b.json", agent);
        using var game = TestGame.OnMap(MapType.Galaxy, SameData);

        var ally = game.TakeControlOf(game.SpawnCreation(TabType.Allies, name, Ahead(game, 6f)));
        var start = ally.Transform.Position;
        game.Hold(Key.W, seconds: 1f);
        // Leaves half a second to come to rest, since the place after loading is held against this
        // end to within 0.5 m.
        game.Play(0.5f);
        var end = ally.Transform.Position;
        Assert.True(Vector3.Distance(start, end) > 2f);

        game.Load(game.Save("Steered"));
        var back = Assert.Single(GameDriver.Fighters.combatActors);
        Assert.InRange(Vector3.Distance(end, back.Transform.Position), 0f, 0.5f);
        Assert.Equal(1f, back.Transform.LocalScale.Y, 0.01f);
    }

    [Fact]
    public void Only_the_chosen_body_stays_and_each_goes_limp_and_gets_up()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        // Makes one agent for each body, then a toilet on platform 0. ToList matters here: the
        // chain is lazy, and without it each pass over the fighters would clone them all again.
        var fighters = ModEditorConfiguration.Data.GetAgentParts(AgentCharacterPartType.Bodies)
            .Select(body => new CustomCharacter { Agent = new() { RendererData = new() { BodiesId = body.Id } } })
            .Append(new CustomCharacter { Toilet = new() { IsAllies = true, RendererData = new() { PlatformsId = 0 } } })
            .Select((custom, i) => custom.Dress(custom.Template!.Clone(PlaceOf(i), Quaternion.Identity)))
            .Select(fighter => fighter.Require<CombatActorBase>())
            .ToList();
        game.Frames(3);
        // Hidden fighters are counted too, so the bodies that were not chosen must be gone and not
        // merely switched off.
        Assert.Equal(fighters.Count, Find.All<CombatActorBase>(includeHidden: true).Count);

        fighters.ForEach(fighter => fighter.InteractableGravyObject!.ActivatRagdoll());
        Assert.All(fighters, fighter => Assert.True(fighter.IsLimp));
        game.PlayUntil(() => !fighters.Exists(fighter => fighter.IsLimp), limitSeconds: 20f);

        // Sets them out in rows of three, 4 m apart. Number 4 stands in the second row, 4 / 3 = 1,
        // so 10 m ahead, and in the middle, 4 % 3 = 1, so 0 m aside.
        Vector3 PlaceOf(int number) => Ahead(game, 6f + number / 3 * 4f, aside: number % 3 * 4f - 4f);
    }

    [Fact]
    public void Every_kind_offers_at_least_four_parts_with_ids_in_order()
    {
        using var game = TestGame.InMenu();
        PartPreset[][] kinds =
        [
            .. Enum.GetValues<ToiletCharacterPartType>().Select(ModEditorConfiguration.Data.GetToiletsParts),
            .. Enum.GetValues<AgentCharacterPartType>().Select(ModEditorConfiguration.Data.GetAgentParts),
        ];

        // A list that starts at -1 opens with the choice of no part, while one that starts at 0
        // always has a part chosen. The toilet's lists come first, then the agent's.
        Assert.Equal([0, 0, 0, -1, -1, -1, -1, 0, 0, -1, -1, -1], kinds.Select(parts => parts[0].Id));
        // Ids may not skip or repeat: six parts starting at -1 must run from -1 to 4.
        Assert.All(kinds, parts => Assert.Equal(Enumerable.Range(parts[0].Id, parts.Length), parts.Select(part => part.Id)));
        // Neither the empty choice nor parts locked behind an advertisement count towards the
        // four.
        Assert.All(kinds, parts => Assert.True(parts.Count(part => part is { Id: >= 0, IsAd: false }) >= 4));
    }

    [Fact]
    public void The_preview_follows_picks_and_drags_and_a_locked_part_takes_one_advertisement()
    {
        using var game = TestGame.InMenu();
        game.Tap("Mod editor");
        game.Play(0.3f);
        var stage = GameDriver.The<CharacterStage>();
        AssertWears(stage, "Classic", "Grump");

        // The first pick only brings up the advertisement, so the character stays bare-headed.
        // Once it is watched, going to None and back must show the hat without another, and the
        // changes of tab that follow must keep it.
        game.PickParts("Hat", "Sombrero");
        AssertWears(stage, "Classic", "Grump");
        game.WatchAd();
        game.PickParts("None", "Sombrero", "Enemies", "Toilet");
        AssertWears(stage, "Classic", "Grump", "Sombrero");

        // Drags leftwards over half the width of the preview; the second of play lets the
        // turntable settle before its angle is read.
        game.Drag(Parts._preview, new Vector2(0.8f, 0.5f), new Vector2(0.3f, 0.5f));
        game.Play(1f);
        Assert.InRange(stage._turntable.LocalEulerAngles.Y, 130f, 170f);

        game.Tap("Agent");
        AssertWears(stage, "Sunny");

        game.Tap("Play");
        game.Play(0.3f);
        // Leaving the editor must take the preview's camera with it.
        Assert.Empty(Stage.Current.Cameras);
    }

    [Fact]
    public void A_creation_stays_chosen_through_a_refused_gate_and_gives_way_to_the_next_choice()
    {
        Put("data/Agents/b.json", Agent);
        using var game = TestGame.OnMap(MapType.Galaxy, SameData);
        game.OpenSpawnMenu();
        game.Tap("ArmsId");
        var chosen = GameObjectManager.Instance!.CurrentKind;

        game.Tap(Find.All<ChooseButton>().First(entry => entry.isAds));
        // Escape turns the advertisement down, so the locked entry just tapped must not replace
        // the earlier choice.
        game.Press(Key.Escape);
        game.Play(2f);
        // Leaves the tab and returns, so the frame has to be found again from the choice that was
        // kept.
        game.PickParts("Allies", "Enemies");
        Assert.Same(chosen, GameObjectManager.Instance.CurrentKind);
        Assert.Equal("ArmsId", Find.All<ChooseButton>().Single(entry => entry.FrameIsActive).SceneObject.Name);

        game.ChooseFromMenu(GameObjectType.PushGun);
        game.OpenSpawnMenu();
        game.Tap("Enemies");
        Assert.DoesNotContain(Find.All<ChooseButton>(), entry => entry.FrameIsActive);

        // A built-in toilet spawned after a creation must carry none of the creation's data.
        var plain = game.SpawnFromMenu(GameObjectType.SimpleToilet).Require<ActorDataFetcher>().GetData();
        Assert.True(plain is { CustomItem: false, AgentPreset: null });
    }

    [Fact]
    public void A_nextbot_is_sized_by_the_slider_and_loses_nothing_when_saved_again()
    {
        using var game = TestGame.InMenu();
        game.OpenModEditor(TabType.Nextbots);
        var slider = GameDriver.The<ModEditorModule_Nextbots>()._scaleSlider;
        MakeNextbot(game, PutBytes("red.jpeg", RedJpeg), "Big Bob");

        Assert.Equal(["Big_Bob.png", "Big_Bob.snextbot"], FilesIn("Nextbots"));
        Assert.Equal("""{"Name":"Big Bob","Scale":0.8,"Version":0.1}""", File.ReadAllText(DataPath("Nextbots/Big_Bob.snextbot")));
        // At full scale the picture is about 100 pixels wide, so 0.8 gives 80, and half that in
        // height because RedJpeg is 32 by 16.
        Assert.Equal(80 * 40, OpaquePixels());

        // Opens the finished nextbot and saves it over itself unchanged. If the stored picture
        // were scaled again it would shrink to 64 by 32.
        game.Tap("Big Bob");
        Assert.Equal(0.8f, slider.Value);
        game.Tap("Add to game");
        game.Tap("Save");
        game.Tap("Replace");
        Assert.Equal(80 * 40, OpaquePixels());

        game.Drag(slider, new Vector2(0.5f), new Vector2(1f, 0.5f));
        game.AddToGame("Big Bob");
        // Until Replace is tapped the old file must stand, although the slider has already moved.
        Assert.Equal(80 * 40, OpaquePixels());
        game.Tap("Replace");
        // Full scale gives about 100 by 50; the range allows for rounding at the edges.
        Assert.InRange(OpaquePixels(), 98 * 49, 102 * 51);

        game.Tap("Remove");
        game.Tap("Cancel");
        Assert.Equal(2, FilesIn("Nextbots").Length);
        game.Tap("Remove");
        game.Tap("Delete");
        // Deleting has to remove the picture along with its description, and Cancel above neither.
        Assert.Empty(FilesIn("Nextbots"));
        Assert.True(GameDriver.Reads("None yet"));

        static int OpaquePixels()
        {
            var picture = Services.Get<IImageCodec>().Decode(File.ReadAllBytes(DataPath("Nextbots/Big_Bob.png")))!;
            Assert.Equal(new Vector2(128f), picture.Size);
            return picture.Pixels.ToArray().Count(pixel => pixel.A > 0);
        }
    }

    /// <summary>
    /// A width of 16 means that the 32 by 16 picture was turned on its side; 32 means that it was
    /// left as stored. The last block breaks off after ten bytes and must still decode.
    /// </summary>
    [Theory]
    [InlineData("49492A0008000000 0100 1201 0300 01000000 0600 0000", 16)]
    [InlineData("4D4D002A00000008 0001 0112 0003 00000001 0008 0000", 16)]
    [InlineData("4D4D002A00000008 0001 0112 0003 00000001 0001 0000", 32)]
    [InlineData("4D4D002AFFFFFFFF FFFF", 32)]
    public void A_photograph_taken_sideways_is_stood_upright(string exifInHex, int width)
    {
        var exif = Convert.FromHexString(exifInHex.Replace(" ", ""));
        // The block goes in after the two-byte start marker, so RedJpeg continues from its third
        // byte. The length counts its own two bytes and the six of the Exif heading: 22 bytes of
        // data give 30. Only its low byte is computed, so the data may not exceed 247 bytes.
        byte[] file = [0xFF, 0xD8, 0xFF, 0xE1, 0, (byte)(8 + exif.Length), .. "Exif\0\0"u8, .. exif, .. RedJpeg[2..]];

        Assert.Equal(width, new Desktop.ImageCodec().Decode(file)!.Width);
    }

    /// <summary>
    /// Measured along the world's Z axis and not the player's heading, so it lies ahead only while
    /// the player faces that way.
    /// </summary>
    private static Vector3 Ahead(TestGame game, float metres, float aside = 0f) =>
        game.PlayerPosition + new Vector3(aside, 0f, metres);

    private static bool IsHurt(CombatActorBase fighter) => fighter.Health.currentHp < fighter.Health.maxHP;

    private static Picture FaceOf(CombatActorBase nextbot) => nextbot.GetInChildren<SpriteRenderer>()!.Sprite!.Picture;

    /// <summary>
    /// Needs the Nextbots tab to be open already.
    /// </summary>
    private static void MakeNextbot(TestGame game, string picture, string name)
    {
        game.Tap("Pick a picture");
        game.ChooseFile(picture);
        game.AddToGame(name);
    }
}
