/*
 * Passes a typed name to the callback that Show was last given. Save runs on a direct call or when
 * the field is submitted: a name that FileNames faults keeps the popup open with the reason, and
 * any other closes it.
 */
using Tumbleyard.Saves;

namespace Tumbleyard.Modding;

/// <summary>Asks for a creation's name, and stays until it has a usable one.</summary>
public sealed class ModEditor_SavePopup : Component
{
    internal TextField _saveNameField = null!;
    internal Label _refusal = null!;

    public Action<string>? OnClickSave { get; private set; }

    public void Show(Action<string> onSave, string defaultText)
    {
        OnClickSave = onSave;
        _saveNameField.Text = defaultText;
        _refusal.Text = "";
        SceneObject.Active = true;
        _saveNameField.Focus();
    }

    public void Save()
    {
        var name = _saveNameField.Text;
        if (FileNames.Fault(name) is { } fault)
        {
            _refusal.Text = fault;
            _saveNameField.Focus();
            return;
        }

        // Closed before the callback runs, so a callback that calls Show again leaves the popup
        // open.
        Hide();
        OnClickSave?.Invoke(name);
    }

    public void Hide() => SceneObject.Active = false;

    protected override void OnCreate() => _saveNameField.OnSubmit.Add(_ => Save());
}
