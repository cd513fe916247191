using Pennik.Creative;
using Quenmark.Interface.NewFeatureAlert;

namespace Tumbleyard.Content.Screens;

/// <summary>Small things that point the player somewhere.</summary>
internal static class Badges
{
    /// <summary>Puts a "new" badge on a button's corner, which goes for good at the first click.</summary>
    public static Button MarkedNew(this Button button, string saveKey)
    {
        button.OnClick.Add(button.Widget.AddNewBadge().Add(new NewFeatureAlert { SaveKey = saveKey }).SetViewed);
        return button;
    }

    public static Widget AddNewBadge(this Widget parent)
    {
        var badge = parent.AddBox(Theme.Danger, WidgetImage.Round).Named("New").At(Anchor.TopRight, 6f, 6f).Sized(40f, 19f);
        badge.Widget.AddText("NEW", 11f, bold: true).Centred().Stretched();
        return badge.Widget;
    }

    public static SceneObject BuildHandCursor()
    {
        var cursor = new SceneObject("[CreativeHand]").Add<Widget>();
        cursor.AddIcon(Icon.Hand, 72f).Transform.LocalEulerAngles = CreativeHand.RestingTilt;
        return cursor.Add(new CreativeHand()).SceneObject;
    }
}
