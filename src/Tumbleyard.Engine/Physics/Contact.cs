namespace Tumbleyard.Engine.Physics;

/// <summary>Two colliders touching, as one of them feels it. It is good only during the hook that it is given to.</summary>
public readonly struct Contact
{
    private readonly Touch _touch;
    private readonly bool _asSecond;

    internal Contact(Touch touch, bool asSecond) => (_touch, _asSecond) = (touch, asSecond);

    /// <summary>The other side's collider.</summary>
    public Collider Collider => _asSecond ? _touch.First : _touch.Second;

    public Collider OwnCollider => _asSecond ? _touch.Second : _touch.First;

    /// <summary>The other side's body, if it has one.</summary>
    public Body? Body => Collider.Body;

    /// <summary>The object of the other body, or else of the other collider.</summary>
    public SceneObject Other => Body?.SceneObject ?? Collider.SceneObject;

    public Vector3 Point => _touch.Points[0];

    public ReadOnlySpan<Vector3> Points => _touch.Points[.._touch.PointCount];

    /// <summary>From the other side towards this one: what lies on a floor gets "up".</summary>
    public Vector3 Normal => _asSecond ? _touch.Normal : -_touch.Normal;

    /// <summary>What this side received during the step, in N·s.</summary>
    public Vector3 Impulse => Normal * _touch.Impulse;

    /// <summary>The other side's velocity less this one's, before the step.</summary>
    public Vector3 RelativeVelocity => _asSecond ? -_touch.RelativeVelocity : _touch.RelativeVelocity;
}
