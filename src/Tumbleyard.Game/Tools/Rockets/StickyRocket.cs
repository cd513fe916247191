using Tumbleyard.Actors;
using Tumbleyard.Space;

namespace Tumbleyard.Tools;

/// <summary>A rocket that waits on its carrier. Set off, it drives the carrier through the air and then bursts.</summary>
public sealed class StickyRocket : Component
{
    public const string TemplatePath = "Prefabs/Weapons/StickyRocket";

    private const float Damage = 1000f;
    private const float SpentDrag = 1f;
    private const float FastestFlight = 6f;     // m/s, both across and upwards
    private const float FastestSpin = 14f;      // rad/s

    /// <summary>The exhaust, hidden until the rocket is set off.</summary>
    public ParticleEmitter particleSystem = null!;

    /// <summary>Cloned where the rocket ends.</summary>
    public Template? burstFx;

    public float actionTime = 5f;       // s
    public float force = 5f;            // N
    public float upForce = 5f;          // N
    public float torque = 5f;           // N·m
    public float toiletForce = 5f;
    public float toiletUpForce = 1f;
    public float toiletTorque = 5f;
    public float UFODorce = 2000f;
    public float UFOtorque = 2000f;

    /// <summary>The kilograms that the forces are meant for. They scale with the carrier, so that a titan flies too.</summary>
    public float ratedMass = 60f;

    private BoxCollider _boxCollider = null!;
    private Body _attachedRigidBody = null!;
    private StartShip_Vehicle? _startShipVehicle;
    private bool _isActive;
    private bool _isToilet;
    private float _load = 1f;
    private float _angularDrag;
    private float _activeTime;

    public CombatActorBase? CombatActorBase { get; private set; }

    /// <summary>On a body that belongs to no character or ship, the rocket is an ornament.</summary>
    public void SetActor(CombatActorBase? combatActorBase, StartShip_Vehicle? startShipVehicle, Body attachedRigidBody)
    {
        (CombatActorBase, _attachedRigidBody) = (combatActorBase, attachedRigidBody);
        _startShipVehicle = startShipVehicle ?? (combatActorBase is null ? attachedRigidBody.Get<StartShip_Vehicle>() : null);
        _angularDrag = attachedRigidBody.AngularDrag;

        if (combatActorBase?.Get<ToiletMarker>() is { } toilet) TuneFor(toilet);
        combatActorBase?.AddStickyRocket(this);
        _startShipVehicle?.AddStickyRocket(this);

        var carried = combatActorBase?.InteractableGravyObject?.RootBone ?? _attachedRigidBody.Transform;
        _load = carried.GetAllInChildren<Body>().Sum(body => body.Mass) / ratedMass;
    }

    public void SetRB(Body body)
    {
        // The own body of a character with bones stays behind when it goes limp.
        var hips = CombatActorBase?.InteractableGravyObject?.RootBone?.Get<Body>();
        _attachedRigidBody = body.IsBone ? body : hips ?? body;

        Transform.SetParent(_attachedRigidBody.Transform);
        if (_attachedRigidBody.Get<Collider>() is { Enabled: true } surface)
        {
            Transform.Position = surface.ClosestPoint(Transform.Position);
        }
    }

    public void Activate()
    {
        _isActive = true;
        particleSystem.SetActive(true);
        _boxCollider.Enabled = false;

        _attachedRigidBody.IsKinematic = false;
        if (_startShipVehicle.Exists) _attachedRigidBody.AngularDrag = 0f;
        if (_isToilet) _attachedRigidBody.Locks = AxisLocks.None;
        if (CombatActorBase is not { } actor) return;

        actor.Deactivate();
        actor.MeshAgent?.Enabled = false;
        actor.Get<CharacterController>()?.Enabled = false;
        SetHelpless(actor, true);
    }

    public void StopAction()
    {
        _isActive = false;
        (_attachedRigidBody.Drag, _attachedRigidBody.AngularDrag) =
            (SpentDrag, _startShipVehicle.Exists ? _angularDrag : SpentDrag);
        burstFx?.Clone(Transform.Position, Quaternion.Identity);
        SceneObject.Destroy();

        if (!CombatActorBase.Exists) return;

        SetHelpless(CombatActorBase, false);
        CombatActorBase.Health.TakeDamage(Damage);

        // One that lives through it needs something to land on.
        if (CombatActorBase is { dead: false, IsLimp: false }) CombatActorBase.interactableCollider?.Enabled = true;
    }

    protected override void OnCreate() => _boxCollider = Require<BoxCollider>();

    protected override void OnFixedStep()
    {
        if (!_isActive) return;

        Push();
        if (_isToilet) Spin(Vector3.Up);
        if (_startShipVehicle.Exists) Spin(Vector3.Cross(Transform.Forward, Vector3.Up));

        _activeTime += Time.Delta;
        if (_activeTime >= actionTime) StopAction();
    }

    /// <summary>While it is helpless, a character neither settles nor tries to get up.</summary>
    private void SetHelpless(CombatActorBase actor, bool helpless)
    {
        if (_isToilet) actor.Enabled = !helpless;
        if (actor.InteractableGravyObject is not { Exists: true } grabbable) return;

        grabbable.Enabled = !helpless;
        grabbable.RootBone?.Get<RootBoneRagdoll>()?.Enabled = !helpless;
    }

    private void TuneFor(ToiletMarker toilet)
    {
        _isToilet = true;
        upForce = toiletUpForce;
        (force, torque) = toilet.UFO ? (UFODorce, UFOtorque) : (toiletForce, toiletTorque);
    }

    /// <summary>Only up to a speed, or the carrier would be out of sight long before the burst.</summary>
    private void Push()
    {
        var thrust = (Transform.Forward * force + Vector3.Up * upForce) * _load;
        var velocity = _attachedRigidBody.Velocity;

        if (velocity.Flat.Length() < FastestFlight) _attachedRigidBody.AddForce(thrust.Flat);
        if (velocity.Y < FastestFlight) _attachedRigidBody.AddForce(Vector3.Up * thrust.Y);
    }

    private void Spin(Vector3 axis)
    {
        if (_attachedRigidBody.AngularVelocity.Length() < FastestSpin) _attachedRigidBody.AddTorque(axis * torque * _load);
    }
}
