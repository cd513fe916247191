/*
 * Flies the escort frame by frame and fires from a coroutine beside it. Init must come first: it
 * stores the ship, anchor and parent that OnFrame relies on, then starts KeepFiring and Chatter.
 * While active, OnFrame keeps or looks for an enemy, then either engages it from the anchor or
 * patrols between the ship's left and right points. KeepFiring shares only the chosen enemy and
 * two flags with OnFrame, and checks them again before each shot.
 */
using Tumbleyard.Actors;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Space;

/// <summary>A ship's small escort. It patrols from side to side, and fires at the nearest enemy that is in a fight.</summary>
public sealed class ShipDrone : Component
{
    private const float Standstill = 1e-10f;     // (m/s)²

    public GameObjectType GameObjectType;
    public GameObjectCategory GameObjectCategory;

    public float rotationSpeed = 5f;             // 1/s
    public float moveSpeed = 5f;                 // 1/s
    public float parentRotationTolerance = 1f;
    public float timeOnPoint = 5f;               // s

    public GunWeapon weapon = null!;
    public float shootRate = 2f;                 // shots a second
    public float shootDistance = 40f;            // m

    public SoundSource? audioSource;
    public SoundClip[] randomSounds = [];
    public float randomSoundsMinDelay = 5f;      // s
    public float randomSoundsMaxDelay = 15f;     // s

    /// <summary>What the drone and its anchor hang on. It swings them round to the side where the enemy is.</summary>
    private Transform _parent = null!;
    private StartShip_Vehicle _shipVehicle = null!;
    private Transform _followTarget = null!;
    private Transform _currentPoint = null!;
    private CombatActorBase? _combatActorBase;
    /// <summary>
    /// Rewritten by OnFrame in every active frame, so a call to StartShooting or StopShooting holds
    /// only until the next one.
    /// </summary>
    private bool _shootingStarted;
    /// <summary>
    /// Names the side of _currentPoint. It starts true because Init picks a left point.
    /// </summary>
    private bool _lastPointWasLeft = true;
    private float _pointTime;

    public bool IsActive { get; private set; }

    /// <summary>
    /// For unit quaternions the dot is the cosine of half the angle between them: a tolerance of
    /// 0.5 accepts turns under 120 degrees, and 1 those under 180. The sign counts, so a caller
    /// must first bring both to the same sign.
    /// </summary>
    public static bool ApproximatelyEqual(Quaternion a, Quaternion b, float tolerance) => Quaternion.Dot(a, b) > 1f - tolerance;

    /// <param name="target">The anchor, where it keeps station while it fights.</param>
    public void Init(Transform target, StartShip_Vehicle ship)
    {
        (_followTarget, _parent, _shipVehicle) = (target, target.Parent!, ship);
        _currentPoint = Rand.Pick(ship.LeftPoints);
        Transform.SetParent(_parent);
        Transform.Position = target.Position;

        Activate();
        StartShooting();
        Run(KeepFiring());
        Run(Chatter());
    }

    public void Activate()
    {
        IsActive = true;
        audioSource?.Play();
    }

    public void Deactivate()
    {
        IsActive = false;
        audioSource?.Stop();
    }

    public void StartShooting() => _shootingStarted = true;

    public void StopShooting() => _shootingStarted = false;

    public void Shoot() => weapon.Shoot();

    protected override void OnFrame()
    {
        if (!IsActive) return;

        // An enemy is kept until it dies, vanishes or leaves reach, even if another comes nearer.
        // Null is out of reach too, so this also starts the first search.
        if (!IsInReach(_combatActorBase)) _combatActorBase = FindNearestEnemy();
        _shootingStarted = _combatActorBase is not null;

        if (_combatActorBase is null) Patrol();
        else Engage(MiddleOf(_combatActorBase));
    }

    // An actor's own position is at its feet, where half of the shots would hit the ground.
    private static Vector3 MiddleOf(CombatActorBase actor) =>
        actor.interactableCollider is { IsLive: true } body ? body.Bounds.Centre : actor.Transform.Position;

