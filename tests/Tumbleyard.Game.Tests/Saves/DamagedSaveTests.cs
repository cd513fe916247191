/*
 * Feeds damaged, oversized and mutated saves to the loader and checks that the game survives them.
 * A fault in the save as a whole gets it refused and leaves the running map alone, while a bad
 * record is skipped and the others are rebuilt. Test inputs start from HandWritten or from text
 * assembled by SaveOf, and reach the game as a file through Load.
 */
using System.Text.Json.Nodes;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Saves;

namespace Tumbleyard.Game.Tests.Saves;

public sealed class DamagedSaveTests : SaveTest
{
    /// <summary>
    /// Each value is JSON text, so the quoted Galaxy is a string where a number belongs. 1e38 still
    /// fits a float but is far out of range, while 1e39 exceeds the float maximum of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("Map", "99")]
    [InlineData("Map", "\"Galaxy\"")]
    [InlineData("ActorsData", "null")]
    [InlineData("PlayerPosition", "null")]
    [InlineData("PlayerPosition", """{ "x": 1e38, "y": 0, "z": 0 }""")]
    [InlineData("PlayerRotation", """{ "x": 1e39, "y": 0, "z": 0 }""")]
    [InlineData("EqWeapon", "16")]
    public void A_refused_save_says_so_and_leaves_the_running_map(string member, string value)
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        var crate = game.Place(GameObjectType.Cube_P, Vector3.Zero);
        var save = HandWritten;
        save[member] = JsonNode.Parse(value);

        Assert.False(game.Load(Put("in.json", save)));
        // A few frames pass so that a map change begun in spite of the refusal would show.
        game.Frames(3);
        Assert.NotNull(GameDriver.Problem);
        Assert.True(crate.Exists);
    }

    [Fact]
    public void Bad_records_are_skipped_and_the_rest_is_rebuilt()
    {
        var save = HandWritten;
        var records = save["ActorsData"]!.AsArray();
        records[0]!["Position"]!["y"] = 1e38;
        records[1]!["GameObjectType"] = 1e38;
        // Inserted last, because it shifts the indexes used above. Of the four records now present
        // three are bad, which leaves one object.
        records.Insert(0, null);

        using var game = new TestGame();
        Assert.True(game.Load(Put("in.json", save)));
        Assert.Single(Saveables);
        Assert.Equal(3, game.Log.Messages.Count(line => line.Contains("is skipped")));
        Assert.True(GameDriver.Reads("3 of 4 saved things"));
    }

    [Fact]
    public void Huge_counts_are_refused_or_thinned()
    {
        using var game = new TestGame();
        var crate = HandWritten["ActorsData"]![0]!.ToJsonString();

        Assert.False(game.Load(SaveOf(Enumerable.Repeat("{}", 1_100_000))));
        // One record above the limit is refused; exactly the limit is accepted further down.
        Assert.False(game.Load(SaveOf(Enumerable.Repeat(crate, SaveFile.MostObjects + 1))));
        Assert.False(game.Load(Put("deep.json", new string('[', 100_000))));

        Assert.True(game.Load(SaveOf(Enumerable.Repeat(crate, SaveFile.MostObjects))));
        // All the crates share one place, so an accepted save is still thinned to a few hundred
        // objects.
        Assert.InRange(Saveables.Count, 100, 300);

        // No two start in the same place, and yet each is inside all the others.
        var sound = SaveFile.Read(Put("in.json", HandWritten)).ActorsData[0] with { BalloonDatas = null };
        // A grid of 30 by 30 with steps of one: i = 31 gives x = 1 and z = 1. At a scale of 100
        // the giants overlap all the same.
        var giants = Enumerable.Range(0, 900)
            .Select(i => sound with { Position = new(i % 30, 200f, i / 30), Scale = new(100f, 100f, 100f) });
        Assert.True(game.Load(SaveOf(giants.Select(PlayerJson.WriteIndented))));
        Assert.InRange(Saveables.Count, 100, 300);
    }

    [Fact]
    public void No_mutation_breaks_the_game_or_loses_the_player()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        var sound = WithEveryKindOfRecord(SaveFile.Read(Put("in.json", HandWritten)));
        var known = sound.ActorsData.ConvertAll(PlayerJson.WriteIndented);

        var (records, wholes) = (new List<ActorData>(), new List<SavedData>());
        // Mutants that cannot be read come back as null and are dropped by OfType.
        foreach (var save in Mutations.Of(JsonNode.Parse(PlayerJson.Write(sound))!).Select(TryRead).OfType<SavedData>())
        {
            records.AddRange(save.ActorsData.Where(record => !known.Contains(PlayerJson.WriteIndented(record))));
            wholes.Add(save with { ActorsData = [] });
        }

        // Loading a map is the slow part, so the changed records are dealt out among the changed wholes.
        Assert.True(records.Count > 200);
        // Each whole has its own empty list, and lists compare by reference. Giving the keys one
        // common list lets equal wholes be recognised.
        var saves = wholes.DistinctBy(save => save with { ActorsData = sound.ActorsData }).ToList();
        foreach (var (index, record) in records.DistinctBy(PlayerJson.WriteIndented).Index())
        {
            // Dealt out in turn: with 5 saves, record 7 goes to save 2.
            saves[index % saves.Count].ActorsData.Add(record);
        }

        foreach (var save in saves)
        {
            Assert.True(game.Load(Put("in.json", PlayerJson.WriteIndented(save))));
            game.Frames(10);

            Assert.NotNull(Camera.Main);
            Assert.True(SaveLimits.IsPlace(game.PlayerPosition));
            // Saving again shows that nothing the load let through prevents a later save.
            Assert.True(File.Exists(game.Save("Again")) && GameDriver.Problem is null);
        }
    }

    /// <summary>
    /// Extends the list of the save it is given and returns that same save. It relies on the order
    /// of the records in HandWritten.
    /// </summary>
    private static SavedData WithEveryKindOfRecord(SavedData save)
    {
        var custom = save.ActorsData[2] with { NextbotData = null };
        var ship = save.ActorsData[1] with
        {
            GameObjectType = GameObjectType.SpaceShip_0,
            GameObjectCategory = GameObjectCategory.Ships,
            Position = new(0f, 40f, 0f),
            ShipRotation = new(0f, 0f, 0f),
            HasDrone = true,
            DroneGameObjectType = GameObjectType.Drone_1,
            DroneGameObjectCategory = GameObjectCategory.Ships,
        };

        save.ActorsData.AddRange(ship, custom with { ToiletPreset = new() }, custom with { AgentPreset = new() });
        return save;
    }

    private SavedData? TryRead(string text)
    {
        try
        {
            // The file has to be closed before it is read, hence the inner block.
            using (var file = File.CreateText(PathOf("mutant.json"))) file.Write(text);
            return SaveFile.Read(PathOf("mutant.json"));
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            return null;
        }
    }

    /// <summary>
    /// Records are inserted as raw JSON, so broken or repeated ones can be passed in as they are.
    /// </summary>
    private string SaveOf(IEnumerable<string> records) =>
        Put("in.json", $$"""{ "Map": 0, "PlayerPosition": {}, "ActorsData": [{{string.Join(',', records)}}] }""");
}
