/*
 * Exercises small interface and scene components one at a time in a game that stands in the menu.
 * Widgets under test hang from _root, a canvas of the test's own, while scene components get
 * objects of their own. Most tests set a component up, let the game run for some frames or
 * seconds, and then read the resulting layout, state or position.
 */
using Tumbleyard.Content.Screens;
using Tumbleyard.Hud;
using static Quenmark.Tools.UI.UITools;

namespace Tumbleyard.Game.Tests.Hud;

public sealed class AdapterTests : IDisposable
{
    private readonly TestGame _game = TestGame.InMenu();
    /// <summary>
    /// Field initialisers run in the order written, so the game is up before this object is spawned
    /// into it.
    /// </summary>
    private readonly Widget _root = Canvas.On(new SceneObject("Test").Spawn(), CanvasOrder.Debug);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Tabs_keep_one_selected_and_start_on_the_first()
    {
        var selected = "";
        var tabs = _root.AddTabs(("A", () => selected += "A"), ("B", () => selected += "B")).Sized(400f, 40f);

        _game.Tap("B");
        Assert.Equal([false, true], tabs.GetAllInChildren<ToggleImage>().Select(tab => tab.IsOn));

        tabs.SetActive(false);
        tabs.SetActive(true);
        // The first A comes from the start, B from the tap, and the last A from hiding and showing
        // the tabs, which puts them back on the first.
        Assert.Equal("ABA", selected);
    }

    [Fact]
    public void A_list_scrolls_to_its_ends_and_to_an_item()
    {
        var list = _root.AddColumn().Sized(200f, 200f).AddScrollColumn(gap: 0f);
        // Twenty items of 50 make 1000 in a view of 200, so about four show at once and no single
        // scroll position could satisfy the three cases.
        var items = Enumerable.Range(0, 20).Select(i => list.AddChild($"{i}").Sized(0f, 50f)).ToArray();
        var view = list.GetInParents<ScrollView>()!;
        // Scrolling depends on sizes, so the layout is worked out before the first scroll.
        ForceRebuild();

        foreach (var (scroll, shown) in new (Action, int)[]
        {
            (() => ScrollToBottom(view), 19), (() => ScrollToItem(view, items[9]), 9), (() => ScrollToTop(view), 0),
        })
        {
            scroll();
            _game.Frame();
            Assert.True(items[shown].Contains(items[shown].ScreenArea.Centre));
        }
    }

    [Fact]
    public void The_safe_area_becomes_anchors()
    {
        var fitter = _root.AddChild("Safe").Add(new SafeAreaFitter());
        // The area is given by its two corners, not by corner and size: 80 / 2400 is 0.0333 and
        // 2320 / 2400 is 0.9667.
        fitter.Fit((new Vector2(0f, 80f), new Vector2(1080f, 2320f)), new Vector2(1080f, 2400f));

        Assert.Equal(0.0333f, fitter.Widget.AnchorMin.Y, tolerance: 1e-4f);
        Assert.Equal(0.9667f, fitter.Widget.AnchorMax.Y, tolerance: 1e-4f);
    }

    [Fact]
    public void A_flung_body_starts_afresh_each_time_it_is_shown()
    {
        var thing = new SceneObject("Flung");
        thing.Add<SphereCollider>();
        var body = thing.Add(new Body { Mass = 1f, UseGravity = false, Drag = 0f });
        thing.Add(new CameraMan { rb = body, impulseForce = Vector3.Right * 4f });
        thing.Spawn();
        _game.Play(1f);

        thing.Active = false;
        thing.Active = true;
        _game.Play(0.5f);
        // An impulse of 4 on a mass of 1 gives speed 4, so half a second covers 2. Had the body
        // kept its place from the first second, it would be near 6.
        Assert.Equal(2f, thing.Transform.Position.X, tolerance: 0.2f);
    }

    [Fact]
    public void A_row_sizes_its_children_only_until_it_has_settled()
    {
        var row = _root.AddRow(gap: 0f).Sized(400f, 40f);
        var child = row.AddChild("Filler").Growing();
        row.Add(new DisableControlSizeChild { layoutGroup = row.Require<RowLayout>() });
        _game.Play(0.6f);

        // The 0.6 s before this let the row settle; from then on, widening it must leave the child
        // at 400.
        row.Sized(600f, 40f);
        _game.Frame();

        Assert.Equal(400f, child.Size.X);
    }

    [Fact]
    public void A_billboard_faces_the_way_the_camera_does_and_a_wall_hides_a_notice()
    {
        var camera = new SceneObject("Camera").Add(new Camera { IsMain = true }).SceneObject.Spawn().Transform;
        var sign = new SceneObject("Sign").Add<BillboardCustom>().SceneObject;
        var notice = Canvas.On(sign, CanvasOrder.Debug + 1, CanvasSpace.Pinned).Sized(200f, 40f);
        (notice.BlocksPointer, notice.Require<Canvas>().HiddenBy) = (true, LayerMask.All);
        sign.Transform.Position = Vector3.Forward * 10f;
        sign.Spawn();

        // The sign must take the camera's direction, not turn towards its position: with the
        // camera turned by 20 degrees on the spot, only the former gives an angle of 0.
        camera.EulerAngles = new Vector3(0f, 20f, 0f);
        _game.Frames(2);
        Assert.Equal(0f, Vector3.Angle(camera.Forward, sign.Transform.Forward), tolerance: 0.1f);
        Assert.Same(notice, Canvases.Raycast(notice.ScreenArea.Centre));

        // Halfway between camera and sign, so the notice must no longer catch the pointer.
        new SceneObject("Wall").Add<BoxCollider>().SceneObject.Spawn().Transform.Position = Vector3.Forward * 5f;
        _game.Frames(2);
        Assert.NotSame(notice, Canvases.Raycast(notice.ScreenArea.Centre));
    }

    [Fact]
    public void The_adapters_of_another_platform_change_nothing_here()
    {
        var label = _root.AddText("Here").At(Anchor.Centre, 30f, 0f).Widget;
        label.Add(new PlatformTextChanger { _iosChangeToText = "There" });
        label.Add(new iOSElementOffset { _offset = new Vector2(0f, 50f) });
        label.Add(new HideObjectOnIOS());
        // Even with this flag set, the text, the place and the visibility must stay; an applied
        // offset would show as (30, 50).
        IOSElementsManager.Instance!.IsIOS = true;

        _game.Frames(2);

        Assert.Equal(("Here", true, new Vector2(30f, 0f)), (label.Require<Label>().Text, label.IsLive, label.AnchoredPosition));
    }

    [Fact]
    public void An_unknown_shading_changes_nothing()
    {
        var changer = new SceneObject("Model").Add(new ShaderChanger { targetShaderName = "Velvet" });
        var mesh = changer.SceneObject.AddChild("Part").Add<MeshRenderer>();
        changer.ChangerShaders();
        // The unknown name is reported once and the material stays lit; the known name afterwards
        // shows that the changer does work.
        Assert.Single(_game.Log.TakeErrors("Can't find shader: Velvet"));
        Assert.True(mesh.Material.Lit);

        changer.targetShaderName = "Unlit";
        changer.ChangerShaders();
        Assert.False(mesh.Material.Lit);
    }
}
