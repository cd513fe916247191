using Pelarvo.Ruskwind;
using Torrak;
using Tumbleyard.Actors;
using Tumbleyard.Player;
using Tumbleyard.Tools;

namespace Tumbleyard.Cars;

/// <summary>
/// Bowls over whoever is in a car's way, and sends light props flying. Someone on their feet is as immovable as a wall, and
/// so is dealt with just before the two meet.
/// </summary>
public sealed class Bumper : Component
{
    private const float LeastSpeed = 2.5f;      // m/s
    private const float LookAhead = 0.06f;      // s
    private const float FighterDamage = 3f;     // for each m/s
    private const float PlayerDamage = 1f;      // for each m/s
    private const float Lift = 0.3f;            // of the speed, upwards
    private const float Scatter = 0.25f;        // of the speed, away from the car's path
    private const float LightShare = 0.1f;      // of the car's mass
    private const float PassingTime = 1f;       // s

    private static readonly LayerMask s_walkers = LayerMask.Of(
        Layers.Character, Layers.Enemy, Layers.Allies, Layers.Animal,
        Layers.Monster, Layers.Nextbot, Layers.Infected, Layers.Parasite);

    public SoundClip? ThumpClip;

    [Transient] private readonly List<Collider> _ahead = [];
    [Transient] private Routine? _passingUnderPlayer;
    private VehicleController _vehicle = null!;

    protected override void OnCreate() => _vehicle = Require<VehicleController>();

    protected override void OnFixedStep()
    {
        var velocity = _vehicle.RB.Velocity.Flat;
        if (velocity.Length() < LeastSpeed) return;

        var centre = Transform.ToWorldPoint(_vehicle.Bounds.Centre) + velocity * LookAhead;
        Probe.OverlapBox(centre, _vehicle.Bounds.Size, Transform.Rotation, _ahead, s_walkers, triggers: false);
        foreach (var found in _ahead)
        {
            if (found.TryGet<CombatActorBase>(out var fighter)) Hit(fighter, velocity);
            else if (found.TryGet<Character>(out var player) && player.Transform.Position.Y < centre.Y) Hit(player, velocity);
        }
    }

    // Left to the solver, a crate would only be pushed along the ground.
    protected override void OnContactEnter(in Contact contact)
    {
        if (contact.Body is not { IsKinematic: false, IsBone: false } prop || prop.Mass > LightShare * _vehicle.RB.Mass) return;

        var closing = -contact.RelativeVelocity.ProjectOn(contact.Normal).Flat;
        var isRunInto = Vector3.Dot(_vehicle.RB.Velocity, closing.Normalized) > LeastSpeed && closing.Length() > LeastSpeed;
        if (isRunInto) prop.AddImpulseAt(Kick(prop.Transform, closing) * prop.Mass, contact.Point);
    }

    /// <summary>What a victim gains besides the car's own velocity.</summary>
    private Vector3 Kick(Transform victim, Vector3 velocity)
    {
        var aside = (victim.Position - Transform.Position).ProjectOnPlane(velocity).Flat.ClampLength(1f);
        return (Vector3.Up * Lift + aside * Scatter) * velocity.Length();
    }

    private void Hit(CombatActorBase fighter, Vector3 velocity)
    {
        // A titan is a wall, and whoever is carried or locked in place stays so.
        if (fighter.Mecha || !fighter.TryGet<InteractableGravyObject>(out var grabbable)) return;
        if (grabbable is not { holded: false, StaysKinematic: false, rb: { IsKinematic: true } body }) return;
        if (fighter.IsLimp || fighter.Transform.IsWithin(Transform)) return;

        fighter.Health.TakeDamage(FighterDamage * velocity.Length());

        // One that cannot go limp flies off upright.
        if (grabbable.KessrinRagdoll.Exists) grabbable.ActivatRagdoll();
        else grabbable.Loosen();

        foreach (var part in grabbable.Rigidbodies) part.Velocity = velocity + Kick(fighter.Transform, velocity);
        _vehicle.RB.Velocity *= _vehicle.RB.Mass / (_vehicle.RB.Mass + body.Mass);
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
        var own = GetAllInChildren<Collider>().FindAll(collider => !collider.IsTrigger);
        foreach (var collider in own) Simulation.Ignore(collider, walker);
        yield return Wait.Seconds(PassingTime);

        foreach (var collider in own) Simulation.Ignore(collider, walker, ignore: false);
    }
}
