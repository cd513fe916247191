namespace Dravo;

public enum MoveConditions
{
    Idle = 0,
    Walk = 1,
    Run = 2,
    Jump = 3,

    /// <summary>Just landed.</summary>
    Fell = 4,

    /// <summary>In the air.</summary>
    Fall = 5,
    Climb = 6,
    Sit = 7,
}
