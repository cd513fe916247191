namespace Tumbleyard.Common;

/// <summary>One row of a <see cref="GameObjectConfig"/>.</summary>
public sealed record PrefabSettings(GameObjectType gameObjectType, Template prefab);

/// <summary>A table of templates that is filled by hand. The game itself asks <see cref="ResourcesManager"/>.</summary>
public sealed class GameObjectConfig : IShared
{
    public List<PrefabSettings> settings = [];

    public Template? GetPrefab(GameObjectType gameObjectType) =>
        settings.Find(row => row.gameObjectType == gameObjectType)?.prefab;
}
