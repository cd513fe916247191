/*
 * Reports an activation on the first frame and on each gain of focus, initialising the social
 * service first when it is not ready.
 */
namespace Tumbleyard.Analytics;

/// <summary>Tells the social network each time the game comes to the front.</summary>
public sealed class SocialAppActivation : Component
{
    protected override void OnFirstFrame() => Activate();

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus) Activate();
    }

    private static void Activate()
    {
        var service = Services.Get<ISocialService>();
        if (service.IsInitialized) Report();
        else service.Initialize(Report);

        void Report()
        {
            // Asked again because the callback also comes after a failed start.
            if (service.IsInitialized) service.ActivateApp();
            else Log.Warning("The social service could not be initialised.");
        }
    }
}
