/*
 * Saves scenes from a running game, loads them again and checks the two files or the revived
 * objects against each other. Most tests start a TestGame, fill its map by spawning or by loading
 * the hand-written save of SaveTest, and read what game.Save wrote with SaveFile.Read.
 * AssertSameScene compares two files record by record within tolerances, while ShapeOf reduces a
 * file's text to its member names and kinds of value. Two games in one test share data only when
 * both start with SameData.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tumbleyard.Actors;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Saves;
using Tumbleyard.Shell;
using Tumbleyard.Space;
using Tumbleyard.SpawnMenu;
using Tumbleyard.Tools;
using static Tumbleyard.Common.GameObjectType;

namespace Tumbleyard.Game.Tests.Saves;

public sealed class RoundTripTests : SaveTest
{
    [Fact]
    public void A_scene_is_all_back_after_a_restart_and_saves_the_same_again()
    {
        // Declared outside the block because the first game must be disposed before the second
        // opens the same data folder, while its save is still needed for the comparison.
        SavedData first;
        using (var game = TestGame.OnMap(MapType.Galaxy, SameData))
        {
            BuildScene(game);
            game.Press(KeyBindings.QuickSave.Key);
            first = SaveFile.Read(PathOf("data/Saves/Default.json"));
        }

        // BuildScene downloads Sun1, so the first run has left this folder behind. Without it the
        // second run finds no stored bundle and must fetch that type anew before its actor can
        // return.
        Directory.Delete(PathOf("data/AssetBundles"), recursive: true);
        using var again = TestGame.InMenu(SameData);
        again.Tap("Saves");
        again.Play(0.3f);
        again.Tap("Default");
        again.Tap("Load");
        // The tap returns before loading begins, so the test waits for the flag to rise first;
        // only then is there a load for AwaitLoad to see through.
        Assert.False(GameDriver.Saves.IsLoading);
        again.PlayUntil(() => GameDriver.Saves.IsLoading);
        again.AwaitLoad();
        AssertSameScene(first, SaveFile.Read(again.Save("Second")));

        again.Play(1f);
        Assert.Equal(first.ActorsData.Count, Saveables.Count);
        // BuildScene shoots one balloon each at the crate and at Sun1, and calls SpawnCustom three
        // times.
        Assert.Equal((2, 3), (Find.All<Balloon>().Count, first.ActorsData.Count(record => record.CustomItem)));
        Assert.False(GameDriver.The<StartShip_Vehicle>().ShipDrone!.IsActive);
        Assert.True(Fighter(ToiletWoman) is { dead: true, IsLimp: true });
        // Lasting blanks the Hp of burned actors, so lost health has to be checked here on the
        // live fighter.
        Assert.True(Fighter(Automaton) is { burned: true, fireFx.Active: true, Health: var hurt } && hurt.currentHp < hurt.maxHP);
        Assert.True(Fighter(SimpleToilet) is { Virused: true, typeOfActor: TypeOfActor.Allias });
        Assert.True(Vector3.Distance(first.PlayerPosition.ToVector3(), again.PlayerPosition) < 0.2f);
    }

    [Fact]
    public void Every_saveable_type_comes_back()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        // A drone is saved inside its ship's record, through HasDrone and the two drone members,
        // so Drone_1 is not placed as an actor.
        var types = ItemCatalogue.Entries.Where(entry => entry is { HasTemplate: true, Type: not Drone_1 }).ToList();
        foreach (var pack in ItemCatalogue.Downloadable) game.Download(pack.Type);

        // Rows of twenty, 1000 units apart: index 45 lands at (5000, 3000, 2000). The gaps also
        // leave AssertSameScene no doubt about which record is nearest.
        for (var i = 0; i < types.Count; i++)
        {
            // Planets are wide, and nothing here may touch anything else.
            var place = new Vector3(i % 20, 3f, i / 20) * 1000f;
            // The index doubles as the heading, so a rotation dropped in loading shows: type 30
            // would be 30 degrees off, and AssertSameScene allows less than 10.
            game.PlaceSaveable(types[i].Type, place, heading: i);
        }

        var path = game.Save("All");
        Assert.Equal(types.Count, SaveFile.Read(path).ActorsData.Count);

        Assert.True(game.Load(path));
        AssertSameScene(SaveFile.Read(path), SaveFile.Read(game.Save("Again")));
    }

    [Fact]
    public void A_file_has_exactly_the_members_of_the_format()
    {
        using var game = new TestGame();
        // The toilet and the nextbot leave out many members in the hand-written file, yet the file
        // saved from them must name them all.
        game.Load(Put("in.json", HandWritten));
        var text = File.ReadAllText(game.Save("Out"));

        const string Vector = "{x:#,y:#,z:#}";
        // Stops short of the icon's value, because the custom nextbot has a string there and the
        // other two records have null.
        const string Start = $"{{GameObjectType:#,GameObjectCategory:#,typeOfActor:#,Position:{Vector},Rotation:{Vector}," +
            $"Scale:{Vector},ShipRotation:null,Hp:#,IsDead:?,Viresud:?,Burned:?," +
            "HasDrone:?,DroneGameObjectType:#,DroneGameObjectCategory:#,CustomItem:?,IconPath:";
        const string Balloon = $"{{TargetRBName:$,PowerMult:#,ConnectPoint:{Vector}}}";
        const string Presets = "ToiletPreset:null,AgentPreset:null,NextbotData:";
        // The records stand in the order crate, toilet, nextbot, and only the crate has a balloon.
        // As whole texts are compared, the order of members counts as well as their names; null
        // stays as it is, since ShapeOf does not replace it.
        Assert.Equal(
            $"{{ActorsData:[{Start}null,BalloonDatas:[{Balloon}],{Presets}null}},{Start}null,BalloonDatas:[],{Presets}null}}," +
            $"{Start}$,BalloonDatas:[],{Presets}{{Name:$,Scale:#,Version:#}}}}]," +
            $"PlayerPosition:{Vector},PlayerRotation:{Vector},EqWeapon:#,Map:#,iconData:$}}",
            ShapeOf(text));

        // ShapeOf turns both values into #, so their spelling is checked apart: the enum as a bare
        // number and the health with its decimal part.
        var crate = JsonNode.Parse(text)!["ActorsData"]![0]!;
        Assert.Equal(("3", "-1.0"), (crate["typeOfActor"]!.ToJsonString(), crate["Hp"]!.ToJsonString()));
    }

    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-16")]
    public void A_file_written_by_hand_loads(string encoding)
    {
        // HandWritten parses a new tree at each read, so the edits must go to one that is held in
        // a variable.
        var save = HandWritten;
        // A person may write a whole number with a decimal point, or add a member the game does
        // not know; neither may stop the load.
        save["EqWeapon"] = JsonNode.Parse("2.0");
        save["Remark"] = "Have fun";
        // GetBytes writes no byte order mark by itself, so the text starts with one, which comes
        // out in the bytes of either encoding.
        SafeFile.Write(PathOf("in.json"), Encoding.GetEncoding(encoding).GetBytes($"\uFEFF{save}".ReplaceLineEndings("\r\n")));

        using var game = new TestGame();
        Assert.True(game.Load(PathOf("in.json")));
        game.Play(1.5f);

        // Saveables come in the order of the file here: the crate at 0, the toilet at 1 and the
        // nextbot at 2.
        Assert.Equal((45f, 2f), (MathF.Round(Saveables[0].Transform.EulerAngles.Y), Saveables[0].Transform.LocalScale.X));
        Assert.True(Saveables[1].Require<CombatActorBase>().Virused);
        Assert.Equal(new Colour(1f, 0f, 0f), Saveables[2].GetInChildren<SpriteRenderer>()!.Sprite!.Picture[0, 0]);
        // The toilet and the nextbot count as fighters, the crate does not.
        Assert.Equal(2, GameDriver.Fighters.combatActors.Count);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, -20f), game.PlayerPosition) < 0.2f);
        // The weapon written as 2.0 is the shotgun, and loading counts as one start of map 0,
        // Galaxy.
        Assert.Equal((WeaponSlots.Shotgun, 1), (game.Slot, Preferences.GetInt("Galaxy")));
    }

    /// <summary>
    /// The first row saves a tool: it comes back in hand, but the main gun key then leads to
    /// MainGun instead of back to the tool. The other rows put the player 90,000 to the side or 400
    /// below, and expect the map's spawn point in place of the saved one.
    /// </summary>
    [Theory]
    [InlineData(WeaponSlots.ToolGun, 5f, 0f, -20f, WeaponSlots.MainGun, false)]
    [InlineData(WeaponSlots.Shotgun, 90_000f, 0f, 0f, WeaponSlots.Shotgun, true)]
    [InlineData(WeaponSlots.Shotgun, 0f, -400f, 0f, WeaponSlots.Shotgun, true)]
    public void A_save_comes_back_playable_with_a_tool_for_its_weapon_or_its_player_far_off_the_map(
        int saved, float x, float y, float z, int mainGun, bool isAtSpawn)
    {
        var save = HandWritten;
        (save["EqWeapon"], save["PlayerPosition"]) = (saved, new JsonObject { ["x"] = x, ["y"] = y, ["z"] = z });

        using var game = new TestGame();
        Assert.True(game.Load(Put("in.json", save)));
        game.Play(1f);
        Assert.Equal(saved, game.Slot);
        var spawn = Map.Instance!.PlayerSpawnPoint.Position;
        Assert.True(Vector3.Distance(isAtSpawn ? spawn : new Vector3(x, y, z), game.PlayerPosition) < 1.5f);

        game.Press(KeyBindings.MainGun.Key);
        // Changing weapons takes time, so the slot is read only after the change is over.
        game.AwaitWeapon();
        Assert.Equal(mainGun, game.Slot);
    }

    [Fact]
    public void A_player_who_steers_an_ally_comes_back_on_foot_beside_it()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        var ally = game.TakeControlOf(game.SpawnFromMenu(Automaton, metresAhead: 6f).Require<CombatActorBase>());
        game.Hold(Key.W, seconds: 1f);

        game.Load(game.Save("Steering"));
        game.Play(1f);
        // The ally held from before the load serves only for its stopControlDist; Single finds the
        // revived one and also fails if it came back twice.
        var comeBack = GameDriver.Fighters.combatActors.Single();
        Assert.True(Vector3.Distance(comeBack.Transform.Position, game.PlayerPosition) > ally.stopControlDist * 0.8f);
    }

    [Fact]
    public void A_ship_of_a_file_written_before_ships_could_be_welded_comes_back_as_it_was()
    {
        var save = HandWritten;
        // The record lacks members such as CustomItem, IconPath and IsDead, which a present save
        // writes, so the load has to do without them.
        save["ActorsData"] = JsonNode.Parse($$"""
            [{
              "GameObjectType": {{(int)SpaceShip_0}}, "GameObjectCategory": {{(int)GameObjectCategory.Ships}}, "typeOfActor": 3,
              "Position": { "x": 2, "y": 30, "z": -10 }, "Rotation": { "x": 0, "y": 90, "z": 0 },
              "Scale": { "x": 1, "y": 1, "z": 1 }, "ShipRotation": { "x": 0, "y": 0, "z": 30 }, "Hp": -1.0,
              "HasDrone": true, "DroneGameObjectType": {{(int)Drone_1}}, "DroneGameObjectCategory": {{(int)GameObjectCategory.Ships}},
              "BalloonDatas": []
            }]
            """);

        using var game = new TestGame();
        Assert.True(game.Load(Put("in.json", save)));
        var ship = GameDriver.The<StartShip_Vehicle>();
        Assert.True(Vector3.Distance(new Vector3(2f, 30f, -10f), ship.Transform.Position) < 0.1f);
        // Rotation and ShipRotation are two turns, applied in that order: 90 degrees about y for
        // the whole, then 30 about the ship's own z.
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 90f, 0f) * Quaternion.Euler(0f, 0f, 30f), ship.Transform.Rotation) < 1f);
        Assert.True(ship.ShipDrone.Exists);
    }

    [Fact]
    public void A_body_is_saved_where_it_was_thrown_and_not_at_all_once_the_map_is_cleared()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        var victim = game.SpawnFromMenu(ToiletWoman).Require<CombatActorBase>();
        victim.Die(erase: false);
        // Throwing the bones, not the actor, carries the body away from where the fighter stood,
        // so a save of the actor's old place would miss the root bone by more than the metre
        // allowed.
        foreach (var bone in victim.GetAllInChildren<Body>().Where(body => body.IsBone)) bone.Velocity = new Vector3(0f, 6f, 12f);
        game.Play(3f);

        var saved = SaveFile.Read(game.Save("Thrown")).ActorsData.Single().Position.ToVector3();
        Assert.True(Vector3.Distance(saved, victim.InteractableGravyObject!.RootBone!.Position) < 1f);

        game.Press(KeyBindings.Erase.Key);
        Assert.Empty(SaveFile.Read(game.Save("Cleared")).ActorsData);
    }

    [Theory]
    [InlineData(Syringe.Remover)]
    [InlineData(Syringe.BlackHole)]
    public void A_welded_ship_is_saved_where_it_was_carried_and_not_at_all_once_it_is_gone(Syringe end)
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        // The vehicle is a child of the saveable object, so the two can have different positions
        // and turns.
        var ship = game.PlaceSaveable(SpaceShip_0, new Vector3(-6f, 0f, -12f)).GetInChildren<StartShip_Vehicle>()!;
        var crate = game.SpawnFromMenu(Cube_P, new Vector3(-2f, 0f, -12f));
        JointedGroup.Unite(crate, ship.SceneObject);
        game.Frames(2);

        game.PickUp(ship);
        game.SweepAimTo(ship.Transform.Position + new Vector3(6f, 3f, 4f));
        game.PutDown();
        game.Play(1f);
        // The welded crate has a record too, so the ship's is picked out by type.
        var saved = SaveFile.Read(game.Save("Welded")).ActorsData.Single(record => record.GameObjectType == SpaceShip_0);
        Assert.True(Vector3.Distance(saved.Position.ToVector3(), ship.Transform.Position) < 0.1f);
        // The file splits the turn in two; only the product of both can be compared with the
        // ship's rotation in the world.
        var turn = Quaternion.Euler(saved.Rotation.ToVector3()) * Quaternion.Euler(saved.ShipRotation!.ToVector3());
        Assert.True(Quaternion.Angle(turn, ship.Transform.Rotation) < 1f);

        game.ChooseSyringe(end);
        // The remover is used on the ship itself, the black hole on the ground beneath it. The
        // hole needs time to take the ship, hence the wait of up to 8 seconds.
        if (end == Syringe.Remover) game.UseToolOn(ship);
        else game.UseToolOn(ship.Transform.Position with { Y = 0f });
        game.PlayUntil(() => !ship.Exists, limitSeconds: 8f);
        Assert.DoesNotContain(SaveFile.Read(game.Save("Gone")).ActorsData, record => record.GameObjectType == SpaceShip_0);
        // Removing the ship must spare the crate welded to it, whereas a black hole may take both.
        Assert.True(crate.Exists || end != Syringe.Remover);
    }

    [Fact]
    public void In_open_space_the_player_comes_back_in_flight_among_what_was_made_there()
    {
        using var game = TestGame.OnMap(MapType.Brinvast);
        game.Hold(Key.W, seconds: 3f);
        ShipSpawner.Spawn(new SpawnKind(GameObjectCategory.Planets, Jupiter));
        game.Frames(3);
        // Noted before the load, which replaces the objects; the planet must be the one saveable
        // afterwards, and the fighters neither doubled nor lost.
        var (place, fighters) = (GameDriver.Ship.Transform.Position, GameDriver.Fighters.combatActors.Count);

        game.Load(game.Save("Space"));
        game.Play(0.5f);
        Assert.True(GameDriver.Ship.Active);
        Assert.InRange(Vector3.Distance(place, GameDriver.Ship.Transform.Position), 0f, 3f);
        Assert.Equal((1, fighters), (Saveables.Count, GameDriver.Fighters.combatActors.Count));
    }

    /// <summary>
    /// Single throws unless exactly one fighter bears the name, so a scene that uses this may hold
    /// each type only once.
    /// </summary>
    private static CombatActorBase Fighter(GameObjectType type) =>
        Find.All<CombatActorBase>().Single(actor => actor.SceneObject.Name == $"{type}(Clone)");

    private static void BuildScene(TestGame game)
    {
        game.Download(Sun1);
        GameObjectType[] types = [ToiletWoman, Automaton, SimpleToilet, SpeakerWoman, Sun1, CarStock];
        // Two staggered rows: index 0 stands at (-10, 0, -20), index 1 at (-7, 0, -14) and index 5
        // at (5, 0, -14).
        for (var i = 0; i < types.Length; i++) game.SpawnFromMenu(types[i], new Vector3(3f * i - 10f, 0f, -20f + i % 2 * 6f));

        var crate = game.SpawnFromMenu(Cube_P, new Vector3(3f, 0f, -26f));
        SpawnCustom(game, new CustomCharacter { Nextbot = new() { Name = "Dot", Scale = 0.8f }, Icon = OnePixel }, x: -8f);
        SpawnCustom(game, new CustomCharacter { Toilet = new() { Name = "Loo", RendererData = new() { ArmsId = 1 } } }, x: -5f);
        SpawnCustom(game, new CustomCharacter { Agent = new() { Name = "Spy", IsAllies = true } }, x: -2f);

        var ship = game.PlaceSaveable(SpaceShip_0, new Vector3(0f, 30f, 0f), heading: 70f).GetInChildren<StartShip_Vehicle>()!;
        // Turns the vehicle within its parent, which already has a heading of 70, so that both
        // Rotation and ShipRotation have something to carry.
        ship.Transform.LocalEulerAngles = new Vector3(10f, 30f, 20f);
        ship.AttachDrone(ResourcesManager.TypeToCategory(Drone_1).Template);

        game.Equip(WeaponSlots.BalloonGun);
        foreach (var carrier in new[] { crate, Fighter(Sun1).SceneObject })
        {
            game.FireAt(carrier);
            game.Play(1f);
        }

        // Renamed only after its balloon is on, so the target no longer has the usual clone name;
        // AssertSameScene passes such names through Untagged before comparing.
        crate.Name = "Cube_P(once welded)";
        Fighter(ToiletWoman).Die(erase: false);
        Fighter(SimpleToilet).Virus();
        Fighter(SpeakerWoman).Transform.LocalScale = new Vector3(1.6f);
        game.StandAt(new Vector3(4f, 0f, -28f));
        game.Play(1f);
        // Set alight last, with no play after it, so that the save catches the Automaton burning
        // but not yet burned down.
        Fighter(Automaton).Ignite();
    }

    private static void SpawnCustom(TestGame game, CustomCharacter custom, float x)
    {
        var kind = new SpawnKind(GameObjectCategory.CreatedObjects, None) { Custom = custom };
        // The chosen template is what the next shot places, so choosing, aiming and a moment to
        // settle must come before Fire.
        Assert.True(GameObjectManager.Instance!.SetCurrentGO(custom.Template, kind));
        game.AimAt(new Vector3(x, 0f, -25f));
        game.Play(0.5f);
        game.Fire();
    }

    /// <summary>A downloaded type may come back later than the rest, so the order is not compared.</summary>
    private static void AssertSameScene(SavedData before, SavedData after)
    {
        // Equal counts also ensure that MinBy below has a record to return whenever there is one
        // to look for.
        Assert.Equal((before.Map, before.EqWeapon, before.ActorsData.Count), (after.Map, after.EqWeapon, after.ActorsData.Count));
        foreach (var was in before.ActorsData)
        {
            var now = after.ActorsData.MinBy(record => Vector3.Distance(record.Position.ToVector3(), was.Position.ToVector3()))!;
            Assert.Equal(Lasting(was), Lasting(now));

            var moved = Vector3.Distance(was.Position.ToVector3(), now.Position.ToVector3());
            // A missing ShipRotation counts as no turn, so null on both sides adds 0.
            var turned = Turn(was.Rotation, now.Rotation) + Turn(was.ShipRotation, now.ShipRotation);
            Assert.True(moved < 0.5f && turned < 10f, $"{was.GameObjectType} has moved {moved} m and turned {turned}°");
        }

        static float Turn(SerializableVector3? from, SerializableVector3? to) =>
            Quaternion.Angle(Quaternion.Euler(from?.ToVector3() ?? default), Quaternion.Euler(to?.ToVector3() ?? default));

        // Blanks what may shift between two saves, such as places, turns and the health of a
        // burning actor, and leaves the rest to match exactly. Comparing JSON text looks inside
        // the lists, which record equality would compare by reference.
        static string Lasting(ActorData record) => PlayerJson.WriteIndented(record with
        {
            Position = null!,
            Rotation = null!,
            ShipRotation = null,
            Hp = record.Burned ? 0f : record.Hp,
            BalloonDatas = record.BalloonDatas!.ConvertAll(Unplaced),
        });

        // The point of attachment goes, being a position; the target's name and the strength stay.
        static BalloonData Unplaced(BalloonData balloon) =>
            new(JointedGroup.Untagged(balloon.TargetRBName), balloon.PowerMult, null!);
    }

    /// <summary>The text with # for each number, $ for each string and ? for each flag, and no quotes round its names.</summary>
    private static string ShapeOf(string json) => Regex.Replace(json, "(?<=:)(\"[^\"]*\"|true|false|[-0-9][-+.0-9eE]*)", value =>
        value.Value[0] switch { '"' => "$", 't' or 'f' => "?", _ => "#" }).Replace("\"", "");
}
