/*
 * Copies a hierarchy in two passes. The first builds the new scene objects with shallow component
 * copies and records each source beside its copy in a map. The second goes through the fields of
 * those components and redirects or copies what they refer to, asking the map first, so that
 * shared references stay shared and cycles end. Which fields to treat is found by reflection and
 * cached per type for all threads, while the map and component list serve one copy at a time.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tumbleyard.Engine.Scenes;

/// <summary>
/// Deep-copies a hierarchy. References into it are pointed at the copy. Our own classes, collections and listeners are
/// copied with it; <see cref="IShared"/> things, other libraries' objects and objects elsewhere in the scene are not.
/// </summary>
internal sealed class Cloner
{
    private static readonly ConcurrentDictionary<Type, Plan> s_plans = new();

    /// <summary>
    /// Source to copy, by identity, since two equal but separate objects must stay two.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _components = [];

    // A copy of a crowd's worth of things maps thousands of objects: the map is kept for the next copy on the same thread.
    [ThreadStatic] private static Cloner? t_spare;

    public static SceneObject Copy(SceneObject source, string name)
    {
        var cloner = t_spare ?? new Cloner();
        // Out of the slot while in use, so a copy begun during this one, say by a constructor,
        // gets a map of its own.
        t_spare = null;
        try
        {
            // Fields wait until the whole hierarchy is mapped: CopyValue leaves unmapped scene
            // entities alone, so a root component would keep pointing at the source's child.
            var copy = cloner.CopyHierarchy(source);
            foreach (var component in cloner._components) cloner.CopyFieldsOf(component);
            copy.Name = name;
            return copy;
        }
        finally
        {
            // Also after a failure, as leftover entries would hand this copy's objects to the next
            // one.
            cloner._copies.Clear();
            cloner._components.Clear();
            t_spare = cloner;
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    private static extern object ShallowCopy(object source);

    /// <summary>
    /// Goes by the declared type, so a field of type object counts. A struct counts only if a field
    /// inside it does: one of three floats has an empty plan and is skipped.
    /// </summary>
    private static bool MayNeedCopying(Type type) =>
        !(type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || type.IsAssignableTo(typeof(IShared)))
        && (!type.IsValueType || PlanFor(type).Copied.Length > 0);

    // The game's classes live in many namespaces, so it is the assembly that tells.
    private static bool IsOurs(Type type) => type.Assembly.FullName!.StartsWith("Tumbleyard", StringComparison.Ordinal);

    private static Plan PlanFor(Type type) => s_plans.GetOrAdd(type, static type =>
    {
        var fields = new List<FieldInfo>();
        // Reflection leaves out a base class's private fields, so each level is asked for its own.
        // Component's fields and those below it are left to Component.ShallowCopy.
        for (var level = type; level != typeof(Component) && level is not null; level = level.BaseType)
        {
            fields.AddRange(level.GetFields(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        var transient = fields.ToLookup(field => field.IsDefined(typeof(TransientAttribute)));
        var references = transient[false].Where(field => MayNeedCopying(field.FieldType));
        return new Plan([.. references], [.. transient[true]], IsOurs(type));
    });

    private SceneObject CopyHierarchy(SceneObject source)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag, Layer = source.Layer, Active = source.Active };
        copy.Transform.CopyLocalPose(source.Transform);
        _copies[source] = copy;
        _copies[source.Transform] = copy.Transform;
        copy.MakeRoomFor(source.Components.Length);

        foreach (var component in source.Components)
        {
            _components.Add(copy.Add(component.ShallowCopy()));
            _copies[component] = _components[^1];
        }

        foreach (var child in source.Transform.Children) copy.AddChild(CopyHierarchy(child.SceneObject));
        return copy;
    }

    /// <summary>
    /// A struct arrives boxed and is changed inside its box, which is why the object is returned.
    /// </summary>
    private object CopyFieldsOf(object copy)
    {
        var plan = PlanFor(copy.GetType());
        foreach (var field in plan.Copied)
        {
            if (field.GetValue(copy) is { } value) field.SetValue(copy, CopyValue(value));
        }

        if (plan.Transient.Length == 0) return copy;

        var fresh = plan.Defaults ?? Activator.CreateInstance(copy.GetType(), nonPublic: true);
        foreach (var field in plan.Transient) field.SetValue(copy, field.GetValue(fresh));

        // Plain values can be taken from one fresh instance for every copy; a fresh list or object each copy needs its own.
        if (plan.Defaults is null && Array.TrueForAll(plan.Transient, field => HoldsNothingOfItsOwn(field.GetValue(fresh)))) plan.Defaults = fresh;
        return copy;
    }

    /// <summary>
    /// A struct still at its default passes even if its type has reference fields. An empty new
    /// List does not, so its owner's constructor runs for each copy.
    /// </summary>
    private static bool HoldsNothingOfItsOwn(object? value) =>
        value is null || !MayNeedCopying(value.GetType())
        || (value is ValueType && value.Equals(Activator.CreateInstance(value.GetType())));

    private object? CopyValue(object? value)
    {
        if (value is null or string or IShared) return value;
        if (_copies.TryGetValue(value, out var known)) return known;

        var type = value.GetType();
        // Scene entities of this hierarchy were found in the map above, so one that gets here lies
        // elsewhere and stays; that arm must come before the one for our own classes. The last
        // copying arm maps the shallow copy before treating its fields, so an object that leads
        // back to itself does not recurse for ever.
        return value switch
        {
            SceneEntity => value,
            ValueType => CopyFieldsOf(ShallowCopy(value)),
            Delegate listener => CopyListener(listener),
            Array array => CopyArray(array),
            IDictionary dictionary when Is(type, typeof(Dictionary<,>)) => CopyDictionary(dictionary),
            IEnumerable items when Is(type, typeof(HashSet<>)) || Is(type, typeof(Roster<>)) => CopySet(items),
            _ when IsSequence(type) || PlanFor(type).IsOurs => CopyFieldsOf(_copies[value] = ShallowCopy(value)),
            _ => value,
        };
    }

    private static bool Is(Type type, Type generic) => type.IsGenericType && type.GetGenericTypeDefinition() == generic;

    private static bool IsSequence(Type type) =>
        Is(type, typeof(List<>)) || Is(type, typeof(Queue<>)) || Is(type, typeof(Stack<>));

    private Array CopyArray(Array source)
    {
        if (source.Length == 0) return source;

        var copy = (Array)(_copies[source] = source.Clone());
        // Numbers and strings are done with the clone alone. An array of several dimensions also
        // keeps its elements as they are.
        if (source.Rank > 1 || !MayNeedCopying(source.GetType().GetElementType()!)) return copy;

        for (var i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(source.GetValue(i)), i);
        return copy;
    }

    // Hashed collections are refilled, since a copied key hashes differently.
    private IDictionary CopyDictionary(IDictionary source)
    {
        var copy = (IDictionary)NewLike(source);
        foreach (DictionaryEntry entry in source) copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }

    private object CopySet(IEnumerable source)
    {
        var copy = NewLike(source);
        foreach (var item in source) copy.GetType().GetMethod("Add")!.Invoke(copy, [CopyValue(item)]);
        return copy;
    }

    private object NewLike(object collection)
    {
        var comparer = collection.GetType().GetProperty("Comparer")?.GetValue(collection);
        // Mapped while still empty, so an item that leads back to the collection finds it. The
        // comparer is shared, to keep the same notion of equality.
        return _copies[collection] = Activator.CreateInstance(collection.GetType(), comparer is null ? [] : [comparer])!;
    }

    private Delegate? CopyListener(Delegate listener)
    {
        if (!listener.HasSingleTarget) return Delegate.Combine(Array.ConvertAll(listener.GetInvocationList(), CopyListener));

        var target = CopyValue(listener.Target);
        // A listener on a source component now calls the same method on its copy. One without a
        // target, or whose target is not copied, is kept.
        return target == listener.Target ? listener : Delegate.CreateDelegate(listener.GetType(), target, listener.Method);
    }

    private sealed record Plan(FieldInfo[] Copied, FieldInfo[] Transient, bool IsOurs)
    {
        /// <summary>A fresh instance whose transient fields hold plain values, once one has been made.</summary>
        public object? Defaults { get; set; }
    }
}
