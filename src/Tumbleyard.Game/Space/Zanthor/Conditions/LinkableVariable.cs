using System.Collections.Concurrent;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;

namespace Zanthor.Tarnhollow;

/// <summary>The kind of value that a <see cref="LinkableVariable"/> holds.</summary>
public enum LinkableVariableType { Object, Bool, Int, Float, String, Vector3 }

/// <summary>
/// A named value that is either stored here, or read each time from a member of a component: a property, a field, or a
/// method of at most one argument.
/// </summary>
public sealed class LinkableVariable
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // One compiled reader per member and result type, for the whole process, since every clone of a template reads the same.
    private static readonly ConcurrentDictionary<(Type Owner, string Member, Type? Argument, Type Result), Delegate> s_readers = new();

    public string key = "";
    public LinkableVariableType variableType;

    /// <summary>Whether the value is read from <see cref="linkTarget"/> in place of the stored one.</summary>
    public bool isLinkedVariable;

    public object? objectValue;
    public bool boolValue;
    public int intValue;
    public float floatValue;
    public string stringValue = "";
    public Vector3 vector3Value;

    public Component? linkTarget;
    public string linkMember = "";

    /// <summary>Passed to a linked method that takes one argument.</summary>
    public object? linkArgument;

    [Transient] private Component? _boundTo;
    [Transient] private Delegate? _reader;

    public object? ObjectValue => Linked<object?>() is { } read ? read(linkTarget!, linkArgument) : objectValue;
    public bool BoolValue => Linked<bool>() is { } read ? read(linkTarget!, linkArgument) : boolValue;
    public int IntValue => Linked<int>() is { } read ? read(linkTarget!, linkArgument) : intValue;
    public float FloatValue => Linked<float>() is { } read ? read(linkTarget!, linkArgument) : floatValue;
    public string StringValue => variableType switch
    {
        LinkableVariableType.Bool => BoolValue ? "True" : "False",
        LinkableVariableType.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        LinkableVariableType.Float => FloatValue.ToString(CultureInfo.InvariantCulture),
        LinkableVariableType.String => Linked<string?>() is { } read ? read(linkTarget!, linkArgument) ?? "" : stringValue,
        LinkableVariableType.Vector3 => Vector3Value.ToString(null, CultureInfo.InvariantCulture),
        _ => "",
    };
    public Vector3 Vector3Value => Linked<Vector3>() is { } read ? read(linkTarget!, linkArgument) : vector3Value;

    /// <summary>A variable that reads a member of a component, as a value of the given type.</summary>
    public static LinkableVariable Link(
        LinkableVariableType type, Component target, string member, object? argument = null, string key = "") =>
        new() { key = key, variableType = type, isLinkedVariable = true, linkTarget = target, linkMember = member, linkArgument = argument };

    /// <summary>Binds the link now, so that a name that matches no member fails at once rather than at the first read.</summary>
    public void Initialize() => Linked<object?>();

    private Func<object, object?, T>? Linked<T>()
    {
        if (!isLinkedVariable || linkTarget is null) return null;

        if (_boundTo != linkTarget || _reader is not Func<object, object?, T>)
        {
            _reader = s_readers.GetOrAdd((linkTarget.GetType(), linkMember, linkArgument?.GetType(), typeof(T)), Compile);
            _boundTo = linkTarget;
        }

        return (Func<object, object?, T>)_reader;
    }

    private static Delegate Compile((Type Owner, string Member, Type? Argument, Type Result) link)
    {
        var (ownerType, member, argumentType, result) = link;
        var owner = Expression.Parameter(typeof(object), "owner");
        var argument = Expression.Parameter(typeof(object), "argument");
        var typed = Expression.Convert(owner, ownerType);

        Expression read = ownerType.GetProperty(member, Members) is { GetMethod: not null } property
            ? Expression.Property(typed, property)
            : ownerType.GetField(member, Members) is { } field
                ? Expression.Field(typed, field)
                : FindMethod(ownerType, member, argumentType) is { } method
                    ? Expression.Call(typed, method,
                        method.GetParameters() is [var parameter] ? [Expression.Convert(argument, parameter.ParameterType)] : [])
                    : throw new InvalidOperationException($"{ownerType.Name} has no member {member} to link to.");

        var body = read.Type == result ? read : Expression.Convert(read, result);
        return Expression.Lambda(typeof(Func<,,>).MakeGenericType(typeof(object), typeof(object), result),
            body, owner, argument).Compile();
    }

    private static MethodInfo? FindMethod(Type ownerType, string name, Type? argumentType) =>
        Array.Find(ownerType.GetMethods(Members), method => method.Name == name && method.ReturnType != typeof(void)
            && method.GetParameters() switch
            {
                [] => argumentType is null,
                [var parameter] => argumentType is null || parameter.ParameterType.IsAssignableFrom(argumentType),
                _ => false,
            });
}
