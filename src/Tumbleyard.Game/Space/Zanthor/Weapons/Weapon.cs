/*
 * Fires a set of units together or in turn, driven by a Triggerable's signals or by direct calls.
 * Starting and stopping handle units that fire continuously, while each timed action goes to
 * TriggerOnce for a single shot. Every start and shot first passes CanTriggerWeapon, then acts on
 * the units in Due, which in sequential mode is the one at nextTriggerIndex. While triggering is
 * set, each frame repeats that check and either spends the per-second resources or stops the
 * weapon; the other resources are spent shot by shot.
 */
namespace Zanthor.Tarnhollow;

/// <summary>Something that can be pointed at a place.</summary>
public interface IAimer
{
    void Aim(Vector3 point);

    void ClearAim();
}

/// <summary>Whether a weapon's units fire together or in turn.</summary>
public enum MultiWeaponFiringMode { Simultaneous, Sequential }

/// <summary>Fires its units, for as long as its module, its conditions and its resources allow.</summary>
public class Weapon : Component, IAimer
{
    private const int NoUnit = -1;

    public bool applyResourceUsagePerWeaponUnit = true;

    protected List<WeaponUnit> weaponUnits = [];
    protected List<ResourceHandler> resourceHandlers = [];
    protected Conditions firingConditions = new();
    protected MultiWeaponFiringMode multiWeaponFiringMode;
    protected bool specifySequentialFiringStartIndex;
    protected int sequentialFiringStartIndex;
    protected Module? module;
    protected int nextTriggerIndex = NoUnit;
    protected bool triggering;

    public List<WeaponUnit> WeaponUnits { get => weaponUnits; init => weaponUnits = value; }
    public List<ResourceHandler> ResourceHandlers { get => resourceHandlers; init => resourceHandlers = value; }

    /// <summary>Times the shots, if the weapon is not fired directly.</summary>
    public virtual Triggerable? Triggerable { get; init; }

    public virtual Conditions FiringConditions { get => firingConditions; set => firingConditions = value; }

    public virtual MultiWeaponFiringMode MultiWeaponFiringMode
    {
        get => multiWeaponFiringMode;
        set => multiWeaponFiringMode = value;
    }

    /// <summary>Whether each stop takes the sequence back to <see cref="SequentialFiringStartIndex"/>.</summary>
    public virtual bool SpecifySequentialFiringStartIndex
    {
        get => specifySequentialFiringStartIndex;
        set => specifySequentialFiringStartIndex = value;
    }

    public virtual int SequentialFiringStartIndex
    {
        get => sequentialFiringStartIndex;
        set => sequentialFiringStartIndex = value;
    }

    /// <summary>
    /// The first unit speaks for the whole weapon, and a weapon without units reports 0.
    /// </summary>
    public virtual float Speed => WeaponUnits is [var first, ..] ? first.Speed : 0f;
    public virtual float Range => WeaponUnits is [var first, ..] ? first.Range : 0f;

    /// <summary>Shots a second.</summary>
    public virtual float FireRate =>
        Triggerable is { TriggerModeSetting: TriggerMode.Automatic } timing ? 1f / timing.ActionInterval : 1f;

    private bool IsSequential => MultiWeaponFiringMode == MultiWeaponFiringMode.Sequential;

    /// <summary>
    /// How many times over a resource is checked and spent. Four units firing together count as 4,
    /// or as 1 with the flag off; a sequential weapon counts 1, since one unit fires at a time.
    /// </summary>
    private int ResourceChanges => !IsSequential && applyResourceUsagePerWeaponUnit ? WeaponUnits.Count : 1;

    /// <summary>The indices of the units that fire next: from the first, up to but not including the last.</summary>
    private (int From, int Below) Due
    {
        get
        {
            if (!IsSequential) return (0, WeaponUnits.Count);

            // With 4 units and index 2 this gives (2, 3), so only unit 2 fires. An index outside
            // the list, such as NoUnit or a start index set too high, gives an empty range instead
            // of an exception.
            var namesAUnit = nextTriggerIndex >= 0 && nextTriggerIndex < WeaponUnits.Count;
            return namesAUnit ? (nextTriggerIndex, nextTriggerIndex + 1) : (0, 0);
        }
    }

