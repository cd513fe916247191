namespace Zanthor.Pooling;

/// <summary>The scene's pools, one for each name of template.</summary>
public class PoolManager : Singleton<PoolManager>
{
    protected List<ObjectPool> objectPools = [];

    /// <summary>A live copy of a template: from its pool, if that is asked for and the scene has pools.</summary>
    public static SceneObject Make(Template template, Vector3 position, Quaternion rotation, bool pooled) =>
        pooled && Instance is { } manager ? manager.Get(template, position, rotation) : template.Clone(position, rotation);

    /// <summary>
    /// A live copy of this very template, from its own pool while the scene has pools. Bullets and shells come from here;
    /// a copy goes back with <see cref="Discard"/>, and starts again from its enable hook.
    /// </summary>
    public static SceneObject Recycle(Template template, Vector3 position, Quaternion rotation) =>
        Instance is { } manager ? manager.GetObjectPool(template).Get(position, rotation) : template.Clone(position, rotation);

    /// <summary>
    /// A routine that takes its object out of play after some game time, unless it was hidden before. It waits for the end
    /// of the frame at least, so that the object's other rules still hear the contact that ended it.
    /// </summary>
    public static IEnumerator<Wait> DiscardAfter(SceneObject thing, float seconds)
    {
        yield return seconds > 0f ? Wait.Seconds(seconds) : Wait.EndOfFrame;
        Discard(thing);
    }

    /// <summary>Takes an object out of play: back into its pool if it has one, and otherwise for good.</summary>
    /// <remarks>A pooled object hung elsewhere meanwhile still goes back: a pool finds its hidden objects wherever they are.</remarks>
    public static void Discard(SceneObject thing)
    {
        var pooled = thing.Transform.Parent?.Get<ObjectPool>()?.Contains(thing) == true || Instance?.Owns(thing) == true;
        if (pooled) thing.Active = false;
        else thing.Destroy();
    }

    /// <summary>Whether one of the scene's pools handed the object out.</summary>
    public bool Owns(SceneObject thing)
    {
        foreach (var pool in objectPools)
        {
            if (pool.Exists && pool.Contains(thing)) return true;
        }

        return false;
    }

    public virtual SceneObject Get(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        (PoolNamed(template.Name) ?? GetObjectPool(template)).Get(position, rotation, parent);

    public virtual SceneObject? Get(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var pool = PoolNamed(name) ?? (ResourceLibrary.Find<Template>(name) is { } template ? GetObjectPool(template) : null);
        if (pool is null) Log.Error($"No prefab with name {name} found in Resources folder, cannot create pool!");
        return pool?.Get(position, rotation, parent);
    }

    public virtual ObjectPool GetObjectPool(Template template)
    {
        if (objectPools.Find(pool => pool.Exists && pool.Prefab == template) is { } known) return known;

        objectPools.Add(SceneObject.AddChild(template.Name + "Pool").Add(new ObjectPool { Prefab = template }));
        return objectPools[^1];
    }

    protected override void OnCreate()
    {
        if (Instance == this) objectPools = Find.All<ObjectPool>();
        else SceneObject.Destroy();
    }

    private ObjectPool? PoolNamed(string name)
    {
        foreach (var pool in objectPools)
        {
            if (pool.Exists && pool.Prefab?.Name == name) return pool;
        }

        return null;
    }
}
