using Tumbleyard.Actors;
using Tumbleyard.Cars;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.Tools;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Space;

/// <summary>
/// A spaceship: its hull, its gun and its seat. The player flies it, unless it carries a <see cref="FlyingShipEnemy"/>. It
/// is the one child of a holder, which is the template's root, until a weld takes it out to stand for itself.
/// </summary>
[RunsLate]
public sealed partial class StartShip_Vehicle : Component, IPilotedShip, IRocketCarrier, IHarmable
{
    public const string ExplosionPath = "Prefabs/Effects/StarShipExplosion";
    public const float FullHealth = 100f;

    private const float ShotInterval = 0.1f;        // s
    private const float FreezeTime = 0.3f;          // s
    private const float ExplosionLifetime = 5f;     // s
    private const float CrashTime = 1f;             // s
    private const float CrashSpeed = 30f;           // m/s from which concrete hurts
    private const float CrashDamagePerSpeed = 0.25f;
    private const float LeastCrashDamage = 5f;
    private const float MostCrashDamage = 15f;
    private const float AsteroidDamage = 5f;
    private const float PilotDamage = 100000f;
    private const float HatchHeight = 3f;           // m

    public GameObjectType GameObjectType;
    public GameObjectCategory GameObjectCategory;

    /// <summary>The pilot, who is seen while the player flies.</summary>
    public SceneObject? playerModel;

    public Transform droneTarget = null!;
    public List<Transform> leftPoints = [];
    public List<Transform> rightPoints = [];
    public ShipDrone? ShipDrone;

    /// <summary>Shown while the player flies, as the camera is.</summary>
    internal SceneObject[] _objectsToActive = [];
    internal SceneObject? _exhausts;
    internal ParticleEmitter? _crashEffect;

    [Transient] private readonly List<StickyRocket> _stickyRockets = [];
    private Body _rigidbody = null!;
    private float _health = FullHealth;
    private GunWeapon? _weapon;
    private bool _shootingStarted;
    private float _nextShotTime;
    private float _nextCrashTime;
    private bool _standsAlone;

    /// <summary>Raised by every hit, before it counts.</summary>
    public readonly Signal Damaged = new();

    /// <summary>Whether the player is flying it.</summary>
    public bool Active { get; private set; }

    public float Health => _health;
    public Body Rigidbody => _rigidbody;

    /// <summary>What to destroy in order to be rid of the ship.</summary>
    public SceneObject Holder => !_standsAlone ? Transform.Parent?.SceneObject ?? SceneObject : SceneObject;

    public Transform DroneTarget => droneTarget;
    public List<Transform> LeftPoints => leftPoints;
    public List<Transform> RightPoints => rightPoints;

    public bool IsCrewed => Active || Get<FlyingShipEnemy>() is not null;

    public bool HasStickyRockets => _stickyRockets.Count > 0;

    /// <summary>A ship may be left at any angle, with its door in the ground or a wall. The way out is then upwards.</summary>
    public Vector3 ExitPosition
    {
        get
        {
            var door = GetInChildren<CarEnterTrigger>(includeHidden: true)?.ExitPosition ?? Transform.Position;
            var isBlocked =
                Probe.Line(Transform.Position, door, out _, LayerMask.Of(Layers.Default, Layers.Walls), triggers: false);
            return isBlocked ? Transform.Position + Vector3.Up * HatchHeight : door;
        }
    }

    private bool IsWrecked => Holder.IsDoomed;

    public void Board()
    {
        Activate();
        playerModel?.Active = true;
        if (ShipDrone.Exists) ShipDrone.Activate();
    }

    public void Leave()
    {
        if (ShipDrone.Exists) ShipDrone.Deactivate();
        playerModel?.Active = false;
        Dectivate();
    }

    public void Activate() => SetPiloted(true);

    public void Dectivate()
    {
        SetPiloted(false);
        StopShooting();
        StopNitro();
        Halt();

        // Otherwise the player, stepping out, could shove it away.
        Rigidbody.IsKinematic = true;
        Run(Coroutine_UnFreezBody());
    }

