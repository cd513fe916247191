/*
 * Checks the construction props of the catalogue for their triangle count and for standing still
 * once placed. Both tests use the same filtered array, and its order ties a prop to its place by
 * index.
 */
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Props;

namespace Tumbleyard.Game.Tests.Content;

public class PropTests
{
    private static readonly CatalogueEntry[] s_props =
        [.. ItemCatalogue.Entries.Where(entry => entry.Category == GameObjectCategory.Constructions && entry.HasTemplate)
            .Where(entry => entry.Record is PropRecord)];

    [Fact]
    public void Every_prop_is_cheap_to_draw()
    {
        var costly = s_props
            .Select(entry => (entry.Type, ((PropRecord)entry.Record).Model.TriangleCount))
            .Where(prop => prop.TriangleCount > 600);

        Assert.Equal("", string.Join(' ', costly));
    }

    [Fact]
    public void Every_prop_stands_where_it_is_put()
    {
        using var game = TestGame.OnMap(MapType.GRAVNOK2);
        // Eight props to a row, 12 metres apart, with rows 10 metres apart, so they cannot lean on
        // one another. Number 9 stands at x -30, z -115.
        var places = s_props.Select((_, i) => new Vector3(i % 8 * 12f - 42f, 0f, -105f - i / 8 * 10f)).ToArray();
        var props = s_props.Select((entry, i) => game.Place(entry.Type, places[i])).ToArray();

        game.Play(seconds: 3);

        // An up axis with Y below 0.99 leans by more than about 8 degrees.
        var fallen = props.Where((prop, i) =>
            Vector3.Distance(prop.Transform.Position, places[i]) > 0.15f || prop.Transform.Up.Y < 0.99f);
        Assert.Equal("", string.Join(' ', fallen));
    }
}
