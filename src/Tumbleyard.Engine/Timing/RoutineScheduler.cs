/*
 * Starts routines at once and keeps those still running, then resumes them by the phase they wait
 * for.
 */
namespace Tumbleyard.Engine.Timing;

internal sealed class RoutineScheduler(Timeline timeline)
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    public Routine Start(IEnumerator<Wait> steps, Component owner)
    {
        var routine = new Routine(steps, owner);
        routine.Advance(timeline, starting: true);
        if (routine.IsRunning) _routines.Add(routine);
        return routine;
    }

    public void Resume(RoutinePhase phase)
    {
        // The count is taken beforehand, so routines started during the pass wait for a later one.
        // Removal only after the loop keeps indices valid.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.Phase == phase && routine.IsRunning) routine.Advance(timeline);
        }

        if (phase == RoutinePhase.EndOfFrame) _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
