namespace Zanthor.Tarnhollow;

/// <summary>One binding in the controls menu: what it does, and what works it.</summary>
public class ControlsMenuItem : Component
{
    public Label? actionText;
    public Label? inputText;

    public void Set(string action, string input)
    {
        if (actionText is not null) actionText.Text = action;
        if (inputText is not null) inputText.Text = input;
    }
}
