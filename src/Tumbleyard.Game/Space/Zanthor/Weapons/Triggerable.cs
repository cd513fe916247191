namespace Zanthor.Tarnhollow;

/// <summary>The rhythm of a held trigger. <see cref="OnOff"/> has no actions, only a start and a stop.</summary>
public enum TriggerMode { Single, Burst, Automatic, OnOff }

/// <summary>Turns the pulling and releasing of a trigger into timed actions.</summary>
public class Triggerable : Component
{
    public readonly Signal onStartTriggering = new();
    public readonly Signal onStopTriggering = new();
    public readonly Signal<float> onSetTriggerLevel = new();
    public readonly Signal onAction = new();

    public int burstSize = 3;
    public bool repeatBurst;
    public float burstInterval = 0.5f;   // s

    [Transient] private Routine? _firing;

    /// <summary>Whether something other than a <see cref="TriggerablesManager"/> pulls it.</summary>
    public bool ManagedLocally { get; init; }

    public int DefaultTriggerIndex { get; set; }
    public TriggerMode TriggerModeSetting { get; set; } = TriggerMode.Automatic;

    /// <summary>Seconds between actions.</summary>
    public float ActionInterval { get; set; } = 0.15f;

    public bool Triggering { get; private set; }

    /// <summary>The game time of the last start or stop.</summary>
    public float TriggerChangeStartTime { get; private set; }

    /// <summary>A pull is lost while the last one is still playing out, so that tapping cannot beat the rate of fire.</summary>
    public virtual void StartTriggering()
    {
        if (!SceneObject.ActiveInHierarchy || _firing is { IsRunning: true }) return;

        (Triggering, TriggerChangeStartTime) = (true, Time.Now);
        _firing = Run(Fire());
        onStartTriggering.Raise();
    }

    public virtual void StopTriggering()
    {
        (Triggering, TriggerChangeStartTime) = (false, Time.Now);
        onStopTriggering.Raise();
    }

    public virtual void Action() => onAction.Raise();

    public virtual void TriggerOnce()
    {
        StartTriggering();
        StopTriggering();
    }

    public virtual void SetTriggerLevel(float level) => onSetTriggerLevel.Raise(level);

    protected override void OnDisable()
    {
        Triggering = false;
        _firing?.Stop();
    }

    protected virtual IEnumerator<Wait> Fire()
    {
        if (TriggerModeSetting == TriggerMode.Single) Action();

        while (TriggerModeSetting == TriggerMode.Automatic && Triggering)
        {
            Action();
            yield return Wait.Seconds(ActionInterval);
        }

        while (TriggerModeSetting == TriggerMode.Burst && Triggering)
        {
            for (var i = 0; i < burstSize; i++)
            {
                Action();
                yield return Wait.Seconds(ActionInterval);
            }

            if (!repeatBurst || !Triggering) yield break;
            yield return Wait.Seconds(burstInterval);
        }
    }
}
