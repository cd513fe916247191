/*
 * Describes one pause of a routine as an immutable value: a kind, plus a number of seconds or a
 * subject to watch. Phase names the part of the frame the wait belongs to. Deadline turns the wait
 * into a Moment on a timeline, and IsOver later compares that Moment with the same timeline, so
 * the struct itself holds no progress.
 */
namespace Tumbleyard.Engine.Timing;

/// <summary>What a routine waits for. Yielding another <see cref="Routine"/> waits for its end.</summary>
public readonly struct Wait
{
    private readonly Kind _kind;
    private readonly float _seconds;
    private readonly object? _subject;

    private Wait(Kind kind, float seconds = 0f, object? subject = null) => (_kind, _seconds, _subject) = (kind, seconds, subject);

    /// <summary>
    /// NextFrame has to stay first, because a default Wait has kind zero and so waits one frame.
    /// </summary>
    private enum Kind { NextFrame, FixedStep, EndOfFrame, GameTime, RealTime, Condition, Routine, Task }

    public static Wait NextFrame => new(Kind.NextFrame);
    public static Wait FixedStep => new(Kind.FixedStep);
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal RoutinePhase Phase => _kind switch
    {
        Kind.FixedStep => RoutinePhase.FixedStep,
        Kind.EndOfFrame => RoutinePhase.EndOfFrame,
        _ => RoutinePhase.Frame,
    };

    public static implicit operator Wait(Routine routine) => new(Kind.Routine, subject: routine);

    public static Wait Seconds(float seconds) => new(Kind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.RealTime, seconds);

    /// <summary>Tests the condition at once and then each frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Condition, subject: condition);

    /// <summary>Waits for work on another thread to end, however it ends.</summary>
    public static Wait For(Task task) => new(Kind.Task, subject: task);

    /// <summary>
    /// Two seconds of game time begun at 10 give 12. Kinds without a clock get 0, which IsOver
    /// ignores.
    /// </summary>
    internal Moment Deadline(Timeline timeline) => new(timeline.Frame, _kind switch
    {
        Kind.GameTime => timeline.Now + _seconds,
        Kind.RealTime => timeline.RealNow + _seconds,
        _ => 0.0,
    });

    /// <summary>
    /// The frame test makes even a wait of zero seconds last until a later frame. Conditions,
    /// routines and tasks lack it and can be over at once, while FixedStep and EndOfFrame rely on
    /// their phase alone.
    /// </summary>
    internal bool IsOver(Moment deadline, Timeline timeline) => _kind switch
    {
        Kind.NextFrame => timeline.Frame > deadline.Frame,
        Kind.GameTime => timeline.Now >= deadline.Time && timeline.Frame > deadline.Frame,
        Kind.RealTime => timeline.RealNow >= deadline.Time && timeline.Frame > deadline.Frame,
        Kind.Condition => ((Func<bool>)_subject!)(),
        Kind.Routine => !((Routine)_subject!).IsRunning,
        Kind.Task => ((Task)_subject!).IsCompleted,
        _ => true,
    };

    internal readonly record struct Moment(int Frame, double Time);
}

internal enum RoutinePhase { FixedStep, Frame, EndOfFrame }
