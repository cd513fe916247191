namespace Zanthor.Tarnhollow;

/// <summary>The heading of one group of bindings in the controls menu.</summary>
public class ControlsMenuGroupItem : Component
{
    public Label? groupLabelText;
    public bool toUpper;

    public void Set(string groupLabel)
    {
        if (groupLabelText is not null) groupLabelText.Text = toUpper ? groupLabel.ToUpperInvariant() : groupLabel;
    }
}
