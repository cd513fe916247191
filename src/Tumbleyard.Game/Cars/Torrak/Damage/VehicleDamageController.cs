/*
 * Contacts of the vehicle, and those passed on by a loosened panel still hanging from it, enter
 * through TakeHit, which picks a force and hands a few contact points to Apply. Apply rates how
 * squarely a point was struck and builds a Blow, which Dent, HurtParts and Loosen spread over
 * meshes, parts and panels by the falloff in ShareAt. Part damage is only recorded there;
 * FinishDamage deals it out once per collision and starts the pause before the next. Targets are
 * gathered on the first frame, so anything added to the vehicle later is not among them.
 */
namespace Torrak;

/// <summary>One point of a collision.</summary>
/// <param name="DamageForce">The speed of the blow in m/s, or for a lasting crush its impulse in kN·s.</param>
/// <param name="MassFactor">Below 1 for something much lighter than the vehicle.</param>
public readonly record struct DamageData(Vector3 DamagePoint, Vector3 DamageForce, Vector3 SurfaceNormal, float MassFactor);

/// <summary>Turns a vehicle's collisions into dents, broken parts and loose panels.</summary>
public sealed class VehicleDamageController : Component
{
    private const float LeastStrength = 1f;
    private const float LightMassRatio = 0.1f;
    private const float LeastSquareness = 0.02f;
    private const float SquarenessScale = 0.3f;
    private const float DepthPerForce = 0.01f;  // m

    public readonly Signal<DamageData> OnDamageAction = new();

    public float DamageFactor = 1f;
    public float MaxCollisionMagnitude = 50f;       // m/s
    public float MaxImpulseMagnitude = 35f;         // kN·s
    public float MaxDeformRadiusInMaxMag = 3f;      // m
    public float DeformMultiplier = 0.3f;
    public int MaxContactPoints = 2;
    public float MinTimeBetweenCollisions = 0.1f;   // s

    /// <summary>How a blow fades, over the square of the distance as a share of its radius.</summary>
    public Curve DamageDistanceCurve = Curve.Linear((0f, 1f), (1f, 0f));

    public bool UseNoise = true;
    public int NoiseSize = 10;

    public List<MeshRenderer> IgnoreDeformMeshes = [];
    public List<MeshCollider> IgnoreDeformColliders = [];

    /// <summary>Nothing at or below these is dented.</summary>
    public List<Transform> IgnoreFindInChildsMeshesAndColliders = [];

    [Transient] private DamageMeshData[] DamageableMeshes = [];
    private DetachableObject[] DetachableObjects = [];
    private DamageableObjectData[] DamageableObjects = [];
    private Vector3 LocalCenterPoint;
    private float LastHitTime = float.NegativeInfinity;

    public Vector3 CenterPoint => Transform.ToWorldPoint(LocalCenterPoint);

    public void TakeHit(in Contact contact, bool isLasting)
    {
        if (Time.Now - LastHitTime < MinTimeBetweenCollisions) return;

        var crush = isLasting ? (contact.Impulse / 1000f).ClampLength(MaxImpulseMagnitude) : Vector3.Zero;
        // A lasting contact may have hardly any relative speed, so the larger number wins: an
        // impulse of 20,000 N·s counts as 20 and beats 5 m/s. On first touch the crush is zero and
        // the velocity is used.
        var force = crush.Length() > contact.RelativeVelocity.Length() ? crush : contact.RelativeVelocity;
        if (force.Length() * DamageFactor <= LeastStrength) return;

        var massFactor = MassFactorOf(contact.Body);
        var didHarm = false;
        foreach (var point in contact.Points[..Math.Min(MaxContactPoints, contact.Points.Length)])
        {
            // A lasting force that points away from the centre is turned round, and the normal
            // with it, so their dot product in Apply keeps its sign.
            var inwards = isLasting && Vector3.Dot(point - CenterPoint, force) > 0f ? -1f : 1f;
            didHarm |= Apply(new DamageData(point, force * inwards, contact.Normal * inwards, massFactor));
        }

        // A harmless scrape along the ground must not shield the car from the wall that comes next.
        if (didHarm) FinishDamage();
    }

    protected override void OnFirstFrame()
    {
        DamageableMeshes =
            [.. GetAllInChildren<MeshRenderer>().Where(CanBeDented).Select(view => new DamageMeshData(view, ColliderOf(view)))];
        DetachableObjects = [.. GetAllInChildren<DetachableObject>()];
        DamageableObjects = [.. GetAllInChildren<DamageableObject>().Select(part => new DamageableObjectData(part))];
        LocalCenterPoint = Get<VehicleController>()?.Bounds.Centre ?? Vector3.Zero;
    }

    protected override void OnContactEnter(in Contact contact) => TakeHit(contact, isLasting: false);

    protected override void OnContactStay(in Contact contact) => TakeHit(contact, isLasting: true);

    // What fell off goes with its vehicle.
    protected override void OnDestroy()
    {
        foreach (var panel in DetachableObjects)
        {
            // FallOff clears a panel's parent, so destroying the vehicle no longer reaches it
            // through the hierarchy.
            if (panel is { Exists: true, IsDetached: true }) panel.SceneObject.Destroy();
        }
    }

    private bool CanBeDented(MeshRenderer view) => view.Mesh is { TriangleCount: > 0 }
        && !IgnoreDeformMeshes.Contains(view)
        && !IgnoreFindInChildsMeshesAndColliders.Exists(view.Transform.IsWithin);

