using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tumbleyard.Engine.Physics;

/// <summary>
/// One body of the solver's: a <see cref="Body"/> and all that are welded to it. Its origin is their centre of mass. It is
/// never altered: any change of make-up dissolves it, and its members carry their motion into the next one.
/// </summary>
internal sealed partial class Compound
{
    private readonly PhysicsWorld _world;
    private float _thickness = float.MaxValue;

    public Compound(PhysicsWorld world, List<Body> members)
    {
        (_world, Members) = (world, members);
        IsDynamic = !members.Exists(static member => member.IsKinematic || member.Joints.Exists(static j => j.PinsToWorld));
        Rest = new Restfulness(isLimb: members[0].IsBone);
        if (IsDynamic && Rest.IsLimb) world.LimbCount++;

        var mass = LayOut();
        Mass = mass.Mass;
        Rigid = world.CreateRigid(Place, IsDynamic ? MotionType.Dynamic : MotionType.Kinematic);
        Rigid.Tag = this;
        Rigid.SetMassInertia(mass.Inertia, Mass);
        Rigid.Damping = (0f, 0f);
        Rigid.DeactivationThreshold = Restfulness.Stillness;
        Previous = Place;

        foreach (var member in members) Take(member);
        ApplyLocks();
    }

    public List<Body> Members { get; }
    public RigidBody Rigid { get; }
    public Restfulness Rest { get; }
    public float Mass { get; }
    public bool IsDynamic { get; }

    /// <summary>Where the last step left a dynamic compound, or where the next must take a kinematic one.</summary>
    public RigidPose Place { get; private set; }

    public RigidPose Previous { get; private set; }

    /// <summary>The solver's own record of the pose. Setting it tells nothing else, so it must be put back at once.</summary>
    public RigidPose SolverPlace
    {
        get => new(Rigid.Position, Rigid.Orientation);
        set => (Rigid.Data.Position, Rigid.Data.Orientation) = (value.Position, value.Rotation);
    }

    public Vector3 CentreOf(Body member) => Place.ToWorld(member.Offset.ToWorld(member.OwnCentre));

    public void ApplyLocks()
    {
        var locks = AxisLocks.None;
        foreach (var member in Members) locks |= member.Locks;

        // The two enumerations list the axes alike.
        if (IsDynamic) Rigid.AllowedMotion = (MotionAxes)(AxisLocks.All & ~locks);
    }

    public void Dissolve()
    {
        Thaw();
        if (IsDynamic && Rest.IsLimb) _world.LimbCount--;
        foreach (var member in Members)
        {
            member.FollowTransform();
            foreach (var joint in member.Joints) joint.Unlink();
        }

        foreach (var member in Members)
        {
            member.KeptVelocity = IsDynamic ? VelocityAt(CentreOf(member)) : Vector3.Zero;
            member.KeptSpin = IsDynamic ? Spin : Vector3.Zero;
            member.KeptPlace = Place * member.Offset;
            member.Compound = null;
            foreach (var collider in member.Colliders) collider.Part = null;
        }

        _world.RemoveRigid(Rigid);
    }

    /// <summary>
    /// Adds this and everything jointed to it, through any number of joints, to a list.
    /// </summary>
    /// <returns>Whether all of it is free to move: no joint ties it to the world or to something out of the solver's care.</returns>
    public bool GatherJointed(List<Compound> found)
    {
        var start = found.Count;
        var isFree = true;
        found.Add(this);
        for (var i = start; i < found.Count; i++)
        {
            foreach (var member in found[i].Members)
            {
                foreach (var joint in member.Joints)
                {
                    if (joint.OtherEnd(member)?.Compound is not { } other)
                    {
                        isFree = false;
                        continue;
                    }

                    if (found.IndexOf(other, start) < 0) found.Add(other);
                }
            }
        }

        return isFree;
    }

    /// <summary>Finds the centre of mass, and each member's place around it.</summary>
    private MassShare LayOut()
    {
        var frame = Members[0].RestartPlace;
        var whole = default(MassShare);
        foreach (var member in Members)
        {
            var share = MassShare.Of(member);
            member.OwnCentre = share.Centre;
            member.Offset = member == Members[0] ? RigidPose.Origin : frame.Inverse * member.RestartPlace;
            whole += share.At(member.Offset);
        }

        foreach (var member in Members) member.Offset = member.Offset with { Position = member.Offset.Position - whole.Centre };
        Place = new RigidPose(frame.ToWorld(whole.Centre), Quaternion.Normalize(frame.Rotation));
        return whole;
    }

    private void Take(Body member)
    {
        member.Compound = this;
        member.KeptPlace = null;
        member.NoteShown();

        if (IsDynamic)
        {
            Rigid.Velocity += (JVector)member.KeptVelocity * (member.Mass / Mass);
            Rigid.AngularVelocity += (JVector)member.KeptSpin * (member.Mass / Mass);
        }

        foreach (var collider in member.Colliders)
        {
            if (!collider.JoinsCompound) continue;

            collider.Part = new SolverPart(collider, member.Offset * collider.PlaceOnBody, this);
            _world.AddShape(Rigid, collider.Part);

            var size = collider.Shape.Solid.Bounds.Size;
            _thickness = MathF.Min(_thickness, MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        }
    }
}
