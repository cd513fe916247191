namespace Zanthor.Tarnhollow;

/// <summary>One line of a stats panel: what the figure is, its value, and a bar that shows it against the best on the list.</summary>
public class StatsInstance : Component
{
    public Label? labelText;
    public Label? valueText;
    public UIFillBarController? fillBar;

    public void Set(string label, string value, float barValue)
    {
        Show(labelText, label);
        Show(valueText, value);
        if (fillBar is null) return;

        fillBar.SceneObject.Active = true;
        fillBar.SetFillAmount(barValue);
    }

    private static void Show(Label? text, string value)
    {
        if (text is null) return;

        text.SceneObject.Active = true;
        text.Text = value;
    }
}
