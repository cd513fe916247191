using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Parallel = Jitter2.Parallelization.Parallel;

namespace Tumbleyard.Engine.Physics;

/// <summary>
/// Turns the solver's contacts between shapes into contacts between colliders. A heap holds thousands of them, so they are
/// gathered as the solver's step ends, on its threads while those are still awake, and only the pairs are kept up to date
/// on the game's thread.
/// </summary>
internal sealed class ContactReader : TouchLedger
{
    private const float WidestGap = 0.03f;  // m
    private const float LeastCheck = 0.5f;  // m/s

    /// <summary>Fewer are gathered sooner on one thread than handed out.</summary>
    private const int CrowdWorthThreads = 256;

    /// <summary>
    /// A blow that would set a frozen ragdoll moving this fast, the whole of it, thaws it, as a touch would wake a sleeper: its
    /// joints and its heap hold each part to the rest. A lighter or slower blow only leans on it, and a flailing hand or a
    /// pebble that lands on the heap changes nothing in it.
    /// </summary>
    private const float ShovingSpeed = 0.5f;    // m/s

    /// <summary>What drops away from under a frozen ragdoll this fast, or is dragged away this fast, may have held it up.</summary>
    private const float LeavingSpeed = 0.25f;   // m/s
    private const float DraggingSpeed = 1f;     // m/s

    private readonly List<Blow> _blows = [];
    private readonly Action<Parallel.Batch> _gatherBatch;
    private Gathered[] _gathered = [];
    private int _gatheredCount;
    private bool _isGathered;
    private Jitter2.World? _solver;
    private float _step;

    public ContactReader()
        : base(Hook.ContactEnter, Hook.ContactStay, Hook.ContactExit) => _gatherBatch = Gather;

    public Dictionary<ulong, RigidBodyShape> Parts { get; } = [];

    /// <summary>The solver knows one surface for each of its bodies; here each collider has its own.</summary>
    public void BlendSurfaces(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var (first, second) = (Pairing.Of(Parts[data.Key.Key1]).Collider, Pairing.Of(Parts[data.Key.Key2]).Collider);
        (data.Friction, data.Restitution) = first.Surface.Against(second.Surface);
    }

    /// <summary>
    /// Reads the solver's records as its step ends, before the compounds have taken their places from it. Nothing but the
    /// gathered records is changed here, since it may run on several threads at once.
    /// </summary>
    /// <param name="threaded">Whether the step had the solver's threads, which are then still awake to share this.</param>
    public void Gather(Jitter2.World solver, float step, bool threaded)
    {
        _gatheredCount = solver.RawData.ActiveContacts.Length;
        if (_gathered.Length < _gatheredCount) _gathered = new Gathered[Math.Max(_gatheredCount, 2 * _gathered.Length)];

        (_solver, _step) = (solver, step);
        var isShared = threaded && _gatheredCount >= CrowdWorthThreads;
        if (isShared) Parallel.ForBatch(0, _gatheredCount, PhysicsWorld.Batches, _gatherBatch, execute: true);
        else Gather(new Parallel.Batch(0, _gatheredCount));
        (_solver, _isGathered) = (null, true);
    }

    /// <summary>Brings the pairs up to date, in the solver's order, so that new pairs meet as they would on one thread.</summary>
    public void Read(Jitter2.World solver, float step)
    {
        // Should the solver ever end a step without saying so.
        if (!_isGathered) Gather(solver, step, threaded: false);
        for (var i = 0; i < _gatheredCount; i++) Take(ref _gathered[i]);
        (_gatheredCount, _isGathered) = (0, false);
        foreach (var blow in _blows) blow.Land();
        _blows.Clear();
    }

    /// <summary>A frozen ragdoll may have lain on what has gone, or on what has just moved away from under it.</summary>
    protected override void Parted(Touch touch)
    {
        if (LeftFromUnder(touch.First, touch)) ThawIfFrozen(touch.Second);
        if (LeftFromUnder(touch.Second, touch)) ThawIfFrozen(touch.First);
    }

    /// <summary>A sleeper's contacts are not reported, and last until it wakes. So are those of a frozen body.</summary>
    protected override bool LastsUnseen(Touch touch)
    {
        var (first, second) = (touch.First.Owner?.Compound, touch.Second.Owner?.Compound);
        var eitherIsDynamic = first is { IsDynamic: true } || second is { IsDynamic: true };
        return eitherIsDynamic && first is not { Rigid.IsActive: true, IsFrozen: false }
            && second is not { Rigid.IsActive: true, IsFrozen: false };
    }

