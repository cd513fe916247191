namespace Tumbleyard.Saves;

/// <summary>What the gravity gun spawns for a saved construction: it builds the chosen one, and goes.</summary>
public sealed class DefaultConstructionObjectView : Component
{
    public const string TemplatePath = "Prefabs/Items/DefaultConstructionObject";

    protected override void OnEnable()
    {
        if (ConstructionModeData.Required is { } store)
        {
            GameObjectSerializer.CreateObject(store.InstantiatedObjectName, store.InstantiatedObjectPosition);
        }

        SceneObject.Destroy();
    }
}
