namespace Torrak;

/// <summary>The six ways along the axes.</summary>
public enum Direction { up, down, left, right, forward, back }
