using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tumbleyard.Engine.Physics;

// What pushes a compound, and what is done for it around each step.
internal sealed partial class Compound
{
    private const float TopSpeed = 1000f;       // m/s
    private const float TopSpin = 40f;          // rad/s
    private const float LeastLeap = 0.3f;       // m in a step, from which the solver looks ahead at great cost
    private const float LongestStride = 2f;     // m in a step, beyond which a kinematic body has been teleported
    private const float EdgeOfWorld = 50_000f;  // m
    private const int WatchfulSteps = 4;

    private Vector3 _force;
    private Vector3 _torque;
    private bool _mayTunnel;
    private int _watchfulSteps;

    /// <summary>The parts of the ragdoll that this lies frozen with, itself among them.</summary>
    private Compound[]? _frozenWith;

    /// <summary>Whether gravity pulls it in this step.</summary>
    private bool _falls;

    public bool IsAwake => (Rigid.IsActive || IsRoused) && !IsFrozen;

    public bool IsFrozen => _frozenWith is not null;

    /// <summary>Of the whole ragdoll that it lies frozen with, or else its own.</summary>
    public float FrozenMass
    {
        get
        {
            if (_frozenWith is null) return Mass;

            var mass = 0f;
            foreach (var part in _frozenWith) mass += part.Mass;
            return mass;
        }
    }

    /// <summary>The solver looks ahead of it in this step, and may hold contacts it has not reached.</summary>
    public bool LooksAhead { get; private set; }

    /// <summary>Woken since the last step, which the solver only takes in at the next.</summary>
    public bool IsRoused { get; private set; }

    /// <summary>A kinematic compound has been moved, and the next step must take it there.</summary>
    public bool HasTarget { get; private set; }

    public Vector3 Spin => IsAwake ? Rigid.AngularVelocity : Vector3.Zero;

    public Vector3 VelocityAt(Vector3 point) =>
        IsAwake ? (Vector3)Rigid.Velocity + Vector3.Cross(Rigid.AngularVelocity, point - Place.Position) : Vector3.Zero;

    /// <summary>At its centre, as the last step began.</summary>
    public Vector3 VelocityBeforeStep { get; private set; }

    public Vector3 SpinBeforeStep { get; private set; }

    public Vector3 TorqueOf(Vector3 force, Vector3 point) => Vector3.Cross(point - Place.Position, force);

    public void AddForce(Vector3 force, Vector3 torque)
    {
        if (force == Vector3.Zero && torque == Vector3.Zero) return;

        Support(force, torque);
        Wake();
    }

    /// <summary>A force that only holds the compound where it is, and so lets it fall asleep.</summary>
    public void Support(Vector3 force, Vector3 torque)
    {
        _force += force;
        _torque += torque;
    }

    public void AddImpulse(Vector3 impulse, Vector3 angularImpulse) => AddVelocity(impulse / Mass, SpinFrom(angularImpulse));

    public void AddVelocity(Vector3 velocity, Vector3 spin)
    {
        if (!IsDynamic || (velocity == Vector3.Zero && spin == Vector3.Zero)) return;

        Wake();
        Rigid.Velocity = ((Vector3)Rigid.Velocity + velocity).ClampLength(TopSpeed);
        Rigid.AngularVelocity = ((Vector3)Rigid.AngularVelocity + spin).ClampLength(TopSpin);
    }

    public void MoveTo(in RigidPose place)
    {
        Place = new RigidPose(place.Position, Quaternion.Normalize(place.Rotation));
        HasTarget = !IsDynamic;
        if (IsDynamic) Teleport();
        Wake();
    }

    /// <summary>Turns it about its centre, as if it had been turned so in the last step as well.</summary>
    public void Turn(Quaternion turn)
    {
        Previous = Previous with { Rotation = Quaternion.Normalize(turn * Previous.Rotation) };
        Place = Place with { Rotation = Quaternion.Normalize(turn * Place.Rotation) };
        Rigid.Orientation = Place.Rotation;
        Wake();
    }