    private MeshCollider? ColliderOf(MeshRenderer view) =>
        view.Get<MeshCollider>() is { } collider && !IgnoreDeformColliders.Contains(collider) ? collider : null;

    private float MassFactorOf(Body? other)
    {
        var ratio = other is { IsKinematic: false } ? other.Mass / Require<Body>().Mass : 1f;
        // A 15 kg body against a 1500 kg vehicle has a ratio of 0.01 and a factor of 0.1. Static
        // and kinematic bodies count as equal in mass, which gives 1.
        return ratio <= LightMassRatio ? MathF.Sqrt(ratio) : 1f;
    }

    /// <returns>False for a blow that only glances off.</returns>
    private bool Apply(in DamageData hit)
    {
        var force = hit.DamageForce.ClampLength(MaxCollisionMagnitude);
        var direction = force.Normalized;
        var towardsCentre = Vector3.Dot(direction, (CenterPoint - hit.DamagePoint).Normalized);
        // This runs from 0 to 0.6: a blow along the normal and straight at the centre gives 1 * 2
        // * 0.3. A force against the normal clamps to 0 and is rejected.
        var squareness = Maths.Clamp01(Vector3.Dot(hit.SurfaceNormal, direction)) * (towardsCentre + 1f) * SquarenessScale;
        if (squareness <= LeastSquareness) return false;

        var strength = force.Length() * DamageFactor * hit.MassFactor;
        // With the default settings and a mass factor of 1, 25 m/s at a squareness of 0.6 gives a
        // radius of 1.5 m, a shove of 0.045 m and a damage of 15. The mass factor does not enter
        // the shove.
        var blow = new Blow(
            hit.DamagePoint,
            Radius: MaxDeformRadiusInMaxMag * strength / MaxCollisionMagnitude,
            Shove: force * (squareness * DepthPerForce * DamageFactor * DeformMultiplier),
            Damage: strength * squareness);

        // Meshes come before panels because Loosen can make a panel fall off at once, and
        // IsAttached would then keep this blow from denting it.
        foreach (var mesh in DamageableMeshes) Dent(mesh, blow);
        HurtParts(blow);
        foreach (var panel in DetachableObjects) Loosen(panel, blow);

        // Listeners get the unclamped force, before FinishDamage has passed the recorded damage to
        // the parts.
        OnDamageAction.Raise(hit);
        return true;
    }

    private void Dent(DamageMeshData mesh, in Blow blow)
    {
        if (!IsAttached(mesh.Transform)) return;

        var local = blow with { Point = mesh.Transform.ToLocalPoint(blow.Point) };
        if (!mesh.Bounds.Grown(blow.Radius / 2f).Contains(local.Point)) return;

        var shove = mesh.Transform.ToLocalDirection(blow.Shove);
        foreach (ref var vertex in mesh.Edit())
        {
            var share = ShareAt(vertex, local);
            if (share == 0f) continue;

            // The noise reads only X and Y, so vertices that differ in Z alone crumple alike.
            var crumple = UseNoise ? Noise.Perlin(NoiseSize * vertex.X, NoiseSize * vertex.Y) + 0.5f : 1f;
            vertex += shove * (share * crumple);
        }
    }

    private void HurtParts(in Blow blow)
    {
        foreach (var record in DamageableObjects)
        {
            if (record.DamageableObject is not { Exists: true, IsDead: false } part) continue;

            var share = ShareAt(part.Transform.ToWorldPoint(part.LocalCenterPoint), blow);
            // Points that would do 15 and 9 to the same part cost it 15, not 24. The shoves below
            // do add up.
            record.TrySetMaxDamage(blow.Damage * share);
            if (share > 0f) (part as MoveableDO)?.MoveObject(Transform.ToLocalDirection(blow.Shove) * share);
        }
    }

    private void Loosen(DetachableObject panel, in Blow blow)
    {
        if (!IsAttached(panel.Transform)) return;

        foreach (var point in panel.DamageCheckPoints)
        {
            var share = ShareAt(panel.Transform.ToWorldPoint(point), blow);
            // Check points count separately, so with UseLoseHealth a blow that reaches two of them
            // wears the panel down twice.
            if (share > 0f) panel.SetDamageForce(blow.Damage * share);
        }
    }

    private void FinishDamage()
    {
        LastHitTime = Time.Now;
        foreach (var mesh in DamageableMeshes) mesh.Apply();
        foreach (var record in DamageableObjects) record.ApplyDamage();
    }

    private bool IsAttached(Transform part) => part.Exists && part.IsWithin(Transform);

    /// <summary>How much of a blow reaches a point.</summary>
    private float ShareAt(Vector3 point, in Blow blow)
    {
        var (distance, reach) = (Vector3.DistanceSquared(point, blow.Point), blow.Radius * blow.Radius);
        // Both values are squared, so half-way out the curve is read at 0.25 and the default one
        // gives 0.75. The strict comparison keeps a zero radius from being divided by.
        return distance < reach ? DamageDistanceCurve.Evaluate(distance / reach) : 0f;
    }

    /// <summary>What one point of a collision does at its very middle.</summary>
    private readonly record struct Blow(Vector3 Point, float Radius, Vector3 Shove, float Damage);
}
