using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tumbleyard.Engine.Physics;

/// <summary>One run's physics: the solver, the query index, and the fixed step that ties them to the scene.</summary>
internal sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>With fewer bodies in free motion, waking the solver's threads costs more than it saves.</summary>
    private const int CrowdWorthThreads = 150;
    private const int MostThreads = 4;

    /// <summary>Passes of each kind to share among the contacts and joints that are awake.</summary>
    private const int SparePasses = 600;
    private const int MostPasses = 8;

    private const uint AllPoints = (1u << Touch.MostPoints) - 1;

    private static readonly PerRun<PhysicsWorld> s_current = new(() => new PhysicsWorld(World.Current.Host.Deterministic));

    private static readonly Comparer<Compound> s_byCreation =
        Comparer<Compound>.Create(static (a, b) => a.Rigid.RigidBodyId.CompareTo(b.Rigid.RigidBodyId));

    private readonly bool _deterministic;
    private readonly ContactReader _contacts = new();
    private readonly TriggerWatch _triggerWatch = new();
    private readonly List<Compound> _roused = [];
    private readonly Action<Arbiter> _onContactBegun;
    private readonly List<Compound[]> _stillRagdolls = [];
    private readonly List<Compound> _gathered = [];
    private readonly List<Compound> _inTheWay = [];
    private readonly List<IDynamicTreeProxy> _nearby = [];
    private int _colliderCount;
    private int _stepCount;

    // A step waits for its slowest thread dozens of times, so one that has to share a core holds up all the others.
    static PhysicsWorld() =>
        Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(Math.Clamp(Environment.ProcessorCount / 2, 1, MostThreads));

    private PhysicsWorld(bool deterministic)
    {
        _deterministic = deterministic;
        _onContactBegun = _contacts.BlendSurfaces;
        _prepareBatch = Prepare;
        _takePlacesBatch = TakePlaces;
        Queries = new QueryIndex(this);

        Solver = new Jitter2.World
        {
            SubstepCount = Simulation.Substeps,
            SolveMode = deterministic ? Jitter2.SolveMode.Deterministic : Jitter2.SolveMode.Regular,
        };
        Solver.DynamicTree.Filter = Rules.MayCollide;
        Solver.PreStep += PrepareBodies;
        Solver.PostStep += EndStep;
    }

    public static PhysicsWorld Current => s_current.Value;

    public Jitter2.World Solver { get; }
    public QueryIndex Queries { get; }
    public CollisionRules Rules { get; } = new();
    public Presenter Presenter { get; } = new();
    public Roster<Collider> Triggers { get; } = new();
    public Roster<Joint> BreakableJoints { get; } = new();
    public Roster<Chassis> Chassis { get; } = new();

    /// <summary>Counts the changes to what components hear of physics, for the colliders that keep their listeners.</summary>
    public int HearingRevision { get; private set; }

    /// <summary>How many compounds lie frozen in ragdolls.</summary>
    public int FrozenCount { get; set; }

    /// <summary>How many compounds are a ragdoll's limbs, free to move.</summary>
    public int LimbCount { get; set; }

    public int NextColliderNumber() => ++_colliderCount;

    public void NoteHearingChanged() => HearingRevision++;

    public int CountBodies()
    {
        Flush();
        return Solver.RigidBodies.Count - 1;
    }

    public int CountAwakeBodies()
    {
        Flush();
        var count = 0;
        foreach (var rigid in Solver.RigidBodies.Active) count += rigid.Tag is Compound { IsDynamic: true, IsFrozen: false } ? 1 : 0;
        return count;
    }

    /// <summary>The points at which awake bodies touch, as the solver last held them.</summary>
    public int CountAwakeContactPoints()
    {
        Flush();
        var count = 0;
        foreach (ref var data in Solver.RawData.ActiveContacts) count += BitOperations.PopCount(data.UsageMask & AllPoints);
        return count;
    }

    /// <summary>Gives the fixed hooks the poses that the solver has, in place of those that were drawn.</summary>
    public void BeginStep()
    {
        Flush();
        Presenter.UndoBlend();
    }

    public void Step(float step)
    {
        SyncColliders();
        foreach (var chassis in Chassis) chassis.Step(step);
        Queries.SyncSkeletons();

        Solve(step);
        _contacts.Read(Solver, step);
        Presenter.ShowExact();
        _triggerWatch.Look(this);

        foreach (var joint in BreakableJoints) joint.BreakIfOverloaded(step / Simulation.Substeps);
        _contacts.Announce();
        _triggerWatch.Announce();
    }

    /// <summary>Places the moving bodies between their last two steps.</summary>
    public void Interpolate()
    {
        Flush();
        Presenter.ShowBlended(Time.StepFraction);
    }

    public void NoteRoused(Compound compound) => _roused.Add(compound);

    public RigidBody CreateRigid(in RigidPose place, MotionType motion)
    {
        var rigid = Solver.CreateRigidBody();
        rigid.MotionType = motion;
        rigid.Position = place.Position;
        rigid.Orientation = Quaternion.Normalize(place.Rotation);
        if (motion == MotionType.Dynamic) rigid.BeginCollide += _onContactBegun;
        return rigid;
    }

    public void AddShape<T>(RigidBody rigid, T shape) where T : RigidBodyShape, IColliderPart
    {
        _contacts.Parts[shape.ShapeId] = shape;

        // A contact's rebound is worked out before its surfaces can be blended.
        rigid.Restitution = Math.Clamp(shape.Collider.Surface.Bounce, rigid.Restitution, 1f);
        rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
    }

    public void RemoveRigid(RigidBody rigid)
    {
        // What lay frozen on it is only left without it, as when anything else goes from under it. A neighbour woken since the
        // last step, such as one that it thawed through another contact, is awake enough.
        foreach (var contact in rigid.Contacts)
        {
            var neighbour = contact.Body1 == rigid ? contact.Body2 : contact.Body1;
            if (neighbour.Tag is Compound { IsFrozen: true } frozen) frozen.Thaw();
            else if (neighbour.Tag is Compound { IsRoused: false } other) other.Wake();
        }

        foreach (var shape in rigid.Shapes) _contacts.Parts.Remove(shape.ShapeId);
        Solver.Remove(rigid);
    }

    public void Dispose() => Solver.Dispose();

    /// <summary>Notes the frozen ragdolls that a kinematic compound moves into in this step, to be thawed once it is over.</summary>
    public void ThawInTheWay(Compound mover, Vector3 stride)
    {
        foreach (var shape in mover.Rigid.Shapes)
        {
            var (min, max) = ((Vector3)shape.WorldBoundingBox.Min, (Vector3)shape.WorldBoundingBox.Max);
            var box = new JBoundingBox(Vector3.Min(min, min + stride), Vector3.Max(max, max + stride));
            _nearby.Clear();
            Solver.DynamicTree.Query(_nearby, box);
            foreach (var proxy in _nearby)
            {
                if (proxy is SolverPart { RigidBody.Tag: Compound { IsFrozen: true } frozen } && Rules.MayCollide(shape, proxy))
                {
                    _inTheWay.Add(frozen);
                }
            }
        }
    }

    private void FreezeStillRagdolls()
    {
        // Islands list their bodies in no fixed order, and the order of freezing changes the solver's.
        foreach (var ragdoll in _stillRagdolls) Array.Sort(ragdoll, s_byCreation);
        _stillRagdolls.Sort(static (a, b) => s_byCreation.Compare(a[0], b[0]));
        foreach (var ragdoll in _stillRagdolls)
        {
            foreach (var part in ragdoll) part.Freeze(ragdoll);
        }

        _stillRagdolls.Clear();
    }

    private void ThawWhatWasInTheWay()
    {
        foreach (var frozen in _inTheWay) frozen.Thaw();
        _inTheWay.Clear();
    }


    /// <summary>With few passes a tall stack is springy, and a light crate never comes to rest under a heavy one.</summary>
    private (int Solving, int Relaxing) AffordablePasses()
    {
        var awake = Solver.RawData.ActiveContacts.Length + Solver.RawData.ActiveConstraints.Length;
        var passes = Math.Min(SparePasses / Math.Max(awake, 1), MostPasses);
        var fewest = Simulation.SolverIterations;
        return (Math.Max(passes, fewest.Solving), Math.Max(passes, fewest.Relaxing));
    }

    private void Solve(float step)
    {
        Restfulness.PutRestfulToSleep(Solver, step, ++_stepCount, LimbCount > 0, _stillRagdolls, _gathered);
        FreezeStillRagdolls();
        (_step, _isStepThreaded) = (step, !_deterministic && Presenter.MovingCount > CrowdWorthThreads);
        Solver.SolverIterations = AffordablePasses();
        Solver.Step(step, multiThread: _isStepThreaded);

        ShowMoved(step);

        ThawWhatWasInTheWay();
    }
}
