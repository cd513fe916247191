namespace Pelarvo.Ruskwind;

/// <summary>
/// The life of a key press: it starts and is performed when the key goes down, and is canceled when it comes up.
/// </summary>
public enum ActionPhase { Started = 2, Performed = 3, Canceled = 4 }
