namespace Tumbleyard.Engine.Animation;

/// <summary>A state machine that starts in its first state. It covers lower layers only where its clips move a bone.</summary>
public sealed class AnimationLayer(string name = "Base") : IShared
{
    public string Name => name;

    public float Weight { get; init; } = 1f;

    /// <summary>Adds to the layers below instead of covering them.</summary>
    public bool Additive { get; init; }

    /// <summary>The only bones that the layer may move; all when null.</summary>
    public string[]? Mask { get; init; }

    internal List<AnimationState> States { get; } = [];
    internal List<Transition> FromAnyState { get; } = [];

    /// <summary>Adds a state. Without a clip it moves nothing and has played through at once.</summary>
    public AnimationState State(string stateName, Clip? clip = null) =>
        Add(new AnimationState(stateName, clip is null ? null : new ClipBlend(default, (0f, clip))));

    public AnimationState State(string stateName, ClipBlend blend) => Add(new AnimationState(stateName, blend));

    /// <summary>Adds a state named after its clip.</summary>
    public AnimationState State(Clip clip) => State(clip.Name, clip);

    /// <summary>Adds a way into a state from every other. These are tried, in order, before a state's own exits.</summary>
    public AnimationLayer FromAny(string state, float fadeSeconds, params When[] conditions)
    {
        FromAnyState.Add(new Transition(state, fadeSeconds, conditions));
        return this;
    }

    internal AnimationState? Find(AnimationId stateName)
    {
        foreach (var state in States)
        {
            if (state.IsNamed(stateName)) return state;
        }

        return null;
    }

    internal void Check()
    {
        if (States.Count == 0) throw new ArgumentException($"The layer \"{name}\" has no state.");

        foreach (var way in FromAnyState.Concat(States.SelectMany(state => state.Exits)))
        {
            if (Find(way.Target) is null) throw new ArgumentException($"The layer \"{name}\" has no state \"{way.Target}\".");
        }
    }

    private AnimationState Add(AnimationState state)
    {
        States.Add(state);
        return state;
    }
}
