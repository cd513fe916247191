/*
 * Flies no ship: it sets one up at the origin in a bare host, places targets by angle and distance
 * from the eye, and reads where the aim controller points. The tracker, the selector and the aim
 * do their work in the host's frames, so each test runs frames between placing things and reading
 * results.
 */
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Game.Tests.Space;

public sealed class AimTests : IDisposable
{
    private const float Range = 500f;   // m to the targets

    private readonly HeadlessHost _host = new();
    private readonly UIColorManager _cursorColour;
    private readonly AimController _aim;
    private readonly TargetSelector _selector;

    /// <summary>A ship aimed from an eye behind it, so that every ray ahead passes through its own hull.</summary>
    public AimTests()
    {
        _cursorColour = new SceneObject("Cursor").Spawn().Add(new UIColorManager { visuals = [new SceneObject().Spawn().Add(new WidgetImage())] });
        var ship = new SceneObject("Ship");
        ship.Add(new Body { UseGravity = false });
        ship.Add(new BoxCollider { Size = new Vector3(6f, 2f, 8f) });
        ship.Add(new Trackable());
        ship.Add(new Tracker());
        _selector = ship.Add(new TargetSelector());
        // The eye sits 10 m behind the ship's middle and the hull reaches 4 m back, so a ray
        // straight ahead enters the hull after 6 m.
        var eye = ship.AddChild("Eye", new Vector3(0f, 0f, -10f)).Transform;
        _aim = ship.Add(new AimController { aimOrigin = eye, hudCursorColorManager = _cursorColour });
        ship.Spawn();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(3f, true)]
    [InlineData(3.4f, false)]
    public void Aim_assist_snaps_onto_a_target_within_its_cone_through_the_ships_own_hull_and_else_aims_at_the_empty_sky(
        float degrees, bool snaps)
    {
        var target = Target(degrees);
        _host.Frame();
        // Selected by hand after a first frame, so that the outcome turns on the aim's cone and
        // not on what the selector would pick. The second frame lets the aim act on it.
        _selector.Select(target);
        _host.Frame();

        Assert.Equal(snaps, _aim.IsAssisting);
        Assert.Equal(snaps ? new Colour(1f, 0f, 0f) : Colour.White, _cursorColour.Color);
        // Without a snap the aim lies straight ahead of the eye, at the full range of the assist.
        var expected = snaps ? target.Transform.Position : _aim.aimOrigin!.Position + Vector3.Forward * _aim.aimAssistRange;
        Assert.True(Vector3.Distance(expected, _aim.AimPosition) < 1e-3f, $"It aims at {_aim.AimPosition}.");
    }

    [Fact]
    public void A_rock_between_cancels_aim_assist_and_takes_the_aim_instead()
    {
        var target = Target(0f);
        var rock = new SceneObject("Rock");
        rock.Transform.Position = Vector3.Forward * 200f;
        rock.Add(new SphereCollider { Radius = 10f });
        rock.Spawn();
        _host.Frame();
        _host.Frame();
        Assert.Same(target, _selector.SelectedTarget);

        Assert.False(_aim.IsAssisting);
        // The rock's middle is at 200 m and its radius is 10 m, so its near face is at 190 m.
        Assert.Equal(190f, _aim.AimPosition.Z, tolerance: 0.01f);
    }

    [Fact]
    public void The_first_target_listed_near_the_aim_is_selected_and_without_a_selector_the_aim_stays_a_short_way_ahead()
    {
        // Both lie one degree off the aim, to either side, and the far one is spawned first.
        var (far, near) = (Target(1f, Range + 100f), Target(-1f));
        _host.Frame();
        _host.Frame();
        Assert.Same(near, _selector.SelectedTarget);

        _aim.targetSelector = null;
        _host.Frame();
        // Measured from the eye, which puts the aim at 90 m on the Z axis.
        Assert.Equal(_aim.aimOrigin!.Position + Vector3.Forward * 100f, _aim.AimPosition);
        Assert.NotSame(far, _selector.SelectedTarget);
    }

    private static Trackable Target(float degrees, float distance = Range)
    {
        var thing = new SceneObject($"Target at {degrees}");
        // The angle turns about the eye and not about the ship. At 3 degrees and 500 m the target
        // stands about 26 m to the side.
        thing.Transform.Position = new Vector3(0f, 0f, -10f) + Quaternion.Euler(0f, degrees, 0f) * Vector3.Forward * distance;
        thing.Add(new Body { UseGravity = false });
        thing.Add(new SphereCollider { Radius = 2f });
        return thing.Spawn().Add(new Trackable { team = null, trackingBounds = Bounds.Around(Vector3.Zero, new Vector3(4f)) });
    }
}