    private static bool LeftFromUnder(Collider left, Touch touch)
    {
        if (!left.IsLive || left.Owner is { Compound: null }) return true;
        if (left.Owner?.Compound is not { IsAwake: true } mover) return false;

        // In a heap, neighbours settle and creep apart all the time. What held something up and went drops or is dragged.
        var velocity = mover.VelocityAt(mover.Place.Position);
        if (velocity.Y > -LeavingSpeed && velocity.Length() < DraggingSpeed) return false;

        var other = touch.First == left ? touch.Second : touch.First;
        var above = other.Owner?.Compound?.Place.Position.Y ?? float.NegativeInfinity;
        for (var i = 0; i < touch.PointCount; i++)
        {
            if (touch.Points[i].Y < above) return true;
        }

        return false;
    }

    private static void ThawIfFrozen(Collider collider)
    {
        if (collider.Owner?.Compound is { IsFrozen: true } frozen) frozen.Thaw();
    }

    private static float InverseMassOf(Compound? compound) => compound is { IsDynamic: true } ? 1f / compound.Mass : 0f;

    /// <summary>About the centre that the solver has now, since the compound has not yet taken its place.</summary>
    private static Vector3 VelocityBefore(Compound? compound, Vector3 point, Vector3 centre) =>
        compound is null ? default : compound.VelocityBeforeStep + Vector3.Cross(compound.SpinBeforeStep, point - centre);

    private static Vector3 VelocityAfter(Compound? compound, in RigidBodyData rigid, Vector3 point) =>
        compound is null || !rigid.IsActive
            ? default
            : (Vector3)rigid.Velocity + Vector3.Cross(rigid.AngularVelocity, point - (Vector3)rigid.Position);

    private static ref ContactData.Contact PointOf(ref ContactData data, int slot) =>
        ref slot == 0 ? ref data.Contact0
        : ref slot == 1 ? ref data.Contact1
        : ref slot == 2 ? ref data.Contact2
        : ref data.Contact3;

    private void Gather(Parallel.Batch batch)
    {
        var contacts = _solver!.RawData.ActiveContacts;
        for (var i = batch.Start; i < batch.End; i++) Gather(ref contacts[i], ref _gathered[i]);
    }

    private void Gather(ref ContactData data, ref Gathered gathered)
    {
        ref readonly var first = ref Pairing.Of(Parts[data.Key.Key1]);
        ref readonly var second = ref Pairing.Of(Parts[data.Key.Key2]);
        ref readonly var a = ref data.Body1.Data;
        ref readonly var b = ref data.Body2.Data;
        var (originA, originB) = ((Vector3)a.Position, (Vector3)b.Position);
        var looksAhead = first.Compound is { LooksAhead: true } || second.Compound is { LooksAhead: true };

        (gathered.First, gathered.Second, gathered.PointCount, gathered.Impulse) = (first.Collider, second.Collider, 0, 0f);
        gathered.Met = Find(first.Number, second.Number);
        gathered.MeetsFrozen = first.Compound is { IsFrozen: true } || second.Compound is { IsFrozen: true };

        // A point counts if it holds now, or if the solver used it before it broke.
        var used = data.UsageMask | data.UsageMask >> Touch.MostPoints;
        for (var slot = 0; slot < Touch.MostPoints; slot++)
        {
            if ((used >> slot & 1) == 0) continue;

            ref var contact = ref PointOf(ref data, slot);
            var (onFirst, onSecond) =
                (originA + (Vector3)contact.RelativePosition1, originB + (Vector3)contact.RelativePosition2);
            if (looksAhead && IsOnlyForeseen(first.Compound, second.Compound, a, b, contact.Normal, onSecond - onFirst)) continue;

            var point = a.MotionType == MotionType.Dynamic ? onSecond : onFirst;
            if (gathered.PointCount == 0) Begin(ref gathered, first.Compound, second.Compound, a, b, point, contact.Normal);
            gathered.Points[gathered.PointCount++] = point;
            gathered.Impulse += contact.Impulse * Simulation.Substeps;
        }
    }

    /// <summary>What the pair needs to know of its first point in the step.</summary>
    private static void Begin(
        ref Gathered gathered, Compound? first, Compound? second, in RigidBodyData a, in RigidBodyData b, Vector3 point,
        Vector3 normal)
    {
        gathered.Normal = normal;
        gathered.RelativeVelocity =
            VelocityBefore(second, point, (Vector3)b.Position) - VelocityBefore(first, point, (Vector3)a.Position);
        if (gathered.Met is not null) return;

        // The solver keeps only its last substep's impulse, and a blow is over by then. It shows in the velocities.
        var after = VelocityAfter(second, b, point) - VelocityAfter(first, a, point);
        var change = MathF.Max(Vector3.Dot(after - gathered.RelativeVelocity, normal), 0f);
        gathered.Blow = change / MathF.Max(InverseMassOf(first) + InverseMassOf(second), 1e-9f);
    }

