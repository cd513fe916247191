namespace Zanthor.Tarnhollow;

/// <summary>Takes over a module stats panel for the modules that it knows how to show.</summary>
public class ModuleStatsOverrideController : Component, IStatsOverride<Module>
{
    public ModuleType? moduleType;
    public ModuleStatsController? statsController;

    /// <summary>Told of every module that the panel may be asked about, so that it can weigh one against the rest.</summary>
    public virtual void OnModulesListUpdated(IReadOnlyList<Module> modules) { }

    /// <returns>Whether it showed the module, having filled the panel itself.</returns>
    public virtual bool ShowStats(Module module) => false;

    void IStatsOverride<Module>.Attach(StatsController panel) => statsController = (ModuleStatsController)panel;

    void IStatsOverride<Module>.OnListUpdated(IReadOnlyList<Module> items) => OnModulesListUpdated(items);
}
