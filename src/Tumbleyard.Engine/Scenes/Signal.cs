namespace Tumbleyard.Engine.Scenes;

/// <summary>
/// An event whose listeners cannot break each other: one that throws is logged, and a method of a destroyed component is
/// dropped. A static event is declared with <c>PerRun()</c>, so that its listeners end with the run.
/// </summary>
public abstract class Listeners<TListener>(bool perRun) where TListener : Delegate
{
    private readonly PerRun<TListener[]>? _ofRun = perRun ? new(() => []) : null;
    private TListener[] _own = [];

    // Replaced, never changed, so that a listener may add or remove others while the event is raised.
    private protected ref TListener[] All => ref _ofRun is null ? ref _own : ref _ofRun.Value;

    /// <summary>Adds the listener unless it is already there.</summary>
    public void Add(TListener listener)
    {
        if (Array.IndexOf(All, listener) < 0) All = Kept(All, leaving: null, joining: listener);
    }

    public void Remove(TListener? listener) => All = Kept(All, leaving: listener, joining: null);

    /// <summary>
    /// The listeners that stay, in one array of the right length: every fighter listens to some events, and a crowd that
    /// comes and goes would otherwise leave its lists' growth behind at each change.
    /// </summary>
    private static TListener[] Kept(TListener[] all, TListener? leaving, TListener? joining)
    {
        var count = joining is null ? 0 : 1;
        foreach (var listener in all) count += Stays(listener, leaving) ? 1 : 0;

        var kept = count == 0 ? [] : new TListener[count];
        var next = 0;
        foreach (var listener in all)
        {
            if (Stays(listener, leaving)) kept[next++] = listener;
        }

        if (joining is not null) kept[next] = joining;
        return kept;
    }

    private static bool Stays(TListener listener, TListener? leaving) => !listener.IsOrphaned && !listener.Equals(leaving);

    private protected void Raise<TArguments>(TArguments arguments, Action<TListener, TArguments> call)
    {
        foreach (var listener in All)
        {
            try
            {
                if (!listener.IsOrphaned) call(listener, arguments);
            }
            catch (Exception exception)
            {
                Log.Fault(exception, listener.Target);
            }
        }
    }
}

/// <inheritdoc cref="Listeners{TListener}"/>
public sealed class Signal(bool perRun = false) : Listeners<Action>(perRun)
{
    public static Signal PerRun() => new(perRun: true);

    public void Raise() => Raise(0, static (listener, _) => listener());
}

/// <inheritdoc cref="Listeners{TListener}"/>
public sealed class Signal<T>(bool perRun = false) : Listeners<Action<T>>(perRun)
{
    public static Signal<T> PerRun() => new(perRun: true);

    public void Raise(T argument) => Raise(argument, static (listener, argument) => listener(argument));
}

/// <inheritdoc cref="Listeners{TListener}"/>
public sealed class Signal<T1, T2>(bool perRun = false) : Listeners<Action<T1, T2>>(perRun)
{
    public static Signal<T1, T2> PerRun() => new(perRun: true);

    public void Raise(T1 first, T2 second) =>
        Raise((first, second), static (listener, both) => listener(both.first, both.second));
}
