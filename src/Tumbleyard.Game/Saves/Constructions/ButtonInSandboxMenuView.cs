/*
 * Shows one saved construction by name and picture, and lets the player choose or delete it.
 * MyContentList clones the entry and then calls SetData, which the other methods rely on. A choice
 * goes to two places: the store gets the name to build, and GameObjectManager gets a placeholder
 * template that builds that name when it is spawned.
 */
using Tumbleyard.Shell;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Saves;

/// <summary>A saved construction's entry in the spawn menu.</summary>
public sealed class ButtonInSandboxMenuView : Component
{
    internal Label _name = null!;
    internal WidgetImage _picture = null!;
    internal Button _button = null!;
    internal Button _deleteButton = null!;
    internal SceneObject _chooseFrame = null!;

    private string _objectName = "";
    private DeleteObjectWindowView _deleteObjectPanel = null!;
    private MainSandboxPanel _mainSandbox = null!;

    /// <summary>Whether the gravity gun would build the construction of that name.</summary>
    public static bool IsChosen(string name) =>
        DataFetcherManager.LastCategory == GameObjectCategory.CreatedObjects
        && !DataFetcherManager.IsLastCuastom
        && GameObjectManager.Instance?.CurrentKind?.OwnName == name;

    public void SetData(string name, DeleteObjectWindowView deletePanel, MainSandboxPanel panel)
    {
        (_objectName, _deleteObjectPanel, _mainSandbox) = (name, deletePanel, panel);
        SceneObject.Name = _name.Text = name;
        _picture.Sprite = GameObjectSerializer.Portray(name);
    }

    /// <summary>Chooses the construction. That replaces the whole of the earlier choice, a custom character's look too.</summary>
    public void CreateObject()
    {
        var placeholder = ResourceLibrary.Find<Template>(DefaultConstructionObjectView.TemplatePath);
        var kind = new SpawnKind(GameObjectCategory.CreatedObjects, GameObjectType.None)
        {
            OwnName = _objectName,
            OwnPortrait = _picture.Sprite,
        };

        // DefaultConstructionObjectView reads this name when the placeholder is enabled, while
        // IsChosen goes by the kind's OwnName, so both must be set to the same name.
        ConstructionModeData.Required?.InstantiatedObjectName = _objectName;
        GameObjectManager.Required?.SetCurrentGO(placeholder, kind);
        // Hidden entries count too, or one out of view would still have its frame when it is next
        // shown.
        foreach (var entry in Find.All<ChooseButton>(includeHidden: true)) entry.HideFrame();
    }

    public void DeleteObject() => _deleteObjectPanel.Init(_objectName, _mainSandbox);

    protected override void OnCreate()
    {
        _button.OnClick.Add(CreateObject);
        _deleteButton.OnClick.Add(DeleteObject);
    }

    /// <summary>
    /// Checked each frame, so the frame also goes when another thing is chosen or the choice is
    /// reset.
    /// </summary>
    protected override void OnLateFrame() => _chooseFrame.Active = IsChosen(_objectName);
}
