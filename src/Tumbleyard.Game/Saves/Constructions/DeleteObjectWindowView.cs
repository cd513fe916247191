/*
 * Asks through a QuestionWindow, then writes the store without the named construction, and last
 * has the spawn menu's panel show its content again.
 */
using Tumbleyard.Shell;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Saves;

/// <summary>Asks before a saved construction is deleted.</summary>
public sealed class DeleteObjectWindowView : Component
{
    internal QuestionWindow _window = null!;

    private MainSandboxPanel _mainSandbox = null!;

    public void Init(string name, MainSandboxPanel panel)
    {
        _mainSandbox = panel;
        _window.Ask("Delete this construction?", $"\"{name}\" will be gone for good.", "Delete", () => DeleteObject(name));
    }

    public void DeleteObject(string name)
    {
        _window.Cancel();

        var store = ConstructionModeData.Instance!;
        // The change is made in a copy, because UpdateData goes back to CreatedObjects if the
        // write fails.
        var rest = new ConstructionList(store.CreatedObjects);
        rest.Remove(name);
        if (!ProblemWindow.Attempt("The construction was not deleted", () => store.UpdateData(rest))) return;

        // Otherwise the gun would keep a name for which CreateObject finds no construction.
        if (ButtonInSandboxMenuView.IsChosen(name)) GameObjectManager.Required?.ResetChoice();
        _mainSandbox.SetActiveMyContent();
    }

    public void Cancel() => _window.Cancel();
}
