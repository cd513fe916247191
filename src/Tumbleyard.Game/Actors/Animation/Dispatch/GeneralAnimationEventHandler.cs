namespace Tumbleyard.Actors;

/// <summary>Passes on the text of each clip event named after <see cref="AEHHandler"/>, to listeners on any object.</summary>
public sealed class GeneralAnimationEventHandler : Component, IClipListener
{
    public Signal<string> OnGeneralHandlerInvoked { get; } = new();

    public void AEHHandler(string eventName) => OnGeneralHandlerInvoked.Raise(eventName);

    public void OnClipEvent(ClipEvent moment)
    {
        if (moment.Name == nameof(AEHHandler)) AEHHandler(moment.Text);
    }
}
