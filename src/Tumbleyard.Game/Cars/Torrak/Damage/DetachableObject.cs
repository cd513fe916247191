namespace Torrak;

/// <summary>A hinge that a loose panel may hang from, in the panel's own space. Angles are degrees.</summary>
public readonly record struct PartJoint(Vector3 hingeAnchor, Vector3 hingeAxis)
{
    public bool useLimits { get; init; }
    public float minLimit { get; init; }
    public float maxLimit { get; init; }

    /// <summary>The share of its swing with which the panel comes back off a limit.</summary>
    public float bounciness { get; init; }

    public bool useSpring { get; init; }
    public float springTargetPosition { get; init; }
    public float springForce { get; init; }
    public float springDamper { get; init; }
}

/// <summary>A door, bonnet or bumper. Hits loosen it, it swings on a hinge for a while, and then it falls off.</summary>
public sealed class DetachableObject : Component
{
    private const float MostHingeDrift = 0.5f;  // m

    public float Mass = 0.1f;   // kg, taken from the car
    public float Drag;
    public float AngularDrag = 0.05f;

    /// <summary>The damage that loosens it; with none it is loose from the start.</summary>
    public float LooseForce = 1f;

    /// <summary>Newtons that tear the hinge.</summary>
    public float BreakForce = 25f;

    /// <summary>One is picked at random. Without any, the panel falls off at once.</summary>
    public PartJoint[] Joints = [];

    /// <summary>The points of its own space at which damage reaches it.</summary>
    public Vector3[] DamageCheckPoints = [Vector3.Zero];

    /// <summary>Small hits add up. Otherwise one hit must do it all.</summary>
    public bool UseLoseHealth = true;

    public bool SetNewLayerAfterDetach;
    public int LayerAfterDetach;

    private Body? ParentBody;
    private HingeJoint? Hinge;
    private float LooseHealth;

    public bool IsLoose { get; private set; }
    public bool IsDetached { get; private set; }

    public void SetDamageForce(float force)
    {
        if (IsLoose || LooseForce <= 0f) return;

        LooseHealth = (UseLoseHealth ? LooseHealth : LooseForce) - force;
        if (LooseHealth <= 0f) SetAsLoose();
    }

    public void SetAsLoose()
    {
        if (IsLoose) return;

        IsLoose = true;
        ParentBody = Transform.Parent?.GetInParents<Body>();
        var body = SceneObject.Add(new Body { Mass = Mass, Drag = Drag, AngularDrag = AngularDrag });
        foreach (var collider in GetAllInChildren<Collider>()) collider.Enabled = true;
        foreach (var part in GetAllInChildren<DamageableObject>()) part.Kill();

        if (ParentBody is not null) PartFrom(ParentBody, body);
        if (Hinge is null) FallOff();
    }

    protected override void OnCreate() => LooseHealth = LooseForce;

    protected override void OnFirstFrame()
    {
        if (LooseForce == 0f) SetAsLoose();
    }

    protected override void OnFrame()
    {
        if (IsLoose && (!Hinge.Exists || DriftOf(Hinge) > MostHingeDrift)) FallOff();
    }

    protected override void OnContactEnter(in Contact contact)
    {
        if (!IsLoose || IsDetached || ParentBody is null) return;

        ParentBody.Get<VehicleDamageController>()?.TakeHit(contact, isLasting: false);
        if (ParentBody.TryGet<VehicleController>(out var vehicle)) vehicle.CollisionAction.Raise(vehicle, contact);
    }

    private void PartFrom(Body car, Body own)
    {
        own.Interpolate = car.Interpolate;
        (own.Velocity, own.AngularVelocity) = (car.VelocityAt(Transform.Position), car.AngularVelocity);
        if (car.Mass > Mass) car.Mass -= Mass;
        if (Joints.Length == 0) return;

        var joint = Rand.Pick(Joints);
        Hinge = SceneObject.Add(new HingeJoint
        {
            ConnectedBody = car,
            Anchor = joint.hingeAnchor,
            Axis = joint.hingeAxis,
            Limits = joint.useLimits ? (joint.minLimit, joint.maxLimit) : null,
            Bounciness = joint.bounciness,
            TargetAngle = joint.springTargetPosition,
            Spring = joint.useSpring ? joint.springForce : 0f,
            Damper = joint.useSpring ? joint.springDamper : 0f,
            BreakForce = BreakForce,
        });
    }

    private float DriftOf(HingeJoint hinge) =>
        Vector3.Distance(Transform.ToWorldPoint(hinge.Anchor), ParentBody!.Transform.ToWorldPoint(hinge.ConnectedAnchor));

    private void FallOff()
    {
        (Enabled, IsDetached) = (false, true);
        Hinge?.DestroyComponentNow();
        if (SetNewLayerAfterDetach) SceneObject.SetLayerWithChildren(LayerAfterDetach);
        Transform.SetParent(null);
    }
}
