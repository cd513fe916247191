namespace Tumbleyard.Shell;

/// <summary>The store's review prompt. Each step ends with null, or with the name of an error.</summary>
public interface IReviewService
{
    Task<string?> RequestReviewFlow();

    /// <summary>Shows the prompt that was last requested.</summary>
    Task<string?> LaunchReviewFlow();
}
