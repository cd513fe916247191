namespace Torrak;

/// <summary>Tells wheels what the colliders on its object are made of.</summary>
public abstract class IGroundEntity : Component
{
    public abstract GroundConfig? GetGroundConfig(Vector3 position);
}
