/*
 * Holds the services that Bootstraper registers and hands them out by type.
 */
namespace Pelarvo.Ruskwind;

/// <summary>The shooter kit's services, one of each type.</summary>
public sealed class ServiceLocator
{
    private static readonly PerRun<ServiceLocator> s_current = new(Bootstraper.Initialize);

    private readonly Dictionary<string, object> _services = [];

    public static ServiceLocator Current => s_current.Value;

    /// <summary>
    /// The key is the name of T as the caller gives it, so Get must ask for that same T;
    /// registering it again replaces the service.
    /// </summary>
    public void Register<T>(T service) where T : class => _services[typeof(T).Name] = service;

    public void Unregister<T>() where T : class => _services.Remove(typeof(T).Name);

    public T Get<T>() where T : class
    {
        if (_services.TryGetValue(typeof(T).Name, out var service)) return (T)service;

        var message = $"{typeof(T).Name} not registered with {nameof(ServiceLocator)}";
        // This only logs; the throw below is what stops the caller.
        Log.kill(message);
        throw new InvalidOperationException(message);
    }
}
