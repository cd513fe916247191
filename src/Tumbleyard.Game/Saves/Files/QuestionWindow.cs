namespace Tumbleyard.Saves;

/// <summary>Asks before something of the player's is replaced or deleted, and does it only on a yes.</summary>
public sealed class QuestionWindow : Component
{
    internal Label _title = null!;
    internal Label _question = null!;
    internal Button _confirmButton = null!;
    internal Label _confirmCaption = null!;
    internal Button _cancelButton = null!;

    private Action? _onConfirm;

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    /// <summary>Opens the window. A question that was not answered is forgotten, so a yes only does what was asked last.</summary>
    /// <param name="answer">The caption of the button that agrees, which names what it does.</param>
    public void Ask(string title, string question, string answer, Action onConfirm)
    {
        (_title.Text, _question.Text, _confirmCaption.Text, _onConfirm) = (title, question, answer, onConfirm);
        _confirmButton.SceneObject.Name = answer;
        SceneObject.Active = true;
    }

    public void Cancel()
    {
        _onConfirm = null;
        SceneObject.Active = false;
    }

    protected override void OnCreate()
    {
        _confirmButton.OnClick.Add(Confirm);
        _cancelButton.OnClick.Add(Cancel);
    }

    protected override void OnDisable() => _onConfirm = null;

    private void Confirm()
    {
        var work = _onConfirm;
        Cancel();
        work?.Invoke();
    }
}