    /// <summary>The solver stops a fast body a little short, and holds contacts with whatever else lay on its way.</summary>
    private bool IsOnlyForeseen(
        Compound? first, Compound? second, in RigidBodyData a, in RigidBodyData b, Vector3 normal, Vector3 across)
    {
        var before = Vector3.Dot(
            (second?.VelocityBeforeStep ?? default) - (first?.VelocityBeforeStep ?? default), normal);
        var after = Vector3.Dot((Vector3)b.Velocity - (Vector3)a.Velocity, normal);
        var wasChecked = after - before > LeastCheck;
        var gap = Vector3.Dot(across, normal);
        return gap > WidestGap + (wasChecked ? (MathF.Abs(after) + 0.1f * MathF.Abs(before)) * _step : 0f);
    }

    private void Take(ref Gathered gathered)
    {
        var (a, b) = (gathered.First!, gathered.Second!);
        var met = gathered.Met;
        (gathered.First, gathered.Second, gathered.Met) = (null, null, null);
        if (gathered.PointCount == 0) return;

        // Pieces of a concave collider share a pair, which may have been met in this step by an earlier piece.
        var touch = met ?? Find(a, b) ?? Open(a, b);
        if (!touch.IsSeen)
        {
            if (touch.First != a) (touch.First, touch.Second) = (a, b);
            (touch.IsSeen, touch.Normal, touch.PointCount) = (true, gathered.Normal, 0);
            (touch.RelativeVelocity, touch.Impulse) = (gathered.RelativeVelocity, touch.IsNew ? gathered.Blow : 0f);
        }

        for (var i = 0; i < gathered.PointCount && touch.PointCount < Touch.MostPoints; i++)
        {
            touch.Points[touch.PointCount++] = gathered.Points[i];
        }

        if (!touch.IsNew) touch.Impulse += gathered.Impulse;
        if (gathered.MeetsFrozen) NoteStrike(a, b, gathered);
    }

    /// <summary>The solver holds a frozen body still against whatever meets it, so a blow must thaw it for the next step.</summary>
    private void NoteStrike(Collider a, Collider b, in Gathered gathered)
    {
        // The frozen body had no speed before the step, so the other had all of it.
        var (frozen, other, velocity) = a.Owner?.Compound is { IsFrozen: true } first
            ? (first, b.Owner?.Compound, gathered.RelativeVelocity)
            : (b.Owner!.Compound!, a.Owner?.Compound, -gathered.RelativeVelocity);
        if (other is not { IsDynamic: true, IsFrozen: false }) return;

        var blow = new Blow(frozen, other, gathered.Normal, velocity);
        if (MathF.Abs(blow.SharedSpeed) > ShovingSpeed) _blows.Add(blow);
    }

    /// <summary>One of the solver's records, as the pair of colliders needs it.</summary>
    private struct Gathered
    {
        public Collider? First;
        public Collider? Second;

        /// <summary>The pair, if it had already met before this step.</summary>
        public Touch? Met;

        /// <summary>Whether either side lies frozen, as the step found it.</summary>
        public bool MeetsFrozen;

        public int PointCount;
        public Touch.PointSlots Points;
        public Vector3 Normal;
        public Vector3 RelativeVelocity;

        /// <summary>The solver's, over all the points, in N·s.</summary>
        public float Impulse;

        /// <summary>For a pair that meets in this step: what it took, as the change in velocity shows.</summary>
        public float Blow;
    }

    /// <summary>
    /// What struck a frozen body was stopped dead, as if by a wall. Once it is thawed, the two share the blow as two bodies
    /// that stick together would, along the line between them.
    /// </summary>
    private readonly record struct Blow(Compound Struck, Compound Striker, Vector3 Normal, Vector3 StrikerVelocity)
    {
        /// <summary>Along the normal, which way round it points. A frozen ragdoll takes it whole.</summary>
        public float SharedSpeed => Vector3.Dot(StrikerVelocity, Normal) * Striker.Mass / (Striker.Mass + Struck.FrozenMass);

        public void Land()
        {
            if (!Struck.IsFrozen) return;

            var shared = SharedSpeed;
            Struck.Thaw();
            var left = Vector3.Dot(Striker.VelocityAt(Striker.Place.Position), Normal);
            Struck.AddVelocity(Normal * shared, Vector3.Zero);
            Striker.AddVelocity(Normal * (shared - left), Vector3.Zero);
        }
    }
}
