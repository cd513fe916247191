namespace Tumbleyard.Engine.Tweening;

/// <summary>Tweens that run once, in turn or side by side. A step without its own easing takes the sequence's.</summary>
public sealed class TweenSequence(SceneEntity? target) : Tween(target)
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _duration;

    private protected override float Duration => _duration;

    /// <summary>Adds a step after all earlier ones.</summary>
    public TweenSequence Then(Tween step) => Add(_duration, step);

    public TweenSequence Then(Action action) => Then(Delay(null, 0f, action));

    /// <summary>Adds a step that starts together with the last one.</summary>
    public TweenSequence With(Tween step) => Add(_steps is [.., var last] ? last.Start : 0f, step);

    public TweenSequence Pause(float seconds)
    {
        _duration += seconds;
        return this;
    }

    private protected override void Show(float time, Ease ease)
    {
        // At the end every step must finish, however the sums of their times have rounded.
        if (time >= _duration) time = float.MaxValue;

        foreach (var (start, step) in _steps)
        {
            if (IsRunning) step.Seek(time - start, ease);
        }
    }

    private TweenSequence Add(float start, Tween step)
    {
        step.Detach();
        _steps.Add((start, step));
        _duration = MathF.Max(_duration, start + step.Span);
        return this;
    }
}
