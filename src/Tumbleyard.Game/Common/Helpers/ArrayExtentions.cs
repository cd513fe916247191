namespace Tumbleyard.Common;

/// <summary>Shorthands on arrays.</summary>
public static class ArrayExtentions
{
    /// <summary>A new array with the item at its end.</summary>
    public static T[] Add<T>(this T[]? array, T item) => [.. array ?? [], item];
}
