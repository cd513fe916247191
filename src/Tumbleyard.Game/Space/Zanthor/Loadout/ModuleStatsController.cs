namespace Zanthor.Tarnhollow;

/// <summary>The panel of a module's figures. The override panels below it fill it for the kinds of module they know.</summary>
public class ModuleStatsController : ItemStatsController<Module, ModuleStatsOverrideController>
{
    public List<Module> ModulesList { set => SetList(value); }

    protected override (string Label, string Description) HeadingOf(Module module) => (module.Label, module.Description);
}
