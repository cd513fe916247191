namespace Zanthor.Tarnhollow;

/// <summary>A part of a vehicle that keeps its own view of what the vehicle's mounts carry.</summary>
public class ModuleManager : Component
{
    public virtual void OnModuleMounted(Module module) { }

    public virtual void OnModuleUnmounted(Module module) { }
}
