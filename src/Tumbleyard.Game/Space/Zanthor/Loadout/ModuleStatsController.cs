namespace Zanthor.Tarnhollow;

/// <summary>The panel of a module's figures. The override panels below it fill it for the kinds of module they know.</summary>
public class ModuleStatsController : StatsController
{
    protected List<ModuleStatsOverrideController> moduleStatsOverrideControllers = [];
    protected List<Module> modulesList = [];

    public List<Module> ModulesList
    {
        set
        {
            modulesList = value;
            foreach (var panel in moduleStatsOverrideControllers) panel.OnModulesListUpdated(value);
        }
    }

    public void ShowStats(Module module)
    {
        ClearStatsInstances();
        foreach (var panel in moduleStatsOverrideControllers)
        {
            if (panel.ShowStats(module)) return;
        }

        ShowHeading(module.Label, module.Description);
    }

    protected override void OnCreate()
    {
        moduleStatsOverrideControllers = GetAllInChildren<ModuleStatsOverrideController>();
        foreach (var panel in moduleStatsOverrideControllers) panel.statsController = this;
    }
}
