using Pelarvo.Ruskwind;
using Torrak;
using Tumbleyard.Actors;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Tools;

namespace Tumbleyard.Cars;

/// <summary>
/// Bowls over whoever is in a car's way, and sends light props flying. Someone on their feet is as immovable as a wall, and
/// so is dealt with just before the two meet. A titan stays a wall.
/// </summary>
public sealed class Bumper : Component
{
    private const float LeastSpeed = 2f;        // m/s
    private const float LookAhead = 0.06f;      // s
    private const float Margin = 0.3f;          // m round the car, which a runner covers in a step
    private const float PlayerDamage = 1f;      // for each m/s
    private const float Lift = 0.3f;            // of the speed, upwards
    private const float Scatter = 0.25f;        // of the speed, away from the car's path
    private const float LightShare = 0.1f;      // of the car's mass
    private const float PassingTime = 1f;       // s

    private static readonly LayerMask s_walkers = LayerMask.Of(
        Layers.Character, Layers.Enemy, Layers.Allies, Layers.Animal,
        Layers.Monster, Layers.Nextbot, Layers.Infected, Layers.Parasite);

    public SoundClip? ThumpClip;
    public float FighterDamage = 3f;            // for each m/s

    /// <summary>For a hull so high that a body would slide under it and lift it off its wheels.</summary>
    public bool RollsOverTheFallen;

    [Transient] private readonly List<Collider> _near = [];
    [Transient] private Routine? _passingUnderPlayer;
    private CarController _car = null!;
    private List<Collider> _solids = [];

    protected override void OnCreate()
    {
        _car = Require<CarController>();
        _solids = GetAllInChildren<Collider>().FindAll(collider => collider is { IsTrigger: false, Enabled: true });
    }

    protected override void OnFixedStep()
    {
        var velocity = _car.RB.Velocity.Flat;
        if (velocity.Length() < LeastSpeed && !_car.playerIn) return;

        var centre = Transform.ToWorldPoint(_car.Bounds.Centre) + velocity * LookAhead;
        var layers = RollsOverTheFallen ? s_walkers | LayerMask.Of(Layers.Ragdoll) : s_walkers;
        Probe.OverlapBox(centre, _car.Bounds.Grown(Margin).Size, Transform.Rotation, _near, layers, triggers: false);
        foreach (var found in _near)
        {
            var isRunInto = velocity.Length() >= LeastSpeed && IsAhead(found, velocity);
            if (found.SceneObject.Layer == Layers.Ragdoll)
            {
                Ignore(found, true);
            }
            else if (found.TryGet<CombatActorBase>(out var fighter) && !fighter.Mecha)
            {
                // Otherwise one that chases the car would shove it along, however heavy it is.
                Ignore(found, true);
                if (isRunInto) Hit(fighter, velocity);
            }
            else if (isRunInto && found.TryGet<Character>(out var player) && player.Transform.Position.Y < centre.Y)
            {
                Hit(player, velocity);
            }
        }
    }

    // Left to the solver, a crate would only be pushed along the ground.
    protected override void OnContactEnter(in Contact contact)
    {
        if (contact.Body is not { IsKinematic: false, IsBone: false } prop || prop.Mass > LightShare * _car.RB.Mass) return;

        var closing = -contact.RelativeVelocity.ProjectOn(contact.Normal).Flat;
        var isRunInto = Vector3.Dot(_car.RB.Velocity, closing.Normalized) > LeastSpeed && closing.Length() > LeastSpeed;
        if (isRunInto) prop.AddImpulseAt(Kick(prop.Transform, closing) * prop.Mass, contact.Point);
    }

    /// <summary>In the car's path, and not merely beside it or behind it.</summary>
    private bool IsAhead(Collider walker, Vector3 velocity)
    {
        var way = velocity.Normalized;
        var offset = (walker.ClosestPoint(Transform.Position + way * _car.Size / 2f) - Transform.Position).Flat;
        var halfWidth = Vector3.Dot(Vector3.Abs(Transform.ToLocalDirection(Vector3.Cross(way, Vector3.Up))), _car.Bounds.Extents);
        return Vector3.Dot(offset, way) > 0f && offset.ProjectOnPlane(way).Length() < halfWidth;
    }

    /// <summary>What a victim gains besides the car's own velocity.</summary>
    private Vector3 Kick(Transform victim, Vector3 velocity)
    {
        var aside = (victim.Position - Transform.Position).ProjectOnPlane(velocity).Flat.ClampLength(1f);
        return (Vector3.Up * Lift + aside * Scatter) * velocity.Length();
    }

    private void Hit(CombatActorBase fighter, Vector3 velocity)
    {
        if (fighter.Get<InteractableGravyObject>() is not { StandsFree: true, rb: { } body } grabbable) return;
        if (fighter.Transform.IsWithin(Transform)) return;

        fighter.Health.TakeDamage(FighterDamage * velocity.Length());

        // One that cannot go limp flies off upright.
        if (grabbable.KessrinRagdoll.Exists) grabbable.ActivatRagdoll();
        else grabbable.Loosen();

        foreach (var part in grabbable.Rigidbodies) part.Velocity = velocity + Kick(fighter.Transform, velocity);
        _car.RB.Velocity *= _car.RB.Mass / (_car.RB.Mass + body.Mass);
        Speakers.PlayAt(ThumpClip, fighter.Transform.Position, pitchSpread: 0.1f);
    }

    private void Hit(Character player, Vector3 velocity)
    {
        if (_passingUnderPlayer is { IsRunning: true }) return;

        _passingUnderPlayer = Run(PassThrough(player.MovementController.MyController));
        player.MovementController.Launch(Kick(player.Transform, velocity));
        player.Require<CharacterHealth>().TakeDamage(PlayerDamage * velocity.Length());
        Speakers.PlayAt(ThumpClip, player.Transform.Position);
    }

    private IEnumerator<Wait> PassThrough(Collider walker)
    {
        Ignore(walker, true);
        yield return Wait.Seconds(PassingTime);
        Ignore(walker, false);
    }

    private void Ignore(Collider walker, bool ignore)
    {
        foreach (var solid in _solids) Simulation.Ignore(solid, walker, ignore);
    }
}
