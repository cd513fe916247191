namespace Tumbleyard.Shell;

/// <summary>What a spawned thing is, as a save records it.</summary>
public sealed record SpawnKind(GameObjectCategory Category, GameObjectType Type) : IShared
{
    /// <summary>Clear for the first few frames after it is first asked for.</summary>
    public Sprite Portrait => new(Portraits.Of(Type, () => ResourcesManager.GetItemPrefab(Category, Type)));
}
