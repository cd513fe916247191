namespace Tumbleyard.Shell;

/// <summary>The platform's request for leave to track the player.</summary>
public interface IConsentService
{
    void RequestConsent();
}
