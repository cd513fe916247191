namespace Zanthor.Tarnhollow;

/// <summary>A kind of hit points, such as hull or shield. Two kinds are the same only if they are one object.</summary>
/// <param name="name">What a stats panel calls it, such as "Hull".</param>
public class HealthType(string name, Colour colour) : IShared
{
    protected readonly Colour m_Color = colour;

    public string Name => name;
    public Colour Color => m_Color;
}
