namespace Tumbleyard.Shell;

/// <summary>The desktop tracks nobody and has no store, so both prompts are over as soon as they are asked for.</summary>
public sealed class NothingToAsk : IConsentService, IReviewService
{
    public void RequestConsent() => Log.Info("No consent is needed.");

    public Task<string?> RequestReviewFlow() => Task.FromResult<string?>(null);

    public Task<string?> LaunchReviewFlow() => Task.FromResult<string?>(null);
}
