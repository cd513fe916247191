namespace Zanthor.Tarnhollow;

/// <summary>A triggerable on a vehicle, and the trigger that pulls it in each group.</summary>
public sealed record MountedTriggerable(Triggerable triggerable, List<int> triggerValuesByGroup);

/// <summary>A trigger that fires its triggerables one after another, instead of all at once.</summary>
public sealed class Trigger
{
    public int triggerIndex;
    public float triggerInterval;   // s
    public int lastTriggeredIndex = -1;
    public float lastTriggeredTime = float.NegativeInfinity;
    public bool isTriggering;
}

/// <summary>
/// Maps a pilot's numbered triggers to a vehicle's triggerables, by whichever group is selected. The triggerables of a
/// module join as it is mounted, and let go and leave as it is unmounted.
/// </summary>
public class TriggerablesManager : ModuleManager
{
    public const int NoGroup = -1;

    public readonly List<MountedTriggerable> mountedTriggerables = [];

    /// <summary>The triggers that are held.</summary>
    public readonly List<int> triggeredIndexes = [];

    public List<Trigger> triggers = [];
    public List<Triggerable> startingTriggerables = [];
    public bool triggeringEnabled = true;
    public int numGroups = 1;
    public int selectedTriggerGroupIndex;

    private bool HasGroup => selectedTriggerGroupIndex != NoGroup;

    /// <summary>Puts a triggerable on its default trigger in every group.</summary>
    public void AddTriggerable(Triggerable triggerable)
    {
        if (triggerable.ManagedLocally || mountedTriggerables.Exists(mounted => mounted.triggerable == triggerable)) return;

        mountedTriggerables.Add(new(triggerable, [.. Enumerable.Repeat(triggerable.DefaultTriggerIndex, numGroups)]));
    }

    public void StartTriggeringAtIndex(int value)
    {
        if (!triggeringEnabled || !HasGroup) return;

        var firesInTurn = SetTriggers(value, held: true);
        foreach (var mounted in mountedTriggerables)
        {
            if (!firesInTurn && IsOn(mounted, value)) mounted.triggerable.StartTriggering();
        }

        if (!triggeredIndexes.Contains(value)) triggeredIndexes.Add(value);
    }

    public void StopTriggeringAtIndex(int value)
    {
        if (!HasGroup) return;

        foreach (var mounted in mountedTriggerables)
        {
            if (IsOn(mounted, value)) mounted.triggerable.StopTriggering();
        }

        SetTriggers(value, held: false);
        triggeredIndexes.Remove(value);
    }

    /// <summary>Pulls a trigger and lets it go at once, as for a single missile.</summary>
    public void TriggerOnce(int value)
    {
        if (!triggeringEnabled || !HasGroup) return;

        foreach (var mounted in mountedTriggerables)
        {
            if (IsOn(mounted, value)) mounted.triggerable.TriggerOnce();
        }
    }

    public void StopTriggeringAll()
    {
        if (!HasGroup) return;

        foreach (var mounted in mountedTriggerables) mounted.triggerable.StopTriggering();
        foreach (var trigger in triggers) trigger.isTriggering = false;
        triggeredIndexes.Clear();
    }

    /// <summary>Lets go of a triggerable and forgets it.</summary>
    public void RemoveTriggerable(Triggerable triggerable)
    {
        var index = mountedTriggerables.FindIndex(mounted => mounted.triggerable == triggerable);
        if (index < 0) return;

        triggerable.StopTriggering();
        mountedTriggerables.RemoveAt(index);
        foreach (var trigger in triggers)
        {
            if (trigger.lastTriggeredIndex >= index) trigger.lastTriggeredIndex--;
        }
    }

    /// <summary>A module that waits switched off on its mount has nothing to fire until it is mounted.</summary>
    public override void OnModuleMounted(Module module)
    {
        if (module.SceneObject.Active) module.GetAllInChildren<Triggerable>(includeHidden: true).ForEach(AddTriggerable);
    }

    public override void OnModuleUnmounted(Module module) =>
        module.GetAllInChildren<Triggerable>(includeHidden: true).ForEach(RemoveTriggerable);

    protected override void OnCreate()
    {
        base.OnCreate();
        startingTriggerables.ForEach(AddTriggerable);
    }

    protected override void OnFrame()
    {
        foreach (var trigger in triggers)
        {
            var isDue = Time.Now - trigger.lastTriggeredTime > trigger.triggerInterval;
            if (HasGroup && trigger.isTriggering && isDue) FireNext(trigger);
        }
    }

    private bool IsOn(MountedTriggerable mounted, int value) => mounted.triggerValuesByGroup[selectedTriggerGroupIndex] == value;

    /// <returns>Whether there is any trigger of that number.</returns>
    private bool SetTriggers(int value, bool held)
    {
        var found = false;
        foreach (var trigger in triggers)
        {
            if (trigger.triggerIndex == value) (trigger.isTriggering, found) = (held, true);
        }

        return found;
    }

    private void FireNext(Trigger trigger)
    {
        for (var step = 1; step <= mountedTriggerables.Count; step++)
        {
            var index = (trigger.lastTriggeredIndex + step) % mountedTriggerables.Count;
            if (!IsOn(mountedTriggerables[index], trigger.triggerIndex)) continue;

            mountedTriggerables[index].triggerable.TriggerOnce();
            (trigger.lastTriggeredIndex, trigger.lastTriggeredTime) = (index, Time.Now);
            return;
        }
    }
}
