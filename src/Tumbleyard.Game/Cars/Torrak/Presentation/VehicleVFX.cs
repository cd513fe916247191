/*
 * Turns what a vehicle's wheels and collisions do into particles and skid marks. OnCreate looks
 * for the VehicleController among the parents and hooks onto its reset and collision actions;
 * without one, the component logs an error, disables itself and leaves Vehicle null. The first
 * frame builds the skid marks, if there is a trail to copy, and each later frame moves them and
 * lets grounded wheels throw up puffs. Impacts and scrapes arrive through the vehicle's actions
 * instead and share one timer.
 */
namespace Torrak;

/// <summary>The particles for hitting something on one of some layers, within a range of speeds in m/s.</summary>
public sealed record CollissionParticles(
    ParticleEmitter? Particles,
    LayerMask CollisionLayer,
    float MinMagnitudeCollision = 0f,
    float MaxMagnitudeCollision = float.PositiveInfinity);

/// <summary>A vehicle's dust, tyre smoke, skid marks and sparks.</summary>
public class VehicleVFX : Component
{
    private const float DustiestSpeed = 30f;        // m/s
    private const float LeastSparkingSpeed = 3f;    // m/s
    private const float LeastPuffSize = 1f;         // m
    private const float LeastPuffShare = 0.1f;      // anything less would be gone before it is seen

    public float MinTimeBetweenCollisions = 0.1f;   // s
    public ParticleEmitter? DefaultCollisionParticles;
    public List<CollissionParticles> CollisionParticlesList = [];

    /// <summary>The pattern for the skid marks.</summary>
    public TrailRenderer? TrailRef;

    [Transient] private SkidMarks? _skidMarks;
    [Transient] private SceneObject? ParentForEffects;
    /// <summary>
    /// Minus infinity lets the first impact through, however early it comes.
    /// </summary>
    private float LastCollisionTime = float.NegativeInfinity;

    protected VehicleController Vehicle { get; private set; } = null!;

    protected override void OnCreate()
    {
        TrailRef?.SetActive(false);
        if (GetInParents<VehicleController>() is not { } vehicle)
        {
            GiveUp();
            return;
        }

        Vehicle = vehicle;
        vehicle.ResetVehicleAction.Add(EndSkidMarks);
        vehicle.CollisionAction.Add(ShowImpact);
        vehicle.CollisionStayAction.Add(ShowScrape);
    }

    protected override void OnFirstFrame()
    {
        if (TrailRef is null) return;

        ParentForEffects = new SceneObject($"Effects for {Vehicle.SceneObject.Name}").Spawn();
        _skidMarks = new SkidMarks(TrailRef, ParentForEffects.Transform, Vehicle.Wheels);
    }

    protected override void OnFrame()
    {
        // The marks follow before the test for visibility, so they keep up with the wheels even
        // out of sight.
        _skidMarks?.Follow();
        if (!Vehicle.VehicleIsVisible || Time.Delta == 0f) return;

        // One draw serves all wheels in a frame; ThrowUpGround then scales its own copy for each
        // wheel.
        var share = Rand.Value;
        foreach (var wheel in Vehicle.Wheels)
        {
            if (wheel is { IsGrounded: true, StopEmitFX: false, CurrentGroundConfig: { } ground })
            {
                ThrowUpGround(wheel, ground, share);
            }
        }
    }

    protected override void OnDestroy() => ParentForEffects?.Destroy();

    protected void GiveUp()
    {
        Log.Error($"[{SceneObject.Name}] VehicleVFX without VehicleController in parent");
        Enabled = false;
    }

    private void EndSkidMarks() => _skidMarks?.ReleaseAll();

    private void ThrowUpGround(Wheel wheel, GroundConfig ground, float share)
    {
        if (ground.TemperatureDependent) share *= wheel.WheelTemperature;
        // A draw of 0.8 at 15 m/s becomes 0.4; at 3 m/s it becomes 0.08, under the least share,
        // and nothing is emitted. A slipping wheel skips this, so it can smoke at a standstill.
        if (ground.SpeedDependent && !wheel.IsSlipping) share *= Maths.Clamp01(Vehicle.CurrentSpeed / DustiestSpeed);
        if (share < LeastPuffShare || (wheel.IsSlipping ? ground.SlipParticles : ground.IdleParticles) is not { } particles)
        {
            return;
        }

        var (emitter, hit) = (GroundDetection.EmitterOf(particles), wheel.GetHit);
        // Only the size has a floor: a share of 0.4 with a largest size of 2 m gives 0.8, raised
        // to 1 m, while the lifetime stays at 0.4 of its maximum.
        emitter.Emit(new ParticleStart(
            Position: wheel.Transform.Position with { Y = hit.Point.Y },
            Velocity: hit.Sideways * hit.SidewaysSlip - hit.Forward * hit.ForwardSlip,
            Size: MathF.Max(share * emitter.Size.Max, LeastPuffSize),
            Lifetime: share * emitter.Lifetime.Max));
    }

    private void ShowScrape(VehicleController vehicle, Contact contact)
    {
        if (vehicle.IsScraping(contact)) ShowImpact(vehicle, contact);
    }

    private void ShowImpact(VehicleController vehicle, Contact contact)
    {
        if (!vehicle.VehicleIsVisible || Time.Now - LastCollisionTime < MinTimeBetweenCollisions) return;
        if (contact.RelativeVelocity.Length() < LeastSparkingSpeed || ParticlesFor(contact) is not { } particles) return;

        // Stamped only once particles are found, so a contact too weak to show does not hold back
        // the next one.
        LastCollisionTime = Time.Now;
        foreach (var point in contact.Points)
        {
            // A single emitter serves all the points, so it has to be moved before each burst.
            particles.Transform.Position = point;
            particles.EmitBurst();
        }
    }

    private ParticleEmitter? ParticlesFor(in Contact contact)
    {
        // Only the speed along the normal counts here, unlike the threshold in ShowImpact: sliding
        // at 20 m/s along a wall while pressing into it at 1 m/s passes there, yet has a strength
        // of 1.
        var strength = MathF.Abs(Vector3.Dot(contact.RelativeVelocity, contact.Normal));
        foreach (var (particles, layers, least, most) in CollisionParticlesList)
        {
            // The first match wins, so the list's order matters. The upper bound is exclusive,
            // which lets ranges adjoin without overlap. A matching entry without particles returns
            // null and so silences the default.
            if (layers.Contains(contact.Other.Layer) && strength >= least && strength < most) return particles;
        }

        return DefaultCollisionParticles;
    }
}
