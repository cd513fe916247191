/*
 * Tests Exists before searching upwards, so an object that is null or destroyed gives false and a
 * null component.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tumbleyard.Common;

/// <summary>Look-ups that tolerate an object which is gone.</summary>
public static class ObjectParentComponent
{
    public static bool TryGetComponentInParents<T>(this SceneEntity? gameObject, [NotNullWhen(true)] out T? component)
        where T : class
    {
        component = gameObject.Exists ? gameObject.GetInParents<T>() : null;
        return component is not null;
    }
}
