using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Tumbleyard.Engine.Physics;

/// <summary>Turns the solver's contacts between shapes into contacts between colliders.</summary>
internal sealed class ContactReader() : TouchLedger(Hook.ContactEnter, Hook.ContactStay, Hook.ContactExit)
{
    private const float WidestGap = 0.03f;  // m
    private const float LeastCheck = 0.5f;  // m/s

    /// <summary>What meets a frozen ragdoll this fast thaws it, as a touch would wake a sleeper. Slower, it only leans on it.</summary>
    private const float StrikingSpeed = 1f;     // m/s   // m/s

    /// <summary>What drops away from under a frozen ragdoll this fast may have held it up.</summary>
    private const float LeavingSpeed = 0.25f;   // m/s

    private readonly List<Blow> _blows = [];

    public Dictionary<ulong, RigidBodyShape> Parts { get; } = [];

    /// <summary>The solver knows one surface for each of its bodies; here each collider has its own.</summary>
    public void BlendSurfaces(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var (first, second) = (Pairing.Of(Parts[data.Key.Key1]).Collider, Pairing.Of(Parts[data.Key.Key2]).Collider);
        (data.Friction, data.Restitution) = first.Surface.Against(second.Surface);
    }

    public void Read(Jitter2.World solver)
    {
        foreach (ref var data in solver.RawData.ActiveContacts) Read(ref data);
        foreach (var blow in _blows) blow.Land();
        _blows.Clear();
    }

    /// <summary>A frozen ragdoll may have lain on what has gone, or on what has just moved away from under it.</summary>
    protected override void Parted(Touch touch)
    {
        if (LeftFromUnder(touch.First, touch)) ThawIfFrozen(touch.Second);
        if (LeftFromUnder(touch.Second, touch)) ThawIfFrozen(touch.First);
    }

    private static bool LeftFromUnder(Collider left, Touch touch)
    {
        if (!left.IsLive || left.Owner is { Compound: null }) return true;
        if (left.Owner?.Compound is not { IsAwake: true } mover) return false;

        // In a heap, neighbours settle and creep apart all the time. What held something up and went drops or is dragged.
        var velocity = mover.VelocityAt(mover.Place.Position);
        if (velocity.Y > -LeavingSpeed && velocity.Length() < StrikingSpeed) return false;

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
        if (collider.Owner?.Compound is { IsFrozen: true } frozen)
        {
            frozen.Thaw();
        }
    }

    /// <summary>A sleeper's contacts are not reported, and last until it wakes. So are those of a frozen body.</summary>
    protected override bool LastsUnseen(Touch touch)
    {
        var (first, second) = (touch.First.Owner?.Compound, touch.Second.Owner?.Compound);
        var eitherIsDynamic = first is { IsDynamic: true } || second is { IsDynamic: true };
        return eitherIsDynamic && first is not { Rigid.IsActive: true, IsFrozen: false }
            && second is not { Rigid.IsActive: true, IsFrozen: false };
    }

    private static float InverseMassOf(Compound? compound) => compound is { IsDynamic: true } ? 1f / compound.Mass : 0f;

    /// <summary>The solver stops a fast body a little short, and holds contacts with whatever else lay on its way.</summary>
    private static bool IsOnlyForeseen(RigidBody first, RigidBody second, Vector3 normal, float gap)
    {
        var before = Vector3.Dot(VelocityBefore(second.Tag as Compound, second.Position), normal)
            - Vector3.Dot(VelocityBefore(first.Tag as Compound, first.Position), normal);
        var after = Vector3.Dot(second.Velocity - first.Velocity, normal);
        var wasChecked = after - before > LeastCheck;
        return gap > WidestGap + (wasChecked ? (MathF.Abs(after) + 0.1f * MathF.Abs(before)) * Time.FixedStep : 0f);
    }

    private static Vector3 VelocityBefore(Compound? compound, Vector3 point) => compound?.VelocityBeforeStepAt(point) ?? default;

    private static ref ContactData.Contact PointOf(ref ContactData data, int slot) =>
        ref slot == 0 ? ref data.Contact0
        : ref slot == 1 ? ref data.Contact1
        : ref slot == 2 ? ref data.Contact2
        : ref data.Contact3;

