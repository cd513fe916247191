using Tumbleyard.Content.Catalogue;

namespace Tumbleyard.Game.Tests.Shell;

public sealed class CatalogueTests
{
    [Fact]
    public void Every_record_can_be_read_and_has_a_caption_of_its_own()
    {
        var entries = ItemCatalogue.Entries.ToList();

        Assert.All(entries.Where(entry => entry.HasTemplate), entry => Assert.NotNull(entry.Record));
        Assert.Distinct(entries.Select(entry => entry.Type));
        Assert.Distinct(entries.Select(entry => entry.Caption));
    }
}
