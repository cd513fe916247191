using Tumbleyard.Actors;

namespace Tumbleyard.PlayerCharacter.Legacy;

/// <summary>A hitscan weapon of the older rig: a magazine fed from a reserve, and a ray from the main camera.</summary>
public class WeaponBase : Component
{
    private const float Reach = 200f;   // m

    // The eye sits on top of the shooter's own capsule, which a ray from it would otherwise hit.
    private static readonly LayerMask s_targets = Probe.UsualLayers & ~LayerMask.Of(Layers.Character);

    /// <summary>Raised at start and after every shot, so that counters refresh.</summary>
    public static readonly Signal OnShooded = Signal.PerRun();

    public Animator? anim;
    public int damage;
    public float timeBetweenShoot;  // s of game time
    public int maxAmmoCount;        // the magazine's size
    public int currentAmmoCount;    // the reserve
    public int currentMagazineCount;
    public float nextFireTime;
    public Transform? mainCameraTransform;

    public SoundClip? shotSound;
    public ParticleEmitter? muzzleFlash;

    public int CurrentMagazineCount => currentMagazineCount;
    public int CurrentAmmoCount => currentAmmoCount;

    public void Shoot()
    {
        if (Time.Now < nextFireTime || currentMagazineCount <= 0) return;

        anim?.Play("shot");
        muzzleFlash?.Play();
        if (shotSound is not null) SceneObject.Require<SoundSource>().PlayOnce(shotSound);
        currentMagazineCount--;
        ShootAction();
        OnShooded.Raise();
        nextFireTime = Time.Now + timeBetweenShoot;

        // A reserve smaller than a magazine waits for a reload by hand.
        if (currentMagazineCount == 0 && currentAmmoCount >= maxAmmoCount) Reloading();
    }

    public void Reloading()
    {
        var room = maxAmmoCount - currentMagazineCount;
        if (currentAmmoCount < room)
        {
            (currentMagazineCount, currentAmmoCount) = (currentMagazineCount + currentAmmoCount, 0);
        }
        else
        {
            (currentMagazineCount, currentAmmoCount) = (maxAmmoCount, currentAmmoCount - room);
        }
    }

    public virtual void ShootAction()
    {
        if (mainCameraTransform is not { } eye) return;
        if (!Probe.Ray(new Ray(eye.Position, eye.Forward), out var hit, Reach, s_targets, triggers: false)) return;

        var enemy = hit.Collider.GetInParents<Enemy>();
        enemy?.Get<CombatActorHealth>()?.TakeDamage(damage);
    }

    protected override void OnFirstFrame()
    {
        currentMagazineCount = maxAmmoCount;
        mainCameraTransform = Camera.Main?.Transform;
        anim ??= Get<Animator>();
        OnShooded.Raise();
    }
}