    /// <summary>
    /// Carries the compound, its last step and the solver's body along by an offset, awake or asleep, as if it had always
    /// been there: its motion and its blending between steps go on undisturbed.
    /// </summary>
    public void Shift(Vector3 offset)
    {
        Place = Place with { Position = Place.Position + offset };
        Previous = Previous with { Position = Previous.Position + offset };
        Rigid.Data.Position += (JVector)offset;

        // The solver only refreshes the boxes of those that are awake.
        foreach (var shape in Rigid.Shapes) _world.Solver.DynamicTree.Update(shape);
    }

    public void Wake()
    {
        Thaw();
        Rest.Disturb();
        Rouse();
    }

    /// <summary>
    /// Takes a ragdoll that lies still out of the solver's care until something disturbs it: a heap of the fallen is one
    /// group of bodies to the solver, which it can only put to sleep whole, and a fight keeps adding to it.
    /// </summary>
    public void Freeze(Compound[] ragdoll)
    {
        _frozenWith = ragdoll;
        _world.FrozenCount++;
        Rigid.MotionType = MotionType.Static;
        Rigid.SetActivationState(false);
        NoteAsleep();
    }

    /// <summary>Hands the whole of a frozen ragdoll back to the solver, where it lies.</summary>
    public void Thaw()
    {
        if (_frozenWith is not { } ragdoll) return;

        foreach (var part in ragdoll) part.Melt();
    }

    private void Melt()
    {
        if (_frozenWith is null) return;

        _frozenWith = null;
        _world.FrozenCount--;
        if (!Rigid.IsValid) return;

        Rigid.MotionType = MotionType.Dynamic;
        Rest.Unsettle();
        Rouse();
    }

    private void Rouse()
    {
        if (!IsAwake)
        {
            Rigid.Data.Velocity = Rigid.Data.AngularVelocity = JVector.Zero;
            IsRoused = true;
            _world.NoteRoused(this);
        }

        Rigid.SetActivationState(true);
    }

    public void Sleep()
    {
        IsRoused = false;
        _world.Solver.ForceSleepIsland(Rigid.Island);
    }

    public void BeforeStep(float step)
    {
        if (IsDynamic)
        {
            if (Prepare(step)) TellSolver();
            return;
        }

        IsRoused = false;
        Chase(step);
        (VelocityBeforeStep, SpinBeforeStep) = (Rigid.Velocity, Rigid.AngularVelocity);
    }

    /// <summary>
    /// Readies a dynamic compound for the step. Many are readied at once on the solver's threads, so nothing is changed but
    /// the compound and its motion in the solver. Says whether its body's settings must change as well, which is left to
    /// <see cref="TellSolver"/> on the game's thread.
    /// </summary>
    public bool Prepare(float step)
    {
        IsRoused = false;
        Accelerate(step);
        (VelocityBeforeStep, SpinBeforeStep) = (Rigid.Velocity, Rigid.AngularVelocity);
        return Rigid.AffectedByGravity != _falls || Rigid.EnableCcd != LooksAhead;
    }

    public void TellSolver() => (Rigid.AffectedByGravity, Rigid.EnableCcd) = (_falls, LooksAhead);

    /// <summary>
    /// Takes the place that the solver has reached. Many are moved on at once on the solver's threads, so nothing is changed
    /// but the compound. Says whether the rest is left to <see cref="FinishStep"/> on the game's thread: a cast for one that
    /// may have passed through a wall, or the refusal of a pose that is no number.
    /// </summary>
    public bool TakePlace(float step)
    {
        Previous = Place;
        var reached = SolverPlace;
        if (_mayTunnel || !reached.Position.IsSane || !reached.Rotation.IsSane) return true;

        Place = reached;
        Rest.Observe(Place, step);
        return false;
    }

    public void FinishStep(float step)
    {
        var reached = SolverPlace;

        // The object is only reached for when something is wrong: in a heap, fetching a thousand of them costs more than the rest.
        if (reached.Position.IsSane && reached.Rotation.IsSane)
        {
            Place = reached;
            if (_mayTunnel) UndoTunnelling();
            Rest.Observe(Place, step);
        }
        else
        {
            _ = Members[0].SceneObject.Accepts(sane: false, "motion");
            Rigid.Data.Velocity = Rigid.Data.AngularVelocity = JVector.Zero;
            Teleport();
        }
    }

