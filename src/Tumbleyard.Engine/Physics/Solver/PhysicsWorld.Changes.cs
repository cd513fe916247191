namespace Tumbleyard.Engine.Physics;

// Changes in the scene are only noted, and worked in when someone next needs the answer. Building an object out of many
// components, or moving it many times in a frame, then costs the solver one change.
internal sealed partial class PhysicsWorld
{
    private readonly List<Body> _movedBodies = [];
    private readonly List<Body> _changedBodies = [];
    private readonly List<Collider> _movedColliders = [];
    private readonly List<Collider> _changedColliders = [];
    private readonly List<Joint> _looseJoints = [];
    private readonly HashSet<Compound> _shifted = [];

    public void NoteMoved(Body body)
    {
        if (!Presenter.Explains(body)) Note(_movedBodies, body, ref body.AwaitsMove);
    }

    public void NoteChanged(Body body) => Note(_changedBodies, body, ref body.AwaitsAssembly);

    public void NoteMoved(Collider collider) => Note(_movedColliders, collider, ref collider.AwaitsSync);

    public void NoteChanged(Collider collider) => Note(_changedColliders, collider, ref collider.AwaitsHome);

    public void NoteLoose(Joint joint) => Note(_looseJoints, joint, ref joint.AwaitsLink);

    /// <summary>Brings the solver's bodies and joints up to date.</summary>
    public void Flush()
    {
        if (_movedBodies.Count + _changedColliders.Count + _changedBodies.Count + _looseJoints.Count == 0) return;

        Drain(_movedBodies, static (_, body) =>
        {
            body.AwaitsMove = false;
            body.FollowTransform();
        });

        Drain(_changedColliders, static (_, collider) =>
        {
            collider.AwaitsHome = false;
            collider.Rehouse();
        });

        Drain(_changedBodies, static (world, body) => world.Assemble(body));

        Drain(_looseJoints, static (_, joint) =>
        {
            joint.AwaitsLink = false;
            joint.Link();
        });
    }

    /// <summary>Brings the colliders up to date as well, which only queries and the step need.</summary>
    public void SyncColliders()
    {
        Flush();
        Drain(_movedColliders, static (_, collider) =>
        {
            collider.AwaitsSync = false;
            collider.Sync();
        });
        Flush();
    }

    /// <summary>Moves a hierarchy and its bodies by an offset without a teleport: see <see cref="Simulation.Shift"/>.</summary>
    public void Shift(Transform root, Vector3 offset)
    {
        Flush();
        var bodies = root.GetAllInChildren<Body>(includeHidden: true);
        root.Position += offset;

        _shifted.Clear();
        foreach (var body in bodies)
        {
            if (body.Compound is { } compound && _shifted.Add(compound)) compound.Shift(offset);
        }

        // The transforms are where the bodies are drawn, so they are taken as they stand, not as a move to follow.
        foreach (var body in bodies)
        {
            if (body.Compound is not null) body.NoteShown();
        }
    }

    /// <summary>Takes a compound apart. Those of its members that are still live are assembled again.</summary>
    public void Dissolve(Compound? compound)
    {
        if (compound is null) return;

        compound.Dissolve();
        foreach (var member in compound.Members) NoteChanged(member);
    }

    private static void Note<T>(List<T> waiting, T item, ref bool noted)
    {
        if (!noted) waiting.Add(item);
        noted = true;
    }

    // By index, since working one change in may note another.
    private void Drain<T>(List<T> waiting, Action<PhysicsWorld, T> work)
    {
        for (var i = 0; i < waiting.Count; i++) work(this, waiting[i]);
        waiting.Clear();
    }

    private void Assemble(Body body)
    {
        if (!body.AwaitsAssembly) return;

        Dissolve(body.Compound);
        body.AwaitsAssembly = false;
        if (!body.IsLive || body.IsRestingBone)
        {
            (body.KeptVelocity, body.KeptSpin, body.KeptPlace) = (default, default, null);
            return;
        }

        var members = WeldedTo(body);
        foreach (var member in members) Dissolve(member.Compound);
        foreach (var member in members) member.AwaitsAssembly = false;

        Presenter.Show(new Compound(this, members));
        foreach (var member in members)
        {
            foreach (var joint in member.Joints) NoteLoose(joint);
        }
    }

    private static List<Body> WeldedTo(Body first)
    {
        List<Body> members = [first];
        for (var i = 0; i < members.Count; i++)
        {
            foreach (var joint in members[i].Joints)
            {
                var other = joint.IsWeld ? joint.OtherEnd(members[i]) : null;
                if (other is { IsLive: true, IsRestingBone: false } && !members.Contains(other)) members.Add(other);
            }
        }

        return members;
    }
}
