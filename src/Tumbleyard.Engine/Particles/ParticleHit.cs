namespace Tumbleyard.Engine.Particles;

/// <summary>Where a particle struck something solid.</summary>
public readonly record struct ParticleHit(Collider Collider, Vector3 Point, Vector3 Normal)
{
    /// <summary>The object of the body that was struck, or else of the collider.</summary>
    public SceneObject Target { get; } = Collider.Body?.SceneObject ?? Collider.SceneObject;
}
