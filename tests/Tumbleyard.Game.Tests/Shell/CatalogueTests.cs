/*
 * Checks that catalogue records can be read, that types and captions are unique, and that a
 * template is found under its own category or by type alone, but not under another category.
 */
using Tumbleyard.Content.Catalogue;

namespace Tumbleyard.Game.Tests.Shell;

public sealed class CatalogueTests
{
    [Fact]
    public void Every_record_can_be_read_and_has_a_caption_of_its_own()
    {
        var entries = ItemCatalogue.Entries.ToList();

        // Only entries with a template must have a record; uniqueness is asked of all entries.
        Assert.All(entries.Where(entry => entry.HasTemplate), entry => Assert.NotNull(entry.Record));
        Assert.Distinct(entries.Select(entry => entry.Type));
        Assert.Distinct(entries.Select(entry => entry.Caption));
    }

    [Fact]
    public void Asking_under_the_wrong_category_hides_nothing()
    {
        using var game = new TestGame();
        const GameObjectType type = GameObjectType.SimpleToilet;

        Assert.Null(ResourcesManager.GetItemPrefab(GameObjectCategory.Planets, type));
        var template = ResourcesManager.GetItemPrefab(GameObjectCategory.Enemies, type)!;

        Assert.Equal((GameObjectCategory.Enemies, template), ResourcesManager.TypeToCategory(type));
        Assert.Same(template, new GameObjectConfig { settings = [new(type, template)] }.GetPrefab(type));
    }
}
