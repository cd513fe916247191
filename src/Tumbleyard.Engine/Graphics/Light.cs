namespace Tumbleyard.Engine.Graphics;

public enum LightKind { Point, Spot, Sun }

/// <summary>
/// A source of light; a sun or a spot shines along its object's z axis. Only the sun casts shadows, and a scene without one
/// gets a warm afternoon sun. Of the other lights, the few that matter most to the camera are drawn.
/// </summary>
public sealed class Light : Component
{
    public LightKind Type;
    public Colour Colour = Colour.Hex(0xFFF0D4);
    public float Intensity = 1f;
    public float Range = 8f;        // m
    public float SpotAngle = 50f;   // degrees across

    protected override void OnEnable() => Stage.Current.Lights.Add(this);

    protected override void OnDisable() => Stage.Current.Lights.Remove(this);
}
