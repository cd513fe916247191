/*
 * Checks the parts of the flight HUD one at a time in a headless host: distance labels, the screen
 * cursor, lock boxes, the target hologram and the weapon display. Each test spawns its components
 * through Live, sets them up by their fields, runs frames where the component needs them and reads
 * back texts, sizes and colours. The small components at the end stand in for the game, by drawing
 * locks each frame or holding a lock at a fixed age.
 */
using Zanthor.Pooling;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Game.Tests.Space;

public sealed class HudKitTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Labels round down, so 199.9 reads 199 M and 9999 reads 9.9 KM. Kilometres begin at exactly
    /// 200 m, and 10000, a negative distance and NaN share the out-of-range label.
    /// </summary>
    [Theory]
    [InlineData(0f, "0 M")]
    [InlineData(199.9f, "199 M")]
    [InlineData(200f, "0.2 KM")]
    [InlineData(1300f, "1.3 KM")]
    [InlineData(2100f, "2.1 KM")]
    [InlineData(9999f, "9.9 KM")]
    [InlineData(10000f, "OutOfRange")]
    [InlineData(-1f, "OutOfRange")]
    [InlineData(float.NaN, "OutOfRange")]
    public void Distances_read_in_whole_metres_near_and_in_tenths_of_a_kilometre_beyond(float metres, string label)
    {
        // The static Lookup answers from a live component, so one has to exist before the first
        // call.
        Live(new HUDDistanceLookup());

        Assert.Equal(label, HUDDistanceLookup.Lookup(metres));
        // The same string instance must come back, so that reading a distance again builds no new
        // text.
        Assert.Same(HUDDistanceLookup.Lookup(metres), HUDDistanceLookup.Lookup(metres));
    }

    [Fact]
    public void A_lookup_keeps_whole_steps_to_a_kilometre_and_a_short_range_has_no_kilometres()
    {
        // 1 / 0.3 is 3.33 steps to a kilometre, which becomes 3 whole ones and a resolution of a
        // third. 1999 m then falls back to the step at 1.667 km, shown as 1.7.
        var thirds = Live(new HUDDistanceLookup { kilometreResolution = 0.3f });
        Assert.Equal(1f / 3f, thirds.kilometreResolution, tolerance: 1e-6f);
        Assert.Equal("1.7 KM", HUDDistanceLookup.Lookup(1999f));
        // A finer resolution than a metre is held at 0.001, or 1000 steps to a kilometre.
        Assert.Equal(0.001f, HUDDistanceLookup.WholeSteps(0.0004f));

        // The later lookup is removed and the first stays the instance, yet labels follow the
        // later one's settings. 999 m holds no whole kilometre, so only the metre labels remain
        // and 500 m already reads as out of range.
        var second = Live(new HUDDistanceLookup { maxRangeInMetres = 999, outOfRangeLabel = "Far" });
        _host.Frame();
        Assert.False(second.Exists);
        Assert.Same(thirds, HUDDistanceLookup.Instance);
        Assert.Equal(("150 M", "Far"), (HUDDistanceLookup.Lookup(150f), HUDDistanceLookup.Lookup(500f)));
    }

    [Fact]
    public void A_screen_cursor_sits_where_it_is_put_with_its_line_out_from_the_middle_and_aims_through_the_camera()
    {
        var camera = Live(new Camera { FieldOfView = 60f });
        var root = Canvas.On(new SceneObject("HUD").Spawn());
        var (mark, line) = (root.AddChild("Cursor"), root.AddChild("Line"));
        // Only the height is set here, as the line's thickness; the cursor sets the width to reach
        // from the middle to the mark.
        line.OwnSize = new Vector2(0f, 2f);
        var cursor = Live(new HUDCursor { canvas = root.Require<Canvas>(), cursorRectTransform = mark, lineRectTransform = line, HUDCamera = camera });
        _host.Frame();
        var size = root.Size;

        cursor.SetViewportPosition(new Vector3(0.75f, 0.5f, 0f));
        // Viewport 0.75 lies 0.25 of the width to the right of the middle, and anchored positions
        // count from the middle.
        Assert.Equal(new Vector2(0.25f * size.X, 0f), mark.AnchoredPosition);
        // The line is centred on its own position, so it sits halfway to the mark and is as long
        // as the mark is far.
        Assert.Equal((mark.AnchoredPosition / 2f, 0.25f * size.X), (line.AnchoredPosition, line.OwnSize.X));
        // The depth passed in was 0 but reads back as 1; at depth 0 the point would lie at the
        // camera and give no direction to aim along.
        Assert.Equal(new Vector3(0.75f, 0.5f, 1f), cursor.ViewportPosition);
        var expected = (camera.ViewportToWorld(new Vector3(0.75f, 0.5f, 1f)) - camera.Transform.Position).Normalized;
        Assert.True(Vector3.Distance(expected, cursor.AimDirection) < 1e-5f);

        // Straight above the middle, so the line has to turn until its own right points up.
        cursor.SetViewportPosition(new Vector3(0.5f, 0.9f, 0f));
        Assert.True(Vector3.Distance(line.Transform.Right, Vector3.Up) < 1e-5f, $"The line runs along {line.Transform.Right}.");

        cursor.CenterCursor();
        // With the mark in the middle the line has no length, and the aim is the camera's forward.
        Assert.Equal((Vector2.Zero, 0f), (mark.AnchoredPosition, line.OwnSize.X));
        Assert.Equal(Vector3.Forward, cursor.AimDirection);
    }

    /// <summary>
    /// The margin runs from 16 while locking to 4 once locked, over the animation time. Locked 0.25
    /// s ago out of 0.5 s is halfway, 16 - 12 * 0.5 = 10. With an animation time of 0 the box must
    /// be at 4 at once.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 4f)]
    [InlineData(0.5f, 0.25f, 10f)]
    [InlineData(0f, 0f, 4f)]
    public void Lock_boxes_show_the_first_lockers_only_count_completed_locks_and_shrink_over_their_time(
        float animationTime, float lockedAgo, float margin)
    {
        var locks = Live(new HUDTargetBox_LocksController { animationTime = animationTime });
        var boxes = Enumerable.Range(0, 2).Select(_ => Box(locks)).ToList();
        locks.lockBoxes = boxes;
        locks.numLocksText = locks.SceneObject.Add(new Label());
        // Three lockers for two boxes: the third is locked too, but finds no box and must not be
        // counted.
        var lockers = new[] { Locker(LockState.Locked, lockedAgo), Locker(LockState.Locking, 0f), Locker(LockState.Locked, 0f) };
        // The lockers set their change time only in a frame, so some must pass before the locks
        // are added.
        _host.Play(2f);

        foreach (var locker in lockers) locks.AddLock(locker);

        Assert.Equal(("1", 1), (locks.numLocksText.Text, locks.numLocks));
        Assert.Equal(new Vector2(-margin), boxes[0].lockBoxAnimations[0].rectTransform.LowerLeftOffset);
        Assert.Equal(new Vector2(-16f), boxes[1].lockBoxAnimations[0].rectTransform.LowerLeftOffset);
        Assert.True(boxes.All(box => box.lockBoxAnimations[0].rectTransform.SceneObject.Active));

        // Locks last for one frame. When none are added again, the count returns to 0, no box is
        // in use (-1) and the boxes are hidden.
        _host.Frame();
        Assert.Equal(("0", -1), (locks.numLocksText.Text, locks.lastUsedIndex));
        Assert.False(boxes[0].lockBoxAnimations[0].rectTransform.SceneObject.Active);

        HUDTargetBox_LockController Box(Component under)
        {
            var box = under.SceneObject.AddChild("Lock box").Add<Widget>().Stretched().Add(new HUDTargetBox_LockController());
            var rect = box.Widget.AddChild("Rectangle").Stretched();
            box.lockBoxAnimations.Add(new LockBoxAnimation { rectTransform = rect, lockingMargin = 16f, lockedMargin = 4f });
            return box;
        }

        TargetLocker Locker(LockState state, float ago) => Live(new FixedLocker(state, ago));
    }

    [Fact]
    public void Drawing_lock_boxes_afresh_every_frame_allocates_nothing()
    {
        var locks = Live(new HUDTargetBox_LocksController());
        locks.numLocksText = locks.SceneObject.Add(new Label());
        for (var i = 0; i < 2; i++)
        {
            var box = locks.SceneObject.AddChild("Lock box").Add<Widget>().Add(new HUDTargetBox_LockController());
            var rect = box.Widget.AddChild("Rectangle").Add(new WidgetImage());
            box.lockBoxAnimations.Add(new LockBoxAnimation { rectTransform = rect.Widget, lockingMargin = 16f, lockedMargin = 4f });
            locks.lockBoxes.Add(box);
        }

        var lockers = new TargetLocker[] { Live(new FixedLocker(LockState.Locked, 0.2f)), Live(new FixedLocker(LockState.Locking, 0f)) };
        Live(new EveryFrame(() =>
        {
            foreach (var locker in lockers) locks.AddLock(locker);
        }));
        // Warm-up frames, so that what is allocated once on first use is not counted below.
        _host.Frames(10);

        // The counter covers this thread alone, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Frames(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(locks.lockBoxes.All(box => !box.lockBoxAnimations[0].rectTransform.SceneObject.Active), "cleared at the frame's end");
    }

    [Fact]
    public void A_hologram_of_the_target_is_sized_to_its_model_coloured_by_its_side_and_given_back_when_replaced()
    {
        // The controller takes its holograms from this pool and gives them back to it, which the
        // ownership check below relies on.
        var pools = Live(new PoolManager());
        var (raiders, wardens) = (new Team { defaultColor = Colour.White }, new Team { defaultColor = new Colour(0f, 0f, 1f) });
        var red = new Colour(1f, 0.2f, 0.2f);
        var controller = Live(new TargetHologramController
        {
            hologramSize = 0.3f,
            teamColors = [new(raiders, new Colour(0f, 1f, 0f)), new(wardens, Colour.White), new(raiders, red)],
            label = new SceneObject("Name").Spawn().Add(new Label()),
        });
        var hologram = Likeness(new Bounds(-new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f)));
        var raider = Target(raiders, "Raider", hologram);

        controller.SetTarget(raider);
        var shown = controller.CurrentHologram!;
        Assert.Equal(0.075f, shown.Transform.LocalScale.X, tolerance: 1e-6f);
        // The scale goes to the shader as well as to the transform, and the two must agree.
        Assert.Equal(0.075f, shown.renderers[0].Parameters.GetFloat(SurfaceShaders.Scale), tolerance: 1e-6f);
        Assert.Equal(red, shown.renderers[0].Parameters.GetColour(SurfaceShaders.RimColor));
        // The outline is midway between the red and white: (0.2 + 1) / 2 = 0.6.
        Assert.Equal(new Colour(1f, 0.6f, 0.6f), shown.renderers[0].Parameters.GetColour(SurfaceShaders.OutlineColor));
        Assert.Equal("Raider", controller.label!.Text);

        // A model with no size cannot be scaled to fit, so its scale must stay at one. It is
        // cloned directly and does not belong to the pool.
        var flat = Likeness(new Bounds(Vector3.Zero, Vector3.Zero)).Clone();
        controller.SetHologram(flat.Require<Hologram>());
        // The replaced hologram came from the pool, so it is switched off and kept, not destroyed.
        Assert.True(pools.Owns(shown.SceneObject) && !shown.SceneObject.Active && shown.Exists);
        Assert.Equal(Vector3.One, flat.Transform.LocalScale);

        // This template has no Hologram component: the controller logs one error and shows
        // nothing. The flat one, which no pool owns, is destroyed on being replaced.
        controller.SetTarget(Target(wardens, "Warden", new Template(new SceneObject("Plain"))));
        _host.Frame();
        Assert.False(flat.Exists);
        Assert.Null(controller.CurrentHologram);
        Assert.Single(_host.Log.TakeErrors("The hologram prefab Plain(Clone) must have a Hologram component"));

        Template Likeness(Bounds bounds)
        {
            var thing = new SceneObject("Likeness");
            var look = thing.Add(new MeshRenderer());
            thing.Add(new Hologram { bounds = bounds, renderers = [look] });
            return new Template(thing);
        }
    }

    [Fact]
    public void A_weapons_display_shows_its_module_and_the_first_container_of_its_resource_and_hides_when_it_is_unmounted()
    {
        var (heat, ammo) = (new ResourceType(), new ResourceType());
        var mount = Live(new ModuleMount());
        var gun = new SceneObject("Gun");
        gun.Add(new Module { Label = "Twin guns", ID = "Twin guns", Sprites = [null!, new Sprite(new Picture(1, 1))] });
        var (hot, hotter) = (gun.Add(Container(heat, 30f)), gun.Add(Container(heat, 80f)));
        // Ammo comes first and must be passed over for its type; of the two heat containers the
        // earlier, at 30 of 100, is shown.
        gun.Add(new GunWeapon { ResourceHandlers = [new() { resourceContainer = gun.Add(Container(ammo, 5f)) }, new() { resourceContainer = hot }, new() { resourceContainer = hotter }] });
        var item = Live(new HUDWeaponModuleDisplayItem
        {
            labelText = new SceneObject().Spawn().Add(new Label()),
            m_Image = new SceneObject().Spawn().Add(new WidgetImage()),
            resourceDisplayItems = [new() { resourceType = heat, resourceDisplayText = new SceneObject().Spawn().Add(new Label()), resourceDisplayBar = new SceneObject().Spawn().Add(new WidgetImage()) }],
        });
        var display = Live(new HUDModuleDisplay { moduleDisplayItem = item });

        // The mount is still empty here, so the display has to pick up the gun when it is mounted
        // later.
        display.SetModuleMount(mount);
        mount.AddModule(gun.Spawn().Require<Module>(), mountImmediately: true);
        _host.Frame();
        var shown = item.resourceDisplayItems[0];
        Assert.Equal(("Twin guns", "30/100", 0.3f), (item.labelText!.Text, shown.resourceDisplayText!.Text, shown.resourceDisplayBar!.Fill));
        Assert.NotNull(item.m_Image!.Sprite);

        mount.UnmountActiveModule();
        Assert.False(item.SceneObject.Active);

        // A change rate of 0 keeps the amount steady over the frame before it is read.
        static ResourceContainer Container(ResourceType type, float amount) =>
            new() { resourceType = type, capacity = 100f, startAmount = amount, changeRate = 0f };
    }

    /// <summary>
    /// Spawns an object named after the component's type and adds the component to it, so that it
    /// takes part in the host's frames.
    /// </summary>
    private static T Live<T>(T component) where T : Component => new SceneObject(typeof(T).Name).Spawn().Add(component);

    private static Trackable Target(Team team, string name, Template hologram)
    {
        var thing = new SceneObject(name).Spawn();
        return thing.Add(new Trackable
        {
            team = team,
            variables =
            [
                new() { key = "Label", variableType = LinkableVariableType.String, stringValue = name },
                new() { key = "Hologram", variableType = LinkableVariableType.Object, objectValue = hologram },
            ],
        });
    }

    /// <summary>Acts late in every frame, as the HUD's target boxes draw their locks.</summary>
    private sealed class EveryFrame(Action act) : Component
    {
        protected override void OnLateFrame() => act();
    }

    /// <summary>A locker that has held its state since a given time ago.</summary>
    private sealed class FixedLocker : TargetLocker
    {
        private readonly float _ago;

        public FixedLocker(LockState state, float ago) => (lockState, _ago) = (state, ago);

        /// <summary>
        /// Written anew each frame, so the lock's age stays the same however long the host has run.
        /// </summary>
        protected override void OnFrame() => lockStateChangeTime = Time.Now - _ago;
    }
}
