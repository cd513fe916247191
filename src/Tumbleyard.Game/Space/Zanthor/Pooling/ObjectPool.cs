namespace Zanthor.Pooling;

/// <summary>One clone in a pool. It is an ordinary object, which anything may destroy once it has been handed out.</summary>
public sealed record PooledObject(SceneObject SceneObject)
{
    public Transform Transform => SceneObject.Transform;

    public bool IsLost => !SceneObject.Exists || SceneObject.IsDoomed;
}

/// <summary>The clones of one template. A hidden one is free to be used again.</summary>
public class ObjectPool : Component
{
    protected int defaultStartingUnits = 3;
    [Transient] protected readonly List<PooledObject> objectList = [];

    public Template? Prefab { get; set; }

    /// <summary>How many are made ahead of need.</summary>
    public int DefaultStartingUnits { get => defaultStartingUnits; set => defaultStartingUnits = value; }

    public virtual bool Contains(SceneObject thing)
    {
        foreach (var item in objectList)
        {
            if (item.SceneObject == thing) return true;
        }

        return false;
    }

    public virtual SceneObject Get(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        objectList.RemoveAll(static item => item.IsLost);

        var item = objectList.Find(static item => !item.SceneObject.Active) ?? CreateNewItem();
        item.Transform.SetParent(parent ?? Transform);
        item.Transform.SetPose(position, rotation);
        item.SceneObject.Active = true;
        return item.SceneObject;
    }

    protected override void OnFirstFrame()
    {
        for (var i = 0; Prefab is not null && i < DefaultStartingUnits; i++) CreateNewItem();
    }

    protected virtual PooledObject CreateNewItem()
    {
        var draft = Prefab!.Copy();
        draft.Active = false;

        var item = new PooledObject(draft.Spawn(Transform));
        objectList.Add(item);
        return item;
    }
}
