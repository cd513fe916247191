namespace Zanthor.Tarnhollow;

/// <summary>A state of play, such as flying, paused or launching. It is only an identity: what it does is in its record.</summary>
public sealed class GameState(string name) : IShared
{
    public string Name => name;

    public override string ToString() => name;
}
