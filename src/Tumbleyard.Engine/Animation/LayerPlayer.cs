/*
 * Runs one layer of an animator's state machine and keeps the resulting pose, one entry per
 * controller bone. Advance works in a fixed order: enter the first state if none has been entered,
 * follow at most one transition, weigh the state's clips, move time on, then sample the clips into
 * the pose. Enter alone changes the state, and it copies the pose for Sample to fade from. LayOnto
 * only reads the pose, so it shows what the last Advance left.
 */
namespace Tumbleyard.Engine.Animation;

/// <summary>One animator's place in one layer's state machine.</summary>
internal sealed class LayerPlayer(Animator animator, AnimatorController controller, int index)
{
    // Just before the start, so that an event at 0 is passed by the first advance.
    private const float Lead = 1e-5f;

    private readonly BonePose[] _pose = new BonePose[controller.Bones.Length];
    private readonly BonePose[] _fadingPose = new BonePose[controller.Bones.Length];
    private float _fadeSeconds;
    private float _fadeElapsed;
    private bool _entered;

    public AnimationLayer Layer { get; } = controller.Layers[index];
    public AnimationState State { get; private set; } = controller.Layers[index].States[0];
    public Clip? Clip { get; private set; } = controller.Layers[index].States[0].Clips.FirstOrDefault();
    public float Weight { get; set; } = controller.Layers[index].Weight;

    /// <summary>How many times the state has played through.</summary>
    public float Progress { get; private set; } = -Lead;

    public bool IsFading => _fadeElapsed < _fadeSeconds;

    /// <summary>A fade starts from the pose as it is, so that it can interrupt another without a jump.</summary>
    public void Enter(AnimationState next, float fadeSeconds, float progress)
    {
        // Null on the first entry: the initial state is preset without its OnEnter having run, so
        // it gets no OnExit either.
        var left = _entered ? State : null;
        (State, Progress, _entered) = (next, progress - Lead, true);
        (_fadeSeconds, _fadeElapsed) = (fadeSeconds, 0f);
        Clip = next.Clips is [var first, ..] ? first : null;
        _pose.CopyTo(_fadingPose, 0);

        if (left is not null)
        {
            foreach (var behaviour in left.Behaviours) behaviour.OnExit(animator);
        }

        foreach (var behaviour in next.Behaviours) behaviour.OnEnter(animator);
    }

    public void Advance(float delta, List<ClipEvent> passed)
    {
        if (!_entered) Arrive(State, 0f);
        // Conditions see the progress reached by the previous step. The weights are sized after
        // this, since a transition changes State and with it the number of clips.
        FollowTransitions();

        Span<float> weights = stackalloc float[State.Clips.Length];
        State.Motion?.Weigh(animator, weights);
        MoveOn(delta, weights, passed);
        Sample(weights);

        foreach (var behaviour in State.Behaviours) behaviour.OnUpdate(animator, Progress);
    }

    public void LayOnto(Span<BonePose> result)
    {
        if (Weight <= 0f) return;

        var mask = controller.Masks[index];
        for (var slot = 0; slot < result.Length; slot++)
        {
            ref readonly var own = ref _pose[slot];
            // A weight of 0 means that nothing wrote this bone, so the result beneath stays as it
            // is.
            if (own.Weight == 0f || !mask[slot]) continue;

            result[slot] = Layer.Additive ? result[slot].Plus(own, Weight) : result[slot].CoveredBy(own, Weight);
        }
    }

    private void Arrive(AnimationState state, float fadeSeconds) =>
        Enter(state, fadeSeconds, state.StartsAnywhere ? Rand.Value : 0f);

    private void FollowTransitions()
    {
        if (!State.IsGuarded && FollowFirst(Layer.FromAnyState, mayRestart: State.CanRestart)) return;
        FollowFirst(State.Exits, mayRestart: true);
    }

    private bool FollowFirst(List<Transition> ways, bool mayRestart)
    {
        foreach (var way in ways)
        {
            if (!way.TryTake(animator, Progress)) continue;

            var target = Layer.Find(way.Target)!;
            if (target == State && !mayRestart) continue;

            Arrive(target, way.FadeSeconds);
            return true;
        }

        return false;
    }

    private void MoveOn(float delta, ReadOnlySpan<float> weights, List<ClipEvent> passed)
    {
        _fadeElapsed += delta;
        if (weights.IsEmpty)
        {
            // Without clips there is nothing to time, so the state counts as played once and a
            // Played condition of 1 holds at the next step.
            Progress = 1f;
            return;
        }

        var (clips, length, heaviest) = (State.Clips, 0f, 0);
        for (var i = 0; i < clips.Length; i++)
        {
            // The clips share one progress, so their lengths blend too: 1 s and 2 s at weights
            // 0.25 and 0.75 give 1.75 s, and a delta of 0.035 s at speed 1 adds 0.02.
            length += clips[i].Length * weights[i];
            // On a tie the earlier clip stays. Only the heaviest clip's events are collected, so a
            // blend does not raise those of every clip in it.
            if (weights[i] > weights[heaviest]) heaviest = i;
        }

        var speed = State.SpeedParameter is { } parameter ? State.Speed * animator.GetFloat(parameter) : State.Speed;
        var before = Progress;
        Progress += delta * speed / length;
        Clip = clips[heaviest];
        Clip.CollectEvents(before, Progress, passed);
    }

    private void Sample(ReadOnlySpan<float> weights)
    {
        Array.Clear(_pose);
        for (var i = 0; i < weights.Length; i++)
        {
            var clip = State.Clips[i];
            if (weights[i] > 0f) clip.AddPose(Progress, weights[i], controller.SlotsOf[clip], _pose);
        }

        // A fade of 0 s returns here, so the division below never has a zero divisor.
        if (!IsFading) return;

        var share = Maths.SmoothStep(_fadeElapsed / _fadeSeconds);
        for (var slot = 0; slot < _pose.Length; slot++)
        {
            _pose[slot] = BonePose.Mix(_fadingPose[slot], 1f - share, _pose[slot], share);
        }
    }
}
