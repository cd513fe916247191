namespace Zanthor.Tarnhollow;

/// <summary>
/// Turns a computer pilot's guns on the nearest foe its radar sees: at once when it has none, and every so often
/// besides, so that it fights whoever comes closest rather than one it picked far off, before a warp or a chase.
/// </summary>
public class NearestTargetPicker : Component
{
    public GameAgent? agent;
    public float interval = 2f;   // s of game time

    private float _nextPick = float.NegativeInfinity;

    protected override void OnCreate() => agent ??= Get<GameAgent>();

    protected override void OnFrame()
    {
        if (agent is not { isDead: false, Vehicle: { } vehicle } || vehicle.Get<Weapons>()?.weaponsTargetSelector is not { } selector) return;
        if (Time.Now < _nextPick && selector.SelectedTarget is not null) return;

        _nextPick = Time.Now + interval;
        selector.SelectNearest();
    }
}
