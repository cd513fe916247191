/*
 * Builds the widgets a player operates by putting components on plain boxes, rows and labels. The
 * Add methods attach their widget to the parent at once and return what the caller needs to place
 * it, key it or listen to it. Buttons pass through AddFace for their looks and AsButton for their
 * behaviour, while tabs are tied together by a shared ToggleImageGroup. The click sound is hooked
 * up before the caller's own handler in both AsButton and AddToggle.
 */
using Tumbleyard.Content.Sounds;
using Tumbleyard.Hud;

namespace Tumbleyard.Content.Screens;

/// <summary>How loudly a button asks to be pressed.</summary>
public enum Tone { Plain, Primary, Good, Danger }

/// <summary>Widgets that the player operates. Each object is named after its caption.</summary>
public static class Controls
{
    extension(Widget parent)
    {
        public Button AddButton(string caption, Action? onClick = null, Tone tone = Tone.Plain, Icon? icon = null)
        {
            // With a width of 0 the button fits its icon and caption, plus 18 of padding at either
            // side.
            var face = AddFace(parent, caption, tone).Padded(new Insets(18f, 0f)).Sized(0f, Theme.ControlHeight);
            if (icon is { } shown) face.AddIcon(shown, 22f, InkOf(tone));
            face.AddText(caption, colour: InkOf(tone), bold: true);
            return face.AsButton(onClick);
        }

        /// <summary>A square button, named after its icon.</summary>
        public Button AddIconButton(Icon icon, Action? onClick = null, Tone tone = Tone.Plain, float size = Theme.ControlHeight)
        {
            var face = AddFace(parent, icon.ToString(), tone).Sized(size, size);
            // The icon takes 0.56 of the side, so a button of 50 shows one of 28. It is renamed
            // because the face already bears the icon's name.
            face.AddIcon(icon, 0.56f * size, InkOf(tone)).Named("Icon");
            return face.AsButton(onClick);
        }

        /// <summary>A row that starts with a caption. Add the control to it.</summary>
        public Widget AddSetting(string caption, float captionWidth = 190f)
        {
            var row = parent.AddRow().Sized(0f, Theme.ControlHeight);
            // A fixed caption width makes the controls of stacked settings start at the same
            // place.
            row.AddText(caption).Sized(captionWidth, 0f);
            return row;
        }

        /// <summary>Takes the spare room of its row.</summary>
        public Slider AddSlider(string name, float min = 0f, float max = 1f, Action<float>? onChanged = null)
        {
            // The slider grows only if its parent is a row. In a column the spare room is height,
            // which it must not take.
            var widget = parent.AddChild(name).Sized(0f, 32f).Growing(parent.Get<RowLayout>() is null ? 0f : 1f);
            // Insets of 11 above and below leave a track 10 high inside the 32, so the whole
            // height can be used for pressing.
            var bar = widget.AddBar(Theme.Accent, track => track.Stretched(new Insets(0f, 11f)));
            var handle = widget.AddBox(Theme.Text, WidgetImage.Round).Named("Handle").Sized(24f, 24f);
            handle.Shadow = 4f;

            var slider = widget.Add(new Slider { Min = min, Max = max, Bar = bar, Handle = handle.Widget });
            if (onChanged is not null) slider.OnChanged.Add(onChanged);
            return slider;
        }

        public Toggle AddToggle(string name, bool isOn = false, Action<bool>? onChanged = null)
        {
            var track = parent.AddBox(Theme.Well, WidgetImage.Round).Named(name).Sized(58f, 32f).Widget;
            var off = track.AddBox(Theme.Muted, WidgetImage.Round).At(Anchor.Left, x: 4f).Sized(24f, 24f);
            // The on mark covers the whole track and carries its own knob at the right, while the
            // off mark is just a knob at the left. Toggle gets both, as only one should show at a
            // time.
            var on = track.AddBox(Theme.Good, WidgetImage.Round).Stretched();
            on.Widget.AddBox(Theme.Text, WidgetImage.Round).At(Anchor.Right, x: -4f).Sized(24f, 24f);

            var toggle = track.Add(new Toggle { OnMark = on.SceneObject, OffMark = off.SceneObject });
            // Set before any handler is added, so the starting state neither clicks nor calls
            // onChanged.
            toggle.SetQuietly(isOn);
            toggle.OnChanged.Add(static _ => PlayClick());
            if (onChanged is not null) toggle.OnChanged.Add(onChanged);
            return toggle;
        }

