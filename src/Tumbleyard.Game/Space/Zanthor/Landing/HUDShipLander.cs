namespace Zanthor.Tarnhollow;

/// <summary>Tells the pilot what the landing key would do now: launch when down, land when there is ground below.</summary>
public class HUDShipLander : Component
{
    public ShipLander? shipLander;
    public Label? promptText;
    public string launchPrompt = "";
    public string landPrompt = "";

    public void SetPrompts(string launchPrompt, string landPrompt) =>
        (this.launchPrompt, this.landPrompt) = (launchPrompt, landPrompt);

    protected override void OnCreate() => shipLander ??= GetInParents<ShipLander>();

    protected override void OnFrame()
    {
        if (promptText is null || !shipLander.Exists) return;

        var prompt = shipLander.CurrentState switch
        {
            ShipLander.ShipLanderState.Landed => launchPrompt,
            ShipLander.ShipLanderState.Launched when shipLander.CheckCanLand() => landPrompt,
            _ => "",
        };
        if (promptText.Text != prompt) promptText.Text = prompt;
    }
}
