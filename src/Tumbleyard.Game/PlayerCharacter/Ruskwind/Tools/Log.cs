using EngineLog = Tumbleyard.Engine.Platform.Log;

namespace Pelarvo.Ruskwind;

/// <summary>The shooter kit's reports to the diagnostic log.</summary>
public static class Log
{
    public static void Error(string message) => EngineLog.Error(message);

    /// <summary>Reports a fault that the caller will not survive.</summary>
    public static void kill(string message) => EngineLog.Error(message);

    public static void ReferenceError(Component component, SceneObject owner) =>
        Error($"Component {component.GetType().Name} on {owner.Name} has missing references, and will not work correctly.");

    /// <summary>Whether all that a component needs exists. If not, it is reported.</summary>
    internal static bool HasReferences(this Component component, params ReadOnlySpan<SceneEntity?> references)
    {
        foreach (var reference in references)
        {
            if (reference.Exists) continue;

            ReferenceError(component, component.SceneObject);
            return false;
        }

        return true;
    }
}
