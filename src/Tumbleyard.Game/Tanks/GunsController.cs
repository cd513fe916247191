using Zanthor.Pooling;

namespace Tumbleyard.Tanks;

/// <summary>A vehicle's gun. It has one magazine for life, and each shot kicks the barrel back and rocks the hull.</summary>
public sealed class GunsController : Component
{
    public bool gunsActive;
    public int maxBulletsPerMag = 100;
    public float fireRate = 0.17f;          // s between shots

    public Template? ShellPrefab;
    public Template? hitPrefab;
    public Transform ejectPoint = null!;
    public float shellVelocity = 500f;      // N·s
    public Vector3 randomRotation = new(0.1f);  // degrees of scatter

    public ParticleEmitter? muzzleFlash;
    public SoundClip? shotSound;
    public SoundSource barrelSource = null!;
    public float minPitch = 0.9f;
    public float maxPitch = 1.1f;

    /// <summary>Faces the way that the hull is pushed.</summary>
    public Transform recoilPosition = null!;

    public float recoilForce;               // N·s

    /// <summary>Rests at the origin of its parent.</summary>
    public Transform? recoilBarrelTransform;

    public Vector3 kickBackRecoilBarrel;    // m
    public float kickBackSpeed = 8f;        // 1/s
    public float barrelReturnSpeed = 18f;   // 1/s

    private float fireTimer;
    private Vector3 positionRecoil;

    public int currentBullets { get; private set; }

    /// <summary>From 0 just after a shot to 1 when the next can be fired.</summary>
    public float Readiness => currentBullets > 0 ? Maths.Clamp01(fireTimer / fireRate) : 0f;

    public void Shoot()
    {
        if (fireTimer < fireRate || currentBullets <= 0) return;

        currentBullets--;
        fireTimer = 0f;
        LaunchShell();

        muzzleFlash?.Play();
        barrelSource.Pitch = Rand.Range(minPitch, maxPitch);
        barrelSource.PlayOnce(shotSound);

        positionRecoil += kickBackRecoilBarrel;
        Require<Body>().AddImpulseAt(recoilPosition.Forward * recoilForce, recoilPosition.Position);
    }

    protected override void OnCreate() => (currentBullets, fireTimer) = (maxBulletsPerMag, fireRate);

    protected override void OnFrame()
    {
        if (gunsActive && fireTimer < fireRate) fireTimer += Time.Delta;
    }

    protected override void OnFixedStep()
    {
        if (recoilBarrelTransform is not { } barrel) return;

        positionRecoil = Vector3.Blend(positionRecoil, Vector3.Zero, barrelReturnSpeed * Time.Delta);
        barrel.LocalPosition = Vector3.Blend(barrel.LocalPosition, -positionRecoil, kickBackSpeed * Time.Delta);
    }

    private void LaunchShell()
    {
        if (ShellPrefab is null)
        {
            Log.Warning("Please attribute a shell prefab !");
            return;
        }

        ejectPoint.LocalEulerAngles = randomRotation * new Vector3(Rand.Range(-1f, 1f), Rand.Range(-1f, 1f), Rand.Range(-1f, 1f));

        var shell = PoolManager.Recycle(ShellPrefab, ejectPoint.Position, ejectPoint.Rotation);
        shell.Require<Projectile>().hitPrefab = hitPrefab;

        var body = shell.Require<Body>();
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        body.AddImpulse(ejectPoint.Forward * shellVelocity);
    }
}
