/*
 * Turns what is done to a mountable part into signals, so that other parts can react without the
 * module knowing them. ModuleMount hands it a root, switches its object on before Mount and off
 * after Unmount. Activation is a separate flag, which mounting leaves alone.
 */
namespace Zanthor.Tarnhollow;

/// <summary>A kind of module, by which a mount tells what fits it.</summary>
public sealed class ModuleType : IShared;

/// <summary>A part that a vehicle can mount, such as a gun. It works only while it is activated.</summary>
public class Module : Component
{
    public readonly Signal onMounted = new();
    public readonly Signal onUnmounted = new();
    public readonly Signal onActivated = new();
    public readonly Signal onDeactivated = new();
    public readonly Signal<Transform?> onSetRootTransform = new();
    public readonly Signal onOwnedByPlayer = new();
    public readonly Signal onOwnedByAI = new();
    public readonly Signal onNoOwner = new();

    protected string m_ID = "";
    protected ModuleType? moduleType;
    protected bool isActivated = true;
    protected List<IRootTransformUser> rootTransformUsers = [];

    public string Label { get; init; } = "Module";
    public string Description { get; init; } = "Module.";
    public string ID { get => m_ID; init => m_ID = value; }
    public List<Sprite> Sprites { get; init; } = [];
    public ModuleType? ModuleType { get => moduleType; init => moduleType = value; }
    public bool IsActivated => isActivated;

    /// <summary>
    /// Raises one of three signals on each call, even when the owner is the same as before.
    /// </summary>
    public virtual void SetOwner(GameAgent? owner)
    {
        if (!owner.Exists) onNoOwner.Raise();
        else if (owner.isPlayer) onOwnedByPlayer.Raise();
        else onOwnedByAI.Raise();
    }

    /// <summary>
    /// The mount records its new index only after this returns, so listeners still find nothing
    /// mounted there.
    /// </summary>
    public virtual void Mount(ModuleMount mount) => onMounted.Raise();

    /// <summary>
    /// Also called on a module added without being mounted, so it can come with no Mount before it.
    /// </summary>
    public virtual void Unmount() => onUnmounted.Raise();

    /// <summary>
    /// Reaches only the users gathered in OnCreate, and after the signal's listeners.
    /// </summary>
    public virtual void SetRootTransform(Transform? root)
    {
        onSetRootTransform.Raise(root);
        foreach (var user in rootTransformUsers) user.RootTransform = root;
    }

    /// <summary>
    /// Listeners run before the flag changes and still read the old IsActivated. As it starts true,
    /// a first call with true raises nothing.
    /// </summary>
    public virtual void SetActivated(bool on)
    {
        if (on != IsActivated) (on ? onActivated : onDeactivated).Raise();
        isActivated = on;
    }

    protected override void OnCreate() => rootTransformUsers = GetAllInChildren<IRootTransformUser>();
}
