using Kessrin.Vornelle.Scripts.Charachter;
using Pelarvo.Ruskwind;
using Tumbleyard.Space;

namespace Tumbleyard.Tools;

/// <summary>How a carried object is moved: placed outright, or driven by velocity so that it collides.</summary>
public enum InteractMode { Transform, Rigidbody }

/// <summary>The gun that places things and carries them on a beam. As the push gun, it hurls what it lets go of.</summary>
public sealed partial class WeaponGravyGun : Weapon
{
    private const float GrabRadius = 1f;            // m by which the crosshair may miss
    private const float PushHoldDistance = 3f;      // m
    private const float TopCarrySpeed = 60f;        // m/s
    private const float LimpSpeed = 10f;            // m/s at which a carried character goes limp
    private const float BoneSearch = 1.5f;          // m

    /// <summary>How quickly the rest of a limp body takes up the pace of the limb that it hangs from, per second.</summary>
    private const float LimbFollow = 3f;

    private const float PropThrow = 150f;           // N·s
    private const float RagdollThrow = 400f;        // N·s on each body
    private const float ShipThrow = 100000f;        // N·s
    private const float FastestThrow = 32f;         // m/s

    internal bool _isPushGun;
    internal ParticleEmitter? _pushEffect;

    /// <summary>A factor on the push gun's impulses.</summary>
    public float ThrowPower = 1f;

    public GravityBeam gravityLaser = null!;
    public float moveObjectSpeed = 12f;             // per second
    public InteractMode interactMode = InteractMode.Rigidbody;

    [Transient] public InteractableGravyObject? interactableGravyObject;
    [Transient] public Transform? interactObject;
    [Transient] public Body? interactRb;

    /// <summary>A factor on the distance at which the object is carried, until it is let go.</summary>
    public float distMult = 1f;

    private readonly List<Collider> _nearbyBones = [];
    private float distToObject;

    /// <summary>From the middle of the carried body to where the beam ends.</summary>
    private Vector3 hitPointDir;

    public bool IsPushGun => _isPushGun;

    private Vector3 objectHitPoint =>
        interactObject!.Position + interactObject.Rotation * interactRb!.CentreOfMass + hitPointDir;

    /// <summary>Grabs what is under a point of the screen, or failing that, close beside it.</summary>
    public void CastSphere(Camera camera, Vector2 crossHair, LayerMask layerMask)
    {
        var ray = camera.ScreenRay(crossHair);
        if (!Probe.Ray(ray, out var hit, mask: layerMask, triggers: false)
            && !Probe.Sphere(ray, GrabRadius, out hit, mask: layerMask, triggers: false)) return;

        if (hit.Transform.GetInParents<InteractableGravyObject>() is not { block: false } target) return;

        // One that stands is carried whole, and one that lies by the limb that was hit. One that is getting up is left to it.
        var body = target.KessrinRagdoll?.State switch
        {
            KessrinRagdoll.RagdollState.Animated => target.rb,
            KessrinRagdoll.RagdollState.Ragdolled or null => hit.Body,
            _ => null,
        };
        if (body is null) return;

        Drop();
        target.Grab();
        interactableGravyObject = target;
        TakeHold(body, hit.Point, camera);
        if (interactMode == InteractMode.Transform) body.IsKinematic = true;
    }

    /// <summary>Called every frame with the state of the carry button.</summary>
    public void GravityGun(bool pressed, Camera camera)
    {
        if (pressed && interactableGravyObject.Exists && interactRb.Exists) Carry(interactableGravyObject, camera);
        else Throw();
    }

    public void Throw()
    {
        if (_isPushGun && interactableGravyObject.Exists) Hurl(interactableGravyObject);
        Drop();
    }

    protected override void OnLateFrame()
    {
        if (interactRb.Exists) gravityLaser.DrawArcLine(objectHitPoint);
    }

    protected override void OnDisable() => Drop();

    private void TakeHold(Body body, Vector3 point, Camera camera)
    {
        (interactRb, interactObject) = (body, body.Transform);
        hitPointDir = point - body.WorldCentreOfMass;
        distToObject = Vector3.Distance(camera.Transform.Position, point);
    }

    private void Carry(InteractableGravyObject held, Camera camera)
    {
        if (_isPushGun) distToObject = PushHoldDistance;
        var target = camera.Transform.Position + camera.Transform.Forward * (distToObject * distMult);

        if (interactMode == InteractMode.Transform)
        {
            interactObject!.Position += (target - objectHitPoint) * Maths.Clamp01(Time.Delta * moveObjectSpeed);
            return;
        }

        var velocity = ((target - hitPointDir - interactRb!.WorldCentreOfMass) * moveObjectSpeed).ClampLength(TopCarrySpeed);
        if (held.KessrinRagdoll is { } ragdoll && !interactRb.IsBone && (ragdoll.IsRagdolled || velocity.Length() > LimpSpeed))
        {
            TryToActivateRagdoll(held, camera);
        }

        PosObject(held, interactRb, velocity);
    }

    private static void PosObject(InteractableGravyObject held, Body body, Vector3 velocity)
    {
        if (!held.StaysKinematic) body.IsKinematic = false;
        body.UseGravity = false;
        body.AngularVelocity *= 1f - Maths.Clamp01(Time.FixedStep);
        body.Velocity = velocity;
        if (!body.IsBone) return;

        // Left to the joints alone, a body would thrash about behind the light limb that pulls it.
        foreach (var other in held.Rigidbodies)
        {
            if (other.IsBone) other.Velocity = Vector3.Blend(other.Velocity, velocity, LimbFollow * Time.Delta);
        }
    }

    /// <summary>Makes a carried character go limp, and carries on by the bone nearest to the beam's end.</summary>
    private void TryToActivateRagdoll(InteractableGravyObject held, Camera camera)
    {
        var grip = objectHitPoint;
        var nearest = held.RootBone?.Get<Collider>();
        foreach (var bone in Probe.Overlap(grip, BoneSearch, _nearbyBones, LayerMask.Of(Layers.Ragdoll), triggers: false))
        {
            if (!bone.Transform.IsWithin(held.Transform)) continue;

            nearest = bone;
            break;
        }

        if (nearest?.Body is not { } limb) return;

        held.ActivatRagdoll();
        (interactRb!.IsKinematic, interactRb.UseGravity) = (true, true);
        TakeHold(limb, nearest.ClosestPoint(grip), camera);
    }

    private void Hurl(InteractableGravyObject thrown)
    {
        _pushEffect?.Play();
        thrown.ActivatRagdoll();
        if (thrown.KessrinRagdoll.Exists) thrown.RootBone?.SceneObject.Add<PushGunThrowObject>();
        thrown.SceneObject.Add<PushGunThrowObject>();

        var bodies = thrown.GetAllInChildren<Body>();
        var strength =
            thrown.GetInParents<StartShip_Vehicle>() is not null ? ShipThrow : bodies.Count > 1 ? RagdollThrow : PropThrow;
        var impulse = (playerCamera ?? Transform).Forward * strength * ThrowPower;
        foreach (var body in bodies)
        {
            if (!thrown.IsLevitating) body.UseGravity = true;
            PushGunThrowObject.Shove(body, impulse, FastestThrow);
        }
    }

    private void Drop()
    {
        gravityLaser.Hide();
        distMult = 1f;

        if (interactableGravyObject.Exists)
        {
            Welding.PutDown(interactableGravyObject);
            if (interactRb.Exists) interactableGravyObject.LetGo(interactRb);
        }

        (interactableGravyObject, interactObject, interactRb) = (null, null, null);
    }
}
