namespace Tumbleyard.Tanks;

/// <summary>
/// A wheel feels the ground only straight below it. This swells it while its front half touches something, so that it climbs.
/// </summary>
public abstract class AntiStuckSystem : Component
{
    /// <summary>Of the radius. A wheel that is pressed against a wall would otherwise swell for ever.</summary>
    private const float MostSwelling = 1.6f;

    public bool enable = true;
    public Transform wheelModel = null!;
    public int raysNumber = 36;
    public float raysMaxAngle = 180f;       // degrees
    public float wheelWidth = 0.3f;         // m
    public float correctionSpeed = 10f;     // 1/s

    [Transient] private readonly List<RayHit> _hits = [];
    private WheelCollider _wheel = null!;
    private Body _body = null!;
    private float orgRadius;

    protected abstract Component Vehicle { get; }

    protected override void OnCreate()
    {
        (_wheel, _body) = (Require<WheelCollider>(), Vehicle.Require<Body>());
        if (orgRadius == 0f) orgRadius = _wheel.Radius;
    }

    protected override void OnFrame()
    {
        if (!enable || _body.IsSleeping) return;

        var wanted = MathF.Min(orgRadius + DeepestPenetration(), orgRadius * MostSwelling);
        _wheel.Radius = Maths.Blend(_wheel.Radius, wanted, correctionSpeed * Time.Delta);
    }

    private float DeepestPenetration()
    {
        var toEdge = wheelModel.Right * wheelWidth / 2f;
        var deepest = 0f;
        for (var i = 0; i <= raysNumber; i++)
        {
            var fromTop = (180f - raysMaxAngle) / 2f + raysMaxAngle / raysNumber * i;
            var direction = Transform.Rotation * Quaternion.Euler(fromTop, _wheel.SteerAngle, 0f) * Vector3.Up;
            for (var side = -1; side <= 1; side++)
            {
                deepest = MathF.Max(deepest, PenetrationAlong(new Ray(wheelModel.Position + toEdge * side, direction)));
            }
        }

        return deepest;
    }

    private float PenetrationAlong(Ray ray)
    {
        foreach (var hit in Probe.RayAll(ray, _hits, _wheel.Radius, _wheel.GroundLayers, triggers: false))
        {
            if (!hit.Transform.IsWithin(_body.Transform)) return _wheel.Radius - hit.Distance;
        }

        return 0f;
    }
}
