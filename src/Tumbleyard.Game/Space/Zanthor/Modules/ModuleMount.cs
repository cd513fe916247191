namespace Zanthor.Tarnhollow;

/// <summary>A place on a vehicle that carries one module at a time.</summary>
public class ModuleMount : Component
{
    public readonly Signal<Module> onModuleMounted = new();
    public readonly Signal<Module> onModuleUnmounted = new();

    private Module? _mounted;

    public virtual Module? MountedModule() => _mounted;

    public virtual void MountModule(Module module)
    {
        UnmountActiveModule();
        _mounted = module;
        module.Mount(this);
        onModuleMounted.Raise(module);
    }

    public virtual void UnmountActiveModule()
    {
        if (_mounted is not { } module) return;

        _mounted = null;
        module.Unmount();
        onModuleUnmounted.Raise(module);
    }
}
