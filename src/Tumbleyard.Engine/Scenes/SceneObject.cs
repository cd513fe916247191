using System.Runtime.InteropServices;

namespace Tumbleyard.Engine.Scenes;

/// <summary>
/// A named thing with a pose, children and components. A new object is a draft outside every scene, where no hook runs.
/// It comes to life, whole, when it is spawned or put under an object that is in a scene.
/// </summary>
public sealed partial class SceneObject : SceneEntity
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private Component[]? _physicsListeners;
    private bool _refusedAValue;

    public SceneObject(string name = "Object")
    {
        Name = name;
        SceneObject = this;
        OwnTransform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag
    {
        get;
        set
        {
            if (Scene is not null) World.Current.Index.Remove(this);
            field = value;
            if (Scene is not null) World.Current.Index.Add(this);
        }
    } = Untagged;

    /// <summary>0 to 31: decides what the object collides with, and which queries and cameras see it.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            foreach (var component in Components) component.LayerChanged();
        }
    }

    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    internal Transform OwnTransform { get; }

    /// <summary>
    /// The components with a contact, trigger or joint hook. Replaced, never changed, so a hook may add others.
    /// </summary>
    internal Component[] PhysicsListeners =>
        _physicsListeners ??= [.. _components.FindAll(static component => component.Kind.HearsPhysics)];

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Makes room for as many components at once, as a copy knows how many it will add.</summary>
    internal void MakeRoomFor(int components) => _components.EnsureCapacity(components);

    /// <summary>Adds a component whose settings are filled. On a live object it is created and enabled at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.SceneObject = this;
        _components.Add(component);
        ForgetListeners();
        if (Scene is not null) World.Current.Index.Add(component);
        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Makes an empty child on this object's layer.</summary>
    public SceneObject AddChild(string name, Vector3 position = default, Vector3 eulerAngles = default)
    {
        var child = new SceneObject(name) { Layer = Layer };
        child.Transform.SetLocalPose(position, Quaternion.Euler(eulerAngles));
        return AddChild(child);
    }

    /// <summary>Takes an object as a child, keeping its local pose.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    public void SetLayerWithChildren(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children) child.SceneObject.SetLayerWithChildren(layer);
    }

    /// <summary>A live deep copy with the same local pose, under a parent or at the root of the active scene.</summary>
    public SceneObject Clone(Transform? parent = null) => Copy().Spawn(parent);

    /// <summary>A live deep copy at a pose in the world.</summary>
    public SceneObject Clone(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Copy();
        if (parent is null) copy.Transform.SetLocalPose(position, rotation);
        else copy.Transform.SetLocalPose(parent.ToLocalPoint(position), parent.Rotation.Inverted * rotation);
        return copy.Spawn(parent);
    }

    /// <summary>A deep copy that is still a draft, to be adjusted and then spawned.</summary>
    public SceneObject Copy() => Cloner.Copy(this, Name + "(Clone)");

    /// <summary>The object's path from its root.</summary>
    public override string ToString() => Transform.Parent is { } parent ? $"{parent.SceneObject}/{Name}" : Name;

    /// <summary>Lets a sane value pass. The first one refused on an object is logged.</summary>
    internal bool Accepts(bool sane, string what)
    {
        if (sane || _refusedAValue) return sane;

        _refusedAValue = true;
        Log.Error($"{this}: refused an impossible {what}.");
        return false;
    }

    /// <summary>
    /// One of the components has begun or ceased to hear a hook. Colliders may keep the listeners they were last told of,
    /// but only once someone has asked for them.
    /// </summary>
    internal void HearingChanged()
    {
        if (_physicsListeners is not null) PhysicsWorld.Current.NoteHearingChanged();
    }

    internal void Remove(Component component)
    {
        _components.Remove(component);
        ForgetListeners();
        if (Scene is not null) World.Current.Index.Remove(component);
    }

    private void ForgetListeners()
    {
        HearingChanged();
        _physicsListeners = null;
    }
}
