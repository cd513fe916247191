namespace Zanthor.Effects;

/// <summary>A shaker that the scene's rumble shakes. It hears only the manager that exists when it is made.</summary>
public class RumbleShaker : Shaker
{
    private RumbleManager? _manager;

    protected override void OnCreate()
    {
        shakenTransform ??= Transform;
        base.OnCreate();
        _manager = RumbleManager.Instance;
        _manager?.onRumble.Add(Shake);
    }

    protected override void OnDestroy() => _manager?.onRumble.Remove(Shake);
}
