/*
 * Passes the community link of the current service settings to Links.Open.
 */
namespace Tumbleyard.SpawnMenu;

/// <summary>Opens the community's page.</summary>
public sealed class OpenTelegram : Component
{
    public void OpenTelegramAction() => Links.Open(ServiceSettings.Current.CommunityLink);
}
