namespace Tumbleyard.Engine.Animation;

/// <summary>The name of a state or parameter as a number. A string converts to one without allocating.</summary>
public readonly record struct AnimationId(int Hash)
{
    public static implicit operator AnimationId(string name) => Of(name);

    public static AnimationId Of(ReadOnlySpan<char> name) => new(string.GetHashCode(name));
}
