/*
 * Fills cells row by row from the top left; the width sets how wide cells are, while their height
 * is fixed, so the children's own sizes play no part.
 */
namespace Tumbleyard.Engine.Widgets;

/// <summary>Children in rows of equal cells, which share the width between them.</summary>
public sealed class GridLayout : Layout
{
    public int Columns = 4;
    public float RowHeight = 100f;

    /// <summary>
    /// With no width given yet, cells count as square.
    /// </summary>
    private protected override float ContentWidth(List<Widget> items) => Columns * RowHeight + GapsBetween(Columns);

    private protected override float ContentHeight(List<Widget> items, float width)
    {
        // Rounds up: 9 items in 4 columns make (9 + 3) / 4 = 3 rows.
        var rows = (items.Count + Columns - 1) / Columns;
        return rows * RowHeight + GapsBetween(rows);
    }

    private protected override void Arrange(List<Widget> items, Area area)
    {
        var cellWidth = (area.Width - GapsBetween(Columns)) / Columns;
        for (var i = 0; i < items.Count; i++)
        {
            // Item 5 of 4 columns lands in row 1, column 1, both counted from 0.
            var (row, column) = Math.DivRem(i, Columns);
            var left = area.Min.X + column * (cellWidth + Gap);
            var top = area.Max.Y - row * (RowHeight + Gap);
            items[i].Assign(new Area(left, top - RowHeight, left + cellWidth, top));
        }
    }
}
