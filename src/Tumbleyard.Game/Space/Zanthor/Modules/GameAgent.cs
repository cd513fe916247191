namespace Zanthor.Tarnhollow;

/// <summary>A pilot: the player or the computer.</summary>
public class GameAgent : Component
{
    public bool isPlayer;
}
