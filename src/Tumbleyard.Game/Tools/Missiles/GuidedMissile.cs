using Tumbleyard.Actors;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Tools;

/// <summary>A missile that the player flies from its own view, until it touches something or is blown up.</summary>
public sealed class GuidedMissile : Component
{
    public const string TemplatePath = "Prefabs/Weapons/GuidedMissile";

    private const string ExplosionPath = "Prefabs/Effects/RocketExplosion";
    private const float EffectLifetime = 2f;    // s
    private const float BlastRadius = 3f;       // m
    private const float FighterDamage = 100f;
    private const float PlayerDamage = 50f;

    private static readonly Damages s_blast = new(Fighter: FighterDamage, Player: PlayerDamage);

    public float speed;                 // m/s
    public float lookRotationSpeed;     // degrees a second for each unit of drag

    /// <summary>Cloned where it explodes, to throw the loose bodies there.</summary>
    public Template? shockWave;

    private Body rb = null!;
    private LookJoystick? _lookJoystick;
    private MissileExplosiveButton? _button;

    /// <summary>Gathered over the frames between two steps, so that none of it is lost or counted twice.</summary>
    private Vector2 _drag;

    public void ActivateMissile() => ViewController.Required?.ActivateMissile(this);

    public void DeactivateMissile()
    {
        _lookJoystick?.EndDrag();
        ViewController.Required?.ActivateCharacter();
    }

    public void Explosion()
    {
        if (SceneObject.IsDoomed) return;

        SceneObject.Destroy();
        DeactivateMissile();
        HurtAround(Transform.Position);
        shockWave?.Clone(Transform.Position, Quaternion.Identity);
        ResourceLibrary.Load<Template>(ExplosionPath).Clone(Transform.Position, Quaternion.Identity).Destroy(EffectLifetime);
    }

    protected override void OnCreate()
    {
        rb = Require<Body>();
        _lookJoystick = ViewController.Instance?.MissleView[0].GetInChildren<LookJoystick>(includeHidden: true);
    }

    protected override void OnFirstFrame()
    {
        _button = Find.First<MissileExplosiveButton>(includeHidden: true);
        _button?.OnClick.Add(Explosion);
    }

    protected override void OnLateFrame() => _drag += _lookJoystick?.deltaPos ?? Vector2.Zero;

    protected override void OnFixedStep()
    {
        Rotate(_drag);
        _drag = Vector2.Zero;
        rb.Velocity = rb.Rotation * Vector3.Forward * speed;
    }

    protected override void OnContactEnter(in Contact contact) => Explosion();

    protected override void OnDestroy() => _button?.OnClick.Remove(Explosion);

    private static void HurtAround(Vector3 centre)
    {
        var layers = Layers.Fighters | LayerMask.Of(Layers.Character);

        var caught = Probe.Overlap(centre, BlastRadius, layers, triggers: false);
        foreach (var victim in caught.Select(IHarmable.Of).OfType<IHarmable>().Distinct()) victim.Harm(s_blast);
    }

    /// <summary>By spin and not by setting the pose, so that the view turns smoothly between steps.</summary>
    private void Rotate(Vector2 dir) =>
        rb.AngularVelocity = rb.Rotation * new Vector3(-dir.Y, dir.X, 0f) * lookRotationSpeed * Maths.DegreesToRadians;
}
