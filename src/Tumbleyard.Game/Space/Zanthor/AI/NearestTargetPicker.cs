namespace Zanthor.Tarnhollow;

/// <summary>
/// Every so often turns a computer pilot's guns on the nearest foe its radar sees, so that it fights whoever comes
/// closest rather than one it picked far off, before a warp or a chase took it elsewhere.
/// </summary>
public class NearestTargetPicker : Component
{
    public GameAgent? agent;
    public float interval = 2f;   // s of game time

    private float _nextPick = float.NegativeInfinity;

    protected override void OnCreate() => agent ??= Get<GameAgent>();

    protected override void OnFrame()
    {
        if (Time.Now < _nextPick || agent is not { isDead: false, Vehicle: { } vehicle }) return;

        _nextPick = Time.Now + interval;
        vehicle.Get<Weapons>()?.weaponsTargetSelector?.SelectNearest();
    }
}
