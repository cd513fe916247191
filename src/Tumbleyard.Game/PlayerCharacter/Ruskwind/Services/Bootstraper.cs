namespace Pelarvo.Ruskwind;

/// <summary>Sets up the kit's services, before anything in a run can ask for one.</summary>
internal static class Bootstraper
{
    public static ServiceLocator Initialize()
    {
        var services = new ServiceLocator();
        services.Register(new GameModeService());
        services.Register(new AudioManagerService());
        return services;
    }
}
