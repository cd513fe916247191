/*
 * Follows one mount and passes its module on to a display item. SetModuleMount swaps the mount and
 * shows what it already holds; from then on the mount's two signals drive the item. The item is
 * also refreshed every frame, and destruction drops the signals.
 */
namespace Zanthor.Tarnhollow;

/// <summary>
/// Shows which module a mount holds, through its display item, and keeps it up to date. An unmounted module hides the item;
/// whoever owns the HUD shows it again.
/// </summary>
public class HUDModuleDisplay : Component
{
    public ModuleMount? moduleMount;
    public HUDModuleDisplayItem moduleDisplayItem = null!;
    public bool specifyModuleTypes;
    public List<ModuleType> displayableModuleTypes = [];

    public virtual void SetModuleMount(ModuleMount? mount)
    {
        // Letting go of the old mount first keeps its later changes from reaching this display.
        if (moduleMount is not null) Unlisten(moduleMount);
        moduleMount = mount;
        if (mount is null) return;

        Listen(mount);
        // A module mounted before the listening began gave no signal here, so it is passed on by
        // hand.
        OnModuleMounted(mount.MountedModule());
    }

    public virtual void OnModuleMounted(Module? module)
    {
        if (CanDisplayModule(module)) moduleDisplayItem.DisplayModule(module);
    }

    public virtual void OnModuleUnmounted(Module? module) => moduleDisplayItem.SceneObject.Active = false;

    public virtual bool CanDisplayModule(Module? module)
    {
        if (module is null) return false;

        // With specifyModuleTypes set, the list decides alone: a module without a type fails, and
        // an empty list admits nothing.
        return specifyModuleTypes
            ? module.ModuleType is { } type && displayableModuleTypes.Contains(type)
            : moduleDisplayItem.CanDisplayModule(module);
    }

    protected override void OnCreate()
    {
        if (moduleMount is not null) Listen(moduleMount);
    }

    protected override void OnFrame() => moduleDisplayItem.UpdateDisplay();

    protected override void OnDestroy()
    {
        if (moduleMount is not null) Unlisten(moduleMount);
    }

    private void Listen(ModuleMount mount)
    {
        mount.onModuleMounted.Add(OnModuleMounted);
        mount.onModuleUnmounted.Add(OnModuleUnmounted);
    }

    private void Unlisten(ModuleMount mount)
    {
        mount.onModuleMounted.Remove(OnModuleMounted);
        mount.onModuleUnmounted.Remove(OnModuleUnmounted);
    }
}
