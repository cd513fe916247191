namespace Tumbleyard.Analytics;

/// <summary>The social network that is told each time the game comes to the front.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }

    /// <param name="onFinished">Called whether or not it worked.</param>
    void Initialize(Action onFinished);

    void ActivateApp();
}
