/*
 * Keeps one roster per recurring hook, in two sets, so that components marked RunsLate follow the
 * others. Join files a component either under FirstFrame alone or under the recurring hooks its
 * kind has. RunFirstFrames moves it from the former to the latter, and Run then calls it from
 * there.
 */
namespace Tumbleyard.Engine.Scenes;

/// <summary>Runs each recurring hook over the live components that have it, in the order they were enabled.</summary>
internal sealed class HookRunner
{
    private readonly Roster<Component>[] _usual = NewRosters();
    private readonly Roster<Component>[] _late = NewRosters();

    public void Join(Component component, bool awaitsFirstFrame)
    {
        var rosters = RostersOf(component);
        if (awaitsFirstFrame)
        {
            // Leave searches this roster only for kinds that have the FirstFrame hook, so only
            // those may wait here.
            rosters[(int)Hook.FirstFrame].Add(component);
            return;
        }

        for (var hook = Hook.FixedStep; hook < Hook.FirstFrame; hook++)
        {
            if (component.Kind.Has(hook)) rosters[(int)hook].Add(component);
        }
    }

    public void Leave(Component component)
    {
        for (var hook = Hook.FixedStep; hook <= Hook.FirstFrame; hook++)
        {
            if (component.Kind.Has(hook)) RostersOf(component)[(int)hook].Remove(component);
        }
    }

    public void Run(Hook hook)
    {
        foreach (var component in _usual[(int)hook]) component.Call(hook);
        // This walk begins after the usual one ends, so it also reaches late components that a
        // usual hook has just enabled.
        foreach (var component in _late[(int)hook]) component.Call(hook);
    }

    /// <summary>Also starts whatever a first-frame hook creates.</summary>
    public void RunFirstFrames()
    {
        var (usual, late) = (_usual[(int)Hook.FirstFrame], _late[(int)Hook.FirstFrame]);
        while (usual.Count + late.Count > 0)
        {
            var waiting = usual.Count > 0 ? usual : late;
            foreach (var component in waiting)
            {
                // Leaving and joining come before the call, so that a hook which disables its own
                // component has it removed from the recurring rosters, rather than added back
                // afterwards.
                waiting.Remove(component);
                Join(component, awaitsFirstFrame: false);
                component.Call(Hook.FirstFrame);
            }
        }
    }

    private static Roster<Component>[] NewRosters() =>
        [.. Enumerable.Range(0, (int)Hook.FirstFrame + 1).Select(_ => new Roster<Component>())];

    private Roster<Component>[] RostersOf(Component component) => component.Kind.RunsLate ? _late : _usual;
}
