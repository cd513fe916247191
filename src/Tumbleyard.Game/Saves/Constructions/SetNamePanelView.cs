/*
 * Checks the typed name of a welded group and hands the group to the serializer as a construction.
 * The caller sets the group with SetSavingObject; the save button and submitting the text field
 * both lead to SaveObject. That either raises one warning and keeps the dialog open, or stores the
 * group, shows the notice and closes the dialog. Each enabling starts with an empty name and no
 * popups.
 */
using Tumbleyard.Shell;
using Tumbleyard.Tools;

namespace Tumbleyard.Saves;

/// <summary>The dialog that names a welded group and saves it as a construction.</summary>
public sealed class SetNamePanelView : Component
{
    public const string SavedNote = "Saved. Find it under My content in the spawn menu.";

    internal TextField _input = null!;
    internal Button _saveButton = null!;
    internal Button _cancelButton = null!;
    internal SceneObject _savingObjectAnimation = null!;
    internal SceneObject _sameNameAnimation = null!;
    internal SceneObject _emptyNametAnimation = null!;

    /// <summary>The words of the "saved" notice.</summary>
    internal Label _savedNote = null!;

    /// <summary>What the spawn menu calls a kind of thing.</summary>
    internal Func<SpawnKind, string> _captionOf = null!;

    private SceneObject? _savingObject;

    public void SetSavingObject(SceneObject group) => _savingObject = group;

    public void SaveObject()
    {
        // Without a group that still exists, saving does nothing and leaves the popups as they
        // are.
        if (!_savingObject.Exists) return;

        HideAllPopups();
        if (string.IsNullOrWhiteSpace(_input.Text))
        {
            Warn(_emptyNametAnimation);
        }
        else if (ConstructionModeData.Instance!.CreatedObjects.ContainsKey(_input.Text))
        {
            // A taken name is refused, so the construction that holds it is not overwritten from
            // here.
            Warn(_sameNameAnimation);
        }
        else
        {
            var note = NoteFor(_savingObject);
            // On failure the dialog stays open with the typed name, ready for another try.
            if (!GameObjectSerializer.SerializeObjectToJson(_savingObject, _input.Text)) return;

            _savedNote.Text = note;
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

    /// <summary>Says what of the group the construction leaves out, if anything.</summary>
    private string NoteFor(SceneObject group)
    {
        // Equal names merge: parts named Lamp, Lamp and Rope give "without Lamp, Rope".
        var left = GameObjectSerializer.Unkept(group).Select(NameOf).Distinct().ToList();
        return left.Count == 0 ? SavedNote : $"Saved, but without {string.Join(", ", left)}, which a construction cannot keep.";
    }

    /// <summary>
    /// Prefers the kind's own name, then its menu caption; a part with no kind falls back to its
    /// object name.
    /// </summary>
    private string NameOf(SceneObject part) =>
        part.Get<ActorDataFetcher>()?.Kind is { } kind ? kind.OwnName ?? _captionOf(kind) : JointedGroup.Untagged(part.Name);

    private void Warn(SceneObject warning)
    {
        warning.Active = true;
        _input.Focus();
    }
}
