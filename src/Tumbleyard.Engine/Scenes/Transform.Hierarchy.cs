using System.Runtime.InteropServices;

namespace Tumbleyard.Engine.Scenes;

/// <summary>An engine system's ear on a transform. It should only take a note: the change is still under way.</summary>
internal interface ITransformWatcher
{
    /// <summary>The world pose changed. Not called again until someone has read that pose.</summary>
    void Moved();

    /// <summary>The transform or one of its ancestors has a new parent.</summary>
    void Reparented();
}

public sealed partial class Transform
{
    private List<Transform>? _children;
    private ITransformWatcher[] _watchers = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>A live view: copy it with <c>ToArray()</c> before a walk that re-parents.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    public int SiblingIndex
    {
        get => Parent?._children!.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>Moves the object under another, or with null to the root of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed) return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"{this} cannot be put under {parent}.");
        }

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Unlink();
        Parent = parent;
        if (parent is not null) (parent._children ??= []).Add(this);
        MarkStale();

        if (keepWorldPose)
        {
            SetPose(position, rotation);
            var drift = Unscale(scale, Scale);
            if (Vector3.Distance(drift, Vector3.One) > 1e-4f) LocalScale *= drift;
        }

        AnnounceReparenting();
        SceneObject.Settle((parent?.SceneObject ?? SceneObject).Scene);
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first object of that name below this one, depth first, hidden or not.</summary>
    public Transform? FindBelow(string name)
    {
        foreach (var child in Children)
        {
            if ((child.SceneObject.Name == name ? child : child.FindBelow(name)) is { } found) return found;
        }

        return null;
    }

    internal void Watch(ITransformWatcher watcher) => _watchers = [.. _watchers, watcher];

    internal void Unwatch(ITransformWatcher watcher) => _watchers = Array.FindAll(_watchers, other => other != watcher);

    internal void Unlink()
    {
        Parent?._children!.Remove(this);
        Parent = null;
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    private void AnnounceReparenting()
    {
        foreach (var watcher in _watchers) watcher.Reparented();
        foreach (var child in Children) child.AnnounceReparenting();
    }
}
