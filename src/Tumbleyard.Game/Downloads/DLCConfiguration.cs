namespace Tumbleyard.Downloads;

/// <summary>The types whose templates come from the content server.</summary>
public sealed class DLCConfiguration(IReadOnlyList<DLCConfiguration.ContentPreset> content) : IShared
{
    public const string Path = "DLC/DLCConfiguration";

    private readonly Dictionary<GameObjectType, ContentPreset> _contentByType = content.ToDictionary(preset => preset.Type);

    public static DLCConfiguration Data => ResourceLibrary.Load<DLCConfiguration>(Path);

    /// <summary>In the window's order.</summary>
    public IReadOnlyList<ContentPreset> Content => content;

    public bool IsDLC(GameObjectType objectType) => _contentByType.ContainsKey(objectType);

    /// <summary>An empty preset for a type that is not downloadable.</summary>
    public ContentPreset GetByType(GameObjectType objectType) => _contentByType.GetValueOrDefault(objectType);

    /// <param name="ServerId">The bundle's name, and the preference key of the advertisements watched toward it.</param>
    /// <param name="Icon">Drawn when first asked for.</param>
    /// <param name="AdsCount">How many advertisements the download takes, when that is more than one.</param>
    public readonly record struct ContentPreset(
        string Title,
        GameObjectCategory Category,
        GameObjectType Type,
        string ServerId,
        Func<Sprite> Icon,
        bool IsAd,
        int AdsCount);
}
