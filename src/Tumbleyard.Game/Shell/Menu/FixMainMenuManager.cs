using Pallistre.UI.Dark;

namespace Tumbleyard.Shell;

/// <summary>Lends the windows that last the whole run to the menu's page switching, for as long as the menu is there.</summary>
public sealed class FixMainMenuManager : Component
{
    /// <summary>Each page, and the name of the object whose first child is its window.</summary>
    internal readonly List<(PanelItem Page, string Owner)> _loans = [];

    protected override void OnFirstFrame() => InitManager(FindObjects());

    protected override void OnDestroy()
    {
        foreach (var (page, _) in _loans) page.panelObject?.Active = false;
    }

    private static IEnumerable<FixUIModDLS> FindObjects() => Find.All<FixUIModDLS>(includeHidden: true);

    private void InitManager(IEnumerable<FixUIModDLS> windows)
    {
        foreach (var window in windows)
        {
            _loans.Find(loan => loan.Owner == window.Transform.Parent?.SceneObject.Name).Page?.panelObject = window.SceneObject;
        }
    }
}
