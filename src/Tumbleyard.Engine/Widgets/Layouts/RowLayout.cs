/*
 * Lines children up from the left edge. Widths are settled before heights, because a child's
 * height may depend on its width, as with wrapped text. Measuring the height therefore works out
 * the same shares as Arrange does.
 */
namespace Tumbleyard.Engine.Widgets;

/// <summary>Children from left to right. Those that grow share the width that the others leave.</summary>
public sealed class RowLayout : Layout
{
    public Vector2 Alignment = Anchor.Left;

    /// <summary>Makes children with no height of their own as high as the row.</summary>
    public bool Stretches;

    /// <summary>When off, children keep the sizes they last had.</summary>
    public bool SizesChildren = true;

    private protected override float ContentWidth(List<Widget> items)
    {
        var width = GapsBetween(items.Count);
        // Growing children count at their preferred width here, as there is no row width yet to
        // share out.
        foreach (var item in items) width += SizesChildren ? item.PreferredWidth : item.Size.X;
        return width;
    }

    private protected override float ContentHeight(List<Widget> items, float width)
    {
        // The first sum leaves growing children at 0, so what remains is theirs. In a width of 200
        // with no gap, a child of 80 and two that grow by 1 get 60 each.
        var share = ShareOf(width - WidthAt(items, share: 0f), items);
        var height = 0f;
        foreach (var item in items) height = MathF.Max(height, item.PreferredHeight(WidthOf(item, share)));
        return height;
    }

    private protected override void Arrange(List<Widget> items, Area area)
    {
        var share = ShareOf(area.Width - WidthAt(items, share: 0f), items);
        // Alignment.X splits the width still unused: 0 starts at the left edge, 0.5 centres the
        // children, 1 ends at the right edge.
        var left = area.Min.X + (area.Width - WidthAt(items, share)) * Alignment.X;
        foreach (var item in items)
        {
            var width = WidthOf(item, share);
            var height = HeightOf(item, width, area.Height);
            var bottom = area.Min.Y + (area.Height - height) * Alignment.Y;
            item.Assign(new Area(left, bottom, left + width, bottom + height));
            left += width + Gap;
        }
    }

    private float WidthAt(List<Widget> items, float share)
    {
        var width = GapsBetween(items.Count);
        foreach (var item in items) width += WidthOf(item, share);
        return width;
    }

    private float WidthOf(Widget item, float share)
    {
        // Grow has no effect on a child that keeps its size.
        if (!SizesChildren) return item.Size.X;
        return item.Grow > 0f ? item.Grow * share : item.PreferredWidth;
    }

    private float HeightOf(Widget item, float width, float rowHeight)
    {
        if (!SizesChildren) return item.Size.Y;
        // A height of its own wins over stretching.
        return Stretches && item.OwnSize.Y <= 0f ? rowHeight : item.PreferredHeight(width);
    }
}
