using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Saves;

/// <summary>The spawn menu's list of saved constructions. It is made anew each time that it comes into view.</summary>
public sealed class MyContentList : Component
{
    internal Template _chooseButtonPrefab = null!;
    internal DeleteObjectWindowView _deleteObjectPanel = null!;
    internal MainSandboxPanel _mainSandbox = null!;

    /// <summary>Says how a construction is made, while there is none.</summary>
    internal SceneObject _emptyNote = null!;

    protected override void OnEnable()
    {
        foreach (var entry in GetAllInChildren<ButtonInSandboxMenuView>(includeHidden: true)) entry.SceneObject.DestroyNow();

        var constructions = ConstructionModeData.Instance?.CreatedObjects ?? [];
        _emptyNote.Active = constructions.Count == 0;
        foreach (var name in constructions.Keys)
        {
            var entry = _chooseButtonPrefab.Clone(Transform).Require<ButtonInSandboxMenuView>();
            entry.SetData(name, _deleteObjectPanel, _mainSandbox);
        }
    }

    protected override void OnDisable() => _emptyNote.Active = false;
}
