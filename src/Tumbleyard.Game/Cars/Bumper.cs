using Torrak;
using Tumbleyard.Actors;
using Tumbleyard.Tools;

namespace Tumbleyard.Cars;

/// <summary>
/// Bowls over the fighters in a car's way. On its feet a fighter is as immovable as a wall, so this must be done just before
/// the two meet.
/// </summary>
public sealed class Bumper : Component
{
    private const float LeastSpeed = 2.5f;      // m/s
    private const float LookAhead = 0.06f;      // s
    private const float DamagePerSpeed = 3f;    // for each m/s
    private const float Lift = 0.3f;            // of the speed, upwards
    private const float Scatter = 0.25f;        // of the speed, away from the car's path

    private static readonly LayerMask s_fighters = LayerMask.Of(
        Layers.Enemy, Layers.Allies, Layers.Animal, Layers.Monster, Layers.Nextbot, Layers.Infected, Layers.Parasite);

    public SoundClip? ThumpClip;

    [Transient] private readonly List<Collider> _ahead = [];
    private VehicleController _vehicle = null!;

    protected override void OnCreate() => _vehicle = Require<VehicleController>();

    protected override void OnFixedStep()
    {
        var velocity = _vehicle.RB.Velocity;
        if (velocity.Length() < LeastSpeed) return;

        var centre = Transform.ToWorldPoint(_vehicle.Bounds.Centre) + velocity * LookAhead;
        Probe.OverlapBox(centre, _vehicle.Bounds.Size, Transform.Rotation, _ahead, s_fighters, triggers: false);
        foreach (var found in _ahead)
        {
            if (found.Body is { IsKinematic: true } body && body.TryGet<CombatActorBase>(out var fighter))
            {
                Hit(fighter, body, velocity);
            }
        }
    }

    private void Hit(CombatActorBase fighter, Body body, Vector3 velocity)
    {
        // A titan is a wall, and whoever is carried or locked in place stays so.
        if (fighter.Mecha || !fighter.TryGet<InteractableGravyObject>(out var grabbable)) return;
        if (grabbable.holded || grabbable.StaysKinematic || fighter.Transform.IsWithin(Transform)) return;

        var speed = velocity.Length();
        var aside = (fighter.Transform.Position - Transform.Position).ProjectOnPlane(velocity).Flat.ClampLength(1f);
        var fling = velocity + (Vector3.Up * Lift + aside * Scatter) * speed;

        fighter.Health.TakeDamage(DamagePerSpeed * speed);
        fighter.MeshAgent?.Enabled = false;
        grabbable.ActivatRagdoll();
        foreach (var part in grabbable.Rigidbodies) part.Velocity = fling;

        _vehicle.RB.Velocity *= _vehicle.RB.Mass / (_vehicle.RB.Mass + body.Mass);
        Speakers.PlayAt(ThumpClip, fighter.Transform.Position, pitchSpread: 0.1f);
    }
}
