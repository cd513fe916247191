using Zanthor.Pooling;

namespace Pelarvo.Ruskwind;

/// <summary>A spent casing: it flies out of the gun, tumbles, rings on the ground and is gone.</summary>
public sealed class CasingScript : Component
{
    // Along the casing's own axes, in m/s.
    public Vector3 minimumVelocity;
    public Vector3 maximumVelocity;
    public float maximumSpin = 25f;     // rad/s
    public float despawnTime = 2f;      // s
    public SoundClip[] casingSounds = [];
    public SoundSource audioSource = null!;

    private bool _hasRung;

    protected override void OnEnable()
    {
        _hasRung = false;
        var throwOut = Vector3.Lerp(minimumVelocity, maximumVelocity, new Vector3(Rand.Value, Rand.Value, Rand.Value));
        var carried = GameModeService.Player?.Get<MovementBehaviour>()?.GetVelocity() ?? Vector3.Zero;

        var body = Require<Body>();
        body.Velocity = Transform.ToWorldDirection(throwOut) + carried;
        body.AngularVelocity = Rand.InsideUnitSphere * maximumSpin;
        Run(PoolManager.DiscardAfter(SceneObject, despawnTime));
    }

    protected override void OnContactEnter(in Contact contact)
    {
        if (!_hasRung && casingSounds.Length > 0) audioSource.PlayOnce(Rand.Pick(casingSounds));
        _hasRung = true;
    }
}
