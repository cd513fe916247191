namespace Zanthor.Tarnhollow;

/// <summary>Names a kind of resource: ammunition, heat, energy.</summary>
public sealed class ResourceType : IShared;

/// <summary>A store of something that weapons and engines spend. By itself it holds nothing.</summary>
public class ResourceContainerBase : Component
{
    public readonly Signal onEmpty = new();
    public readonly Signal onFilled = new();

    public virtual ResourceType? ResourceType => null;
    public virtual float CapacityFloat => 0f;
    public virtual float CurrentAmountFloat => 0f;
    public virtual int CapacityInteger => (int)CapacityFloat;
    public virtual int CurrentAmountInteger => (int)CurrentAmountFloat;
    public virtual bool IsFull => false;
    public virtual bool IsEmpty => false;

    /// <summary>What it gains by itself in a second.</summary>
    public virtual float ChangeRate => 0f;

    public virtual void AddRemove(float amount) { }

    public virtual bool CanAddRemove(float amount) => false;

    public virtual bool HasAmount(float amount) => false;

    public virtual void Fill() { }

    public virtual void Empty() { }

    protected virtual void OnFilled() => onFilled.Raise();

    protected virtual void OnEmpty() => onEmpty.Raise();
}
