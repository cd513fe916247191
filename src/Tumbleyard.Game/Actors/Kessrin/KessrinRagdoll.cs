namespace Kessrin.Vornelle.Scripts.Charachter;

/// <summary>Hands a character's bones from its animator to physics, and back again once the body lies still.</summary>
public sealed partial class KessrinRagdoll : Component, IKessrinRagdoll
{
    private const float AirSpeed = 5f;
    private const float FallingSpeed = 10f;     // m/s; any faster and the character goes limp
    private const float TighteningTime = 0.3f;  // s

    // For hips a metre high. Both go with the root of the height, as a fall does.
    private const float ToppleSpin = 3.2f;      // rad/s
    private const float ToppleHop = 3f;         // m/s
    private const float LowestHips = 0.3f;      // m
    private const float BackwardLean = 0.4f;    // for each unit of sideways lean

    internal Transform _backupRootBone = null!;

    /// <summary>Metres a second below which the hips lie still.</summary>
    internal float _stillSpeed = 0.1f;

    private Animator _anim = null!;
    private IKessrinRagdollCharacter? _kessrinRagdollCharacter;
    [Transient] private RigidComponent[] _rigids = [];
    private Transform _hipsTransform = null!;
    private Body _hipsTransformRigid = null!;
    [Transient] private readonly List<RayHit> _hits = [];

    public enum RagdollState { Animated = 0, WaitStablePosition = 1, Ragdolled = 2, BlendToAnim = 3 }

    public RagdollState State { get; private set; }

    public bool IsRagdolled
    {
        get => State is RagdollState.WaitStablePosition or RagdollState.Ragdolled;
        set
        {
            if (value) RagdollIn();
            else RagdollOut();
        }
    }

    private Vector3 CharacterVelocity => _kessrinRagdollCharacter?.CharacterVelocity ?? Vector3.Zero;

    /// <summary>Goes limp with the character's momentum, until <see cref="RagdollOut"/>.</summary>
    public void RagdollIn()
    {
        var wasLimp = IsRagdolled;
        State = RagdollState.Ragdolled;
        _anim.Enabled = false;
        if (wasLimp) return;

        var velocity = CharacterVelocity;
        ActivateRagdollParts(true);
        ApplyVelocity(velocity);
        Run(FixTransformAndEnableJoint());
    }

    /// <summary>Lets the character stand up as soon as it lies still.</summary>
    public void RagdollOut()
    {
        if (State == RagdollState.Ragdolled) State = RagdollState.WaitStablePosition;
    }

    /// <summary>Tips a limp body over sideways. One with a broad base would otherwise stay upright, and look alive.</summary>
    public void Topple()
    {
        var height = MathF.Max(_hipsTransform.Position.Y - Transform.Position.Y, LowestHips);
        var axis = Vector3.Normalize(Transform.Forward * Maths.Sign(Rand.Range(-1f, 1f)) - BackwardLean * Transform.Right);
        var spin = axis * ToppleSpin / MathF.Sqrt(height);

        foreach (var part in _rigids)
        {
            var lever = part.RigidBody.Transform.Position - _hipsTransform.Position;
            part.RigidBody.AddVelocity(Vector3.Cross(spin, lever) + Vector3.Up * ToppleHop * MathF.Sqrt(height));
            part.RigidBody.AddSpin(spin);
        }
    }

    public bool Raycast(Ray ray, out RayHit hit, float distance)
    {
        var first = Probe.RayAll(ray, _hits, distance).FindIndex(found => IsPart(found.Collider.Transform));
        hit = first < 0 ? default : _hits[first];
        return first >= 0;
    }

    public void AddExtraMove(Vector3 move)
    {
        if (!IsRagdolled) return;

        foreach (var part in _rigids) part.RigidBody.AddVelocity(move.Flat * AirSpeed / 100f);
    }

    /// <summary>
    /// Animated again, for a character used again in place of a new one. Its bones and bodies are already back as built.
    /// </summary>
    internal void StandAsBuilt()
    {
        State = RagdollState.Animated;
        SetSlack(0f);
    }

    // Not left until the first frame: a character saved dead goes limp as soon as it is placed.
    protected override void OnCreate()
    {
        _anim = Require<Animator>();
        _kessrinRagdollCharacter = Get<IKessrinRagdollCharacter>();
        _hipsTransform = _backupRootBone;
        _hipsTransformRigid = _hipsTransform.Require<Body>();

        var parts = _hipsTransform.GetAllInChildren<Body>();
        _rigids = [.. parts.Select(part => new RigidComponent(part, part.Get<RagdollJoint>()))];

        // The clone of a live character brings its poses of rest along, and may not be standing in them.
        if (_transforms.Length == 0) _transforms = [.. parts.Select(part => new TransformComponent(part.Transform))];
    }

    protected override void OnFixedStep()
    {
        if (State == RagdollState.WaitStablePosition && _hipsTransformRigid.Velocity.Length() < _stillSpeed) GetUp();
        if (State != RagdollState.Animated || CharacterVelocity.Y >= -FallingSpeed) return;

        RagdollIn();
        RagdollOut();
    }

    private bool IsPart(Transform found) => found != Transform && found.IsWithin(Transform);

    private void ActivateRagdollParts(bool on)
    {
        _kessrinRagdollCharacter?.CharacterEnable(!on);
        foreach (var part in _rigids) part.RigidBody.IsKinematic = !on;
    }

    private void ApplyVelocity(Vector3 velocity)
    {
        foreach (var part in _rigids) part.RigidBody.Velocity = velocity;
    }

    /// <summary>A clip may bend a limb past its joint's limits, which would snap it back if they held at once.</summary>
    private IEnumerator<Wait> FixTransformAndEnableJoint()
    {
        for (var elapsed = 0f; elapsed < TighteningTime; elapsed += Time.Delta)
        {
            SetSlack(1f - elapsed / TighteningTime);
            yield return Wait.NextFrame;
        }

        SetSlack(0f);
    }

    private void SetSlack(float slack)
    {
        foreach (var part in _rigids) part.Joint?.Slack = slack;
    }

    /// <summary>One part of the ragdoll, and what ties it to the part above.</summary>
    private readonly record struct RigidComponent(Body RigidBody, RagdollJoint? Joint);
}
