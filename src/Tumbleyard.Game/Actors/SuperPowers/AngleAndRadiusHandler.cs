namespace Tumbleyard.Actors;

/// <summary>The cone that a power strikes.</summary>
public sealed class AngleAndRadiusHandler : Component
{
    public float attacklAngle;    // degrees to either side of straight ahead
    public float attackRadius;   // m
}
