/*
 * Fills the first scene with one object for each concern, from sound, analytics and ads to saves
 * and debugging. The order matters where one thing is handed to another, as the curtain is to
 * EntryPoint, and Loading is added after all the rest.
 */
using Tumbleyard.Ads;
using Tumbleyard.Analytics;
using Tumbleyard.Hud;
using Tumbleyard.Saves;
using Tumbleyard.Shell;

namespace Tumbleyard.Content.Screens;

/// <summary>The first scene: it makes the services that last the whole run, and goes on to the menu.</summary>
internal static class StartUpScene
{
    public static void Build(Scene scene)
    {
        scene.Add("Sound").Add(new SoundManager { _mixers = [Speakers.Group("Main")] });

        var analytics = scene.Add("Analytics");
        analytics.Add<AnalticsManager>();
        analytics.Add(new AnalyticsEventsHandler { _events = analytics.Add<EventAnalyticsService>() });
        analytics.Add<SocialAppActivation>();
        analytics.Add<MyReviewManager>();

        var ads = scene.Add("Ads");
        ads.Add<BiddingSdkInit>();
        ads.Add<AppPauseEvents>();
        ads.Add(new EntryPoint { _loadingCurtain = CurtainScreen.Build(scene.Add("Curtain")) });
        ads.Add<MainMenuEntryPoint>();
        // Tips are built only when the house's own advertisements are in use; any other ad service
        // gets no tip screen.
        if (Services.Get<IAdService>() is HouseAds house) TipScreen.Build(ads.AddChild("Tips"), house);

        FileScreens.Build(scene);
        scene.Add("Platform").Add<IOSElementsManager>();
        scene.Add("Saves").Add<DataFetcherManager>();
        scene.Add("Constructions").Add<ConstructionModeData>();

        // The main menu borrows this window and the mod editor's by their OwnerName, so they are
        // made here, ahead of it.
        DownloadsScreen.Build(scene);
        ModEditorScreen.Build(scene);
        DebugScreen.Build(scene.Add("Debugging"));

        scene.Add("Loading").Add<Loading>();
    }
}
