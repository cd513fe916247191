using Parallel = Jitter2.Parallelization.Parallel;
using ThreadPool = Jitter2.Parallelization.ThreadPool;

namespace Tumbleyard.Engine.Physics;

// What grows with a crowd about each step is done as the solver's step begins and ends, while its threads are awake to share
// it. Every step takes the same way, so that one without threads does the same work in the same order.
internal sealed partial class PhysicsWorld
{
    /// <summary>A thread that has to share its core is then left with a small part of the work.</summary>
    private const int BatchesPerThread = 4;

    private readonly Action<Parallel.Batch> _prepareBatch;
    private readonly Action<Parallel.Batch> _takePlacesBatch;

    /// <summary>For each body awake in the solver, what is left for the game's thread once the crowd has been readied.</summary>
    private Leftover[] _leftovers = [];

    /// <summary>For each body awake in the solver as its step ends, the dynamic compound that it moved, if it is one.</summary>
    private Compound?[] _moved = [];

    /// <summary>How far each of those moved, or nothing where the rest of its step is left to the game's thread.</summary>
    private Stride?[] _strides = [];
    private int _movedCount;
    private bool _arePlacesTaken;
    private float _step;
    private bool _isStepThreaded;

    private enum Leftover : byte
    {
        Nothing,
        Settings,
        Everything,
    }

    /// <summary>How many parts a crowd is shared out in.</summary>
    public static int Batches => ThreadPool.Instance.ThreadCount * BatchesPerThread;

    private void PrepareBodies(Jitter2.TimeStep timeStep)
    {
        Presenter.BeginStep();

        var count = Solver.RigidBodies.Active.Length;
        if (_leftovers.Length < count) _leftovers = new Leftover[Math.Max(count, 2 * _leftovers.Length)];
        if (_isStepThreaded) Parallel.ForBatch(0, count, Batches, _prepareBatch, execute: true);
        else Prepare(new Parallel.Batch(0, count));

        var awake = Solver.RigidBodies.Active;
        for (var i = 0; i < count; i++)
        {
            if (_leftovers[i] == Leftover.Nothing) continue;

            var compound = (Compound)awake[i].Tag!;
            if (_leftovers[i] == Leftover.Settings) compound.TellSolver();
            else compound.BeforeStep(_step);
        }

        foreach (var compound in _roused)
        {
            if (compound.IsRoused && compound.Rigid.IsValid) compound.BeforeStep(_step);
        }

        _roused.Clear();
    }

    /// <summary>A kinematic compound may be carried to its target at once, which the solver's threads must not do.</summary>
    private void Prepare(Parallel.Batch batch)
    {
        var awake = Solver.RigidBodies.Active;
        for (var i = batch.Start; i < batch.End; i++)
        {
            _leftovers[i] = awake[i].Tag switch
            {
                Compound { IsFrozen: true } => Leftover.Nothing,
                Compound { IsDynamic: true } compound => compound.Prepare(_step) ? Leftover.Settings : Leftover.Nothing,
                Compound => Leftover.Everything,
                _ => Leftover.Nothing,
            };
        }
    }

    private void EndStep(Jitter2.TimeStep timeStep)
    {
        _contacts.Gather(Solver, _step, _isStepThreaded);
        TakePlaces(_isStepThreaded);
    }

    /// <summary>The compounds take the places that the solver has reached, before their contacts are read.</summary>
    private void TakePlaces(bool threaded)
    {
        _movedCount = Solver.RigidBodies.Active.Length;
        if (_moved.Length < _movedCount)
        {
            var room = Math.Max(_movedCount, 2 * _moved.Length);
            (_moved, _strides) = (new Compound?[room], new Stride?[room]);
        }

        if (threaded) Parallel.ForBatch(0, _movedCount, Batches, _takePlacesBatch, execute: true);
        else TakePlaces(new Parallel.Batch(0, _movedCount));
        _arePlacesTaken = true;
    }

    private void TakePlaces(Parallel.Batch batch)
    {
        var awake = Solver.RigidBodies.Active;
        for (var i = batch.Start; i < batch.End; i++)
        {
            var compound = awake[i].Tag is Compound { IsDynamic: true, IsFrozen: false } moved ? moved : null;
            _moved[i] = compound;
            if (compound is null) continue;

            var isUnfinished = compound.TakePlace(_step);
            _strides[i] = isUnfinished ? null : Presenter.StrideOf(compound);
        }
    }

    /// <summary>Hands the compounds that moved to the presenter in the solver's order, finishing what their threads left.</summary>
    private void ShowMoved(float step)
    {
        // Should the solver ever end a step without saying so.
        if (!_arePlacesTaken) TakePlaces(threaded: false);
        for (var i = 0; i < _movedCount; i++)
        {
            if (_moved[i] is not { } compound) continue;

            _moved[i] = null;
            if (_strides[i] is not { } stride)
            {
                compound.FinishStep(step);
                stride = Presenter.StrideOf(compound);
            }

            Presenter.Add(compound, stride);
        }

        (_movedCount, _arePlacesTaken) = (0, false);
    }
}