        public TextField AddTextField(string placeholder, int maxLength = 40)
        {
            // The placeholder also serves as the object's name.
            var back = parent.AddBox(Theme.Well).Named(placeholder).Sized(0f, Theme.ControlHeight);
            (back.Border, back.BorderColour) = (1.5f, Theme.Edge);
            return back.Widget.Add(new TextField
            {
                Placeholder = placeholder,
                MaxLength = maxLength,
                FontSize = Theme.TextSize,
                CaretColour = Theme.Accent,
            });
        }

        /// <summary>A row of tabs, of which the first is selected whenever the row is shown.</summary>
        public ToggleImageGroup AddTabs(params (string Caption, Action OnSelected)[] tabs)
        {
            var row = parent.AddRow(gap: 8f).Named("Tabs");
            // The group must exist before its tabs, because each tab points back to it. It joins
            // the row only once _toggles is filled, so the component never sits there without its
            // tabs.
            var group = new ToggleImageGroup();
            group._toggles = Array.ConvertAll(tabs, tab => AddTab(row, group, tab.Caption, tab.OnSelected));
            return row.Add(group);
        }
    }

    extension<T>(T control) where T : Component
    {
        /// <summary>Lets a key press the control, and shows that key on its lower edge.</summary>
        public T Keyed(Key key, int priority = 0)
        {
            // The hotkey is added on touch devices too; only the badge hides itself there.
            control.Widget.Add(new Hotkey { Key = key, Priority = priority });
            control.Widget.AddKeyBadge(key).At(Anchor.Bottom, y: -12f);
            return control;
        }
    }

    /// <summary>Makes any widget a button with the usual sound.</summary>
    public static Button AsButton(this Widget widget, Action? onClick = null)
    {
        var button = widget.Add(new Button());
        // The sound comes first, then the action. Without an action the button still clicks, and
        // the caller can add handlers later.
        button.OnClick.Add(PlayClick);
        if (onClick is not null) button.OnClick.Add(onClick);
        return button;
    }

    private static void PlayClick() => Speakers.Play(Sfx.Click);

    /// <summary>
    /// Primary and good faces take dark ink, the others the normal text colour. A new tone needs a
    /// choice here as well as in AddFace.
    /// </summary>
    private static Colour InkOf(Tone tone) => tone is Tone.Primary or Tone.Good ? Theme.Ink : Theme.Text;

    private static Widget AddFace(Widget parent, string name, Tone tone)
    {
        var colour = tone switch
        {
            Tone.Primary => Theme.Accent,
            Tone.Good => Theme.Good,
            Tone.Danger => Theme.Danger,
            _ => Theme.Card.Lighter(0.06f),
        };

        // The lower shade is derived from the face colour, so a tone defines just one colour.
        var face = parent.AddBox(colour).Named(name);
        (face.BottomColour, face.Shadow) = (colour.Darker(0.12f), 3f);
        return face.Widget.AsRow(gap: 8f, Anchor.Centre);
    }

    private static ToggleImage AddTab(Widget row, ToggleImageGroup group, string caption, Action onSelected)
    {
        // Tabs start at width 0 and grow alike, so they share the row between them.
        var face = row.AddBox(Theme.Card).Named(caption).Sized(0f, 40f).Growing().Widget;
        face.AddText(caption, bold: true).Centred().Stretched(new Insets(8f, 0f));

        var tab = face.Add(new ToggleImage { _group = group, _selectedColor = Theme.Selected, _defaultColor = Theme.Card });
        tab.OnSelected.Add(onSelected);
        return tab;
    }
}
