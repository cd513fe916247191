namespace Zanthor.Tarnhollow;

/// <summary>
/// A part of a vehicle that keeps its own view of the vehicle's equipment. It hears every module mounted or unmounted on
/// the mounts below it, and on its first frame is shown every module that exists below it, mounted or not.
/// </summary>
public class ModuleManager : Component
{
    public bool loadUnmountedModules = true;

    protected Module[] unmountedModules = [];

    public virtual void OnModuleMountAdded(ModuleMount mount)
    {
        if (mount.MountedModule() is { } module) OnModuleMounted(module);
        Listen(mount);
    }

    public virtual void OnModuleMountRemoved(ModuleMount mount)
    {
        if (mount.MountedModule() is { } module) OnModuleUnmounted(module);
        mount.onModuleMounted.Remove(OnModuleMounted);
        mount.onModuleUnmounted.Remove(OnModuleUnmounted);
    }

    public virtual void OnModuleMounted(Module module) { }

    public virtual void OnModuleUnmounted(Module module) { }

    public virtual void ActivateModuleManager() { }

    public virtual void DeactivateModuleManager() { }

    protected override void OnCreate()
    {
        foreach (var mount in GetAllInChildren<ModuleMount>()) Listen(mount);
        unmountedModules = loadUnmountedModules ? [.. GetAllInChildren<Module>()] : [];
    }

    protected override void OnFirstFrame()
    {
        foreach (var module in unmountedModules) OnModuleMounted(module);
    }

    private void Listen(ModuleMount mount)
    {
        mount.onModuleMounted.Add(OnModuleMounted);
        mount.onModuleUnmounted.Add(OnModuleUnmounted);
    }
}
