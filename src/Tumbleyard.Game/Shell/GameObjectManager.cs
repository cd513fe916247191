namespace Tumbleyard.Shell;

/// <summary>Holds the camera that tools aim with, and the template that they spawn next.</summary>
public sealed class GameObjectManager : Singleton<GameObjectManager>
{
    /// <summary>The player's own camera, also while another view is shown.</summary>
    public Camera MainCamera = null!;

    public Template? currentGoForSpawn;

    public Template? CurrentGoForSpawn => currentGoForSpawn;

    public void SetCurrentGO(GameObjectCategory category, GameObjectType gameObjectType) =>
        currentGoForSpawn = GetGameObjectByType(category, gameObjectType);

    public void SetCurrentGO(Template? template) => currentGoForSpawn = template;

    public Template? GetGameObjectByType(GameObjectCategory category, GameObjectType gameObjectType) =>
        ResourcesManager.GetItemPrefab(category, gameObjectType);

    protected override void OnCreate() => SetCurrentGO(GameObjectCategory.Enemies, GameObjectType.ToiletWoman);
}
