namespace Tumbleyard.Actors;

/// <summary>Marks the method of an <see cref="AnimationEventsBase"/> that answers a named event.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AnimationEventHandlerAttribute(string animationEventName) : Attribute
{
    public string AnimationEventName => animationEventName;
}