    /// <summary>The compound fell asleep: what hits it next must find it at rest.</summary>
    public void NoteAsleep()
    {
        (VelocityBeforeStep, SpinBeforeStep, Previous) = (default, default, Place);
        Rest.NoteAsleep();
    }

    public Vector3 SpinFrom(Vector3 angularImpulse) => JVector.Transform(angularImpulse, Rigid.Data.InverseInertiaWorld);

    private void Teleport()
    {
        Rigid.Position = Place.Position;
        Rigid.Orientation = Place.Rotation;
        Previous = Place;
    }

    /// <summary>Catches what is too slow for the solver's look ahead, or grazed the wall when the step began.</summary>
    private void UndoTunnelling()
    {
        if (Rigid.Shapes.Count != 1) return;

        var collider = ((IColliderPart)Rigid.Shapes[0]).Collider;
        var path = Place.Position - Previous.Position;
        var sweep = new Sweep(new Ray(Previous.Position, path), path.Length());
        if (!_world.Queries.Cast(sweep, QueryFilter.Blocking(collider) with { SeesBodies = false }, out var hit)) return;

        Place = Place with { Position = hit.Point + hit.Normal * (0.4f * _thickness) };
        Rigid.Position = Place.Position;
    }

    private void Accelerate(float step)
    {
        var (drag, angularDrag, falls, continuous) = (0f, 0f, false, false);
        foreach (var member in Members)
        {
            drag += member.Drag * member.Mass / Mass;
            angularDrag += member.AngularDrag * member.Mass / Mass;
            falls |= member.UseGravity;
            continuous |= member.Continuous;
        }

        if (falls) (drag, angularDrag) = (drag + Rest.GripAt(Rigid.Velocity), angularDrag + Rest.StiffnessAt(Rigid.Velocity));

        // What has fallen off the world stops before its numbers grow too large to mean anything.
        var lost = Place.Position.LengthSquared() > EdgeOfWorld * EdgeOfWorld;
        falls &= !lost;

        ref var data = ref Rigid.Data;
        var velocity = lost ? Vector3.Zero : ((Vector3)data.Velocity).ClampLength(TopSpeed) / (1f + drag * step);
        data.Velocity = velocity;
        data.AngularVelocity = ((Vector3)data.AngularVelocity).ClampLength(TopSpin) / (1f + angularDrag * step);

        // Left to the solver, a force would act one step late.
        var substep = step / Simulation.Substeps;
        var weight = falls ? (Vector3)_world.Solver.Gravity * Mass : Vector3.Zero;
        data.DeltaVelocity = (_force + weight) * (Vector3)data.InverseMassVector * substep;
        data.DeltaAngularVelocity = SpinFrom(_torque * substep).ClampLength(TopSpin);
        (_force, _torque) = (default, default);

        _falls = falls;

        // Looking ahead slows a body just short of a wall, and must go on until it has arrived.
        var stride = velocity.Length() * step;
        _mayTunnel = stride > _thickness / 2f;
        if (continuous || (_mayTunnel && stride > LeastLeap)) _watchfulSteps = WatchfulSteps;
        LooksAhead = _watchfulSteps > 0;
        _watchfulSteps = Math.Max(_watchfulSteps - 1, 0);
    }

    /// <summary>
    /// A kinematic body gets the velocity that takes it to its target, so that what it meets is pushed properly.
    /// </summary>
    private void Chase(float step)
    {
        var stride = HasTarget ? Place.Position - (Vector3)Rigid.Position : Vector3.Zero;
        var turn = HasTarget ? Place.Rotation * ((Quaternion)Rigid.Orientation).Inverted : Quaternion.Identity;
        var (axis, degrees) = turn.AxisAngle;
        HasTarget = false;

        if (stride.Length() > LongestStride || degrees > 45f)
        {
            Teleport();
            (stride, degrees) = (Vector3.Zero, 0f);
        }

        Rigid.Velocity = stride / step;
        Rigid.AngularVelocity = axis * (degrees * Maths.DegreesToRadians / step);

        // The solver lets a kinematic body pass through a frozen one without a word.
        if (_world.FrozenCount > 0 && (stride != Vector3.Zero || degrees != 0f)) _world.ThawInTheWay(this, stride);
    }
}
