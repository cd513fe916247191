namespace Tumbleyard.Space;

/// <summary>
/// The view from behind a ship. It points exactly where the ship does, so that aiming has no lag; speed shows in its drifting
/// back and opening out.
/// </summary>
public sealed class ShipCamera : Component
{
    private const float RestingFieldOfView = 60f;   // degrees
    private const float WidestFieldOfView = 80f;    // degrees
    private const float FullEffectSpeed = 140f;     // m/s
    private const float DriftTime = 0.035f;         // s of travel by which the view hangs back
    private const float MostDrift = 2f;             // m
    private const float EaseRate = 4f;              // 1/s
    private const float WallMargin = 0.5f;          // m

    private static readonly LayerMask s_scenery = LayerMask.Of(Layers.Default, Layers.Walls, Layers.Asteroid);

    public StartShip_Vehicle Ship = null!;

    /// <summary>Where it rests, in the ship's space.</summary>
    public Vector3 Offset;

    /// <summary>The ship's, in its own space, smoothed.</summary>
    private Vector3 _velocity;

    protected override void OnEnable()
    {
        _velocity = Vector3.Zero;
        Transform.LocalPosition = Offset;
    }

    protected override void OnLateFrame()
    {
        var ship = Ship.Transform;
        _velocity = Vector3.Blend(_velocity, ship.ToLocalDirection(Ship.Rigidbody.Velocity), EaseRate * Time.Delta);
        Require<Camera>().FieldOfView = Maths.Blend(RestingFieldOfView, WidestFieldOfView, _velocity.Z / FullEffectSpeed);

        var wanted = ship.ToWorldPoint(Offset - (_velocity * DriftTime).ClampLength(MostDrift));
        var way = wanted - ship.Position;
        var isBlocked =
            Probe.Sphere(new Ray(ship.Position, way), WallMargin, out var wall, way.Length(), s_scenery, triggers: false);
        Transform.Position = isBlocked ? ship.Position + way.Normalized * wall.Distance : wanted;
    }
}
