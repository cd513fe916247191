namespace Zanthor.Pooling;

/// <summary>The clones of one template. A hidden one is free to be used again.</summary>
public class ObjectPool : Component
{
    [Transient] private readonly List<SceneObject> _objectList = [];

    public Template? Prefab { get; set; }

    /// <summary>How many are made ahead of need.</summary>
    public int DefaultStartingUnits { get; set; } = 3;

    public virtual bool Contains(SceneObject thing) => _objectList.Contains(thing);

    public virtual SceneObject Get(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        // An item is an ordinary object, which anything may have destroyed since it was handed out.
        _objectList.RemoveAll(static item => !item.Exists || item.IsDoomed);

        var item = _objectList.Find(static item => !item.Active) ?? CreateNewItem();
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
        _objectList.Add(item);
        return item.Spawn(Transform);
    }
}
