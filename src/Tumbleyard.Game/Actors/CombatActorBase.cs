using Kessrin.Vornelle.Scripts.Charachter;
using Tumbleyard.Shell;
using Tumbleyard.Tools;

namespace Tumbleyard.Actors;

/// <summary>
/// A computer-controlled character. It rests until a fight starts, and then hunts the nearest thing that it is hostile to.
/// Its other jobs are in the files named after them.
/// </summary>
public partial class CombatActorBase : Component
{
    public static readonly Signal<CombatActorBase> OnSpawned = Signal<CombatActorBase>.PerRun();
    public static readonly Signal<CombatActorBase> OnDie = Signal<CombatActorBase>.PerRun();

    public GameObjectType GameObjectType;
    public GameObjectCategory GameObjectCategory;

    /// <summary>The visible model.</summary>
    public Transform? view;

    /// <summary>Makes <see cref="Activate"/> do nothing.</summary>
    public bool BlockActivate;

    /// <summary>Lets an actor inside a planet wake while the player is elsewhere.</summary>
    public bool ForceAcitvate;

    internal bool _insidePlanet;

    /// <summary>Forbids the player to take control of this ally.</summary>
    public bool blockControl;
    public float controlYPos;            // m above the player's feet at which it rides while controlled
    public float stopControlDist = 3f;   // m ahead of the player at which it is let go
    public Camera? tpCamera;

    public bool isActive;
    public bool UnderControl;

    [Transient] public readonly List<SuperPowerBase> superPowers = [];

    public bool IsActive => isActive;
    public bool InsidePlanet => _insidePlanet;
    public bool WasEnemyOnStart { get; private set; }
    public Planet? MyPlanet { get; private set; }
    public CombatActorHealth Health { get; private set; } = null!;
    public NavAgent? MeshAgent { get; private set; }
    public Body? MyRigidbody { get; set; }
    public InteractableGravyObject? InteractableGravyObject { get; private set; }

    /// <summary>Whether the body lies as a ragdoll, alive or dead.</summary>
    public bool IsLimp => Ragdoll?.IsRagdolled ?? false;

    /// <summary>Whether something other than its own legs is moving the actor, so that its agent must stay off.</summary>
    protected virtual bool IsOffItsFeet => dead || IsLimp || IsHeld || MyRigidbody is { IsKinematic: false };

    internal KessrinRagdoll? Ragdoll { get; private set; }

    internal bool IsHeld => InteractableGravyObject is { Exists: true, holded: true };

    private bool IsPlayerOnMyPlanet => MyPlanet is { PlayerInside: true };

    public virtual void Activate()
    {
        if (BlockActivate || dead) return;

        // Asked before it wakes: an actor that was at rest takes a moment to notice anyone.
        currentTarget = GetTarget();
        isActive |= !_insidePlanet || IsPlayerOnMyPlanet || ForceAcitvate;
        StartAgent();
    }

    public virtual void Deactivate()
    {
        isActive = false;
        isFighting = false;
        ActorAnimator.PlayAnimation(ActorAnimationType.Idle);
        AbortSuperPowers();

        MeshAgent?.ClearDestination();
        MeshAgent?.Halt();
    }

    public bool AtLeastOneSuperPowerIsActive() => superPowers.Exists(static power => power.IsActive);

    public SuperPowerBase? GetSuperPowerByType(SuperPowerBase.AttackType type)
    {
        foreach (var power in superPowers)
        {
            if (power.attackType == type) return power;
        }

        return null;
    }

    protected override void OnCreate()
    {
        GetAllInChildren(results: superPowers);
        Health = Require<CombatActorHealth>();
        InteractableGravyObject = Get<InteractableGravyObject>();
        Ragdoll = GetInChildren<KessrinRagdoll>();
        MeshAgent = Get<NavAgent>();
        MyRigidbody = Get<Body>();
        MyPlanet = _insidePlanet ? GetInParents<Planet>() : null;

        DefaultTypeOfActor = typeOfActor;
        WasEnemyOnStart = typeOfActor is TypeOfActor.Nextbots or TypeOfActor.Enemies;
        TagBySide();

        PrepareAnimation();
        Movement.Prepare();
        PrepareBody();
    }

