using Tumbleyard.Content.Modelling;
using Tumbleyard.Hud;

namespace Tumbleyard.Content.Screens;

/// <summary>The pieces that the HUDs of the walker and of every vehicle are made of.</summary>
internal static class HudParts
{
    public const float Margin = 22f;

    /// <summary>A thumb needs larger controls than a key, which only needs reminding of.</summary>
    public static float Scale => Application.IsTouch ? 1.4f : 1f;

    extension(Widget parent)
    {
        /// <summary>The area behind a view's controls, which turns the view. Put the controls on it.</summary>
        public Widget AddLookArea(string name) => parent.AddChild(name).Stretched().Add(new LookJoystick()).Widget;

        public Widget AddGlass(string name, float radius = 14f)
        {
            var glass = parent.AddBox(Theme.Glass, radius).Named(name);
            (glass.Border, glass.BorderColour) = (1.5f, Theme.Edge);
            return glass.Widget;
        }

        /// <summary>A round face with an icon. The caller adds what it does.</summary>
        public Widget AddDisc(string name, Icon icon, float size = 52f)
        {
            var disc = parent.AddGlass(name, WidgetImage.Round).Sized(size * Scale, size * Scale);
            disc.AddIcon(icon, 0.48f * size * Scale).Named("Icon");
            return disc;
        }

        /// <summary>A disc for the top corner. No icon says what these do, so each has a word under it.</summary>
        public Widget AddCornerDisc(string name, Icon icon, string word)
        {
            var disc = parent.AddDisc(name, icon, Application.IsTouch ? 38f : 46f);
            disc.AddWord(word, below: Application.IsTouch ? 19f : 32f);
            return disc;
        }

        /// <summary>A word on a plate across the foot of a control, so many pixels below its bottom edge.</summary>
        public Widget AddWord(string word, float below)
        {
            var plate = parent.AddBox(Theme.Glass, WidgetImage.Round).Named("Word").At(Anchor.Bottom, y: -below);
            plate.Sized(0f, 17f).Widget.AsRow().Padded(new Insets(5f, 0f)).AddText(word, Theme.SmallestSize, bold: true);
            return plate.Widget;
        }

        /// <summary>A face with an icon and a caption side by side, and the key that presses it.</summary>
        public Widget AddPill(string caption, Icon icon, KeyBinding binding)
        {
            var pill =
                parent.AddGlass(caption, WidgetImage.Round).AsRow(gap: 8f).Padded(new Insets(14f, 0f)).Sized(0f, 42f * Scale);
            pill.AddIcon(icon, 20f).Named("Icon");
            pill.AddText(caption, 15f, bold: true);
            pill.AddKeyBadge(binding.Key);
            return pill.Add(binding.NewHotkey()).Widget;
        }

        /// <summary>The stick in the lower left corner, with the keys that push it.</summary>
        public MoveJoystick AddMoveStick()
        {
            var size = 104f * Scale;
            var pad = parent.AddGlass("Move", WidgetImage.Round).At(Anchor.BottomLeft, Margin, Margin).Sized(size, size);
            pad.Add(new ScreenStick
            {
                Handle = pad.AddBox(Theme.Text with { A = 0.3f }, WidgetImage.Round).Sized(0.34f * size, 0.34f * size).Widget,
                UpKey = KeyBindings.Forward.Key,
                DownKey = KeyBindings.Back.Key,
                LeftKey = KeyBindings.Left.Key,
                RightKey = KeyBindings.Right.Key,
            });

            pad.AddKeyBadge(KeyBindings.Forward.Key).At(Anchor.Top, y: -7f);
            pad.AddKeyBadge(KeyBindings.Back.Key).At(Anchor.Bottom, y: 7f);
            pad.AddKeyBadge(KeyBindings.Left.Key).At(Anchor.Left, x: 7f);
            pad.AddKeyBadge(KeyBindings.Right.Key).At(Anchor.Right, x: -7f);
            return pad.Add(new MoveJoystick());
        }

        /// <summary>The mark, on a control's corner, that says it takes an advertisement.</summary>
        public SceneObject AddAdBadge(float inset = -3f)
        {
            var badge =
                parent.AddBox(Palette.Purple, WidgetImage.Round).Named("Ad").At(Anchor.TopRight, -inset, -inset).Sized(20f, 20f);
            badge.Widget.AddIcon(Icon.Play, 10f);
            return badge.SceneObject;
        }

        /// <summary>The outline of whichever of several is chosen. It starts hidden.</summary>
        public WidgetImage AddChoiceFrame(float radius = 14f)
        {
            var frame = parent.AddBox(Colour.Clear, radius).Named("Frame").Stretched().Hidden();
            (frame.Border, frame.BorderColour) = (3f, Theme.Accent);
            return frame;
        }
    }

    extension<T>(T control) where T : Component
    {
        /// <summary>Lets a binding's key press the control, and shows that key on its lower edge.</summary>
        public T Keyed(KeyBinding binding) => control.Keyed(binding.Key, binding.NewHotkey().Priority);

        /// <summary>Places a round control by its offset from the lower right corner, spread out for thumbs.</summary>
        public T ByRightThumb(float left, float up) =>
            control.At(Anchor.BottomRight, -Margin - left * Scale, Margin + up * Scale);
    }
}
