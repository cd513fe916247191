/*
 * Tests the loadout's stats panel and its camera framing on small scenes built by hand, without a
 * stage. Panel and Row build the panel and its row template, Gun makes modules with chosen figures
 * through FixedGun, and Rows shows a module and reads back the active rows. LoadoutCamera and Wing
 * do the same for framing: the controller poses an anchor, and the test moves the camera there to
 * see where the vehicle falls in view.
 */
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class LoadoutKitTests : IDisposable
{
    private static readonly HealthType s_hull = new("Hull", Colour.White);

    private readonly HeadlessHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_hit_scan_gun_reads_endless_speed_yet_its_range_and_damage_set_the_bars_of_the_rest()
    {
        var (panel, guns) = Panel();
        var bolts = Gun("Bolts", speed: 300f, range: 600f, damage: 40f);
        var beam = Gun("Beam", speed: float.PositiveInfinity, range: 1000f, damage: 100f);
        // Assigning the list sets the maxima that the bars are measured against. The shield
        // carries no gun and so adds nothing to them.
        panel.ModulesList = [bolts, beam, new SceneObject("Shield").Spawn().Add(new Module { Label = "Shield" })];

        // The endless speed is left out of the maximum, or every finite speed would fill 0 of its
        // bar; the beam's range and damage still count.
        Assert.Equal((300f, 1000f, 100f), (guns.MaxSpeed, guns.MaxRange, guns.MaxDamageByHealthType[0]));
        Assert.Equal(["SPEED - M/S 1", "RANGE 1000 M 1", "HULL DMG 100 DPS 1"], Rows(panel, beam));
        // Bolts against the maxima: 300 / 300 = 1, 600 / 1000 = 0.6 and 40 / 100 = 0.4.
        Assert.Equal(["SPEED 300 M/S 1", "RANGE 600 M 0.6", "HULL DMG 40 DPS 0.4"], Rows(panel, bolts));
    }

    [Fact]
    public void With_no_gun_of_finite_speed_nothing_reads_as_not_a_number_and_other_modules_show_their_name_alone()
    {
        var (panel, guns) = Panel();
        var still = Gun("Still", speed: 0f, range: 0f, damage: float.NaN);
        panel.ModulesList = [still, Gun("Beam", speed: float.PositiveInfinity, range: 0f, damage: 0f)];

        Assert.Equal(0f, guns.MaxSpeed);
        // With a maximum of 0 the share would be 0 / 0, yet the bar must read 0. A figure that is
        // not finite shows a dash and a full bar, as the NaN damage does here.
        Assert.Equal(["SPEED 0 M/S 0", "RANGE 0 M 0", "HULL DMG - DPS 1"], Rows(panel, still));

        var shield = new SceneObject("Shield").Spawn().Add(new Module { Label = "Shield", Description = "Soaks up hits." });
        // The panel has just shown a gun, so an empty result also proves that the gun's rows were
        // put away.
        Assert.Empty(Rows(panel, shield));
        Assert.Equal(("Shield", "Soaks up hits."), (panel.labelText!.Text, panel.descriptionText!.Text));
    }

    [Fact]
    public void Rows_are_made_only_when_all_are_in_use_and_cleared_rows_are_used_again()
    {
        var (panel, _) = Panel();
        // ToList makes the rows at once and only once; left lazy, the sequence would ask the panel
        // for new rows each time it was read.
        var rows = Enumerable.Range(0, 6).Select(_ => panel.GetStatsInstance()).ToList();
        panel.ClearStatsInstances();
        var more = Enumerable.Range(0, 8).Select(_ => panel.GetStatsInstance()).ToList();

        // Of the eight rows asked for, the first six are the cleared ones in their old order and
        // two are new, so the panel holds 8 and not 14.
        Assert.Equal(rows, more[..6]);
        Assert.Equal(8, panel.StatsInstances.Count);
        panel.ClearStatsInstances();
        Assert.All(panel.StatsInstances, row => Assert.False(row.SceneObject.Active));
        Assert.Same(rows[0], panel.GetStatsInstance());
    }

    [Theory]
    [InlineData(1280, 720, 0.5f, 0.6f)]
    [InlineData(1280, 720, 0.3f, 0.7f)]
    [InlineData(720, 1280, 0.5f, 0.6f)]
    public void Framing_puts_the_vehicle_whole_at_the_chosen_point_of_the_view_wherever_it_stands(
        int width, int height, float x, float y)
    {
        var (camera, framing) = LoadoutCamera(width, height, new Vector2(x, y));
        var offsets = new List<Vector3>();
        // The second place is far out, to show that the framing depends on the vehicle's size and
        // not on where it stands.
        foreach (var place in new[] { Vector3.Zero, new Vector3(40_000f, -3_000f, 25_000f) })
        {
            var wing = Wing(place);
            framing.DynamicZoomPosition(wing);
            // The controller's answer is the anchor's pose, so the camera is set to it before
            // anything is measured.
            camera.Transform.SetPose(framing.vehicleViewAnchor!.Position, framing.vehicleViewAnchor.Rotation);
            offsets.Add(framing.vehicleViewAnchor.Position - place);

            // The point that must land on the target is the vehicle's own position, although its
            // mesh is centred half a metre above it.
            var middle = camera.WorldToViewport(place);
            Assert.Equal(x, middle.X, 3);
            Assert.Equal(y, middle.Y, 3);
            // The wing is 10 m across, so its tips lie 5 m to either side in its own space. Width
            // is the tighter limit in the upright 720 by 1280 view.
            foreach (var tip in new[] { -5f, 5f })
            {
                var seen = camera.WorldToViewport(wing.Transform.ToWorldPoint(new Vector3(tip, 0f, 0f)));
                Assert.InRange(seen.X, 0f, 1f);
            }
        }

        // At 40,000 m neighbouring float values are about 0.004 apart, so the two offsets can
        // agree only to about a centimetre.
        Assert.True(Vector3.Distance(offsets[0], offsets[1]) < 0.01f, $"Framed from {offsets[0]} and {offsets[1]}.");
    }

    [Fact]
    public void A_vehicle_without_meshes_is_framed_as_a_metre_across()
    {
        var (_, framing) = LoadoutCamera(1280, 720, new Vector2(0.5f, 0.5f));
        var bare = new SceneObject("Bare").Spawn().Add(new Vehicle());

        framing.DynamicZoomPosition(bare);

        // At distance d half the view's height is d * tan(30°), as the field of view is 60°. A
        // radius of 0.5 m must fill the given share of that; a share of 0.5, for example, would
        // give 1.73 m.
        var distance = 0.5f / framing.maxViewportVehicleDiameter / MathF.Tan(30f * Maths.DegreesToRadians);
        Assert.Equal(distance, Vector3.Distance(framing.vehicleViewAnchor!.Position, Vector3.Zero), 3);
    }

    private static IEnumerable<string> Rows(ModuleStatsController panel, Module module)
    {
        // The stats are shown at once but the rows are read only when the result is enumerated, so
        // compare it before calling Rows again on the same panel.
        panel.ShowStats(module);
        return panel.StatsInstances.Where(row => row.SceneObject.Active)
            .Select(row => $"{row.labelText!.Text} {row.valueText!.Text} {row.fillBar!.barFill!.Fill:0.###}");
    }

    private static (ModuleStatsController, GunWeaponStatsOverrideController) Panel()
    {
        var root = new SceneObject("Module panel").Add<Widget>();
        var guns = root.SceneObject.AddChild("Guns").Add(new GunWeaponStatsOverrideController { damageStatsHealthTypes = [s_hull] });
        var panel = root.SceneObject.Add(new ModuleStatsController
        {
            labelText = root.SceneObject.AddChild("Label").Add(new Label()),
            descriptionText = root.SceneObject.AddChild("Description").Add(new Label()),
            statsInstancePrefab = new Template(Row()),
        });
        // Spawned last, when the children and the template that the panel works with are in place.
        root.SceneObject.Spawn();
        return (panel, guns);
    }

    /// <summary>
    /// Returns the row unspawned, since it serves only as the pattern for the panel's template.
    /// </summary>
    private static SceneObject Row()
    {
        var row = new SceneObject("Row").Add<Widget>();
        var fill = row.SceneObject.AddChild("Fill").Add(new WidgetImage());
        return row.SceneObject.Add(new StatsInstance
        {
            labelText = row.SceneObject.AddChild("Label").Add(new Label()),
            valueText = row.SceneObject.AddChild("Value").Add(new Label()),
            fillBar = row.SceneObject.Add(new UIFillBarController { barFill = fill }),
        }).SceneObject;
    }

    private static Module Gun(string name, float speed, float range, float damage)
    {
        var thing = new SceneObject(name);
        thing.Add(new FixedGun { Figures = (speed, range, damage) });
        return thing.Spawn().Add(new Module { Label = name });
    }

    private static (Camera, LoadoutCameraPositionController) LoadoutCamera(int width, int height, Vector2 target)
    {
        var eye = new SceneObject("Eye");
        // The picture's size sets the aspect of the view, so wide and upright screens can be tried
        // without a window.
        var camera = eye.Add(new Camera { FieldOfView = 60f, Target = new Picture(width, height) });
        var anchor = new SceneObject("Anchor").Spawn();
        // A tilted and turned anchor makes the framing back away along a slanted line, where a
        // mistake in any axis shows.
        anchor.Transform.Rotation = Quaternion.Euler(20f, 200f, 0f);
        var framing = eye.Add(new LoadoutCameraPositionController
        {
            m_Camera = camera,
            vehicleViewAnchor = anchor.Transform,
            targetCenterViewportPosition = target,
        });
        eye.Spawn();
        return (camera, framing);
    }

    /// <summary>A vehicle 10 m across, turned, whose mesh lies off its middle.</summary>
    private static Vehicle Wing(Vector3 place)
    {
        var thing = new SceneObject("Wing");
        thing.Transform.SetPose(place, Quaternion.Euler(0f, 35f, 0f));
        var mesh = thing.AddChild("Look", new Vector3(0f, 0.5f, 0f));
        mesh.Transform.LocalScale = new Vector3(10f, 0.5f, 3f);
        mesh.Add(new MeshRenderer { Mesh = Mesh.Quad });
        return thing.Spawn().Add(new Vehicle());
    }

    private sealed class FixedGun : GunWeapon
    {
        public (float Speed, float Range, float Damage) Figures;

        public override float Speed => Figures.Speed;
        public override float Range => Figures.Range;

        /// <summary>
        /// The same figure answers for each health type, so a test need not match types to get its
        /// number.
        /// </summary>
        public override float Damage(HealthType? type) => Figures.Damage;
    }
}
