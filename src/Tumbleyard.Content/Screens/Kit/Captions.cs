using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Screens;

/// <summary>Widgets that only show something: text, icons, pictures, bars and key badges.</summary>
public static class Captions
{
    private const float BadgeHeight = 22f;

    extension(Widget parent)
    {
        /// <summary>One line, which shrinks if it has too little room.</summary>
        public Label AddText(string text, float size = Theme.TextSize, Colour? colour = null, bool bold = false) =>
            parent.AddChild("Text").Add(new Label
            {
                Text = text,
                FontSize = size,
                MinFontSize = MathF.Min(size, Theme.SmallestSize),
                Colour = colour ?? Theme.Text,
                Bold = bold,
            });

        public Label AddTitle(string text) => parent.AddText(text, Theme.TitleSize, bold: true);

        public Label AddHeading(string text) => parent.AddText(text, Theme.HeadingSize, bold: true);

        /// <summary>Quieter text that wraps.</summary>
        public Label AddParagraph(string text, float size = Theme.TextSize)
        {
            var label = parent.AddText(text, size, Theme.Muted);
            label.Wraps = true;
            return label;
        }

        public WidgetImage AddIcon(Icon icon, float size = 24f, Colour? colour = null) =>
            parent.AddChild(icon.ToString())
                .Add(new WidgetImage { Sprite = icon.Sprite, Colour = colour ?? Theme.Text })
                .Sized(size, size);

        public WidgetImage AddPicture(Sprite? sprite, float radius = 0f, bool covers = false) =>
            parent.AddChild("Picture").Add(new WidgetImage { Sprite = sprite, Radius = radius, Covers = covers });

        /// <summary>A bar on a dark track. Set the result's fill; place and size it through <paramref name="place"/>.</summary>
        public WidgetImage AddBar(Colour colour, Action<Widget>? place = null)
        {
            var track = parent.AddBox(Theme.Well, WidgetImage.Round).Named("Bar").Sized(0f, 10f).Widget;
            place?.Invoke(track);
            return track.AddBox(colour, WidgetImage.Round).Named("Fill").Stretched();
        }

        /// <summary>A small key cap. A phone has no keys, so there it is hidden.</summary>
        public Widget AddKeyBadge(Key key)
        {
            var cap = parent.AddBox(Palette.White, radius: 6f).Named($"Key {key}");
            (cap.BottomColour, cap.Shadow) = (Palette.Silver, 2f);
            cap.SceneObject.Active = !Application.IsTouch;

            var badge = cap.Widget.AsRow(alignment: Anchor.Centre).Sized(BadgeHeight, BadgeHeight);
            badge.AddText(key.Caption, Theme.SmallestSize + 1f, Theme.Ink, bold: true);
            return key.Caption.Length == 1 ? badge : badge.Sized(0f, BadgeHeight).Padded(new Insets(6f, 0f));
        }
    }

    extension(Label label)
    {
        public Label Centred() => label.Aligned(Anchor.Centre);

        public Label Aligned(Vector2 alignment)
        {
            label.Alignment = alignment;
            return label;
        }

        /// <summary>Readable with nothing behind it but the world.</summary>
        public Label OverWorld()
        {
            label.Shadowed = true;
            return label;
        }
    }
}
