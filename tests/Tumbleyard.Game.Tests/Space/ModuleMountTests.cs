/*
 * Tests how a ModuleMount collects, mounts, cycles and removes modules, and what vehicle,
 * managers, triggers and keys make of it. Ship builds a vehicle with one mount, its child modules
 * named m0, m1 and so on, and a Recorder. The Recorder is a ModuleManager that keeps what it was
 * told is mounted and logs "+id" and "-id" in order. Tests play a frame to let the start-up
 * mounting finish, then often clear that log so that only their own steps remain in it.
 */
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class ModuleMountTests : IDisposable
{
    /// <summary>
    /// The two types carry no data and differ only as objects, so a mount tells them apart by which
    /// one a module holds.
    /// </summary>
    private static readonly ModuleType s_gun = new();
    private static readonly ModuleType s_shield = new();

    private readonly HeadlessHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_mount_takes_on_its_child_modules_once_each_and_mounts_the_first_that_fits()
    {
        var ship = new SceneObject("Ship");
        var mount = ship.AddChild("Mount").Add(new ModuleMount { specifyMountableTypes = true, mountableTypes = [s_gun] });
        var (first, shield, twin, second) =
            (Child(mount, "a", s_gun), Child(mount, "s", s_shield), Child(mount, "a", s_gun), Child(mount, "b", s_gun));
        var spare = new SceneObject("Spare");
        spare.Add(new Module { ID = "a", ModuleType = s_gun });
        // The null entry must be passed over without harm.
        mount.defaultModulePrefabs = [null, new Template(spare)];
        ship.Spawn();

        // Naming Modules[2] on both sides leaves this line to prove the count and the first two;
        // the next checks the third. The twin is dropped because a child with ID "a" is already
        // in, yet the default module is taken although it has that same ID.
        Assert.Equal([first, second, mount.Modules[2]], mount.Modules);
        Assert.Equal(("a", mount.SceneObject), (mount.Modules[2].ID, mount.Modules[2].Transform.Parent!.SceneObject));
        Assert.Equal(0, mount.MountedModuleIndex);
        Assert.Equal([true, false, false], mount.Modules.Select(module => module.SceneObject.Active));
        // Children that were not taken on are left as they were, still switched on.
        Assert.True(shield.SceneObject.Active && twin.SceneObject.Active);
        Assert.Contains("Skipping loading of child module as it is an incompatible type for this module mount.",
            _game.Log.Messages);
    }

    [Theory]
    [InlineData(1, 0, true, 0)]
    [InlineData(1, 0, false, 0)]
    [InlineData(3, -1, false, 2)]
    [InlineData(3, -1, true, 0)]
    [InlineData(3, 2, true, 0)]
    [InlineData(3, 0, false, 2)]
    [InlineData(3, 1, true, 2)]
    public void Cycling_steps_round_the_list_and_keeps_one_module_switched_on(int count, int start, bool forward, int end)
    {
        var (mount, _) = Ship(count, mountAtStart: false);
        // An index of -1 names nothing and is ignored, so those cases cycle from an empty mount:
        // forward gives the first module, backward the last.
        mount.MountModule(start);

        mount.Cycle(forward);

        Assert.Equal(end, mount.MountedModuleIndex);
        // Just the module at the end index is active, which also shows that the one cycled away
        // from was switched off.
        Assert.Equal(Enumerable.Range(0, count).Select(index => index == end), mount.Modules.Select(m => m.SceneObject.Active));
    }

    [Fact]
    public void Mounting_unmounts_first_and_an_index_or_ID_that_names_nothing_is_ignored()
    {
        var (mount, heard) = Ship(3);
        _game.Frame();
        // Drops the events of the start, when m0 was mounted.
        heard.Events.Clear();

        mount.MountModule("m2");
        mount.MountModule(7);
        mount.MountModule("nothing");
        mount.MountModule(-1);
        mount.MountModule(1);
        // The cast picks the Module overload over the string one. Null mounts nothing but still
        // unmounts m1, unlike an unknown index or ID, which changes nothing.
        mount.MountModule((Module?)null);

        Assert.Equal(["-m0", "+m2", "-m2", "+m1", "-m1"], heard.Events);
        Assert.Null(mount.MountedModule());
    }

    [Fact]
    public void A_refused_module_leaves_nothing_mounted_and_the_managers_holding_nothing()
    {
        var (mount, heard) = Ship(2, loadUnmounted: false);
        _game.Frame();
        var stranger = new SceneObject("Stranger").Spawn().Add(new Module { ID = "x" });

        mount.MountModule(stranger);

        Assert.Single(_game.Log.TakeErrors(
            "Cannot mount a module that hasn't been added to the module mount yet. Call the AddModule function first."));
        // The old module is unmounted before the new one is refused, so m0 does not come back.
        Assert.Equal(ModuleMount.NoneMounted, mount.MountedModuleIndex);
        Assert.False(mount.Modules[0].SceneObject.Active);
        Assert.Empty(heard.Held);
    }

    [Fact]
    public void Emptying_a_mount_switches_its_modules_off_in_place_and_the_managers_let_go_of_them()
    {
        var (mount, heard) = Ship(2);
        _game.Frame();
        // Copied first, because emptying the mount clears its own list.
        var modules = mount.Modules.ToArray();
        // The Recorder loads unmounted modules too, so it holds both although only m0 is mounted.
        Assert.Equal(modules, heard.Held);

        mount.UnmountAllModules();

        Assert.Empty(heard.Held);
        Assert.True(mount.Modules.Count == 0 && mount.MountedModule() is null);
        Assert.All(modules, module => Assert.True(!module.SceneObject.Active && module.Transform.Parent == mount.Transform));
    }

    [Fact]
    public void Removing_the_mounted_module_unmounts_it_and_the_index_follows_the_list()
    {
        var (mount, heard) = Ship(3);
        var (first, last) = (mount.Modules[0], mount.Modules[2]);
        mount.MountModule(2);
        heard.Events.Clear();

        mount.RemoveModule(first);
        // Taking out m0 moves m2 from index 2 to 1, and the mounted index has to move with it. No
        // event is raised, as m0 was not mounted.
        Assert.Same(last, mount.MountedModule());
        mount.RemoveModule(last);

        Assert.Equal(["-m2"], heard.Events);
        Assert.Equal(["m1"], mount.Modules.Select(module => module.ID));
        Assert.True(mount.MountedModule() is null && last.Transform.Parent == mount.Transform);
    }

    [Fact]
    public void A_vehicle_orders_its_mounts_by_sorting_index_and_shows_its_managers_a_mount_fitted_later()
    {
        var ship = new SceneObject("Ship");
        var vehicle = ship.Add(new Vehicle());
        var heard = ship.Add(new Recorder { loadUnmountedModules = false });
        foreach (var (name, index) in new[] { ("early", 1), ("low", 0), ("late", 1) })
        {
            ship.AddChild(name).Add(new ModuleMount { sortingIndex = index });
        }

        // Lower sorting indices come first, and among equal ones the mount added last leads, so
        // "late" stands before "early". Spawning must not change this order or list a mount twice.
        Assert.Equal(["low", "late", "early"], vehicle.ModuleMounts.Select(mount => mount.SceneObject.Name));
        ship.Spawn();
        Assert.Equal(["low", "late", "early"], vehicle.ModuleMounts.Select(mount => mount.SceneObject.Name));

        var fitted = new SceneObject("Fitted").Add(new ModuleMount { sortingIndex = 1 });
        Child(fitted, "f", s_gun);
        fitted.SceneObject.Spawn();
        vehicle.AddModuleMount(fitted);
        // By the same rule the newcomer with index 1 goes straight after "low".
        Assert.Equal("Fitted", vehicle.ModuleMounts[1].SceneObject.Name);
        Assert.Equal(ship.Transform, fitted.RootTransform);
        vehicle.RemoveModuleMount(fitted);
        // Mounting after the mount has left the vehicle must go unheard, so the log ends with the
        // "-f" of its removal.
        fitted.MountModule(0);

        Assert.Equal(["+f", "-f"], heard.Events);
    }

    [Fact]
    public void A_module_swapped_while_firing_lets_go_of_its_trigger_and_the_new_one_answers_it()
    {
        var (mount, _) = Ship(2);
        var triggers = mount.SceneObject.Transform.Parent!.SceneObject.Add(new TriggerablesManager());
        var timings = mount.Modules.Select(module => module.SceneObject.Add(new Triggerable())).ToArray();
        // The manager and triggerables were added after the ship was spawned; a frame lets them
        // start up before the list is read.
        _game.Frame();
        Assert.Equal([timings[0]], triggers.mountedTriggerables.Select(mounted => mounted.triggerable));

        triggers.StartTriggeringAtIndex(0);
        mount.Cycle(forward: true);

        // The module swapped out must stop firing, since the manager no longer lists it and could
        // not release it later.
        Assert.False(timings[0].Triggering);
        Assert.Equal([timings[1]], triggers.mountedTriggerables.Select(mounted => mounted.triggerable));
    }

    [Fact]
    public void Keys_cycle_and_pick_the_module_and_each_mount_is_reported_found_once()
    {
        var (mount, _) = Ship(3);
        var vehicle = mount.SceneObject.Transform.Parent!.SceneObject.Require<Vehicle>();
        // The input finds its mount by ID, so "Guns" has to match the one that Ship gives.
        new SceneObject("Pilot").Spawn().Add(new ModuleMountInput
        {
            startingVehicle = vehicle,
            moduleMountID = "Guns",
            cycleForwardInput = new("Modules", "Next", Key.RightBracket),
            cycleBackwardInput = new("Modules", "Previous", Key.LeftBracket),
            moduleSelectionInputs = [new(2, new("Modules", "Third", Key.Three))],
        });
        _game.Frame();

        Press(Key.LeftBracket);
        Assert.Equal(2, mount.MountedModuleIndex);
        Press(Key.RightBracket);
        Press(Key.RightBracket);
        // From m0 the keys go back round to 2, on to 0 and then to 1; the third key picks index 2
        // directly.
        Assert.Equal(1, mount.MountedModuleIndex);
        Press(Key.Three);
        Assert.Equal(2, mount.MountedModuleIndex);

        Assert.Single(_game.Log.Messages, message => message.Contains("Found module"));
    }

    private void Press(Key key)
    {
        // Held for one frame and released for the next, so that pressing the same key twice in a
        // row counts as two presses.
        foreach (var held in new[] { true, false })
        {
            InputFeed.SetKey(key, held);
            _game.Frame();
        }
    }

    /// <summary>A ship with a mount of the given number of modules, and a manager that hears them.</summary>
    private static (ModuleMount, Recorder) Ship(int modules, bool mountAtStart = true, bool loadUnmounted = true)
    {
        var ship = new SceneObject("Ship");
        ship.Add(new Vehicle());
        var heard = ship.Add(new Recorder { loadUnmountedModules = loadUnmounted });
        var mount = ship.AddChild("Mount").Add(new ModuleMount { ID = "Guns", mountFirstAvailableModuleAtStart = mountAtStart });
        for (var i = 0; i < modules; i++) Child(mount, $"m{i}", s_gun);
        // Spawned once the modules are in place, because the mount takes on its children at that
        // point.
        ship.Spawn();
        return (mount, heard);
    }

    private static Module Child(ModuleMount mount, string id, ModuleType type) =>
        mount.SceneObject.AddChild(id).Add(new Module { ID = id, ModuleType = type });

    /// <summary>Keeps the modules that it was told are mounted, and every event in order.</summary>
    private sealed class Recorder : ModuleManager
    {
        public readonly List<Module> Held = [];
        public readonly List<string> Events = [];

        public override void OnModuleMounted(Module module)
        {
            // A module reported twice is held once, but both reports go into Events, so repeated
            // calls can still be seen there.
            if (!Held.Contains(module)) Held.Add(module);
            Events.Add("+" + module.ID);
        }

        public override void OnModuleUnmounted(Module module)
        {
            Held.Remove(module);
            Events.Add("-" + module.ID);
        }
    }
}
