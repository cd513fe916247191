namespace Pelarvo;

/// <summary>Curves for x, y and z of a location and of a rotation, with the springs that follow them.</summary>
public sealed class ACurves : IShared
{
    public float locationMultiplier = 1f;
    public SpringSettings locationSpring = SpringSettings.Default;
    public Curve[] locationCurves = [];

    public float rotationMultiplier = 1f;
    public SpringSettings rotationSpring = SpringSettings.Default;
    public Curve[] rotationCurves = [];
}
