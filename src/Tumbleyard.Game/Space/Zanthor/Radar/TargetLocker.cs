namespace Zanthor.Tarnhollow.Radar;

/// <summary>How far a locker has got with its target.</summary>
public enum LockState { NoLock, Locking, Locked }

/// <summary>
/// Locks a launcher onto the selected target: the target must stay within its cone and range for the locking time.
/// Leaving them, or another target being picked, starts it over.
/// </summary>
public class TargetLocker : Component
{
    /// <summary>Close enough that there is no direction to it.</summary>
    private const float Touching = 0.001f;   // m

    public readonly Signal<LockState> onLockStateChanged = new();

    public TargetSelector? targetSelector;
    public float lockingTime = 1.5f;     // s of game time
    public float lockingAngle = 15f;     // degrees from the forward direction
    public float lockingRange = 1500f;   // m

    protected Trackable? target;
    protected LockState lockState;
    protected float lockStateChangeTime;

    public Trackable? Target => target;
    public LockState LockState => lockState;

    /// <summary>The game time of the last change of state.</summary>
    public float LockStateChangeTime => lockStateChangeTime;

    /// <summary>Whether the target lies where it could be locked onto from here, now.</summary>
    public bool CanLock(Trackable candidate)
    {
        var toTarget = candidate.TrackingBoundsCenter - Transform.Position;
        var distance = toTarget.Length();
        return distance <= lockingRange && (distance < Touching || Vector3.Angle(Transform.Forward, toTarget) <= lockingAngle);
    }

    protected override void OnDisable()
    {
        target = null;
        SetState(LockState.NoLock);
    }

    protected override void OnFrame()
    {
        var selected = targetSelector.Exists ? targetSelector.SelectedTarget : null;
        if (selected != target)
        {
            target = selected;
            SetState(LockState.NoLock);
        }

        if (target is null || !target.Exists || !CanLock(target))
        {
            SetState(LockState.NoLock);
            return;
        }

        if (lockState == LockState.NoLock) SetState(LockState.Locking);
        if (lockState == LockState.Locking && Time.Now - lockStateChangeTime >= lockingTime) SetState(LockState.Locked);
    }

    private void SetState(LockState state)
    {
        if (state == lockState) return;

        (lockState, lockStateChangeTime) = (state, Time.Now);
        onLockStateChanged.Raise(state);
    }
}
