using Kessrin.Vornelle.Scripts.Charachter;
using Tumbleyard.Actors;

namespace Tumbleyard.Tools;

/// <summary>
/// Lets tools take hold of a prop or a character, and switches it between being carried, loose, settled and limp.
/// </summary>
public sealed partial class InteractableGravyObject : Component
{
    private const float TeleportRecovery = 0.3f;    // s

    internal bool _kinematicFromStart;

    /// <summary>The character controller is on just while the agent is. Otherwise it comes back on when thrown.</summary>
    internal bool _enableWhenNavActive = true;

    /// <summary>The object is carried upright, and stays put once it has come to rest.</summary>
    public bool setRbKinematicOnCollision;
    public bool setVelocityZero;
    public bool isActiveWelding = true;

    /// <summary>Marks the centre of mass.</summary>
    public Transform? cm;

    [Transient] public bool holded;

    /// <summary>The player has locked the object where it is.</summary>
    public bool fixKinematic;

    /// <summary>A fighter cannot be grabbed in the middle of a fight.</summary>
    public bool block;

    private NavAgent? agent;
    private CharacterController? _characterController;
    private Body? _myRigidbody;

    public bool KinematicFromStart => _kinematicFromStart;

    /// <summary>The main body.</summary>
    public Body? rb => _myRigidbody.Exists ? _myRigidbody : _myRigidbody = Get<Body>();

    /// <summary>The main body and those below it: a character's bones.</summary>
    public Body[] Rigidbodies { get; private set; } = [];

    public KessrinRagdoll? KessrinRagdoll { get; private set; }

    public Transform? RootBone { get; set; }

    public CombatActorBase? CombatActorBase => Get<CombatActorBase>();

    /// <summary>Whether letting go of the object leaves it hanging where it is.</summary>
    public bool StaysKinematic => _kinematicFromStart || fixKinematic;

    /// <summary>Whether a blow could sweep a character off its feet. Whoever is carried or locked in place stays so.</summary>
    public bool StandsFree => !holded && !StaysKinematic && !IsLimp && rb is { IsKinematic: true };

    public bool IsLimp => KessrinRagdoll is { Exists: true, IsRagdolled: true };

    /// <summary>Takes the object off its own feet. Gives its main body, or nothing if it refuses.</summary>
    public Body? Grab()
    {
        if (block) return null;

        holded = _wasHeld = true;
        Get<CharacterController>()?.Enabled = false;
        agent?.Enabled = false;
        GetInParents<JointedGroup>()?.Loosen();
        return rb;
    }

    /// <summary>Ends a hold on one of the object's bodies. What levitates or hangs from balloons stays held by those.</summary>
    public void LetGo(Body carried)
    {
        if (!StaysKinematic && !IsIdleRoot(carried)) carried.IsKinematic = false;
        if (!IsAloft) holded = false;
        if (!IsLevitating) carried.UseGravity = true;
        OnItemThrow();
    }

    public void OnItemThrow()
    {
        if (!_enableWhenNavActive && !IsLimp) _characterController?.Enabled = true;
    }

    /// <summary>A character goes limp; anything else is free to tumble.</summary>
    public void ActivatRagdoll()
    {
        if (KessrinRagdoll.Exists)
        {
            agent?.Enabled = false;
            KessrinRagdoll.RagdollIn();
        }
        else if (rb is { } body)
        {
            (body.IsKinematic, body.Locks) = (false, AxisLocks.None);
        }
    }

    public void GettingUp()
    {
        if (this.Exists && KessrinRagdoll.Exists && CombatActorBase is not { dead: true }) KessrinRagdoll.RagdollOut();
    }

    /// <summary>Free of every hold, as a new copy is, for a character used again in place of a new one.</summary>
    internal void StartOver() => (holded, block, fixKinematic, _wasHeld, IsLevitating) = (false, false, false, true, false);

    public void TeleportTo(Transform target) => Run(Teleport(target));

    /// <summary>Turns the object about its middle, by the camera's axes and at the same pace in slow motion.</summary>
    public void Rotating(Vector3 dir, float speed, Camera camera)
    {
        if (rb is not { } body || IsLimp) return;

        var axis = camera.Transform.ToWorldDirection(dir with { X = -dir.X });
        var turn = Quaternion.About(axis, axis.Length() * speed * Time.UnscaledDelta);
        var middle = body.WorldCentreOfMass;
        Transform.SetPose(middle + turn * (body.Position - middle), turn * body.Rotation);
    }

    protected override void OnCreate()
    {
        agent = Get<NavAgent>();
        _characterController = GetInParents<CharacterController>();
        _balloonsToUpCount = Rand.Range(FewestBalloons, MostBalloons + 1);

        Rigidbodies = [.. GetAllInChildren<Body>(includeHidden: true)];
        KessrinRagdoll = Get<KessrinRagdoll>();
        RootBone ??= Array.Find(Rigidbodies, body => body.IsBone)?.Transform;

        if (cm.Exists) rb?.CentreOfMass = Transform.ToLocalDirection(cm.Position - Transform.Position);
    }

    protected override void OnFrame()
    {
        if (agent is null) KeepUprightWhileHeld();
        else if (holded) agent.Enabled = false;

        if (_kinematicFromStart) rb?.IsKinematic = !holded;
        if (_enableWhenNavActive && agent is not null) _characterController?.Enabled = agent.Enabled;
    }

    protected override void OnDestroy() => PopBalloons();

    /// <summary>A limp character's own body has no collider, and would fall through the world if it were set free.</summary>
    private bool IsIdleRoot(Body body) => IsLimp && body == rb;

    private IEnumerator<Wait> Teleport(Transform target)
    {
        var destination = target.Position;
        Grab();
        CombatActorBase?.Deactivate();
        yield return Wait.NextFrame;

        // A limp body may lie far from its root.
        var from = IsLimp && RootBone.Exists ? RootBone.Position : Transform.Position;
        Transform.Position += (target.Exists ? target.Position : destination) - from;
        yield return Wait.NextFrame;

        if (rb is { } body && !IsIdleRoot(body))
        {
            if (!StaysKinematic) body.IsKinematic = false;
            if (!IsLevitating) body.UseGravity = true;
        }

        yield return Wait.Seconds(TeleportRecovery);
        if (!IsLevitating) holded = false;
    }
}
