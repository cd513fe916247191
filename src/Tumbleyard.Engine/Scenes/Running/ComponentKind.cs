/*
 * Uses reflection to find which hooks a component class overrides, and caches the answer per type,
 * so that HookRunner and SceneObject can test a flag instead of calling empty hooks. The numeric
 * order of Hook matters to both this class and HookRunner.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tumbleyard.Engine.Scenes;

/// <summary>Each is named after its method. The first four are run for many components in turn.</summary>
internal enum Hook
{
    /// <summary>
    /// HookRunner loops from FixedStep to FirstFrame and sizes its arrays by FirstFrame, while
    /// HearsPhysics covers everything from ContactEnter on. A new hook must go into the matching
    /// range.
    /// </summary>
    FixedStep, Frame, LateFrame, FocusChanged, FirstFrame, Create, Enable, Disable, Destroy,
    ContactEnter, ContactStay, ContactExit, TriggerEnter, TriggerStay, TriggerExit, JointBreak,
}

/// <summary>What the engine needs to know about a class of component, worked out once.</summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> s_kinds = new();

    private readonly Type _type;
    private readonly bool[] _hooks;

    private ComponentKind(Type type)
    {
        _type = type;
        _hooks = Array.ConvertAll(Enum.GetNames<Hook>(), hook => Overrides($"On{hook}"));
        HearsPhysics = _hooks.AsSpan((int)Hook.ContactEnter).Contains(true);
        RunsLate = type.IsDefined(typeof(RunsLateAttribute), inherit: true);
        BelongsToEngine = type.Assembly == typeof(Component).Assembly;
    }

    public bool HearsPhysics { get; }
    public bool RunsLate { get; }
    public bool BelongsToEngine { get; }

    public static ComponentKind Of(Type type) => s_kinds.GetOrAdd(type, static type => new ComponentKind(type));

    public bool Has(Hook hook) => _hooks[(int)hook];

    /// <summary>
    /// Overrides inherited from an intermediate class count too. The base definition check rejects
    /// a method that merely shares the hook's name.
    /// </summary>
    private bool Overrides(string hook) => _type
        .GetMember(hook, MemberTypes.Method, BindingFlags.Instance | BindingFlags.NonPublic)
        .Cast<MethodInfo>()
        .Any(method => method.DeclaringType != typeof(Component)
            && method.GetBaseDefinition().DeclaringType == typeof(Component));
}
