/*
 * Takes an object through one detonation: Detonate starts it, Enter makes each stage's effects and
 * raises its signal, and Finish closes it. The other ways in, by hit, by delay or by lifetime,
 * lead to the three-argument Detonate, which acts only in the Reset state. Enabling the object
 * resets it, so one that is reused can go off again. Whoever fires the shot has to set
 * RootTransform before the detonation, because effects are given it as they are made.
 */
using Zanthor.Pooling;

namespace Zanthor.Tarnhollow;

/// <summary>How far a detonator has got.</summary>
public enum DetonationState { Reset, Detonating, Detonated }

/// <summary>Goes off once, and leaves its effects at the spot. A blast among them belongs to whoever fired the shot.</summary>
public class Detonator : Component, IRootTransformUser
{
    public readonly Signal onDetonating = new();
    public readonly Signal onDetonated = new();
    public readonly Signal onReset = new();

    public bool usePoolManager;
    public bool disableGameObjectOnDetonated = true;
    public bool detonateAfterLifetime;
    public float lifeTime = 1f;   // s

    /// <summary>Whether the effects appear where it went off, and not wherever the object has got to.</summary>
    protected bool specifiedDetonationPosition;
    protected Vector3 detonationPosition;
    protected Quaternion detonationRotation;
    protected DetonationState detonationState;
    protected List<Template> detonatingStateSpawnObjects = [];
    protected List<Template> detonatedStateSpawnObjects = [];
    protected float detonatingDuration;
    protected float lifeTimeStartTime;

    /// <summary>Whom the shot belongs to, handed on to each effect so that a blast spares its own shooter.</summary>
    protected Transform? rootTransform;

    [Transient] private readonly List<IRootTransformUser> _effectUsers = [];

    public DetonationState DetonationState => detonationState;

    public Transform? RootTransform { set => rootTransform = value; }

    public List<Template> DetonatingStateSpawnObjects
    {
        get => detonatingStateSpawnObjects;
        init => detonatingStateSpawnObjects = value;
    }

    public List<Template> DetonatedStateSpawnObjects
    {
        get => detonatedStateSpawnObjects;
        init => detonatedStateSpawnObjects = value;
    }

    /// <summary>Seconds between the two sets of effects.</summary>
    public float DetonatingDuration { get => detonatingDuration; set => detonatingDuration = value; }

    public virtual void BeginDelayedDetonation(float delay) => RunAfter(delay, Detonate);

    public virtual void Detonate() => Detonate(Transform.Position, Transform.Forward, isPositionFixed: false);

    public virtual void Detonate(RayHit hit) => Detonate(hit.Point, hit.Normal, isPositionFixed: true);

    public virtual void Detonate(Vector3 position, Vector3 normal, bool isPositionFixed)
    {
        // A second hit, or a lifetime that runs out after a hit, ends here, so the effects are not
        // made twice.
        if (DetonationState != DetonationState.Reset) return;

        specifiedDetonationPosition = isPositionFixed;
        (detonationPosition, detonationRotation) = (position, Quaternion.Facing(normal, Transform.Up));
        Transform.Position = position;
        // An inactive object has been moved by now but stays in Reset, with no effects made and no
        // signal raised.
        if (!SceneObject.ActiveInHierarchy) return;

        Enter(DetonationState.Detonating, DetonatingStateSpawnObjects, onDetonating);
        // With a duration of zero both sets of effects appear within this one call, and the object
        // may already be discarded when it returns.
        if (DetonatingDuration > 0f) RunAfter(DetonatingDuration, Finish);
        else Finish();
    }

    public virtual void ResetDetonator()
    {
        detonationState = DetonationState.Reset;
        onReset.Raise();
    }

    protected override void OnEnable()
    {
        ResetDetonator();
        lifeTimeStartTime = Time.Now;
    }

    protected override void OnFirstFrame()
    {
        if (!usePoolManager || PoolManager.Instance.Exists) return;

        usePoolManager = false;
        Log.Warning("Cannot pool explosions or hit effects as there isn't a PoolManager in the scene. Please add one to use "
            + "pooling, or set the usePoolManager field on this component to False.");
    }

    protected override void OnFrame()
    {
        // Stays true on later frames if the object is still active; the state check in Detonate
        // makes those calls do nothing.
        var hasRunOut = detonateAfterLifetime && Time.Now - lifeTimeStartTime > lifeTime;
        if (hasRunOut) Detonate(Transform.Position, Transform.Up, isPositionFixed: false);
    }

    protected override void OnDisable() => StopRoutines();

    private void Finish()
    {
        Enter(DetonationState.Detonated, DetonatedStateSpawnObjects, onDetonated);
        // Comes after the onDetonated handlers have run. With the flag off, the object stays
        // Detonated until it is reset or enabled again.
        if (disableGameObjectOnDetonated) PoolManager.Discard(SceneObject);
    }

    /// <summary>Before the effect's first physics step, in which a blast finds what it hurts.</summary>
    private void HandOver(SceneObject effect)
    {
        _effectUsers.Clear();
        effect.GetAllInChildren(results: _effectUsers);
        foreach (var user in _effectUsers) user.RootTransform = rootTransform;
    }

    private void Enter(DetonationState state, List<Template> effects, Signal announcement)
    {
        // Set before the effects and the signal, so a handler that calls Detonate again is turned
        // away.
        detonationState = state;
        // Read afresh for each stage. A shot still flying at 100 m/s with a DetonatingDuration of
        // 0.1 s leaves its second set about 10 m past the first, unless the position is fixed, as
        // it is for a hit.
        var (position, rotation) =
            specifiedDetonationPosition ? (detonationPosition, detonationRotation) : (Transform.Position, Transform.Rotation);
        foreach (var effect in effects) HandOver(PoolManager.Make(effect, position, rotation, usePoolManager));
        announcement.Raise();
    }
}
