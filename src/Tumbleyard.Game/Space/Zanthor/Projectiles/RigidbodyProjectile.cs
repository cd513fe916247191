namespace Zanthor.Tarnhollow;

/// <summary>Whether a projectile coasts at its launch speed, or is driven on like a rocket.</summary>
public enum ProjectilePropulsionType { Speed, Force }

/// <summary>A projectile that physics moves.</summary>
public class RigidbodyProjectile : Projectile
{
    public ProjectilePropulsionType propulsionType;
    public float force = 500f;   // N

    /// <summary>Driven by a force, it is the speed at which drag matches that force.</summary>
    public override float Speed
    {
        get => propulsionType == ProjectilePropulsionType.Force ? force / Body.Mass / Body.Drag : speed;
        set => Body.Velocity = Vector3.Forward * value;
    }

    private Body Body => Require<Body>();

    public override void AddVelocity(Vector3 velocity) => Body.Velocity += velocity;

    public void SetRigidbodyKinematic() => Body.IsKinematic = true;

    public void SetRigidbodyNonKinematic() => Body.IsKinematic = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        (Body.Velocity, Body.AngularVelocity) = (Transform.Forward * speed, Vector3.Zero);
    }

    protected override void OnFixedStep()
    {
        if (propulsionType == ProjectilePropulsionType.Force) Body.AddForce(Transform.Forward * force);
    }

    protected override void MovementUpdate() { }
}
