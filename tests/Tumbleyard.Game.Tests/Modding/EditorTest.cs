/*
 * Supplies tests of the mod editor with hand-written characters, encoded pictures, and helpers
 * that read the data folder and the scene. Toilet and Agent are parsed afresh at each read, so a
 * test may alter its copy before writing it out without touching anyone else's. Once a character
 * has been spawned, AssertWears compares the parts it shows with a list of names.
 */
using System.Text.Json.Nodes;
using Tumbleyard.Game.Tests.Saves;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Modding;

namespace Tumbleyard.Game.Tests.Modding;

/// <summary>Gives a test characters that were written by hand, and pictures to pick.</summary>
public abstract class EditorTest : SaveTest
{
    /// <summary>Thirty-two by sixteen pixels of red.</summary>
    protected static readonly byte[] RedJpeg = Convert.FromBase64String(
        "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDABALDA4MChAODQ4SERATGCgaGBYWGDEjJR0oOjM9PDkzODdASFxOQERXRTc4UG1RV19iZ2hnPk1xeXBk"
        + "eFxlZ2P/2wBDARESEhgVGC8aGi9jQjhCY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2P/wAARCAAQACAD"
        + "ASIAAhEBAxEB/8QAFQABAQAAAAAAAAAAAAAAAAAAAAX/xAAUEAEAAAAAAAAAAAAAAAAAAAAA/8QAFgEBAQEAAAAAAAAAAAAAAAAAAAUG/8QAFBEB"
        + "AAAAAAAAAAAAAAAAAAAAAP/aAAwDAQACEQMRAD8AigJbeAAP/9k=");

    /// <summary>
    /// MakingTests expects this one to show Throne, Duck, Viking, Tracks and Drills, and nothing
    /// for the SystemsId of -1.
    /// </summary>
    protected static JsonNode Toilet => JsonNode.Parse($$"""
        {
          "Name": "Red King", "Icon": "{{OnePixel}}", "IsAllies": true,
          "RendererData": {
            "ToiletsId": 2, "ColorsId": 1, "HeadsId": 1, "AccessoriesId": 2, "PlatformsId": 0, "ArmsId": 3, "SystemsId": -1
          },
          "Version": "9.9"
        }
        """)!;

    /// <summary>Its name is a member that only toilets have.</summary>
    protected static JsonNode Agent => JsonNode.Parse("""
        {
          "Name": "ArmsId", "Icon": "", "IsAllies": false,
          "RendererData": { "BodiesId": 1, "HeadsId": 2, "AccessoriesId": 0, "SystemsId": 1, "WeaponsId": 4 },
          "Version": "9.9"
        }
        """)!;

    protected static JsonNode Nextbot => JsonNode.Parse("""{ "Name": "Dot", "Scale": 0.5, "Version": 0.1 }""")!;

    protected static ModEditorModule_EnemiesAllies Parts => GameDriver.The<ModEditorModule_EnemiesAllies>();

    protected static byte[] BluePng =>
        Services.Get<IImageCodec>().EncodePng(Picture.Paint(600, 600, _ => new Colour(0f, 0f, 1f)));

    protected static string DataPath(string name) => Path.Join(Application.DataFolder, name);

    /// <summary>
    /// A missing folder gives an empty list, as an empty one does. The names are sorted because
    /// Directory.GetFiles promises no order.
    /// </summary>
    protected static string[] FilesIn(string folder) => Directory.Exists(DataPath(folder))
        ? [.. Directory.GetFiles(DataPath(folder)).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal)]
        : [];

    protected static string[] NamesShown<T>() where T : Component => [.. Find.All<T>().Select(item => item.SceneObject.Name)];

    /// <summary>Asserts that these parts are drawn on a character, and no others from the same lists.</summary>
    protected static void AssertWears(SceneEntity character, params string[] parts)
    {
        // Bodies are not among the groups, so an agent's body goes unchecked.
        string[] groups = ["Toilets", "Heads", "Accessories", "Platforms", "Arms", "Systems", "Weapons"];
        var worn = ShownBelow(character.Transform).Where(part => groups.Contains(part.Parent!.SceneObject.Name));
        // Both sides are sorted, so order is free, but a part worn twice still fails.
        Assert.Equal(parts.Order(), worn.Select(part => part.SceneObject.Name).Order());

        // A hidden child is dropped with everything below it, so a part left active under a hidden
        // parent does not count as worn.
        static IEnumerable<Transform> ShownBelow(Transform parent) => parent.Children.ToArray()
            .Where(child => child.SceneObject.Active)
            .SelectMany(child => ShownBelow(child).Append(child));
    }

    protected string PutBytes(string name, byte[] contents)
    {
        SafeFile.Write(PathOf(name), contents);
        return PathOf(name);
    }
}
