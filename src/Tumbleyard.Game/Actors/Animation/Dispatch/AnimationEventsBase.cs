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

        for (var type = GetType(); type != typeof(AnimationEventsBase); type = type.BaseType!)
        {
            foreach (var method in type.GetMethods(OwnMethods))
            {
                var mark = method.GetCustomAttribute<AnimationEventHandlerAttribute>(inherit: false);
                if (mark is not null) _eventNameToMethodInfo.Add(mark.AnimationEventName, method);
            }
        }
    }

    private void OnGeneralHandlerInvoked(string eventName) =>
        _eventNameToMethodInfo.GetValueOrDefault(eventName)?.Invoke(this, null);
}