    private void Read(ref ContactData data)
    {
        var (first, second) = (Parts[data.Key.Key1], Parts[data.Key.Key2]);
        var (a, b) = (first.RigidBody, second.RigidBody);
        var (originA, originB) = ((Vector3)data.Body1.Data.Position, (Vector3)data.Body2.Data.Position);
        var firstIsDynamic = data.Body1.Data.MotionType == MotionType.Dynamic;
        if (!firstIsDynamic || data.Body2.Data.MotionType == MotionType.Static) NoteStrike(ref data, a, b);
        var looksAhead = a.EnableCcd || b.EnableCcd;

        // A point counts if it holds now, or if the solver used it before it broke.
        var used = data.UsageMask | data.UsageMask >> Touch.MostPoints;
        Touch? touch = null;
        for (var slot = 0; slot < Touch.MostPoints; slot++)
        {
            if ((used >> slot & 1) == 0) continue;

            ref var contact = ref PointOf(ref data, slot);
            var (onFirst, onSecond) =
                (originA + (Vector3)contact.RelativePosition1, originB + (Vector3)contact.RelativePosition2);
            if (looksAhead && IsOnlyForeseen(a, b, contact.Normal, Vector3.Dot(onSecond - onFirst, contact.Normal))) continue;

            var point = firstIsDynamic ? onSecond : onFirst;
            touch ??= See(first, second, point, contact.Normal);
            if (touch.PointCount < Touch.MostPoints) touch.Points[touch.PointCount++] = point;
            if (!touch.IsNew) touch.Impulse += contact.Impulse * Simulation.Substeps;
        }
    }

    /// <summary>The solver holds a frozen body still against whatever meets it, so a blow must thaw it for the next step.</summary>
    private void NoteStrike(ref ContactData data, RigidBody a, RigidBody b)
    {
        var (frozen, other) = a.Tag is Compound { IsFrozen: true } first ? (first, b) : (b.Tag as Compound, a);
        if (frozen is not { IsFrozen: true } || other.Tag is not Compound { IsDynamic: true, IsFrozen: false } striker) return;

        var point = (Vector3)data.Body1.Data.Position + (Vector3)data.Contact0.RelativePosition1;
        var velocity = striker.VelocityBeforeStepAt(point);
        if (velocity.Length() > StrikingSpeed) _blows.Add(new Blow(frozen, striker, data.Contact0.Normal, velocity));
    }

    private Touch See(RigidBodyShape first, RigidBodyShape second, Vector3 point, Vector3 normal)
    {
        ref readonly var pairing = ref Pairing.Of(first);
        ref readonly var other = ref Pairing.Of(second);
        var (a, b) = (pairing.Collider, other.Collider);
        var touch = Find(pairing.Number, other.Number) ?? Open(a, b);
        if (touch.IsSeen) return touch;

        if (touch.First != a) (touch.First, touch.Second) = (a, b);
        Begin(touch, first.RigidBody.Tag as Compound, second.RigidBody.Tag as Compound, point, normal);
        return touch;
    }

    private static void Begin(Touch touch, Compound? first, Compound? second, Vector3 point, Vector3 normal)
    {
        (touch.IsSeen, touch.Normal, touch.PointCount, touch.Impulse) = (true, normal, 0, 0f);
        touch.RelativeVelocity = VelocityBefore(second, point) - VelocityBefore(first, point);
        if (!touch.IsNew) return;

        // The solver keeps only its last substep's impulse, and a blow is over by then. It shows in the velocities.
        var after = (second?.VelocityAt(point) ?? default) - (first?.VelocityAt(point) ?? default);
        var change = MathF.Max(Vector3.Dot(after - touch.RelativeVelocity, normal), 0f);
        touch.Impulse = change / MathF.Max(InverseMassOf(first) + InverseMassOf(second), 1e-9f);
    }

    /// <summary>
    /// What struck a frozen body was stopped dead, as if by a wall. Once it is thawed, the two share the blow as two bodies
    /// that stick together would, along the line between them.
    /// </summary>
    private readonly record struct Blow(Compound Struck, Compound Striker, Vector3 Normal, Vector3 StrikerVelocity)
    {
        public void Land()
        {
            if (!Struck.IsFrozen) return;

            Struck.Thaw();
            var along = Vector3.Dot(StrikerVelocity, Normal);
            var shared = along * Striker.Mass / (Striker.Mass + Struck.Mass);
            var left = Vector3.Dot(Striker.VelocityAt(Striker.Place.Position), Normal);
            Struck.AddVelocity(Normal * shared, Vector3.Zero);
            Striker.AddVelocity(Normal * (shared - left), Vector3.Zero);
        }
    }
}
