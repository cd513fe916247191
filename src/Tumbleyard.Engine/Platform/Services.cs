namespace Tumbleyard.Engine.Platform;

/// <summary>The outside services of the run, each known by its interface. The program provides them at start-up.</summary>
public static class Services
{
    private static readonly PerRun<Dictionary<Type, object>> s_services = new(() => []);

    public static void Provide<T>(T service) where T : class => s_services.Value[typeof(T)] = service;

    public static T? Find<T>() where T : class => (T?)s_services.Value.GetValueOrDefault(typeof(T));

    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is provided.");
}