    protected override void OnEnable() => OnSpawned.Raise(this);

    protected override void OnFirstFrame() => Run(JoinTheRegistry());

    protected override void OnFrame()
    {
        FadeFireSound();
        deathCollider?.Enabled = dead || IsLimp;
        if (dead) return;

        Movement.PlayWalkSounds();
        SwitchFightZone();
        if (rangeAttack && isFighting) MeshAgent?.Velocity = Vector3.Zero;
        if (!isActive) WatchVisitor();
        else if (FighterTargeting.IsOnSpaceMap && HuntedPlayer.Ship is { } ship) currentTarget = ship.Transform;

        if (IsLimp || IsGettingUp) LieHelpless();
        else if (!AtLeastOneSuperPowerIsActive()) Act();
    }

    protected override void OnDestroy()
    {
        ActorsController.Instance?.combatActors.Remove(this);
        ActorsController.Instance?.deadActors.Remove(this);
    }

    /// <summary>Once, when the registry exists and the actor knows its enemies.</summary>
    protected virtual void OnReady() { }

    /// <summary>Each frame in which the living actor is not attacking.</summary>
    protected virtual void HoldFire() { }

    private IEnumerator<Wait> JoinTheRegistry()
    {
        while (!ActorsController.Instance.Exists) yield return Wait.NextFrame;

        // Whoever places an actor registers it; those on a planet that came with the map have no one to.
        var registry = ActorsController.Instance;
        if (_insidePlanet && !dead) registry.Register(this);

        Run(Coroutine_TriggerStay());
        if (!_canFly) Run(Movement.FallWhenPerchIsGone());
        if (!Virused) LearnEnemies(registry.EnemiesTypes);
        OnReady();
    }

    private void Act()
    {
        if (_animRootToZero) Anim?.Transform.LocalRotation = Quaternion.Identity;

        DropLostTarget();
        if (isActive && currentTarget.Exists && TryUseSuperPower(SuperPowerBase.AttackType.Adk)) return;

        InteractableGravyObject?.block = isFighting;
        if (isActive && isFighting)
        {
            AttackStep();
            return;
        }

        HoldFire();
        if (!isActive) return;

        MoveToTarget();
        if (Attacking.HarriesThePlayersShip) AttackStep();
    }

    private void LieHelpless()
    {
        isFighting = false;
        MeshAgent?.Halt();
        InteractableGravyObject?.block = false;
        HoldFire();

        // A power that waits for a moment of its animation would otherwise wait for ever.
        if (AtLeastOneSuperPowerIsActive()) AbortSuperPowers();
    }

    private void WatchVisitor()
    {
        if (IsPlayerOnMyPlanet && !HuntedPlayer.IsInvisible && HuntedPlayer.Body is { } player) Movement.TurnTo(player.Position);
    }

    internal bool TryUseSuperPower(SuperPowerBase.AttackType type)
    {
        if (GetSuperPowerByType(type) is not { isAble: true } power) return false;

        power.SwitchActive(true, currentTarget);
        if (power.IsActive) MeshAgent?.Halt();
        return true;
    }

    /// <summary>Ends whatever attack is under way: the fighter's own fire, and its powers.</summary>
    internal void StopAttacking()
    {
        HoldFire();
        AbortSuperPowers();
    }

    private void AbortSuperPowers()
    {
        foreach (var power in superPowers)
        {
            power.StopRoutines();
            power.FinishAttack();
        }
    }

    private void TagBySide() => SceneObject.Tag = typeOfActor switch
    {
        TypeOfActor.Player => Tags.Player,
        TypeOfActor.Allias => Tags.Allies,
        TypeOfActor.Nextbots or TypeOfActor.Enemies => Tags.Enemy,
        _ => SceneObject.Tag,
    };
}
