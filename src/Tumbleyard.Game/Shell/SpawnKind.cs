using Tumbleyard.Downloads;

namespace Tumbleyard.Shell;

/// <summary>What a spawned thing is, as a save records it.</summary>
public sealed record SpawnKind(GameObjectCategory Category, GameObjectType Type) : IShared
{
    /// <summary>Clear for the first few frames after it is first asked for.</summary>
    public Sprite Portrait => DLCManager.NeedsDownload(Type)
        ? DLCManager.GetInfo(Type).Icon()
        : new(Portraits.Of(Type, () => ResourcesManager.GetItemPrefab(Category, Type)));
}
