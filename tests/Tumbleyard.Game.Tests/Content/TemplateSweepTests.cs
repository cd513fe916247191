/*
 * Sweeps the game's content on one running map. One test checks that types can be reached from a
 * spawn menu; the other clones templates in batches, runs and destroys them, then compares the
 * scene's roots with those from before. xUnit makes a new instance for each test, so _game starts
 * afresh.
 */
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Hud;
using Tumbleyard.Modding;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Game.Tests.Content;

public sealed class TemplateSweepTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap(MapType.Galaxy);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_type_is_a_template_or_a_tool_that_a_spawn_menu_offers()
    {
        var entries = Find.All<ChooseButton>(includeHidden: true).ToLookup(entry => entry.GameObjectType);

        // A lookup gives an empty sequence for a type without a button, so such a type is out of
        // reach even if the catalogue has its template.
        var outOfReach = Enum.GetValues<GameObjectType>()
            .Where(type => type != GameObjectType.None)
            .Where(type => !entries[type].Any(entry => ItemCatalogue.Find(type) is { HasTemplate: true } || IsATool(entry)));

        Assert.Equal("", string.Join(' ', outOfReach));

        static bool IsATool(ChooseButton entry) => entry.WeaponSlot is { } slot && PlayerHands.WeaponIn(slot) is not null;
    }

    [Fact]
    public void Every_template_is_built_run_and_removed_and_leaves_nothing_behind()
    {
        const int AtOnce = 12;

        // The editor's cards are built too, but run only in their lists.
        var fromTheLibrary = ResourceLibrary.Paths.ToList()
            .Select(ResourceLibrary.Find<Template>)
            .OfType<Template>()
            .Where(template => template.Root.Get<MEditor_PartItem>() is null && template.Root.Get<MEditor_NextbotItem>() is null);
        // Lazy: an entry is built only when Chunk reaches it.
        var fromBundles = ItemCatalogue.Entries
            .Where(entry => entry.HasTemplate && !ResourceLibrary.Contains(ResourcesManager.ItemPath(entry.Category, entry.Type)))
            .Select(entry => new Template(entry.Build()));
        var before = SceneLoader.Active.Roots.ToList();

        foreach (var batch in fromTheLibrary.Concat(fromBundles).Chunk(AtOnce))
        {
            var things = batch.Select((template, i) => template.Clone(Place(i), Quaternion.Identity)).ToList();
            _game.Play(0.2f);
            // Exists is asked just before each Destroy, since a thing may have ended by itself or
            // gone with an earlier one.
            foreach (var thing in things.Where(thing => thing.Exists)) thing.Destroy();
            _game.Frame();
        }

        // The first wheel brings the map's ground detection, which stays.
        _game.Play(6f);
        Assert.Equal("", string.Join(' ', SceneLoader.Active.Roots.Except(before).Where(IsStray)));

        static bool IsStray(SceneObject thing) => thing.Get<Torrak.GroundDetection>() is null;

        // Index 0 lands at x -10, z -10 and index 11 at x 10, z 26.
        static Vector3 Place(int index) => new(index % 3 * 10f - 10f, 0.1f, index / 3 * 12f - 10f);
    }
}
