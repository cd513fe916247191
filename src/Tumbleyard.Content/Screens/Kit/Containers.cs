namespace Tumbleyard.Content.Screens;

/// <summary>Widgets that hold and arrange others.</summary>
public static class Containers
{
    extension(Widget parent)
    {
        public Widget AddRow(float gap = Theme.Gap, Vector2? alignment = null) => parent.AddChild("Row").AsRow(gap, alignment);

        public Widget AddColumn(float gap = Theme.Gap) => parent.AddChild("Column").AsColumn(gap);

        public Widget AddGrid(int columns, float rowHeight, float gap = Theme.Gap)
        {
            var grid = parent.AddChild("Grid");
            grid.Add(new GridLayout { Columns = columns, RowHeight = rowHeight, Gap = gap });
            return grid;
        }

        /// <summary>Takes up the spare room of a row or column.</summary>
        public Widget AddSpacer() => parent.AddChild("Spacer").Growing();

        /// <summary>A plain rounded box.</summary>
        public WidgetImage AddBox(Colour colour, float radius = Theme.ControlRadius) =>
            parent.AddChild("Box").Add(new WidgetImage { Colour = colour, Radius = radius });

        /// <summary>A raised panel that holds a column.</summary>
        public Widget AddPanel(float padding = Theme.Padding)
        {
            var back = parent.AddBox(Theme.Panel, Theme.PanelRadius).Named("Panel");
            (back.Border, back.BorderColour, back.Shadow) = (1.5f, Theme.Edge, 18f);
            back.Widget.BlocksPointer = true;
            return back.Widget.AsColumn().Padded(padding);
        }

        /// <summary>An empty scroll view that takes the spare room of its column.</summary>
        public ScrollView AddScrollView() => parent.AddChild("Scroll").Add(new ScrollView { Colour = Theme.Muted }).Growing();

        /// <summary>Returns the column inside a new scroll view.</summary>
        public Widget AddScrollColumn(float gap = Theme.Gap) => parent.AddScrollView().Hold(view => view.AddColumn(gap));

        /// <summary>Returns the grid inside a new scroll view.</summary>
        public Widget AddScrollGrid(int columns, float rowHeight) =>
            parent.AddScrollView().Hold(view => view.AddGrid(columns, rowHeight));
    }

    extension(Widget widget)
    {
        public Widget AsRow(float gap = Theme.Gap, Vector2? alignment = null) =>
            widget.Add(new RowLayout { Gap = gap, Alignment = alignment ?? Anchor.Left }).Widget;

        /// <summary>Children are as wide as the column, unless an alignment is given.</summary>
        public Widget AsColumn(float gap = Theme.Gap, Vector2? alignment = null) =>
            widget.Add(new ColumnLayout { Gap = gap, Alignment = alignment ?? Anchor.Top, Stretches = alignment is null }).Widget;

        public Widget Padded(Insets padding)
        {
            widget.Require<Layout>().Padding = padding;
            return widget;
        }
    }

    /// <summary>What stands in the middle of a view whose list is empty. It starts hidden.</summary>
    public static SceneObject AddEmptyNote(this ScrollView view, Icon icon, string text)
    {
        var note = view.Widget.AddChild("Empty").Hidden().At(Anchor.Centre).AsColumn(alignment: Anchor.Centre);
        note.AddIcon(icon, 56f, Theme.Muted);
        note.AddParagraph(text).Centred().Sized(440f, 0f);
        return note.SceneObject;
    }

    /// <summary>Makes a list the view's content: as wide as the view, and as long as it needs to be.</summary>
    public static Widget Hold(this ScrollView view, Func<Widget, Widget> addList)
    {
        var list = addList(view.Widget).At(Anchor.TopLeft).Sized(-ScrollView.Gutter, 0f);
        list.AnchorMax = Anchor.TopRight;
        return view.Content = list;
    }
}
