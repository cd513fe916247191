using Tumbleyard.Ads;
using Tumbleyard.Content.Maps;

namespace Tumbleyard.Lab.Shots;

/// <summary>The main menu, and the pictures on its cards.</summary>
internal static class MenuShots
{
    [Shot("menu")]
    private static void Menu(Studio studio)
    {
        studio.StartUp();
        studio.Play(0.5f);
        foreach (var (width, height) in new[] { (960, 540), (2560, 1440), (1280, 720) })
        {
            studio.Resize(width, height);
            studio.Capture($"{height}");
        }

        studio.Tap("Vote");
        studio.Play(0.5f);
        studio.Capture("vote");

        studio.Tap("Settings");
        studio.Capture("options");
        studio.Press(Key.Escape);

        AdsManager.ShowRewardedAd(null);
        studio.Play(0.7f);
        studio.Capture("tip");
    }

    /// <summary><c>./dev postcards</c> copies these into the content.</summary>
    [Shot("postcard")]
    private static void Postcards(Studio studio)
    {
        foreach (var plan in MapPlans.All)
        {
            // The first map's card is three times as wide as the others.
            if (plan.Type == MapType.Galaxy) studio.Resize(1280, 720);
            else studio.Resize(640, 360);

            studio.EnterMap(plan.Type);
            studio.Look(plan.Postcard.From, plan.Postcard.Toward);
            studio.Capture($"{plan.Type}");
        }
    }
}
