namespace Zanthor.Tarnhollow;

/// <summary>One binding in the controls menu: what it does, and what works it. The keys of the menu can mark it.</summary>
public class ControlsMenuItem : Component
{
    public Label? actionText;
    public Label? inputText;

    /// <summary>The row's backing, which a mark edges and brightens.</summary>
    public WidgetImage? background;
    public Colour markedColour = Colour.White;
    public Colour markedEdgeColour = Colour.White;
    public float markedEdge = 2f;   // canvas units

    private Colour _unmarkedColour;
    private bool _marked;

    public bool Marked => _marked;

    public void Set(string action, string input)
    {
        if (actionText is not null) actionText.Text = action;
        if (inputText is not null) inputText.Text = input;
    }

    public void Mark(bool marked)
    {
        if (marked == _marked || background is null) return;

        if (marked) _unmarkedColour = background.Colour;
        _marked = marked;
        background.Colour = marked ? markedColour : _unmarkedColour;
        (background.Border, background.BorderColour) = (marked ? markedEdge : 0f, markedEdgeColour);
    }
}
