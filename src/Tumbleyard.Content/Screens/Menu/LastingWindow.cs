using Tumbleyard.Shell;

namespace Tumbleyard.Content.Screens;

/// <summary>The frame of a window that lasts the whole run: a page in the main menu, and a dialog during play.</summary>
internal sealed class LastingWindow
{
    /// <param name="owner">The object that gets the canvas. The window is its first child.</param>
    public LastingWindow(SceneObject owner, string title)
    {
        Screen = Canvas.On(owner, CanvasOrder.Window + 1);
        Root = Screen.AddChild("Window").Hidden().Stretched();
        Root.Add(new Dialog());
        var veil = Root.AddBox(Theme.Veil, radius: 0f).Stretched();

        Body = Root.AddPanel();
        Header = Body.AddRow().Named("Header").Sized(0f, 40f);
        Header.AddTitle(title).Growing();

        var exit = Header.AddRow();
        exit.AddKeyBadge(Key.Escape);
        exit.AddIconButton(Icon.Close, () => Root.SetActive(false), size: 40f).Widget.Add(new Hotkey { Key = Key.Escape });

        Fit = Root.Add(new FixUIModDLS
        {
            _exitButton = exit.SceneObject,
            _background = veil.SceneObject,
            _panel = Body,
            _pageMargins = MainMenuScene.PageMargins,
        });
    }

    /// <summary>Covers the screen. Prompts that open over the window go here.</summary>
    public Widget Screen { get; }

    public Widget Root { get; }
    public Widget Header { get; }
    public Widget Body { get; }
    public FixUIModDLS Fit { get; }
}
