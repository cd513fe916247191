using Tumbleyard.Shell;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Saves;

/// <summary>Asks before a saved construction is deleted.</summary>
public sealed class DeleteObjectWindowView : Component
{
    internal Label _question = null!;
    internal Button _deleteButton = null!;
    internal Button _cancelButton = null!;

    private string _objectName = "";
    private MainSandboxPanel _mainSandbox = null!;

    public void Init(string name, MainSandboxPanel panel)
    {
        (_objectName, _mainSandbox) = (name, panel);
        _question.Text = $"\"{name}\" will be gone for good.";
        SceneObject.Active = true;
    }

    public void DeleteObject(string name)
    {
        SceneObject.Active = false;

        var store = ConstructionModeData.Instance!;
        var rest = new ConstructionList(store.CreatedObjects);
        rest.Remove(name);
        if (!ProblemWindow.Attempt("The construction was not deleted", () => store.UpdateData(rest))) return;

        if (ButtonInSandboxMenuView.IsChosen(name)) GameObjectManager.Instance?.ResetChoice();
        _mainSandbox.SetActiveMyContent();
    }

    public void Cancel() => SceneObject.Active = false;

    protected override void OnCreate()
    {
        _deleteButton.OnClick.Add(() => DeleteObject(_objectName));
        _cancelButton.OnClick.Add(Cancel);
    }
}
