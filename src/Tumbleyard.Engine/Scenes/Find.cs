/*
 * Answers lookups by class or tag from the current world's index instead of walking the
 * hierarchies. Objects hidden by themselves or a parent are passed over, unless a class lookup
 * asks for them.
 */
namespace Tumbleyard.Engine.Scenes;

/// <summary>Looks through the loaded scenes, oldest first, at a cost in proportion to the answer.</summary>
public static class Find
{
    public static T? First<T>(bool includeHidden = false) where T : Component
    {
        foreach (var component in World.Current.Index.OfClass(typeof(T)))
        {
            if (includeHidden || component.SceneObject.ActiveInHierarchy) return (T)component;
        }

        return null;
    }

    /// <summary>
    /// The list is new on each call, so the caller may change it or destroy what it holds while
    /// looping.
    /// </summary>
    public static List<T> All<T>(bool includeHidden = false) where T : Component =>
        [.. World.Current.Index.OfClass(typeof(T)).Cast<T>().Where(one => includeHidden || one.SceneObject.ActiveInHierarchy)];

    public static SceneObject? FirstTagged(string tag)
    {
        foreach (var thing in World.Current.Index.Tagged(tag))
        {
            if (thing.ActiveInHierarchy) return thing;
        }

        return null;
    }

    public static List<SceneObject> AllTagged(string tag) =>
        [.. World.Current.Index.Tagged(tag).Where(thing => thing.ActiveInHierarchy)];
}
