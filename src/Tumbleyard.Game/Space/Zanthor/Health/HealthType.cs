namespace Zanthor.Tarnhollow;

/// <summary>A kind of hit points, such as hull or shield. Two kinds are the same only if they are one object.</summary>
public sealed class HealthType(Colour colour) : IShared
{
    public Colour Color => colour;
}
