namespace Zanthor.Tarnhollow;

/// <summary>Whether the mouse steers by where its reticle sits on the screen, or by how fast it moves.</summary>
public enum MouseSteeringType { ScreenPosition, DeltaPosition }
