/*
 * Stacks children downwards from the top edge, with y growing upwards. Measuring counts each child
 * at its preferred height, while Arrange gives growing children a share of the spare height
 * instead. Both take the width first, since a child's height may depend on it.
 */
namespace Tumbleyard.Engine.Widgets;

/// <summary>Children from top to bottom. Those that grow share the height that the others leave.</summary>
public sealed class ColumnLayout : Layout
{
    public Vector2 Alignment = Anchor.Top;

    /// <summary>Makes children with no width of their own as wide as the column.</summary>
    public bool Stretches = true;

    private protected override float ContentWidth(List<Widget> items)
    {
        var width = 0f;
        foreach (var item in items) width = MathF.Max(width, item.PreferredWidth);
        return width;
    }

    private protected override float ContentHeight(List<Widget> items, float width)
    {
        var height = GapsBetween(items.Count);
        foreach (var item in items) height += item.PreferredHeight(WidthOf(item, width));
        return height;
    }

    private protected override void Arrange(List<Widget> items, Area area)
    {
        // A share of 0 leaves only gaps and fixed children in the sum. In a height of 300 with
        // gaps of 10, a child of 50 and two that grow by 1 and 3, 230 is spare, so a share is
        // 57.5.
        var share = ShareOf(area.Height - HeightAt(items, area.Width, share: 0f), items);
        // Once something has taken the spare height, nothing is left here to align.
        var top = area.Max.Y - (area.Height - HeightAt(items, area.Width, share)) * (1f - Alignment.Y);
        foreach (var item in items)
        {
            var width = WidthOf(item, area.Width);
            var height = HeightOf(item, width, share);
            var left = area.Min.X + (area.Width - width) * Alignment.X;
            item.Assign(new Area(left, top - height, left + width, top));
            top -= height + Gap;
        }
    }

    private static float HeightOf(Widget item, float width, float share) =>
        item.Grow > 0f ? item.Grow * share : item.PreferredHeight(width);

    private float HeightAt(List<Widget> items, float columnWidth, float share)
    {
        var height = GapsBetween(items.Count);
        foreach (var item in items) height += HeightOf(item, WidthOf(item, columnWidth), share);
        return height;
    }

    /// <summary>
    /// A width of its own is capped at the column's.
    /// </summary>
    private float WidthOf(Widget item, float columnWidth) =>
        Stretches && item.OwnSize.X <= 0f ? columnWidth : MathF.Min(item.PreferredWidth, columnWidth);
}
