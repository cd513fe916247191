/*
 * Builds a curtain over the whole screen with two hidden views, one for the wait at start-up and
 * one for the wait for a tip. Both views, the root and the icons' transforms go to one
 * LoadingCurtain component, which does the showing.
 */
using Tumbleyard.Ads;

namespace Tumbleyard.Content.Screens;

/// <summary>The loading curtain.</summary>
internal static class CurtainScreen
{
    public static LoadingCurtain Build(SceneObject thing)
    {
        // Order 49 puts the curtain over toasts at 40, yet under the advertisement card at 50.
        var root = Canvas.On(thing, CanvasOrder.Advertisement - 1);
        root.AddBox(Theme.Well, radius: 0f).Stretched().Widget.BlocksPointer = true;

        var (app, appIcon) = AddView(root, "Loading the yard");
        var (ad, adIcon) = AddView(root, "Loading a tip");
        return thing.Add(new LoadingCurtain
        {
            _curtain = root,
            _iconLoadingApp = appIcon,
            _iconLoadingAd = adIcon,
            _loadingAppTextCont = app,
            _loadingAdTextCont = ad,
        });
    }

    private static (Widget View, Transform Icon) AddView(Widget root, string text)
    {
        var view = root.AddChild(text).AsColumn(alignment: Anchor.Centre).Hidden();
        var icon = view.AddIcon(Icon.Restart, 56f, Theme.Accent);
        view.AddHeading(text);
        return (view, icon.Transform);
    }
}
