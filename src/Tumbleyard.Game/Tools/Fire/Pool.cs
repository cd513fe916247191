namespace Tumbleyard.Tools;

/// <summary>Keeps hidden copies of a patch as its children, and makes more whenever it runs out.</summary>
public sealed class Pool : Component
{
    public Template orig = null!;

    /// <summary>How many copies are made at a time.</summary>
    public int capacity;

    [Transient] private readonly Queue<SceneObject> objects = new();

    public int Available => objects.Count;

    /// <summary>The radius of a patch that has grown to its full size.</summary>
    public float PatchRadius => orig.Root.Require<SphereCollider>().Radius;

    /// <summary>The copy is still hidden.</summary>
    public SceneObject GetFromPool()
    {
        if (objects.Count == 0)
        {
            AddToPool();
            LoggerHelper.Log("yes");
        }

        return objects.Dequeue();
    }

    /// <summary>Takes a copy out, and shows it on a surface with its forward axis along the normal.</summary>
    public void Place(Vector3 point, Vector3 normal)
    {
        var patch = GetFromPool();

        patch.Transform.SetParent(null);
        patch.Transform.SetPose(point, Quaternion.Facing(normal));
        patch.Active = true;
    }

    public void BackToPool(SceneObject copy)
    {
        copy.Active = false;
        copy.Transform.SetParent(Transform);
        objects.Enqueue(copy);
    }

    public void AddToPool()
    {
        for (var i = 0; i < capacity; i++)
        {
            var copy = orig.Copy();
            copy.Active = false;
            copy.Require<PooledPatch>().SetPool(this);
            objects.Enqueue(copy.Spawn(Transform));
        }
    }

    protected override void OnCreate() => AddToPool();
}
