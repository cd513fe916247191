namespace Zanthor.Tarnhollow;

/// <summary>One ripple on a shield: where it is on the mesh, its colour now and at its brightest, and when it began.</summary>
public sealed class EnergyShieldEffect
{
    public Vector3 position;
    public Vector4 color;

    /// <summary>The colour at the start of its fade, which the fade scales, so that it fades alike at any frame rate.</summary>
    public Vector4 peakColor;

    public float startTime;
}
