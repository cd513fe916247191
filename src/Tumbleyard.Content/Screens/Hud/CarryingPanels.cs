/*
 * Builds the two pieces of the display that serve carrying: a pop-up for choosing a tool, and a
 * column with the controls of the tools. AddToolMenu makes an opener in the bar and a panel with
 * an entry for each row of s_tools; AddTools makes the rotation arrows, weld and save controls,
 * notices and locks, and stores them in one GravyGunUIView. Both only build and wire: the views
 * they return get the objects to show or hide and the handlers behind the buttons. Pop-up and
 * naming dialog hang from the view's parent, so they lie outside the view itself.
 */
using Tumbleyard.Hud;
using Tumbleyard.Tools;
using static Tumbleyard.Hud.ToolMenuView;

namespace Tumbleyard.Content.Screens;

/// <summary>The menu of carrying tools, and the tools themselves as they are offered while something is carried.</summary>
internal static class CarryingPanels
{
    private const float ArrowDistance = 50f;

    /// <summary>
    /// A tool's place in this table is also its place in KeyBindings.PickTool, and the order of the
    /// entries in the panel. Reordering the rows alone would give tools each other's keys, and a
    /// new row needs a binding at the same index.
    /// </summary>
    private static readonly (ToolMenuStates State, Icon Icon, string Caption, string Use)[] s_tools =
    [
        (ToolMenuStates.LockTool, Icon.Lock, "Lock", "Pin it in mid-air"),
        (ToolMenuStates.RotateTool, Icon.Rotate, "Rotate", "Turn it as you carry it"),
        (ToolMenuStates.WeldTool, Icon.Chain, "Weld", "Stick things together"),
        (ToolMenuStates.SaveObjectTool, Icon.Save, "Save", "Keep what you have welded"),
    ];

    public static ToolMenuView AddToolMenu(Widget bar, Widget view, float size)
    {
        var opener = bar.AddGlass("Carrying tool").Sized(size, size);
        // The menu must exist before the opener becomes a button, since the button calls its
        // ShowToolsPanel.
        var menu = opener.Add(new ToolMenuView { _activeIcon = opener.AddIcon(Icon.Rotate, 28f) });
        opener.AsButton(menu.ShowToolsPanel).Keyed(KeyBindings.CarryTool);

        // A click anywhere beside the pop-up lands on this, and closes it.
        var outside =
            view.Transform.Parent!.Widget.AddChild("Tool menu").Stretched().Hidden().AsButton(menu.HideToolsPanel).Widget;
        outside.Add(new Dialog());
        // Escape goes on the same widget as the button that hides the panel, not on the panel
        // inside it.
        outside.Add(KeyBindings.Escape.NewHotkey());
        // The whole backdrop is stored as the panel. Hiding it hides the visible panel too, as
        // that is its child, and takes away the area that catches clicks.
        menu._toolsPanel = outside.SceneObject;

        var panel = outside.AddPanel(padding: 14f).At(Anchor.Bottom, 200f, 104f).Sized(310f, 0f);
        // A button without an action takes the clicks that land between the entries. Without it
        // they would pass up to the backdrop and close the menu.
        panel.Add(new Button());
        panel.AddText("While carrying", bold: true);
        menu._buttonsInPanel = [.. s_tools.Select((_, index) => AddToolEntry(panel, menu, index))];
        // Bound to the same key as the opener, so one key serves both to open the panel and to
        // finish with it.
        panel.AddButton("Done", menu.HideToolsPanel, Tone.Primary, Icon.Check).Keyed(KeyBindings.CarryTool);
        return menu;
    }

    public static GravyGunUIView AddTools(Widget view)
    {
        // Children are laid out in the order they are added, so moving the calls below moves the
        // controls on screen. The column starts hidden.
        var column = view.AddChild("Carrying").At(Anchor.Right, -HudParts.Margin, 30f).AsColumn(gap: 8f, Anchor.Right).Hidden();
        var tools = column.Add(new GravyGunUIView());

        tools._rotateTool = AddArrows(column).Require<RotateButtonsManager>();
        tools._weldToolView = AddWelding(column);

        tools._weldIsNotAvailable = AddNotice(column, "Cannot weld", "This cannot be welded");

        tools._saveTool =
            column.AddPill("Save construction", Icon.Save, KeyBindings.SaveConstruction).AsButton(tools.SaveObject).SceneObject;
        tools._saveToolIsNotAvailable = AddNotice(column, "Cannot save", "Only welded things can be saved");
        // Placed under the view's parent and stretched, because inside the column it would be laid
        // out as one more row.
        tools._setObjectNamePanel =
            ConstructionScreens.AddNameDialog(view.Transform.Parent!.Widget.AddChild("Naming").Stretched());

        // The carried object's button is looked up at each press, not now, and a press does
        // nothing while none is shown.
        tools._lockButtonView =
            AddLock<LockButtonView>(column, "Lock in place", KeyBindings.Lock, () => GravyButton.Shown?.KinematicButtonClick());
        tools._lockRotateButtonView =
            AddLock<LockRotateButtonView>(column, "Lock rotation", KeyBindings.LockRotation, tools.RotatingControl);
        return tools;
    }

