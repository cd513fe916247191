namespace Zanthor.Pooling;

/// <summary>The clones of one template. A hidden one is free to be used again.</summary>
public class ObjectPool : Component
{
    protected int defaultStartingUnits = 3;
    [Transient] protected readonly List<SceneObject> objectList = [];

    public Template? Prefab { get; set; }

    /// <summary>How many are made ahead of need.</summary>
    public int DefaultStartingUnits { get => defaultStartingUnits; set => defaultStartingUnits = value; }

    public virtual bool Contains(SceneObject thing) => objectList.Contains(thing);

    public virtual SceneObject Get(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        // An item is an ordinary object, which anything may have destroyed since it was handed out.
        objectList.RemoveAll(static item => !item.Exists || item.IsDoomed);

        var item = objectList.Find(static item => !item.Active) ?? CreateNewItem();
        item.Transform.SetParent(parent ?? Transform);
        item.Transform.SetPose(position, rotation);
        item.Active = true;
        return item;
    }

    protected override void OnFirstFrame()
    {
        for (var i = 0; Prefab is not null && i < DefaultStartingUnits; i++) CreateNewItem();
    }

    protected virtual SceneObject CreateNewItem()
    {
        var item = Prefab!.Copy();
        item.Active = false;
        objectList.Add(item);
        return item.Spawn(Transform);
    }
}
