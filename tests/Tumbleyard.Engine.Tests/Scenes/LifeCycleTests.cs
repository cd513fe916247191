/*
 * Pins down when component hooks run, and how scene loads, exceptions, hidden objects and long
 * frames affect them. The private Witness adds a word such as "A.Create" to s_calls for each hook
 * it hears. Tests either count those words or compare them through TakeCalls, which also empties
 * the list. Create and Enable come as soon as an object shows, while the other hooks wait for a
 * frame of the host.
 */
namespace Tumbleyard.Engine.Tests.Scenes;

public sealed class LifeCycleTests
{
    private static readonly PerRun<List<string>> s_calls = new(() => []);
    private static readonly PerRun<Witness?> s_remembered = new();

    [Fact]
    public void Hooks_run_in_order_from_first_showing_to_destruction()
    {
        using var host = new HeadlessHost();
        // An object spawned inactive hears nothing, not even Create, and a whole frame does not
        // change that.
        var thing = new SceneObject("A") { Active = false }.Spawn();
        thing.Add<Witness>();
        host.Frame();
        Assert.Empty(TakeCalls());

        thing.Active = true;
        Assert.Equal("A.Create A.Enable", TakeCalls());

        // Destroy only marks the object. It still gets its full last frame, and Disable and
        // Destroy come at the end of it.
        thing.Destroy();
        Assert.True(thing.Exists);
        // The list below has exactly one Step, so it depends on how many fixed steps fit into 0.02
        // s.
        host.Frame(0.02f);
        Assert.Equal("A.First A.Step A.Frame A.Late A.Disable A.Destroy", TakeCalls());
        Assert.False(thing.Exists);
    }

    [Fact]
    public void Static_state_does_not_keep_an_unloaded_scene_in_memory()
    {
        using var host = new HeadlessHost();
        s_remembered.Value = new SceneObject("A").Spawn().Add<Witness>();

        SceneLoader.Register("Next", _ => { });
        SceneLoader.Load("Next");
        host.Frame();

        // Nothing here clears the value by hand, so null means that the holder itself let go of
        // the unloaded component.
        Assert.Null(s_remembered.Value);
    }

    [Fact]
    public void A_scene_added_with_a_replacing_load_is_complete_before_any_first_frame()
    {
        using var host = new HeadlessHost();
        var kept = new SceneObject("Kept");
        kept.KeepAcrossScenes();
        var old = new SceneObject("Old").Spawn();
        SceneLoader.Register("Map", scene => scene.Add("Map").Add<Witness>());
        SceneLoader.Register("Hud", scene => scene.Add("Hud").Add<Witness>());

        SceneLoader.Load("Map");
        SceneLoader.LoadAdditive("Hud");
        // Both loads wait for the next frame, so the old scene is still whole here.
        Assert.True(old.Exists);
        host.Frame();

        // Only the start is compared, because the remaining hooks of the same frame follow.
        Assert.StartsWith("Map.Create Map.Enable Hud.Create Hud.Enable Map.First Hud.First", TakeCalls());
        Assert.Equal((true, false, "Map"), (kept.Exists, old.Exists, SceneLoader.Active.Name));
    }

    [Fact]
    public void A_throwing_hook_is_logged_once_with_its_path_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Root").Spawn();
        root.AddChild("Broken").Add<Thrower>();
        root.Add<Witness>();

        host.Frames(3);

        // Thrower throws in each of the three frames, so a single entry shows that repeats are
        // held back.
        Assert.Single(host.Log.TakeErrors("Root/Broken"));
        Assert.Equal(3, s_calls.Value.Count(call => call == "Root.Frame"));
    }

    [Fact]
    public void A_routine_outlives_its_disabled_component_but_not_its_hidden_object()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject().Spawn().Add<Witness>();
        var ticks = 0;
        // Run carries the routine to its first yield at once, so one tick is counted before any
        // frame.
        owner.Run(Tick());
        Assert.Equal(1, ticks);

        owner.Enabled = false;
        // Long enough for one wait of a second but not for two.
        host.Play(1.1f);
        Assert.Equal(2, ticks);

        // Hiding ends the routine for good, even when the object shows again before the next
        // frame. A routine still alive would tick on during the 3 s below.
        owner.SceneObject.Active = false;
        owner.SceneObject.Active = true;
        host.Play(3f);
        Assert.Equal(2, ticks);

        IEnumerator<Wait> Tick()
        {
            for (; ; )
            {
                ticks++;
                yield return Wait.Seconds(1f);
            }
        }
    }

    [Fact]
    public void A_stall_is_clamped_and_catch_up_is_bounded()
    {
        using var host = new HeadlessHost();
        new SceneObject("A").Spawn().Add<Witness>();
        // The frame of 30 s is cut to 0.1 s, which would still hold 0.1 / 0.002 = 50 steps. The
        // bound of 6 therefore tests the limit on catching up, not the clamp.
        Time.FixedStep = 0.002f;

        host.Frame(30f);

        Assert.Equal(0.1f, Time.UnscaledDelta);
        Assert.InRange(s_calls.Value.Count(call => call == "A.Step"), 1, 6);
    }

    private static string TakeCalls()
    {
        // Clears as it reads, so each assertion sees only the calls since the one before.
        var calls = string.Join(' ', s_calls.Value);
        s_calls.Value.Clear();
        return calls;
    }

    private sealed class Witness : Component
    {
        protected override void OnCreate() => Note("Create");

        protected override void OnEnable() => Note("Enable");

        protected override void OnFirstFrame() => Note("First");

        protected override void OnFixedStep() => Note("Step");

        protected override void OnFrame() => Note("Frame");

        protected override void OnLateFrame() => Note("Late");

        protected override void OnDisable() => Note("Disable");

        protected override void OnDestroy() => Note("Destroy");

        private void Note(string hook) => s_calls.Value.Add($"{SceneObject.Name}.{hook}");
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException();
    }
}
