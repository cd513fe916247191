namespace Zanthor.Tarnhollow;

/// <summary>Shows how full a container is: a given one, or that of whichever module is on a mount.</summary>
public class ResourceContainerFillBar : Component
{
    public ResourceContainerBase? resourceContainer;
    public ModuleMount? moduleMount;
    public WidgetImage fillBarImage = null!;

    protected override void OnCreate()
    {
        moduleMount?.onModuleMounted.Add(OnModuleMounted);
        moduleMount?.onModuleUnmounted.Add(OnModuleUnmounted);
    }

    protected override void OnFrame()
    {
        if (resourceContainer is not { Exists: true } container) return;

        fillBarImage.Fill = Maths.Fraction(0f, container.CapacityFloat, container.CurrentAmountFloat);
    }

    private void OnModuleMounted(Module module) => resourceContainer = module.Get<ResourceContainer>();

    private void OnModuleUnmounted(Module module) => resourceContainer = null;
}