    private static SceneObject AddNotice(Widget column, string name, string text)
    {
        var notice = column.AddGlass(name, WidgetImage.Round).AsRow().Padded(new Insets(16f, 10f));
        notice.AddText(text, 15f, Theme.Muted);
        return notice.SceneObject;
    }

    private static ToolMenuButtonView AddToolEntry(Widget panel, ToolMenuView menu, int index)
    {
        // The index picks both the row of the table and, further down, the key binding, so the
        // badge and the hotkey agree.
        var (state, icon, caption, use) = s_tools[index];
        var card = panel.AddBox(Theme.Card).Named(caption).Sized(0f, 54f).Widget.AsRow().Padded(new Insets(12f, 0f));
        var image = card.AddIcon(icon, 26f);

        var words = card.AddColumn(gap: 0f).Growing();
        words.AddText(caption, 16f, bold: true);
        words.AddText(use, 13f, Theme.Muted);
        card.AddKeyBadge(KeyBindings.PickTool[index].Key);
        card.AsButton().Widget.Add(KeyBindings.PickTool[index].NewHotkey());

        var frame = card.AddChoiceFrame(Theme.ControlRadius).SceneObject;
        return card.Add(new ToolMenuButtonView { _toolMenuView = menu, _state = state, _frame = frame, _imageComponent = image });
    }

    // The arrow keys reach the manager as axes, so these arrows take no keys of their own.
    private static Widget AddArrows(Widget column)
    {
        // Twice the arrow distance plus 46 gives 146 units, which is then multiplied by the
        // display's scale.
        var side = (2f * ArrowDistance + 46f) * HudParts.Scale;
        var pad = column.AddChild("Rotate").Sized(side, side).Add(new RotateButtonsManager()).Widget;
        pad.AddDisc("Hub", Icon.Rotate, 38f);
        // The vector is the axis to turn about, not the way the arrow points: up and down turn
        // about the sideways axis, left and right about the upright one.
        AddArrow(Icon.Up, Anchor.Top, Vector3.Left, KeyBindings.TurnUp);
        AddArrow(Icon.Down, Anchor.Bottom, Vector3.Right, KeyBindings.TurnDown);
        AddArrow(Icon.Left, Anchor.Left, Vector3.Up, KeyBindings.TurnLeft);
        AddArrow(Icon.Right, Anchor.Right, Vector3.Down, KeyBindings.TurnRight);
        return pad;

        void AddArrow(Icon icon, Vector2 anchor, Vector3 axis, KeyBinding binding) =>
            pad.AddDisc($"Turn {icon}", icon, 44f).At(anchor).Add(new RotateButton { dir = axis })
                .Widget.AddKeyBadge(binding.Key);
    }

    private static WeldToolView AddWelding(Widget column)
    {
        // A group of its own lets the weld and divide pills sit under one WeldToolView, while the
        // outer column treats them as a single item.
        var group = column.AddChild("Welding").AsColumn(gap: 8f, Anchor.Right);
        var welding = group.Add(new WeldToolView());

        var weld = group.AddPill("Weld", Icon.Chain, KeyBindings.Weld);
        (welding._defaultIcon, welding._unionIcon) = AddLitIcon(weld, Icon.Chain);
        weld.AsButton(welding.UnionButtonHandler);
        welding._devideButtonComponent =
            group.AddPill("Divide", Icon.Split, KeyBindings.Divide).AsButton(welding.DevideButtonHandler);
        return welding;
    }

    /// <summary>
    /// Makes a hidden pill with both icons and puts a view of type T on it. The pill's own open
    /// lock is the unlocked icon, and the added one in the accent colour is the locked icon.
    /// </summary>
    private static T AddLock<T>(Widget column, string caption, KeyBinding binding, Action toggle) where T : LockView, new()
    {
        var pill = column.AddPill(caption, Icon.Unlock, binding).Hidden();
        var (unlocked, locked) = AddLitIcon(pill, Icon.Lock);
        pill.AsButton(toggle);
        return pill.Add(new T { _lockedIcon = locked, _unlockedIcon = unlocked });
    }

    /// <summary>Gives a pill a second icon, to show in place of its own while it is switched on.</summary>
    private static (SceneObject Off, SceneObject On) AddLitIcon(Widget pill, Icon icon)
    {
        // Taken before the second icon is added, while index 0 is still the pill's own icon.
        // Calling this twice on one pill would return the first call's lit icon as the off one.
        var off = pill.Transform.Children[0];
        var on = pill.AddIcon(icon, 20f, Theme.Accent).Hidden();
        // Moves the new icon from the end to the front, so that it appears where the old one was
        // and not after the caption. The old icon is then at index 1.
        on.Transform.SiblingIndex = 0;
        return (off.SceneObject, on.SceneObject);
    }
}
