namespace Tumbleyard.Engine.Tweening;

/// <summary>
/// A change spread over time. It starts by itself, goes on while its target is hidden, and ends quietly when the target is
/// destroyed. Unless told otherwise it runs on game time and slows down towards its end.
/// </summary>
public abstract class Tween : IShared
{
    private static readonly PerRun<Roster<Tween>> s_running = new(() => []);

    private readonly SceneEntity? _target;
    private Action? _onComplete;
    private float _delay;
    private float _elapsed;
    private bool _unscaled;
    private bool _repeats;
    private bool _reverses;

    private protected Tween(SceneEntity? target)
    {
        _target = target;
        s_running.Value.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Seconds from start to end, with the delay.</summary>
    internal float Span => _delay + Duration;

    private protected abstract float Duration { get; }
    private protected Ease? Ease { get; private set; }

    /// <summary>Calls <paramref name="apply"/> each frame with the eased progress, from 0 to 1.</summary>
    public static Tween Progress(SceneEntity? target, float seconds, Action<float> apply) =>
        new Change(target, seconds, () => apply);

    /// <summary>Moves a value from what it is when the tween begins.</summary>
    public static Tween To(SceneEntity? target, Func<float> get, Action<float> set, float end, float seconds) =>
        To(target, get, set, end, seconds, float.Lerp);

    /// <inheritdoc cref="To(SceneEntity, Func{float}, Action{float}, float, float)"/>
    public static Tween To<T>(
        SceneEntity? target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend) =>
        new Change(target, seconds, () =>
        {
            var start = get();
            return progress => set(blend(start, end, progress));
        });

    public static Tween Delay(SceneEntity? target, float seconds, Action action) =>
        Progress(target, seconds, _ => { }).OnComplete(action);

    /// <summary>Stops every tween of a target, or of the whole run, without completing any.</summary>
    public static void StopAll(SceneEntity? target = null)
    {
        foreach (var tween in s_running.Value)
        {
            if (target is null || tween._target == target) tween.Stop();
        }
    }

    /// <summary>Stops, without completing, every tween of an object, of anything below it, or of their components.</summary>
    public static void StopAllWithin(SceneObject root)
    {
        foreach (var tween in s_running.Value)
        {
            if (tween._target is { } target && target.Transform.IsWithin(root.Transform)) tween.Stop();
        }
    }

    public Tween Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween After(float delaySeconds)
    {
        _delay = delaySeconds;
        return this;
    }

    public Tween Unscaled()
    {
        _unscaled = true;
        return this;
    }

    /// <summary>Runs until it is stopped: again from the start each time, or back and forth.</summary>
    public Tween Forever(bool backAndForth = false)
    {
        (_repeats, _reverses) = (true, backAndForth);
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Ends where it is, without completing.</summary>
    public void Stop()
    {
        IsRunning = false;
        s_running.Value.Remove(this);
    }

    internal static void AdvanceAll()
    {
        foreach (var tween in s_running.Value)
        {
            try
            {
                tween._elapsed += tween._unscaled ? Time.UnscaledDelta : Time.Delta;
                tween.Seek(tween._elapsed, Tweening.Ease.Out);
            }
            catch (Exception exception)
            {
                tween.Stop();
                Log.Fault(exception, tween._target);
            }
        }
    }

    /// <summary>Hands the tween's timing over to a sequence.</summary>
    internal void Detach() => s_running.Value.Remove(this);

    internal void Seek(float elapsed, Ease inherited)
    {
        if (_target is { Exists: false }) Stop();

        var time = elapsed - _delay;
        if (!IsRunning || time < 0f) return;

        if (_repeats) time = _reverses ? Maths.PingPong(time, Duration) : Maths.Repeat(time, Duration);
        Show(time, Ease ?? inherited);
        if (_repeats || time < Duration || !IsRunning) return;

        Stop();
        _onComplete?.Invoke();
    }

    private protected abstract void Show(float time, Ease ease);

    /// <param name="begin">Reads the starting values and returns what applies the progress.</param>
    private sealed class Change(SceneEntity? target, float seconds, Func<Action<float>> begin) : Tween(target)
    {
        private Action<float>? _apply;

        private protected override float Duration => seconds;

        private protected override void Show(float time, Ease ease) =>
            (_apply ??= begin())(time >= seconds ? 1f : ease.At(time / seconds));
    }
}
