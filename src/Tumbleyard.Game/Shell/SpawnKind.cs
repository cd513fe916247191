using Tumbleyard.Downloads;
using Tumbleyard.Saves;

namespace Tumbleyard.Shell;

/// <summary>What a spawned thing is, as a save records it.</summary>
public sealed record SpawnKind(GameObjectCategory Category, GameObjectType Type) : IShared
{
    /// <summary>Set for a character from the mod editor.</summary>
    public CustomCharacter? Custom { get; init; }

    /// <summary>What the player called a thing of their own making.</summary>
    public string? OwnName { get; init; }

    /// <summary>The picture of a thing of the player's own making.</summary>
    public Sprite? OwnPortrait { get; init; }

    /// <summary>Clear for the first few frames after it is first asked for.</summary>
    public Sprite Portrait => OwnPortrait ?? CataloguePortrait;

    private Sprite CataloguePortrait => DLCManager.NeedsDownload(Type)
        ? DLCManager.GetInfo(Type).Icon()
        : new(Portraits.Of(Type, () => ResourcesManager.GetItemPrefab(Category, Type)));
}
