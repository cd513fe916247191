namespace Tumbleyard.Engine.Animation;

/// <summary>A state of a layer: what it plays, and the ways out. One named "Group.Name" also answers to "Name".</summary>
public sealed class AnimationState : IShared
{
    private readonly AnimationId _id;
    private readonly AnimationId _shortId;

    internal AnimationState(string name, ClipBlend? motion)
    {
        Name = name;
        Motion = motion;
        _id = name;
        _shortId = AnimationId.Of(name.AsSpan(name.LastIndexOf('.') + 1));
    }

    public string Name { get; }

    internal ClipBlend? Motion { get; }
    internal Clip[] Clips => Motion?.Clips ?? [];
    internal List<Transition> Exits { get; } = [];
    internal List<StateBehaviour> Behaviours { get; } = [];
    internal float Speed { get; private set; } = 1f;
    internal AnimationId? SpeedParameter { get; private set; }
    internal bool CanRestart { get; private set; }
    internal bool IsGuarded { get; private set; }
    internal bool StartsAnywhere { get; private set; }

    public bool IsNamed(AnimationId name) => name == _id || name == _shortId;

    /// <summary>Adds a way out. Ways are tried in the order they were added.</summary>
    public AnimationState To(string state, float fadeSeconds, params When[] conditions)
    {
        Exits.Add(new Transition(state, fadeSeconds, conditions));
        return this;
    }

    /// <summary>Goes on to another state once this one has played through.</summary>
    public AnimationState Then(string state, float fadeSeconds = 0.1f) => To(state, fadeSeconds, When.Played());

    /// <summary>Plays at a speed, times a float parameter if one is named.</summary>
    public AnimationState AtSpeed(float speed, string? parameter = null)
    {
        Speed = speed;
        SpeedParameter = parameter is null ? default(AnimationId?) : parameter;
        return this;
    }

    public AnimationState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    /// <summary>A way in from any state starts this one again while it plays; otherwise that only uses up the trigger.</summary>
    public AnimationState Restartable()
    {
        CanRestart = true;
        return this;
    }

    /// <summary>Only the state's own exits leave it; triggers for the ways from any state wait.</summary>
    public AnimationState Guarded()
    {
        IsGuarded = true;
        return this;
    }

    /// <summary>A transition starts the loop at a random point, so that a crowd does not move in step.</summary>
    public AnimationState OutOfStep()
    {
        StartsAnywhere = true;
        return this;
    }
}
