using Tumbleyard.Actors;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Space;

/// <summary>
/// A computer pilot, for either side. It closes in, hangs back within gun range, and slides round what is in its way.
/// </summary>
public sealed class FlyingShipEnemy : CombatActorBase
{
    /// <summary>Degrees by which the nose is held above the line of sight. The guns must point down by as much.</summary>
    public const float NoseLift = 15f;

    public float moveDistance = 60f;     // m within which it brakes
    public float attackDistance = 70f;   // m
    public float speed = 10000f;         // N
    public float inertia = 5f;           // 1/s of braking
    public Template? explodePS;
    public bool enemy = true;

    private StartShip_Vehicle _shipVehicle = null!;
    private Transform? _target;
    [Transient] private Routine? _velocityCoroutine;

    /// <summary>Whether the first thing in its line of fire is its target.</summary>
    public bool HasClearShot { get; private set; }

    private Body Body => _shipVehicle.Rigidbody;

    private bool IsTargetGood => _target is { Exists: true } target
        && (target.Get<CombatActorBase>() is { } actor ? !actor.dead : target == PlayerTarget);

    /// <summary>The player's ship or turret, or else the player.</summary>
    private static Transform? PlayerTarget =>
        ViewController.Instance?.LastShip?.Transform ?? ViewController.Instance?.LastTurret?.Transform ?? HuntedPlayer.Body;

    public override void Activate() => isActive = !dead;

    public override void Deactivate()
    {
        isActive = false;
        _shipVehicle.StopShooting();
    }

    public override void Die(bool erase)
    {
        if (dead) return;

        dead = true;
        Deactivate();

        // The hull has hit points of its own, and may have given out first.
        if (!_shipVehicle.Holder.IsDoomed) explodePS?.Clone(Transform.Position, Quaternion.Identity);
        _shipVehicle.Holder.Destroy();
        ActorsController.Instance?.combatActors.Remove(this);
        OnDie.Raise(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _shipVehicle = Require<StartShip_Vehicle>();
    }

    protected override void OnReady() => SetTarget();

    protected override void OnFrame()
    {
        if (!isActive) return;

        if (!IsTargetGood) SetTarget();
        else if (HuntedPlayer.IsInvisible && _target == PlayerTarget) _shipVehicle.StopShooting();
        else Hunt(_target!);
    }

    private void SetTarget()
    {
        _target = enemy ? PlayerTarget : null;
        foreach (var actor in ActorsController.Instance!.combatActors)
        {
            if (Hunts(actor) && (_target is null || DistanceTo(actor.Transform) < DistanceTo(_target))) _target = actor.Transform;
        }

        if (_target is null) Deactivate();
    }

    private bool Hunts(CombatActorBase other)
    {
        var isFoe = enemy
            ? other.typeOfActor is TypeOfActor.Allias or TypeOfActor.Player
            : other.typeOfActor is TypeOfActor.Enemies or TypeOfActor.Nextbots;
        return isFoe && other != this && !other.dead && other.MyPlanet == MyPlanet;
    }

    private void Hunt(Transform target)
    {
        var way = target.Position - Transform.Position;
        Body.Turn(Transform.Rotation.Inverted * Quaternion.Facing(way) * Quaternion.Euler(-NoseLift, 0f, 0f));
        HasClearShot = Sees(target);

        if (!HasClearShot) Push(Transform.Right);
        else if (way.Length() > moveDistance) CloseIn();
        else if (_velocityCoroutine is not { IsRunning: true }) _velocityCoroutine = Run(Brake());

        if (way.Length() <= attackDistance) _shipVehicle.StartShooting();
        else _shipVehicle.StopShooting();
    }

    private void CloseIn()
    {
        _velocityCoroutine?.Stop();
        Push(Transform.Forward);
    }

    private IEnumerator<Wait> Brake()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            Body.Velocity = Vector3.Blend(Body.Velocity, Vector3.Zero, inertia * Time.Delta);
        }
    }

    private void Push(Vector3 direction) => Body.AddImpulse(direction * (speed * Time.Delta));

    private bool Sees(Transform target) =>
        !Probe.Line(Transform.Position, target.Position, out var hit, triggers: false) || hit.Collider.Transform.IsWithin(target);
}
