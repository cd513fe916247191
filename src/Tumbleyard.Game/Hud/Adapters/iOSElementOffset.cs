namespace Tumbleyard.Hud;

/// <summary>How far a widget moves on another platform. Here it stays where it is.</summary>
public sealed class iOSElementOffset : Component
{
    internal Vector2 _offset = Vector2.Zero;
    public float multiplierOffset = 1.5f;
}
