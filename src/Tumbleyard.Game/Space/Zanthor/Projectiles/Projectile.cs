/*
 * Flies a shot forward frame by frame, adds up the path it has covered and discards it once an
 * enabled limit on age or distance is reached. Hits arrive through the scanner's signal at
 * OnCollision, which deals the harm and then sets off the detonator. Subclasses change the flight
 * by overriding MovementUpdate, while OnFrame goes on measuring the path for them.
 */
using Tumbleyard.PlayerCharacter;
using Zanthor.Pooling;

namespace Zanthor.Tarnhollow;

/// <summary>A shot that flies straight on, until its scanner finds something or its range runs out.</summary>
public class Projectile : Component
{
    public const float SplashOnPlayer = 10f;

    private const float SplashRadius = 5f;   // m
    private const float SplashOnFighter = 20f;
    private const int MostNeighbours = 99;

    private static readonly Damages s_splash = new(Fighter: SplashOnFighter, Player: SplashOnPlayer);
    /// <summary>
    /// Shared by the projectiles and overwritten by each splash, so only the first count entries
    /// belong to the current one. Colliders beyond 99 are not considered.
    /// </summary>
    private static readonly PerRun<Collider[]> s_neighbours = new(() => new Collider[MostNeighbours]);

    public CollisionScanner? collisionScanner;
    public Detonator? detonator;
    public float speed = 100f;          // m/s
    public bool disableAfterLifetime;
    public float lifetime = 3f;         // s
    public bool disableAfterDistanceCovered = true;
    public float maxDistance = 1000f;   // m

    protected List<IRootTransformUser> rootTransformUsers = [];
    protected Transform? senderRootTransform;
    protected Vector3 lastPosition;
    protected float distanceCovered;
    protected float lifeStartTime;

    public HealthModifier HealthModifier { get; init; } = new();

    public virtual float Speed { get => speed; set => speed = value; }

    /// <summary>
    /// The tighter of the enabled limits: 1000 m by default, 3 s * 100 m/s = 300 m once the
    /// lifetime counts too, and infinite with both off.
    /// </summary>
    public virtual float Range => MathF.Min(
        disableAfterLifetime ? lifetime * Speed : float.PositiveInfinity,
        disableAfterDistanceCovered ? maxDistance : float.PositiveInfinity);

    public virtual void SetSenderRootTransform(Transform? root)
    {
        senderRootTransform = root;
        // Reaches only the users that OnCreate gathered; before that the list is empty and nothing
        // is handed on.
        foreach (var user in rootTransformUsers) user.RootTransform = root;
    }

    /// <summary>The most that one shot takes from a kind of hit points: its own hit, and the middle of any blast it sets off.</summary>
    public virtual float Damage(HealthType? type)
    {
        var damage = HealthModifier.GetDamage(type);
        if (detonator is null) return damage;

        foreach (var effect in detonator.DetonatingStateSpawnObjects) damage += BlastDamage(effect, type);
        foreach (var effect in detonator.DetonatedStateSpawnObjects) damage += BlastDamage(effect, type);
        return damage;
    }

    /// <summary>Only a projectile with a body takes on its launcher's velocity.</summary>
    public virtual void AddVelocity(Vector3 velocity) { }

    public virtual void OnCollision(RayHit hit)
    {
        // Only a receiver on the collider itself counts as a direct hit. One on the collider's
        // body is left to Splash, which looks there.
        if (hit.Collider.Get<DamageReceiver>() is { } receiver) HealthModifier.ApplyTo(receiver, hit.Point, senderRootTransform);
        else Splash(hit.Point);

        detonator?.Detonate(hit);
    }

    public virtual void DisableProjectile() => PoolManager.Discard(SceneObject);

    protected override void OnCreate()
    {
        rootTransformUsers = GetAllInChildren<IRootTransformUser>();
        collisionScanner?.onHitDetected.Add(OnCollision);
    }

    /// <summary>
    /// Starting from the present position keeps the jump from where a reused shot last ended out of
    /// its distance.
    /// </summary>
    protected override void OnEnable() => (lastPosition, distanceCovered, lifeStartTime) = (Transform.Position, 0f, Time.Now);

    protected override void OnFrame()
    {
        MovementUpdate();
        // Measured from the actual change of position, so it also counts movement by physics,
        // where MovementUpdate does nothing.
        distanceCovered += Vector3.Distance(lastPosition, Transform.Position);
        lastPosition = Transform.Position;

        var isTooOld = disableAfterLifetime && Time.Now - lifeStartTime > lifetime;
        var isTooFar = disableAfterDistanceCovered && distanceCovered >= maxDistance;
        if (isTooOld || isTooFar) DisableProjectile();
    }

    protected virtual void MovementUpdate() => Transform.Position += Transform.Forward * (speed * Time.Delta);

    private static float BlastDamage(Template effect, HealthType? type) =>
        effect.Root.Get<HealthModifierAreaBased>()?.DamageAtCentre(type) ?? 0f;

    /// <summary>Harms the nearest thing that can be harmed, and that one only.</summary>
    private void Splash(Vector3 point)
    {
        var neighbours = s_neighbours.Value;
        // The scanner moves the shot to the hit point before it raises its signal, so the search
        // is centred there.
        var count = Probe.Overlap(Transform.Position, SplashRadius, neighbours);
        for (var i = 0; i < count; i++)
        {
            // That the nearest is harmed rests on the order in which Probe.Overlap fills the
            // array. A neighbour that takes no harm does not end the search.
            if (!neighbours[i].BelongsTo(senderRootTransform) && TryToHarm(neighbours[i], point)) return;
        }
    }

    private bool TryToHarm(Collider collider, Vector3 point)
    {
        // A ship's parts keep the framework's own health, which knows the kind of the shot.
        if (collider.Body?.Get<DamageReceiver>() is { } receiver && collider.Get<CharacterHealth>() is null)
        {
            HealthModifier.ApplyTo(receiver, point, senderRootTransform);
            return true;
        }

        // Also the way for a collider with CharacterHealth whose body has a receiver: it takes the
        // fixed splash amounts, not those of HealthModifier.
        return IHarmable.Of(collider) is { } victim && victim.Harm(s_splash);
    }
}
