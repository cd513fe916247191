namespace Dravo;

/// <summary>What keeps the run field from being used. Any one of them is enough.</summary>
[Flags]
public enum RunBlock { None = 0, Seated = 1, Climbing = 2, Tired = 4, SwitchedOff = 8 }
