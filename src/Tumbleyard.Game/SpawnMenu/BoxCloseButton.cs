namespace Tumbleyard.SpawnMenu;

/// <summary>Marks the button that closes a spawn menu, so that a change of view can close the one that no longer fits.</summary>
public sealed class BoxCloseButton : Component
{
    public bool ShipButton;

    public Button Button => Require<Button>();

    /// <summary>Closes the menus of the ship, or else those used on foot, shown or not.</summary>
    public static void CloseAll(bool ofShip)
    {
        foreach (var closer in Find.All<BoxCloseButton>(includeHidden: true))
        {
            if (closer.ShipButton == ofShip) closer.GetInParents<MainSandboxPanel>()?.SetActive(false);
        }
    }
}
