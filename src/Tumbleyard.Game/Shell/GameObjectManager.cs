namespace Tumbleyard.Shell;

/// <summary>Holds the camera that tools aim with, and the template that they spawn next.</summary>
public sealed class GameObjectManager : Singleton<GameObjectManager>
{
    /// <summary>The player's own camera, also while another view is shown.</summary>
    public Camera MainCamera = null!;

    private Template? currentGoForSpawn;

    public Template? CurrentGoForSpawn => currentGoForSpawn;

    /// <summary>What <see cref="CurrentGoForSpawn"/> is. The two only ever change together.</summary>
    public SpawnKind? CurrentKind { get; private set; }

    /// <returns>False, with the earlier choice left whole, if there is no such template.</returns>
    public bool SetCurrentGO(GameObjectCategory category, GameObjectType gameObjectType) =>
        SetCurrentGO(GetGameObjectByType(category, gameObjectType), new SpawnKind(category, gameObjectType));

    /// <inheritdoc cref="SetCurrentGO(GameObjectCategory, GameObjectType)"/>
    public bool SetCurrentGO(Template? template, SpawnKind kind)
    {
        if (template is null) return false;

        (currentGoForSpawn, CurrentKind) = (template, kind);
        Log.Info($"Ready to spawn {kind.Type}.");
        return true;
    }

    public Template? GetGameObjectByType(GameObjectCategory category, GameObjectType gameObjectType) =>
        ResourcesManager.GetItemPrefab(category, gameObjectType);

    /// <summary>Goes back to the choice that a map starts with.</summary>
    public void ResetChoice() => SetCurrentGO(GameObjectCategory.Enemies, GameObjectType.ToiletWoman);

    protected override void OnCreate() => ResetChoice();
}
