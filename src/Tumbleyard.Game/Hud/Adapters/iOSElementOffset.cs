namespace Tumbleyard.Hud;

/// <summary>How far a widget moves on another platform. Here it stays where it is.</summary>
public sealed class iOSElementOffset : Component
{
    public Vector2 Offset;
    public float multiplierOffset = 1.5f;
}
