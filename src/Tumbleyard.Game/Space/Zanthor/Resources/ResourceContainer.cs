/*
 * Holds an amount between zero and capacity that drifts by changeRate while no pause runs.
 * Reaching either end goes through OnFilled or OnEmpty, which raise the base signal and may start
 * a timed pause. During it CanAddRemove refuses and Fill and Empty do nothing, until OnFrame ends
 * it and may jump the store to the other end. AddRemove itself ignores a pause, so callers must
 * ask CanAddRemove first.
 */
namespace Zanthor.Tarnhollow;

/// <summary>A store that fills by itself, and may pause on running empty (a reload) or full (an overheating).</summary>
public class ResourceContainer : ResourceContainerBase
{
    public ResourceType? resourceType;
    public float capacity = 100f;
    public float changeRate = 25f;   // a second
    public float startAmount = 100f;
    public float emptiedPause;       // s
    public bool fillToCapacityAfterEmptiedPause = true;
    public float filledPause;        // s
    public bool emptyAfterFilledPause;

    protected float currentAmount;
    protected bool pausing;
    protected float pauseStartTime;
    protected float pauseTime;       // s

    public override ResourceType? ResourceType => resourceType;
    public override float CapacityFloat => capacity;
    public override float CurrentAmountFloat => currentAmount;
    public override bool IsFull => Maths.Approximately(currentAmount, capacity);
    public override bool IsEmpty => Maths.Approximately(currentAmount, 0f);
    public override float ChangeRate => changeRate;

    public override void AddRemove(float amount)
    {
        var next = currentAmount + amount;
        // Signals only on arrival: at 90 of 100, adding 25 gives 115, so OnFilled runs and 100 is
        // stored; the next gain finds IsFull true and stays quiet.
        if (next >= capacity && !IsFull) OnFilled();
        if (next <= 0f && !IsEmpty) OnEmpty();
        currentAmount = Math.Clamp(next, 0f, capacity);
    }

    /// <summary>
    /// The whole amount must fit: at 90 of 100, adding 20 is refused, though AddRemove would clamp
    /// it.
    /// </summary>
    public override bool CanAddRemove(float amount) =>
        !pausing && amount <= capacity - currentAmount && currentAmount + amount >= 0f;

    public override bool HasAmount(float amount) => amount <= currentAmount;

    public override void Fill()
    {
        if (pausing) return;

        currentAmount = capacity;
        OnFilled();
    }

    public override void Empty()
    {
        if (pausing) return;

        currentAmount = 0f;
        OnEmpty();
    }

    protected override void OnCreate() => currentAmount = Math.Clamp(startAmount, 0f, capacity);

    protected override void OnFrame()
    {
        if (!pausing) AddRemove(changeRate * Time.Delta);
        else if (Time.Now - pauseStartTime >= pauseTime) EndPause();
    }

    protected override void OnFilled()
    {
        base.OnFilled();
        Pause(filledPause);
    }

    protected override void OnEmpty()
    {
        base.OnEmpty();
        Pause(emptiedPause);
    }

    private void Pause(float seconds)
    {
        if (seconds > 0f) (pausing, pauseStartTime, pauseTime) = (true, Time.Now, seconds);
    }

    private void EndPause()
    {
        // Cleared first, since Fill and Empty return early while pausing; either may then start
        // the pause of the opposite end.
        pausing = false;
        if (IsEmpty && fillToCapacityAfterEmptiedPause) Fill();
        else if (IsFull && emptyAfterFilledPause) Empty();
    }
}
