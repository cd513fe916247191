using System.Diagnostics.CodeAnalysis;

namespace Tumbleyard.Engine.Scenes;

/// <summary>A scene object, or its transform, or one of its components. From any of them the others can be found.</summary>
public abstract class SceneEntity
{
    private protected SceneEntity() { }

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.OwnTransform;

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>The object's first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is T found) return found;
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    /// <summary>A component that the object's builder must have added.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{SceneObject} has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. SceneObject.Components.ToArray().OfType<T>()];

    /// <summary>Looks on the object, and then on each of its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.GetInParents<T>();

    /// <summary>Looks on the object, and then depth first below it.</summary>
    public T? GetInChildren<T>(bool includeHidden = false) where T : class
    {
        if (Get<T>() is { } own) return own;

        foreach (var child in Transform.Children)
        {
            if ((includeHidden || child.SceneObject.Active) && child.GetInChildren<T>(includeHidden) is { } found) return found;
        }

        return null;
    }

    /// <summary>Lists the object's own and those below it, into <paramref name="results"/> if a list is given.</summary>
    public List<T> GetAllInChildren<T>(bool includeHidden = false, List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (var component in SceneObject.Components)
        {
            if (component is T found) results.Add(found);
        }

        foreach (var child in Transform.Children)
        {
            if (includeHidden || child.SceneObject.Active) child.GetAllInChildren(includeHidden, results);
        }

        return results;
    }
}

public static class Existence
{
    extension([NotNullWhen(true)] SceneEntity? entity)
    {
        /// <summary>False for null and for anything destroyed: the one test of whether a reference is still good.</summary>
        public bool Exists => entity is { IsDestroyed: false };
    }

    extension(Delegate listener)
    {
        internal bool IsOrphaned => listener.Target is SceneEntity { IsDestroyed: true };
    }
}
