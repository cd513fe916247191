namespace Pelarvo.Ruskwind;

/// <summary>How far looking and walking swing the camera or the item.</summary>
public sealed class SwayData : IShared
{
    public SwayType look;
    public SwayType movement;
    public SpringSettings springSettings = SpringSettings.Default;
}

/// <summary>The sway from the two axes of one input.</summary>
public readonly record struct SwayType(SwayDirection horizontal, SwayDirection vertical)
{
    public Vector3 Location(Vector2 input) => horizontal.Location(input.X) + vertical.Location(input.Y);

    public Vector3 Rotation(Vector2 input) => horizontal.Rotation(input.X) + vertical.Rotation(input.Y);
}

/// <summary>The sway from one axis, as curves over -1..1.</summary>
public readonly record struct SwayDirection(
    float locationMultiplier, Curve[]? locationCurves, float rotationMultiplier, Curve[]? rotationCurves)
{
    public Vector3 Location(float axis) => locationCurves.EvaluateCurves(axis) * locationMultiplier;

    public Vector3 Rotation(float axis) => rotationCurves.EvaluateCurves(axis) * rotationMultiplier;
}