    /// <summary>In a second of firing.</summary>
    public virtual float Damage(HealthType? type) => WeaponUnits.Sum(unit => unit.Damage(type)) * FireRate;

    public virtual void Aim(Vector3 point)
    {
        foreach (var unit in WeaponUnits) unit.Aim(point);
    }

    public virtual void ClearAim()
    {
        foreach (var unit in WeaponUnits) unit.ClearAim();
    }

    /// <summary>Starts the units that fire continuously. Launchers wait for <see cref="TriggerOnce"/>.</summary>
    public virtual void StartTriggering()
    {
        if (!CanTriggerWeapon()) return;

        for (var (i, below) = Due; i < below; i++) StartTriggeringWeaponUnit(i);
        // An on/off trigger raises no actions, so TriggerOnce never moves the sequence on and it
        // has to happen here. It comes after the loop because Due reads the index that this
        // changes.
        if (IsSequential && Triggerable is { TriggerModeSetting: TriggerMode.OnOff }) IterateWeaponUnits();
        triggering = true;
    }

    public virtual void StopTriggering()
    {
        // Covers all units and not just those in Due, because the index may have moved on since
        // the start.
        for (var i = 0; i < WeaponUnits.Count; i++) StopTriggeringWeaponUnit(i);
        triggering = false;
    }

    public virtual void TriggerOnce()
    {
        if (!CanTriggerWeapon()) return;

        for (var (i, below) = Due; i < below; i++) TriggerWeaponUnitOnce(i);
        if (IsSequential) IterateWeaponUnits();
        SpendResources(perSecond: false);
    }

    public virtual void StartTriggeringWeaponUnit(int index) => WeaponUnits[index].StartTriggering();

    public virtual void StopTriggeringWeaponUnit(int index)
    {
        WeaponUnits[index].StopTriggering();
        if (SpecifySequentialFiringStartIndex) nextTriggerIndex = SequentialFiringStartIndex;
    }

    public virtual void TriggerWeaponUnitOnce(int index) => WeaponUnits[index].TriggerOnce();

    /// <summary>
    /// A weapon without a module passes the first test. One due unit that cannot trigger holds back
    /// all of them, and every handler must be ready, whether it is spent by the second or by the
    /// shot.
    /// </summary>
    public virtual bool CanTriggerWeapon()
    {
        if (module is { IsActivated: false } || !FiringConditions.ConditionsMet) return false;

        for (var (i, below) = Due; i < below; i++)
        {
            if (!WeaponUnits[i].CanTrigger) return false;
        }

        foreach (var handler in ResourceHandlers)
        {
            if (!handler.Ready(ResourceChanges)) return false;
        }

        return true;
    }

    /// <summary>
    /// Wraps round at the end: with 3 units the index runs 0, 1, 2, 0.
    /// </summary>
    public virtual void IterateWeaponUnits() =>
        nextTriggerIndex = nextTriggerIndex + 1 < WeaponUnits.Count ? nextTriggerIndex + 1 : 0;

    protected override void OnCreate()
    {
        module = GetInChildren<Module>();
        nextTriggerIndex = WeaponUnits.Count > 0 ? 0 : NoUnit;
        FiringConditions.Initialize();

        Triggerable?.onStartTriggering.Add(StartTriggering);
        Triggerable?.onStopTriggering.Add(StopTriggering);
        Triggerable?.onAction.Add(TriggerOnce);
    }

    protected override void OnFrame()
    {
        if (triggering) OnWeaponTriggering();
    }

    /// <summary>Each frame between a start and a stop.</summary>
    protected virtual void OnWeaponTriggering()
    {
        // Stops the units but leaves the Triggerable held, so its later actions still reach
        // TriggerOnce, which makes the check again for itself.
        if (CanTriggerWeapon()) SpendResources(perSecond: true);
        else StopTriggering();
    }

    private void SpendResources(bool perSecond)
    {
        foreach (var handler in ResourceHandlers)
        {
            // Each handler is paid on one path only, by the frame or by the shot, so a weapon that
            // does both does not charge it twice.
            if (handler.perSecond == perSecond) handler.Implement(ResourceChanges);
        }
    }
}