    /// <summary>
    /// Measured from the drone, not the ship, so reach shifts as the drone moves. Exactly
    /// shootDistance still counts.
    /// </summary>
    private bool IsInReach(CombatActorBase? actor) =>
        actor is { Exists: true, dead: false } && DistanceTo(actor) <= shootDistance;

    private float DistanceTo(CombatActorBase actor) => Vector3.Distance(Transform.Position, actor.Transform.Position);

    private CombatActorBase? FindNearestEnemy()
    {
        if (ActorsController.Required is not { } registry) return null;

        CombatActorBase? nearest = null;
        foreach (var actor in registry.combatActors)
        {
            if (actor.typeOfActor is not (TypeOfActor.Enemies or TypeOfActor.Nextbots) || !IsInReach(actor)) continue;

            // On a tie the earlier actor in the list stays.
            if (nearest is null || DistanceTo(actor) < DistanceTo(nearest)) nearest = actor;
        }

        return nearest;
    }

    private void Engage(Vector3 target)
    {
        MoveTowards(_followTarget.Position);
        // The parent turns before the drone, because turning it carries the drone round as well;
        // the drone's own turn then starts from where that left it.
        TurnTowards(_parent, Quaternion.Facing(target - _parent.Position));
        TurnTowards(Transform, Quaternion.Facing(target - Transform.Position));
    }

    private void Patrol()
    {
        // Counts only while patrolling, so a fight pauses the stay at a point rather than using it
        // up.
        _pointTime += Time.Delta;
        if (_pointTime >= timeOnPoint)
        {
            _currentPoint = Rand.Pick(_lastPointWasLeft ? _shipVehicle.RightPoints : _shipVehicle.LeftPoints);
            (_pointTime, _lastPointWasLeft) = (0f, !_lastPointWasLeft);
        }

        // A moving ship sets the heading by its direction of travel. At a standstill that
        // direction is undefined, so the drone faces its next point instead.
        var velocity = _shipVehicle.Rigidbody.Velocity;
        var heading =
            Quaternion.Facing(velocity.LengthSquared() < Standstill ? _currentPoint.Position - Transform.Position : velocity);
        TurnTowards(_parent, Quaternion.Identity);
        TurnTowards(Transform, heading);

        // A rotation and its negative are the same, and must not be taken for opposites.
        var rotation = Transform.Rotation * Maths.Sign(Quaternion.Dot(Transform.Rotation, heading));
        if (ApproximatelyEqual(rotation, heading, parentRotationTolerance)) MoveTowards(_currentPoint.Position);
    }

    /// <summary>
    /// Covers a share of the remaining distance, so it slows as it nears: at 5 a second and a 0.02
    /// s frame, a tenth of the gap.
    /// </summary>
    private void MoveTowards(Vector3 point) =>
        Transform.Position = Vector3.Blend(Transform.Position, point, moveSpeed * Time.Delta);

    private void TurnTowards(Transform part, Quaternion rotation) =>
        part.Rotation = Quaternion.Blend(part.Rotation, rotation, rotationSpeed * Time.Delta);

    private IEnumerator<Wait> KeepFiring()
    {
        while (true)
        {
            while (!_shootingStarted || !IsActive) yield return Wait.NextFrame;

            // The wait comes before the shot, so at 2 shots a second the first falls half a second
            // after firing begins.
            yield return Wait.Seconds(1f / shootRate);
            // The enemy may have gone or the drone been switched off during the wait. Skipping the
            // shot costs another full interval.
            if (!IsActive || _combatActorBase is not { Exists: true, isActive: true } enemy) continue;

            weapon.Aim(MiddleOf(enemy));
            Shoot();
        }
    }

    private IEnumerator<Wait> Chatter()
    {
        // With no sounds the coroutine ends at once and does not start again if some are added
        // later.
        while (randomSounds.Length > 0)
        {
            while (!IsActive) yield return Wait.NextFrame;

            yield return Wait.Seconds(Rand.Range(randomSoundsMinDelay, randomSoundsMaxDelay));
            if (IsActive) audioSource?.PlayOnce(Rand.Pick(randomSounds));
        }
    }
}
