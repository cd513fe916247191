using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tumbleyard.Lab.Benches;

/// <summary>A heap of unit boxes in the physics library alone, which never sleeps.</summary>
internal sealed class BareHeap : IDisposable
{
    public const int Count = 1000;
    public const float Step = 0.02f;
    private const int SettlingSteps = 200;

    private readonly Jitter2.World _world = new() { AllowDeactivation = false };
    private readonly bool _threaded;

    /// <summary>The yardstick's heap: the library's default solver on one thread, the boxes in tidy stacks.</summary>
    public BareHeap()
        : this(asInTheGame: false, Enumerable.Range(0, Count).Select(i => (BaseOf(i), Quaternion.Identity)), SettlingSteps)
    {
    }

    /// <param name="asInTheGame">With the game's solver settings, friction and threads.</param>
    /// <param name="boxes">Where each box has the middle of its base, and how it is turned.</param>
    /// <param name="settlingSteps">Taken before the heap is ready.</param>
    public BareHeap(bool asInTheGame, IEnumerable<(Vector3 Base, Quaternion Turn)> boxes, int settlingSteps)
    {
        _threaded = asInTheGame;
        if (asInTheGame) (_world.SubstepCount, _world.SolverIterations) = (Simulation.Substeps, Simulation.SolverIterations);

        AddBox(Vector3.Down * 0.5f, Quaternion.Identity, new Vector3(400f, 1f, 400f)).MotionType = MotionType.Static;
        foreach (var (bottom, turn) in boxes) AddBox(bottom + Vector3.Transform(Vector3.Up * 0.5f, turn), turn, Vector3.One);
        for (var i = 0; i < settlingSteps; i++) Advance();
    }

    /// <summary>
    /// Where a box of the yardstick's heap starts. This sets the yardstick's length: a heap with more contacts would loosen
    /// every budget.
    /// </summary>
    public static Vector3 BaseOf(int box) => new(box % 10 * 1.15f, box / 100 * 1.1f, box / 10 % 10 * 1.15f);

    public void Advance() => _world.Step(Step, _threaded);

    /// <summary>The points at which the boxes touch.</summary>
    public int CountContactPoints()
    {
        var count = 0;
        foreach (ref var data in _world.RawData.ActiveContacts) count += BitOperations.PopCount(data.UsageMask & 0xFu);
        return count;
    }

    public void Dispose() => _world.Dispose();

    private RigidBody AddBox(Vector3 centre, Quaternion turn, JVector size)
    {
        var box = _world.CreateRigidBody();
        box.AddShape(new BoxShape(size));
        box.Position = centre;
        box.Orientation = turn;
        if (_threaded) box.Friction = Surface.Ordinary.Friction;
        return box;
    }
}
