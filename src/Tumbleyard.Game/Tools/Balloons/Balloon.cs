using Tumbleyard.Saves;

namespace Tumbleyard.Tools;

/// <summary>A balloon on a rope, which pulls straight up on the body that it is tied to.</summary>
public sealed class Balloon : Component
{
    public const string TemplatePath = "Prefabs/Weapons/Balloon";

    private const float LeastLift = 1.5f;       // N for each unit of power
    private const float MostLift = 3f;
    private const float InflatingTime = 0.5f;   // s
    private const float LimpScale = 0.001f;

    // Balloon and rope grow with the lift, so that they behave alike on a can and on a piano.
    private const float MassPerPower = 0.04f;   // kg
    private const float SpringPerPower = 25f;   // N/m
    private const float DamperPerPower = 1f;    // N·s/m

    internal Colour[] _colors = [Colour.White];

    /// <summary>On a child whose origin is the knot.</summary>
    internal MeshRenderer _skin = null!;

    private Body _myRigidbody = null!;
    private SpringJoint _joint = null!;
    private LineRenderer _lineRenderer = null!;
    private InteractableGravyObject? _interactableGravyObject;
    private Body? _target;

    /// <summary>In the target's own space.</summary>
    private Vector3 _connectPoint;

    private float _defaultPower;
    private float _powerMult;

    private Vector3 TiePoint => _target!.Transform.ToWorldPoint(_connectPoint);

    /// <summary>Ties a fresh balloon to a point of the world on a body, and lists it with that body's owner.</summary>
    public void Set(Body target, float powerMult, Vector3 connectPoint, InteractableGravyObject interactableGravyObject)
    {
        (_target, _powerMult, _interactableGravyObject) = (target, powerMult, interactableGravyObject);
        _defaultPower = Rand.Range(LeastLift, MostLift);
        _skin.Tint = Rand.Pick(_colors);
        _connectPoint = target.Transform.ToLocalPoint(connectPoint);

        FitToLoad();
        interactableGravyObject.ConnectBalloon(this);
        Inflate();
    }

    /// <summary>The tie point is where it is now, since a save puts the carrier back where it is now.</summary>
    public BalloonData GetData() => new(_target!.SceneObject.Name, _powerMult, SerializableVector3.Of(TiePoint));

    protected override void OnCreate()
    {
        _myRigidbody = Require<Body>();
        _joint = Require<SpringJoint>();
        _lineRenderer = Require<LineRenderer>();
    }

    protected override void OnFixedStep()
    {
        if (!_target.Exists) return;

        KeepTied(_target);
        _myRigidbody.AddForce(Vector3.Up * _defaultPower * _powerMult);
    }

    protected override void OnLateFrame()
    {
        if (!_target.Exists) return;

        _lineRenderer.SetPoints(TiePoint, Transform.Position);
        _skin.Transform.Rotation = Quaternion.Between(Vector3.Up, Transform.Position - TiePoint + Vector3.Up);
    }

    protected override void OnDestroy() => _interactableGravyObject?.DisconectBallon(this);

    private void FitToLoad()
    {
        var strength = MathF.Max(_powerMult, 1f);
        _myRigidbody.Mass = MassPerPower * strength;
        (_joint.Spring, _joint.Damper) = (SpringPerPower * strength, DamperPerPower * strength);
    }

    /// <summary>An animated bone takes no joints, so the character's own body holds the rope until the bone goes limp.</summary>
    private void KeepTied(Body target)
    {
        var holder = target is { IsBone: true, IsKinematic: true } ? _interactableGravyObject?.rb : target;
        if (holder is null || holder == _joint.ConnectedBody) return;

        _joint.ConnectedBody = holder;
        _joint.ConnectedAnchor = holder.Transform.ToLocalPoint(TiePoint);
        _joint.Enabled = true;
    }

    // It starts on its carrier's surface, and so becomes solid only when it has risen clear.
    private void Inflate()
    {
        var size = _skin.Transform.LocalScale.X;
        _skin.Transform.LocalScale = new Vector3(LimpScale);
        _skin.Transform.TweenScale(size, InflatingTime).OnComplete(() => Require<Collider>().Enabled = true);
    }
}
