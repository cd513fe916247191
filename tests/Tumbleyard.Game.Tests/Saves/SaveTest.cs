/*
 * Gives save tests a temporary folder, a save to load and a view of the saveable objects and
 * files. The folder is made with the instance and deleted in Dispose; xUnit creates an instance
 * for each test case, so cases do not see each other's files. PathOf names a path in it, Put
 * writes a file there, and SameData lets several games in one test work on the same data.
 */
using System.Text.Json.Nodes;
using Tumbleyard.Saves;

namespace Tumbleyard.Game.Tests.Saves;

/// <summary>Gives a test a folder that outlasts its runs, and a save that was written by hand.</summary>
public abstract class SaveTest : IDisposable
{
    protected const string OnePixel =
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8DwHwAFBQIAX8jx0gAAAABJRU5ErkJggg==";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tumbleyard-");

    /// <summary>A crate, an infected toilet and a custom nextbot, on the first map.</summary>
    protected static JsonNode HandWritten => JsonNode.Parse($$"""
        {
          "ActorsData": [
            {
              "GameObjectType": {{(int)GameObjectType.Cube_P}}, "GameObjectCategory": 3, "typeOfActor": 3,
              "Position": { "x": 3, "y": 0, "z": -10 }, "Rotation": { "x": 0, "y": 45, "z": 0 },
              "Scale": { "x": 2, "y": 2, "z": 2 }, "ShipRotation": null, "Hp": -1.0,
              "IsDead": false, "Viresud": false, "Burned": false,
              "HasDrone": false, "DroneGameObjectType": 0, "DroneGameObjectCategory": 0,
              "CustomItem": false, "IconPath": null,
              "BalloonDatas": [{ "TargetRBName": "Cube_P(Clone)", "PowerMult": 5, "ConnectPoint": { "x": 3, "y": 2, "z": -10 } }],
              "ToiletPreset": null, "AgentPreset": null, "NextbotData": null
            },
            {
              "GameObjectType": {{(int)GameObjectType.SimpleToilet}}, "GameObjectCategory": 1, "Viresud": true,
              "Position": { "x": -3, "y": 0, "z": -10 }, "Rotation": { "x": 0, "y": 180, "z": 0 },
              "Scale": { "x": 1, "y": 1, "z": 1 }
            },
            {
              "CustomItem": true, "IconPath": "{{OnePixel}}", "NextbotData": { "Name": "Dot", "Scale": 0.8, "Version": 0.1 },
              "Position": { "x": 0, "y": 0, "z": -5 }, "Rotation": { "x": 0, "y": 0, "z": 0 }, "Scale": { "x": 1, "y": 1, "z": 1 }
            }
          ],
          "PlayerPosition": { "x": 5, "y": 0, "z": -20 }, "PlayerRotation": { "x": 0, "y": 0, "z": 0 },
          "EqWeapon": 2, "Map": 0, "iconData": "{{OnePixel}}"
        }
        """)!;

    /// <summary>
    /// Searches anew at each read, so after a load it gives the revived objects.
    /// </summary>
    protected static List<ActorDataFetcher> Saveables => Find.All<ActorDataFetcher>();

    /// <summary>
    /// Sorted because GetFiles promises no order.
    /// </summary>
    protected static string[] SavedFiles =>
        [.. Directory.GetFiles(DataFetcherManager.SaveDirectoryPath).Select(path => Path.GetFileName(path)).Order()];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        // Games must be closed by now, as an open file can block the deletion; a using inside the
        // test sees to that.
        _folder.Delete(recursive: true);
    }

    /// <summary>Makes a run use the data folder that the test's other runs use.</summary>
    protected Host SameData(Host host) => host with { DataFolder = PathOf("data") };

    protected string PathOf(string name) => Path.Join(_folder.FullName, name);

    /// <summary>
    /// Takes a string or a JSON tree alike, since a JsonObject's ToString gives its JSON text.
    /// </summary>
    protected string Put(string name, object contents)
    {
        SafeFile.Write(PathOf(name), contents.ToString()!);
        return PathOf(name);
    }
}
