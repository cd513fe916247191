namespace Tumbleyard.Engine.Scenes;

/// <summary>
/// Puts a used copy of a template back as the template has it, walking the two hierarchies side by side. It allocates
/// nothing, which is what a copy used again is for.
/// </summary>
internal static class Restorer
{
    public static bool Restore(SceneObject original, SceneObject copy)
    {
        if (copy.ActiveInHierarchy || !IsMadeLike(original, copy)) return false;

        Apply(original, copy, isRoot: true);
        return true;
    }

    public static bool IsMadeLike(SceneObject original, SceneObject copy) =>
        !copy.IsDoomed && HasMakeUpOf(original, copy, copy.Transform);

    /// <summary>The same parts and components in the same order, and no joint to anything outside the copy.</summary>
    private static bool HasMakeUpOf(SceneObject original, SceneObject copy, Transform root)
    {
        var components = original.Components;
        var copied = copy.Components;
        if (components.Length != copied.Length) return false;

        for (var i = 0; i < components.Length; i++)
        {
            if (components[i].GetType() != copied[i].GetType() || copied[i].IsDestroyed) return false;
            if (copied[i] is Body body && !AllJointsWithin(body, root)) return false;
        }

        var children = original.Transform.Children;
        var copiedChildren = copy.Transform.Children;
        if (children.Length != copiedChildren.Length) return false;

        for (var i = 0; i < children.Length; i++)
        {
            if (!HasMakeUpOf(children[i].SceneObject, copiedChildren[i].SceneObject, root)) return false;
        }

        return true;
    }

    private static bool AllJointsWithin(Body body, Transform root)
    {
        foreach (var joint in body.Joints)
        {
            if (!joint.Transform.IsWithin(root)) return false;
        }

        return true;
    }

    private static void Apply(SceneObject original, SceneObject copy, bool isRoot)
    {
        // The root keeps its place and its switch: whoever uses the copy again puts it where it is wanted and shows it.
        if (!isRoot)
        {
            copy.Active = original.Active;
            copy.Transform.SetLocalPose(original.Transform.LocalPosition, original.Transform.LocalRotation);
            copy.Transform.LocalScale = original.Transform.LocalScale;
        }

        copy.Tag = original.Tag;
        copy.Layer = original.Layer;

        var components = original.Components;
        var copied = copy.Components;
        for (var i = 0; i < components.Length; i++)
        {
            if (copied[i].Enabled != components[i].Enabled) copied[i].Enabled = components[i].Enabled;
            copied[i].RestoreFrom(components[i]);
        }

        var children = original.Transform.Children;
        var copiedChildren = copy.Transform.Children;
        for (var i = 0; i < children.Length; i++) Apply(children[i].SceneObject, copiedChildren[i].SceneObject, isRoot: false);
    }
}
