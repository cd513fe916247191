/*
 * Builds the window that lists key bindings, together with the component that opens it from input.
 * Build makes the window and an empty scrolling list, then gives a ControlsMenuController the list
 * and two templates, one for group headings and one for binding rows. No bindings are read here,
 * so the list is empty when Build returns. The controller is returned for the caller to use.
 */
using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Screens;

/// <summary>A window that lists every binding of the scene's inputs under its group, and the key that opens it.</summary>
internal static class ControlsMenuScreen
{
    private const float Width = 560f;
    private const float Height = 560f;
    private const float RowHeight = 30f;

    public static ControlsMenuController Build(Scene scene)
    {
        var root = Canvas.On(scene.Add("Controls menu"), CanvasOrder.Window);
        var window = new WindowFrame(root, "Controls", Width, Height);
        window.Title.Text = "Controls";
        var list = window.Body.AddScrollColumn(gap: 2f);

        var menu = root.SceneObject.Add(new ControlsMenuController
        {
            UIObjects = [window.Root.SceneObject],
            controlsMenuGroupItemPrefab = new Template(GroupHeading()),
            controlsMenuItemPrefab = new Template(BindingRow()),
            controlsMenuItemsParent = list.Transform,
        });
        // Wired up after the controller is made, since the window had to exist first to be one of
        // its UIObjects.
        window.CloseButton.OnClick.Add(menu.CloseMenu);
        root.SceneObject.Add(new ControlsMenuInput { menu = menu });
        return menu;
    }

    /// <summary>
    /// The label starts empty, and the heading asks for capitals through toUpper.
    /// </summary>
    private static SceneObject GroupHeading()
    {
        var heading = new SceneObject("Group").Add<Widget>().AsColumn().Padded(new Insets(4f, 14f, 4f, 4f));
        var label = heading.AddText("", Theme.SmallSize, Theme.Accent, bold: true);
        return heading.SceneObject.Add(new ControlsMenuGroupItem { groupLabelText = label, toUpper = true }).SceneObject;
    }

    private static SceneObject BindingRow()
    {
        var row = new SceneObject("Binding").Add<Widget>().AsRow(gap: 12f).Padded(new Insets(12f, 0f)).Sized(0f, RowHeight);
        // The image is on the row itself, so it lies behind both texts; it is handed over as well,
        // next to the colours for a marked row.
        var back = row.Add(new WidgetImage { Colour = Theme.Card with { A = 0.55f }, Radius = 8f });
        // Growing takes up the spare width, which pushes the input text to the right end of the
        // row.
        var action = row.AddText("", Theme.TextSize).Growing();
        var input = row.AddText("", Theme.TextSize, Theme.Accent, bold: true);
        return row.SceneObject.Add(new ControlsMenuItem
        {
            actionText = action,
            inputText = input,
            background = back,
            markedColour = Theme.Selected with { A = 0.45f },
            markedEdgeColour = Theme.Accent,
        }).SceneObject;
    }
}
