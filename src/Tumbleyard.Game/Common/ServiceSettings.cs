/*
 * Holds the service settings of the run, read from a JSON file in the data folder. Load supplies
 * the value behind Current: it parses the file when there is one, and otherwise writes a file of
 * defaults and returns the same defaults. A file fault is logged and also ends in the defaults, so
 * callers get a usable record in these cases.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tumbleyard.Common;

/// <summary>Addresses, links and service keys, from <c>settings.json</c> in the data folder. An empty address is off.</summary>
public sealed partial record ServiceSettings
{
    public const string FileName = "settings.json";

    private static readonly PerRun<ServiceSettings> s_current = new(Load);

    /// <summary>
    /// Assigning replaces the settings for the run only; nothing is written back to the file.
    /// </summary>
    public static ServiceSettings Current { get => s_current.Value; set => s_current.Value = value; }

    /// <summary>An http(s) or file address. When empty, the packs that come with the program are served.</summary>
    public string ContentServer { get; set; } = "";

    public string WorldTimeServer { get; set; } = "";

    public string CommunityLink { get; set; } = "";
    public string PrivacyLink { get; set; } = "";
    public string TermsLink { get; set; } = "";

    public string MediationKey { get; set; } = "";
    public string BiddingKey { get; set; } = "";
    public string AnalyticsKey { get; set; } = "";

    /// <summary>
    /// The initial values here and below double as defaults: a member that the file leaves out
    /// keeps its own, so a file that names one setting changes just that one.
    /// </summary>
    public string InterstitialAdUnit { get; set; } = "0000000000000001";
    public string RewardedAdUnit { get; set; } = "0000000000000002";
    public string BannerAdUnit { get; set; } = "0000000000000003";
    public string OpenAppAdUnit { get; set; } = "0000000000000004";

    public string InterstitialBidSlot { get; set; } = "00000000-0000-0000-0000-000000000001";
    public string RewardedBidSlot { get; set; } = "00000000-0000-0000-0000-000000000002";
    public string PhoneBannerBidSlot { get; set; } = "00000000-0000-0000-0000-000000000003";
    public string TabletBannerBidSlot { get; set; } = "00000000-0000-0000-0000-000000000004";

    /// <summary>
    /// The file uses camel-case names, such as "contentServer", because Format takes the web
    /// defaults; reading ignores case.
    /// </summary>
    private static ServiceSettings Load()
    {
        var path = Path.Join(Application.DataFolder, FileName);
        try
        {
            if (File.Exists(path))
            {
                // A file that holds only the JSON word null deserializes to null, and is then
                // treated as defaults.
                return JsonSerializer.Deserialize(File.ReadAllText(path), Format.Default.ServiceSettings) ?? new();
            }

            // Written out so that whoever wants to set an address finds the members to fill.
            SafeFile.Write(path, JsonSerializer.Serialize(new ServiceSettings(), Format.Default.ServiceSettings));
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            Log.Warning($"{path} cannot be used, so the defaults apply: {exception.Message}");
        }

        // Reached both after a new file is written and after a fault that was caught.
        return new ServiceSettings();
    }

    [JsonSourceGenerationOptions(JsonSerializerDefaults.Web, WriteIndented = true, RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(ServiceSettings))]
    private sealed partial class Format : JsonSerializerContext;
}