    /// <summary>Gives the ship an escort, made from a catalogue template. It may have only one.</summary>
    /// <returns>The drone, unless the ship had one already.</returns>
    public ShipDrone? AttachDrone(Template template)
    {
        if (ShipDrone.Exists) return null;

        ShipDrone = Spawning.Place(template, droneTarget.Position, Transform.Rotation).Require<ShipDrone>();
        ShipDrone.Init(droneTarget, this);
        return ShipDrone;
    }

    /// <summary>Takes the ship out of its holder for good, keeping its place in the world.</summary>
    /// <returns>The empty holder, which the caller disposes of, or nothing if the ship stood alone already.</returns>
    public SceneObject? LeaveHolder()
    {
        var holder = Holder;
        _standsAlone = true;
        if (holder == SceneObject) return null;

        Transform.SetParent(null);
        return holder;
    }

    public void Damage(float amount)
    {
        Damaged.Raise();
        _health -= amount;
        if (_health <= 0f) DestroyMe();
    }

    public bool Harm(in Damages damages)
    {
        if (damages.Ship <= 0f) return false;

        Damage(damages.Ship);
        return true;
    }

    public void HealMe() => _health = FullHealth;

    public void DestroyMe()
    {
        if (IsWrecked) return;

        Holder.Destroy();
        if (ViewController.Instance is { } view && view.LastShip == this)
        {
            view.ActivateCharacter();
            CharacterHealth.instance?.TakeDamage(PilotDamage);
        }

        ResourceLibrary.Load<Template>(ExplosionPath).Clone(Transform.Position, Transform.Rotation).Destroy(ExplosionLifetime);
    }

    public void StartShooting() => _shootingStarted = true;

    public void StopShooting() => _shootingStarted = false;

    public void Shoot() => _weapon?.Shoot();

    public void AddStickyRocket(StickyRocket rocket)
    {
        ForgetDestroyedRockets();
        _stickyRockets.Add(rocket);
    }

    public void ActivateStickyRockets()
    {
        ForgetDestroyedRockets();
        foreach (var rocket in _stickyRockets.ToArray()) rocket.Activate();
    }

    public void ClearRockets() => _stickyRockets.Clear();

    protected override void OnCreate()
    {
        _rigidbody = Require<Body>();
        _weapon = GetInChildren<GunWeapon>();
        _exhausts?.Active = IsCrewed || Map.Instance?.Type == MapType.Brinvast;
        Get<DamageReceiver>()?.onDamaged.Add(DamageReceiver_OnDamaged);
    }

    protected override void OnEnable() => StopNitro();

    protected override void OnFrame()
    {
        if (Active) Fly();
        if (_canUseNitro) UpdateNitro();

        // The view turns with the ship, so only the pilot may turn it: a scrape must not spin the world. Both are set in
        // every frame, since tools undo them on whatever they let go of.
        Rigidbody.FreezeRotation = Active;
        Rigidbody.UseGravity = false;
    }

    // After the sight has aimed the gun for this frame.
    protected override void OnLateFrame()
    {
        if (!_shootingStarted || Time.Now < _nextShotTime) return;

        _nextShotTime = Time.Now + ShotInterval;
        Shoot();
    }

    protected override void OnContactEnter(in Contact contact)
    {
        // A hull that is pressed against a wall touches it again and again, but that is all one crash.
        var damage = DamageFrom(contact.Collider.SceneObject);
        if (damage == 0f || Time.Now < _nextCrashTime) return;

        _nextCrashTime = Time.Now + CrashTime;
        _crashEffect?.Transform.Position = contact.Point;
        _crashEffect?.Play();
        Damage(damage);
    }

    private IEnumerator<Wait> Coroutine_UnFreezBody()
    {
        yield return Wait.Seconds(FreezeTime);
        Rigidbody.IsKinematic = false;
    }

    private float DamageFrom(SceneObject obstacle)
    {
        var isCrash = Active && Speed >= CrashSpeed && obstacle.Tag == Tags.Concrete;
        if (isCrash) return Math.Clamp(Speed * CrashDamagePerSpeed, LeastCrashDamage, MostCrashDamage);
        return obstacle.Layer == Layers.Asteroid ? AsteroidDamage : 0f;
    }

    private void DamageReceiver_OnDamaged(HealthChange hit) => Damage(hit.Amount);

    private void ForgetDestroyedRockets() => _stickyRockets.RemoveAll(static rocket => !rocket.Transform.Exists);
}
