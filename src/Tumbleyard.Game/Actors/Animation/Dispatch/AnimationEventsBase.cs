/*
 * Calls methods by the names in their attributes when a clip event arrives. OnCreate subscribes to
 * the handler on the animator's object and fills a table from name to method; each event's text is
 * then looked up there, and unknown names are ignored.
 */
using System.Reflection;

namespace Tumbleyard.Actors;

/// <summary>A component whose marked methods are called by an animator's events.</summary>
public abstract class AnimationEventsBase : Component
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public Animator targetAnimator = null!;

    [Transient] private readonly Dictionary<string, MethodInfo> _eventNameToMethodInfo = [];

    protected override void OnCreate()
    {
        targetAnimator.SceneObject.GetOrAdd<GeneralAnimationEventHandler>().OnGeneralHandlerInvoked.Add(OnGeneralHandlerInvoked);

        // Climbs class by class, since reflection on a derived type leaves out the private methods
        // of its bases.
        for (var type = GetType(); type != typeof(AnimationEventsBase); type = type.BaseType!)
        {
            foreach (var method in type.GetMethods(OwnMethods))
            {
                // Add throws if two marked methods share a name, even across base classes.
                if (AnimationEventHandlerFilter(method) is { } mark) _eventNameToMethodInfo.Add(mark.AnimationEventName, method);
            }
        }
    }

    private static AnimationEventHandlerAttribute? AnimationEventHandlerFilter(MethodInfo method) =>
        method.GetCustomAttribute<AnimationEventHandlerAttribute>(inherit: false);

    private void OnGeneralHandlerInvoked(string eventName)
    {
        if (_eventNameToMethodInfo.TryGetValue(eventName, out var method)) InvokeMethodInfo(method);
    }

    /// <summary>
    /// Marked methods must take no parameters.
    /// </summary>
    private void InvokeMethodInfo(MethodInfo method) => method.Invoke(this, null);
}
