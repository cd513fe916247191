namespace Zanthor.Tarnhollow;

/// <summary>What a binding reads.</summary>
public enum CustomInputType { Key, MouseButton, Axis }
