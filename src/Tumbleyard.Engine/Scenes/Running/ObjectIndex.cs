/*
 * Files objects and components in rosters that are made on first request, and counts both for
 * World.Census. SceneObject calls Enter and Leave as it gains or loses a scene, and the single Add
 * and Remove methods when a tag or component changes in between.
 */
using System.Runtime.InteropServices;

namespace Tumbleyard.Engine.Scenes;

/// <summary>Everything in the loaded scenes, by class and by tag.</summary>
internal sealed class ObjectIndex
{
    private readonly Dictionary<Type, Roster<Component>> _byClass = [];
    private readonly Dictionary<string, Roster<SceneObject>> _byTag = [];

    public int ObjectCount { get; private set; }
    public int ComponentCount { get; private set; }

    public Roster<Component> OfClass(Type type) => CollectionsMarshal.GetValueRefOrAddDefault(_byClass, type, out _) ??= [];

    public Roster<SceneObject> Tagged(string tag) => CollectionsMarshal.GetValueRefOrAddDefault(_byTag, tag, out _) ??= [];

    public void Enter(SceneObject thing)
    {
        // Children are not covered here: SceneObject.MoveTo calls this for each object of a
        // branch.
        ObjectCount++;
        Add(thing);
        foreach (var component in thing.Components) Add(component);
    }

    public void Leave(SceneObject thing)
    {
        ObjectCount--;
        Remove(thing);
        foreach (var component in thing.Components) Remove(component);
    }

    public void Add(SceneObject thing)
    {
        if (thing.Tag != SceneObject.Untagged) Tagged(thing.Tag).Add(thing);
    }

    /// <summary>
    /// An untagged object was never filed, so the roster's Remove just returns false.
    /// </summary>
    public void Remove(SceneObject thing) => Tagged(thing.Tag).Remove(thing);

    public void Add(Component component)
    {
        ComponentCount++;
        // A component of class B, derived from A, is filed under B and A, but not under Component
        // or any interface.
        for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!) OfClass(type).Add(component);
    }

    public void Remove(Component component)
    {
        ComponentCount--;
        for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!) OfClass(type).Remove(component);
    }
}
