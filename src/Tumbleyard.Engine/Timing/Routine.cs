namespace Tumbleyard.Engine.Timing;

/// <summary>Work spread over frames. It ends when its owner is destroyed or its owner's object is hidden.</summary>
public sealed class Routine : IShared
{
    private readonly IEnumerator<Wait> _steps;
    private readonly Component _owner;
    private readonly int _epoch;
    private Wait _wait;
    private Wait.Moment _deadline;
    private bool _ended;

    internal Routine(IEnumerator<Wait> steps, Component owner)
    {
        (_steps, _owner, _epoch) = (steps, owner, owner.RoutineEpoch);
        _ended = !owner.Exists || !owner.SceneObject.ActiveInHierarchy;
    }

    public bool IsRunning => !_ended && _epoch == _owner.RoutineEpoch;

    internal RoutinePhase Phase => _wait.Phase;

    public void Stop() => _ended = true;

    /// <summary>Runs for as long as each wait is already over.</summary>
    internal void Advance(Timeline timeline, bool starting = false)
    {
        try
        {
            if (!starting && !_wait.IsOver(_deadline, timeline)) return;

            while (IsRunning && _steps.MoveNext())
            {
                _wait = _steps.Current;
                _deadline = _wait.Deadline(timeline);
                if (Phase != RoutinePhase.Frame || !_wait.IsOver(_deadline, timeline)) return;
            }
        }
        catch (Exception exception)
        {
            Log.Fault(exception, _owner);
        }

        Stop();
    }
}
