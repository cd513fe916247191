namespace Tumbleyard.Saves;

/// <summary>The dialog that names a welded group and saves it as a construction.</summary>
public sealed class SetNamePanelView : Component
{
    internal TextField _input = null!;
    internal Button _saveButton = null!;
    internal Button _cancelButton = null!;
    internal SceneObject _savingObjectAnimation = null!;
    internal SceneObject _sameNameAnimation = null!;
    internal SceneObject _emptyNametAnimation = null!;

    private SceneObject? _savingObject;

    public void SetSavingObject(SceneObject group) => _savingObject = group;

    public void SaveObject()
    {
        if (!_savingObject.Exists) return;

        HideAllPopups();
        if (string.IsNullOrWhiteSpace(_input.Text))
        {
            Warn(_emptyNametAnimation);
        }
        else if (ConstructionModeData.Instance!.CreatedObjects.ContainsKey(_input.Text))
        {
            Warn(_sameNameAnimation);
        }
        else if (GameObjectSerializer.SerializeObjectToJson(_savingObject, _input.Text))
        {
            _savingObjectAnimation.Active = true;
            SceneObject.Active = false;
        }
    }

    public void Cancel() => SceneObject.Active = false;

    public void HideAllPopups() =>
        _savingObjectAnimation.Active = _sameNameAnimation.Active = _emptyNametAnimation.Active = false;

    protected override void OnCreate()
    {
        _saveButton.OnClick.Add(SaveObject);
        _cancelButton.OnClick.Add(Cancel);
        _input.OnSubmit.Add(_ => SaveObject());
    }

    protected override void OnEnable()
    {
        HideAllPopups();
        _input.Text = "";
        _input.Focus();
    }

    private void Warn(SceneObject warning)
    {
        warning.Active = true;
        _input.Focus();
    }
}
