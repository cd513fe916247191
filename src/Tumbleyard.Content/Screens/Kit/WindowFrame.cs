namespace Tumbleyard.Content.Screens;

/// <summary>
/// A titled panel over a veil. It starts hidden. While it is shown the pointer is free and keys reach only its own
/// controls; its close button, or Esc, hides it.
/// </summary>
public sealed class WindowFrame
{
    /// <param name="parent">A widget that covers the screen.</param>
    /// <param name="title">Also the name of the root.</param>
    /// <param name="width">The panel's.</param>
    /// <param name="height">The panel's; 0 fits the content.</param>
    public WindowFrame(Widget parent, string title, float width, float height = 0f)
    {
        Root = parent.AddBox(Theme.Veil, radius: 0f).Named(title).Hidden().Stretched().Widget;
        Root.BlocksPointer = true;
        Root.Add(new Dialog());

        Body = Root.AddPanel().Sized(width, height);
        Header = Body.AddRow().Named("Header");
        Title = Header.AddTitle(title).Growing();
        Header.AddKeyBadge(Key.Escape);
        CloseButton = Header.AddIconButton(Icon.Close, Close, size: 40f);
        CloseButton.Widget.Add(new Hotkey { Key = Key.Escape });
    }

    /// <summary>The object to show and hide, and to put the window's component on.</summary>
    public Widget Root { get; }

    /// <summary>The column under the title.</summary>
    public Widget Body { get; }

    public Widget Header { get; }
    public Label Title { get; }
    public Button CloseButton { get; }

    /// <summary>Ends the window with the two answers to what it asks.</summary>
    public (Button Cancel, Button Confirm) AddAnswers(string caption, Tone tone = Tone.Primary)
    {
        var row = Body.AddRow();
        return (row.AddButton("Cancel").Growing(), row.AddButton(caption, tone: tone).Growing());
    }

    public void Open() => Root.SceneObject.Active = true;

    public void Close() => Root.SceneObject.Active = false;
}
