using Tumbleyard.Saves;

namespace Tumbleyard.Content.Screens;

/// <summary>The window that asks before a file or a construction of the player's is replaced or deleted.</summary>
internal static class QuestionScreen
{
    /// <param name="parent">A widget that covers the screen.</param>
    public static QuestionWindow Add(Widget parent)
    {
        var window = new WindowFrame(parent, "Question", width: 540f);
        window.Header.AddIcon(Icon.Warning, 30f, Theme.Accent).Transform.SiblingIndex = 0;

        var question = window.Body.AddParagraph("");
        question.Rich = false;
        var (cancel, confirm) = window.AddAnswers("Delete", Tone.Danger);
        return window.Root.Add(new QuestionWindow
        {
            _title = window.Title,
            _question = question,
            _confirmButton = confirm,
            _confirmCaption = confirm.GetInChildren<Label>()!,
            _cancelButton = cancel,
        });
    }
}
