namespace Zanthor.Tarnhollow;

/// <summary>A kind of hit points, such as hull or shield. Two kinds are the same only if they are one object.</summary>
public class HealthType(Colour colour) : IShared
{
    protected readonly Colour m_Color = colour;

    public Colour Color => m_Color;
}
