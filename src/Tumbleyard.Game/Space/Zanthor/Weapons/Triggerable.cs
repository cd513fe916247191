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

    protected bool managedLocally;
    protected int defaultTriggerIndex;
    protected TriggerMode triggerMode = TriggerMode.Automatic;
    protected float actionInterval = 0.15f;
    protected bool triggering;
    protected float triggerChangeStartTime;
    [Transient] private Routine? _firing;

    /// <summary>Whether something other than a <see cref="TriggerablesManager"/> pulls it.</summary>
    public bool ManagedLocally { get => managedLocally; init => managedLocally = value; }

    public int DefaultTriggerIndex { get => defaultTriggerIndex; set => defaultTriggerIndex = value; }
    public TriggerMode TriggerModeSetting { get => triggerMode; set => triggerMode = value; }

    /// <summary>Seconds between actions.</summary>
    public float ActionInterval { get => actionInterval; set => actionInterval = value; }

    public bool Triggering => triggering;

    /// <summary>The game time of the last start or stop.</summary>
    public float TriggerChangeStartTime => triggerChangeStartTime;

    /// <summary>A pull is lost while the last one is still playing out, so that tapping cannot beat the rate of fire.</summary>
    public virtual void StartTriggering()
    {
        if (!SceneObject.ActiveInHierarchy || _firing is { IsRunning: true }) return;

        (triggering, triggerChangeStartTime) = (true, Time.Now);
        _firing = Run(Fire());
        onStartTriggering.Raise();
    }

    public virtual void StopTriggering()
    {
        (triggering, triggerChangeStartTime) = (false, Time.Now);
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
        triggering = false;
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
