namespace Tumbleyard.Engine.Physics;

/// <summary>Where a cast met a collider.</summary>
/// <param name="Distance">How far the ray or shape travelled.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Body? Body => Collider?.Body;

    /// <summary>The transform of the body that was hit, or else of the collider.</summary>
    public Transform Transform => Body?.Transform ?? Collider?.Transform!;
}
