/*
 * Counts launches in the preferences and, on the second, requests the review prompt and then shows
 * it. An error in the request is logged and ends the routine before the prompt is launched.
 */
namespace Tumbleyard.Shell;

/// <summary>Asks for a store review once, on the second launch.</summary>
public sealed class MyReviewManager : Component
{
    private const int LaunchToAskOn = 2;

    public IEnumerator<Wait> RequestAndLaunchReview()
    {
        var service = Services.Get<IReviewService>();

        var request = service.RequestReviewFlow();
        yield return Wait.For(request);
        if (request.Result is not null)
        {
            Log.Warning($"Error requesting review flow: {request.Result}");
            yield break;
        }

        var launch = service.LaunchReviewFlow();
        yield return Wait.For(launch);
        if (launch.Result is not null) Log.Warning($"Error launching review flow: {launch.Result}");
    }

    protected override void OnFirstFrame()
    {
        // The count goes up on each launch and must equal 2, so a failed attempt is not repeated
        // on the third.
        if (Preferences.Increment("Opens") == LaunchToAskOn) Run(RequestAndLaunchReview());
    }
}
