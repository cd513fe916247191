/*
 * Runs a coroutine that searches two spheres round the hole in every frame: what is within
 * _defaultRadius is pulled, then what is within _destroyRadius is swallowed. PreyOf decides for
 * both passes which owner a collider stands for, while the player is told apart by tag and is
 * dragged and hurt, not swallowed. Pull notes each character it grabs in _actorsTargets, Swallow
 * strikes it off, and DestroyMe lets go of those left when the lifetime ends.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Actors;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Space;

namespace Tumbleyard.Tools;

/// <summary>For a few seconds, drags in characters, props, ships and the player, and swallows what reaches its middle.</summary>
public sealed class BlackHole : Component
{
    public const string TemplatePath = "Prefabs/Weapons/BlackHole";
    public const string BrightTemplatePath = "Prefabs/Weapons/BlackHoleBright";

    private const float CentreLift = 0.3f;      // m
    private const float MostStrength = 20f;
    private const float SpinUp = 100f;          // rad/s²
    private const float FastestSpin = 7f;       // rad/s
    private const float PlayerDrag = 0.1f;      // m/s for each metre inside the rim
    private const float FastestDrag = 10f;      // m/s
    private const float PlayerDamage = 1000f;
    private const float PilotDamage = 100000f;
    private const float SwallowTime = 0.3f;     // s
    private const float SwallowedScale = 0.01f;

    internal LayerMask _targetLayers;
    internal float _defaultRadius;          // m
    internal float _defaultMagnetPower;     // m/s² for each metre inside the rim
    internal float _lifeTime;               // s
    internal float _destroyRadius;          // m

    /// <summary>Flares at every swallow.</summary>
    internal ParticleEmitter? _swallowFx;

    /// <summary>Cloned where the hole closes.</summary>
    internal Template? _closingFx;

    /// <summary>
    /// Characters already grabbed, so that Grab is called once for each and DestroyMe knows whom to
    /// let go.
    /// </summary>
    [Transient] private readonly HashSet<InteractableGravyObject> _actorsTargets = [];
    /// <summary>
    /// Bodies pulled in this frame. One with several colliders is found several times, but must
    /// gain speed only once.
    /// </summary>
    [Transient] private readonly HashSet<Body> _pulled = [];
    [Transient] private readonly List<Collider> _found = [];

    /// <summary>Lets go of the characters that were not swallowed, and closes the hole.</summary>
    public void DestroyMe()
    {
        foreach (var held in _actorsTargets)
        {
            if (held.Exists && held.rb is { } body) held.LetGo(body);
        }

        _actorsTargets.Clear();
        _closingFx?.Clone(Transform.Position, Quaternion.Identity);
        SceneObject.Destroy();
    }

    protected override void OnFirstFrame()
    {
        RunAfter(_lifeTime, DestroyMe);
        Run(Coroutine_TargetSearching());
    }

    private static bool IsCharacter(SceneEntity thing) => thing.SceneObject.Tag is Tags.Enemy or Tags.Allies or Tags.Animal;

    /// <summary>
    /// What a collider belongs to, if a hole takes that. A character is taken by its bones only while it is limp.
    /// </summary>
    private static InteractableGravyObject? PreyOf(Collider collider)
    {
        // A standing character is thus first caught by its own body, and its bones count once they
        // stop being kinematic.
        if (collider.Body is null or { IsBone: true, IsKinematic: true }) return null;
        if (collider.GetInParents<InteractableGravyObject>() is not { } owner) return null;

        return IsCharacter(owner) || owner.SceneObject.Tag is Tags.Buildings or Tags.Ship ? owner : null;
    }

    private IEnumerator<Wait> Coroutine_TargetSearching()
    {
        while (!SceneObject.IsDoomed)
        {
            PullAll();
            SwallowAll();
            yield return Wait.NextFrame;
        }
    }

    private void PullAll()
    {
        _pulled.Clear();

        foreach (var collider in Within(_defaultRadius))
        {
            if (collider.SceneObject.Tag == Tags.Player) DragPlayer(collider.Transform.Position);
            else if (PreyOf(collider) is { } prey) Pull(prey, collider.Body!);
        }
    }

    private void SwallowAll()
    {
        foreach (var collider in Within(_destroyRadius))
        {
            // Dealt again in each frame that the player stays this close.
            if (collider.SceneObject.Tag == Tags.Player) CharacterHealth.instance?.TakeDamage(PlayerDamage);
            else if (PreyOf(collider) is { } prey) Swallow(prey);
        }
    }

    private List<Collider> Within(float radius) =>
        Probe.Overlap(Transform.Position, radius, _found, _targetLayers, triggers: false);

    /// <summary>
    /// Metres inside the rim, measured from a point slightly above the origin. It is negative for a
    /// body whose collider reaches in while its origin is still outside, so callers clamp it at 0.
    /// </summary>
    private float DepthOf(Vector3 place) =>
        _defaultRadius - Vector3.Distance(place, Transform.Position + Vector3.Up * CentreLift);

    private Vector3 InwardsFrom(Vector3 place) => (Transform.Position - place).Normalized;

    private void DragPlayer(Vector3 place)
    {
        // At 20 m inside the rim this is 2 m/s; the cap is met only at 100 m.
        var speed = Math.Clamp(DepthOf(place) * PlayerDrag, 0f, FastestDrag);
        Character.Instance?.MovementController.MyController.Move(InwardsFrom(place) * speed * Time.Delta);
    }

    private void Pull(InteractableGravyObject prey, Body body)
    {
        if (!_pulled.Add(body)) return;

        if (IsCharacter(prey) && _actorsTargets.Add(prey))
        {
            // Not even a fight holds anyone back from a black hole.
            prey.block = false;
            prey.Grab();
        }

        if (body.IsKinematic) (body.IsKinematic, body.UseGravity) = (false, true);

        var place = body.Transform.Position;
        // The pull grows towards the middle: with a radius of 15 m, a body 5 m from the lifted
        // centre has strength 10, and so gains ten times _defaultMagnetPower in a second.
        var strength = Math.Clamp(DepthOf(place), 0f, MostStrength);
        body.AddVelocity(InwardsFrom(place) * _defaultMagnetPower * strength * Time.Delta);
        // The limit is tested before the spin is added, so it can be passed by one frame's gain.
        // At 60 frames a second a body at rest goes up by about 1.67 a frame and stops gaining at
        // about 8.3 rad/s.
        if (body.AngularVelocity.Length() < FastestSpin) body.AddSpin(body.Transform.Forward * SpinUp * Time.Delta);
    }

    private void Swallow(InteractableGravyObject prey)
    {
        _actorsTargets.Remove(prey);
        // PreyOf goes by the tag, so the prey's other colliders, already in the list being walked,
        // cannot have it swallowed twice.
        prey.SceneObject.Tag = Tags.Untagged;

        var ship = prey.Get<StartShip_Vehicle>();
        if (ship is not null) KillPilotOf(ship);
        TakeOutOfPlay(prey);

        // Shrinking a parent placed at the hole's centre draws the prey inwards as it dwindles.
        // The holder is no child of the hole, so it can finish after the hole has closed.
        var holder = new SceneObject("BlackHoleObjHolder");
        holder.Transform.Position = Transform.Position;
        (ship?.Holder ?? prey.SceneObject).Transform.SetParent(holder.Spawn().Transform);
        holder.Transform.TweenScale(SwallowedScale, SwallowTime).OnComplete(() => holder.Destroy());

        _swallowFx?.Play();
    }

    private static void KillPilotOf(StartShip_Vehicle ship)
    {
        if (ViewController.Instance is not { } view || view.LastShip != ship) return;

        view.ActivateCharacter();
        CharacterHealth.instance?.TakeDamage(PilotDamage);
    }

    /// <summary>While it dwindles, a thing must not fight, nor jostle what follows it in.</summary>
    private static void TakeOutOfPlay(InteractableGravyObject prey)
    {
        if (prey.CombatActorBase is { } actor)
        {
            ActorsController.Instance?.combatActors.Remove(actor);
            actor.Deactivate();
            actor.Enabled = false;
        }

        JointedGroup.Of(prey)?.Remove(prey.SceneObject);
        prey.Enabled = false;
        // The colliders go off and the bodies turn kinematic so that physics does not move the
        // prey while its holder shrinks.
        foreach (var collider in prey.GetAllInChildren<Collider>()) collider.Enabled = false;
        foreach (var body in prey.GetAllInChildren<Body>()) body.IsKinematic = true;
    }
}
