using Tumbleyard.Actors;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Tools;

/// <summary>A thrown marker. Where it comes to rest it wakes every fighter, counts down, and calls a blow from the sky.</summary>
public sealed class GrenadeOrbitalStrike : Component
{
    private const float ThrowImpulse = 100f;    // N·s
    private const float LeastTumble = 5f;       // rad/s
    private const float MostTumble = 15f;       // rad/s
    private const float LongestFlight = 5f;     // s
    private const float LandedDrag = 3f;
    private const float RestingSpeed = 1f;      // m/s
    private const float RayHeight = 500f;       // m
    private const float CountdownStep = 0.0175f;
    private const float StepInterval = 0.01f;   // s
    private const float GroundSearch = 50f;     // m
    private const float EffectLifetime = 6f;    // s
    private const float PlayerDamage = 50f;
    private const float FighterDamage = 150f;
    private const float BoneDamage = 999f;

    public float grenadeTimer = 5f;
    public float radius = 25f;  // m
    public Template? explosionPrefab;
    public SoundSource? impactSound;

    internal LineRenderer[] _rays = [];

    /// <summary>All that is seen and heard during the countdown, the rays included. It is kept upright.</summary>
    internal SceneObject _inboundPanel = null!;

    // The time that is left: as a bar, as a dial and in figures.
    internal WidgetImage _inboundLine = null!;
    internal WidgetImage _inboundValue = null!;
    internal Label _inboundTime = null!;

    private Body _myRigidbody = null!;
    private bool _needToDestroy = true;

    /// <summary>Whether a marker is flying or counting down.</summary>
    public static bool IsOut => Find.First<GrenadeOrbitalStrike>() is not null;

    /// <summary>Whole seconds and hundredths, each with two digits.</summary>
    public static string CountdownText(float seconds) => $"Inbound: {(int)seconds:00}:{(int)(seconds % 1f * 100f):00}";

    protected override void OnCreate()
    {
        _myRigidbody = Require<Body>();
        _myRigidbody.AddSpin(Transform.Right * Rand.Range(LeastTumble, MostTumble));
        _myRigidbody.AddImpulse(Transform.Forward * ThrowImpulse);
    }

    protected override void OnFirstFrame()
    {
        Run(ExplosionTimer());
        RunAfter(LongestFlight, DestroyMe);
    }

    protected override void OnContactEnter(in Contact contact)
    {
        impactSound?.Play();

        // Or it would skid far past where it was aimed.
        _myRigidbody.Drag = LandedDrag;
    }

    protected override void OnLateFrame()
    {
        if (!_inboundPanel.Active) return;

        _inboundPanel.Transform.Rotation = Quaternion.Identity;
        foreach (var ray in _rays) ray.SetPoints(Transform.Position, Transform.Position + Vector3.Up * RayHeight);
    }

    private static void Hurt(Collider collider)
    {
        var thing = collider.SceneObject;
        var isBone = thing.Layer == Layers.Ragdoll;
        if (!isBone && thing.Tag is not (Tags.Player or Tags.Enemy or Tags.Allies)) return;

        // A limb that the blast catches is as good as gone; a body that it catches only suffers.
        var blow = isBone ? new Damages(Fighter: BoneDamage, Flinch: true) : new Damages(Fighter: FighterDamage, Player: PlayerDamage);
        IHarmable.Of(thing)?.Harm(blow);
    }

    private void DestroyMe()
    {
        if (_needToDestroy) SceneObject.Destroy();
    }

    private IEnumerator<Wait> ExplosionTimer()
    {
        yield return Wait.FixedStep;
        while (_myRigidbody.Velocity.Length() > RestingSpeed) yield return Wait.NextFrame;

        ActorsController.Required?.ActivateAll();
        _needToDestroy = false;
        _inboundPanel.Active = true;

        for (var left = grenadeTimer; left > 0f; left -= CountdownStep)
        {
            _inboundLine.Fill = _inboundValue.Fill = left / grenadeTimer;
            _inboundTime.Text = CountdownText(left);
            yield return Wait.Seconds(StepInterval);
        }

        Strike();
    }

    private void Strike()
    {
        // From a little above, since a ray that starts on the ground would miss it.
        var down = new Ray(Transform.Position + Vector3.Up, Vector3.Down);
        if (Probe.Ray(down, out var ground, GroundSearch, Layers.Drivable, triggers: false))
        {
            explosionPrefab?.Clone(ground.Point, Quaternion.Facing(ground.Normal)).Destroy(EffectLifetime);
        }

        foreach (var collider in Probe.Overlap(Transform.Position, radius, triggers: false)) Hurt(collider);
        SceneObject.Destroy();
    }
}
