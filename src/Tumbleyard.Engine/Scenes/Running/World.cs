namespace Tumbleyard.Engine.Scenes;

/// <summary>
/// One run of the game: its scenes, its time and its systems. A run belongs to the thread that made it, and the engine's
/// static entry points act on that thread's run, so runs on different threads never meet.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? t_current;

    public World(Host host)
    {
        if (t_current is not null) throw new InvalidOperationException("This thread's last run has not been ended.");

        t_current = this;
        Host = host;
        Timeline = new Timeline(host.Clock);
        Routines = new RoutineScheduler(Timeline);
    }

    public static World Current => t_current ?? throw new InvalidOperationException("This thread has no run.");

    public Host Host { get; }

    /// <summary>What is alive now, for finding leaks.</summary>
    public (int Objects, int Components, int Routines, int Listeners) Census =>
        (Index.ObjectCount, Index.ComponentCount, Routines.Count, Slots.ListenerCount);

    /// <summary>What the recent frames cost.</summary>
    public FrameMeter Meter { get; } = new();

    internal RunSlots Slots { get; } = new();
    internal Timeline Timeline { get; }
    internal RoutineScheduler Routines { get; }
    internal HookRunner Hooks { get; } = new();
    internal ObjectIndex Index { get; } = new();
    internal SceneSet Scenes { get; } = new();
    internal Graveyard Graveyard { get; } = new();

    /// <param name="draw">Turns the frame into pixels and sound; a headless run has none.</param>
    public void RunFrame(Action? draw = null)
    {
        var clock = Host.Clock;
        var start = clock.GetTimestamp();
        Timeline.BeginFrame();
        Soundscape.Current.Advance(Timeline.UnscaledDelta);
        Scenes.ApplyPendingLoads();
        InputState.Current.BeginFrame();
        WidgetEvents.Current.Dispatch();
        InputActionSet.UpdateAll(muted: Dialog.Top is not null);

        Hooks.RunFirstFrames();

        while (Timeline.NextFixedStep())
        {
            PhysicsWorld.Current.BeginStep();
            Hooks.Run(Hook.FixedStep);
            PhysicsWorld.Current.Step(Timeline.FixedStep);
            Routines.Resume(RoutinePhase.FixedStep);
        }

        PhysicsWorld.Current.Interpolate();
        Hooks.Run(Hook.Frame);
        Routines.Resume(RoutinePhase.Frame);
        Tween.AdvanceAll();
        NavWorld.Current.RunFrame();

        Animator.AdvanceAll();
        Hooks.Run(Hook.LateFrame);
        Canvases.LayOut();
        PointerCapture.Apply();
        ParticleWorld.Current.Step(Timeline.Delta);

        var drawingStart = clock.GetTimestamp();
        draw?.Invoke();
        var drawingEnd = clock.GetTimestamp();

        Routines.Resume(RoutinePhase.EndOfFrame);
        Graveyard.Bury(Timeline.Now);
        Preferences.SaveIfDue();

        var drawing = clock.GetElapsedTime(drawingStart, drawingEnd).TotalMilliseconds;
        var whole = clock.GetElapsedTime(start).TotalMilliseconds;
        Meter.Measured(whole - drawing, drawing, Timeline.RealNow);
    }

    public void Dispose()
    {
        if (t_current != this) return;

        try
        {
            Scenes.UnloadEverything();
            Slots.Dispose();
        }
        finally
        {
            t_current = null;
        }
    }
}
