/*
 * Builds the armoury hall in one pass: a walled room, a three-lane shooting range, a pile of loose
 * crates, the common gameplay scene, a loadout card and an arch to the yard. Models are made once
 * and shown on several scene objects, with colliders added separately where something should be
 * solid. The hall is centred on the origin, and the range runs along +Z with the arch behind it at
 * -Z. The card's buttons call an AttachmentBench, while an ImageWeapon holds the stacked picture
 * layers of the weapon.
 */
using Pelarvo.Ruskwind.Interface;
using Tumbleyard.Ads;
using Tumbleyard.Content.Maps;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Weapons;

namespace Tumbleyard.Lab.Stages;

/// <summary>A hall where the player's weapon is pictured with its attachments as they are swapped, and an arch back.</summary>
public static class ArmouryStage
{
    public const string Name = "armoury";

    /// <summary>
    /// Behind the start, 4 m in from the back wall, whose middle line is at z = -15.
    /// </summary>
    public static readonly Vector3 ArchPlace = new(0f, 0f, -11f);

    private const float HallSize = 30f;     // m on a side
    private const float WallHeight = 4.5f;  // m
    private const float CounterPlace = 1.8f;   // m ahead of the start
    /// <summary>
    /// Has to agree with the target places in AddRange, where the last one stands 4 + 2 × 3.5 = 11
    /// m past the counter. With the counter at 1.8 that is z = 12.8, still inside the front wall at
    /// 15.
    /// </summary>
    private const float RangeLength = 11f;  // m from the counter to the far targets

    private static readonly float[] s_lanes = [-ShootingRange.LaneWidth, 0f, ShootingRange.LaneWidth];
    /// <summary>
    /// Matched to s_lanes by index, so a new lane needs a new rim colour as well.
    /// </summary>
    private static readonly Colour[] s_targetRims = [Palette.Blue, Palette.Teal, Palette.Orange];

    [Stage(Name, "swap the player's weapons, sights, grips and lasers, watch their picture change, and try them on the range")]
    private static void Build(Scene scene)
    {
        var world = scene.Add("World");
        world.Add(new Atmosphere { Sky = Sky.Day, HazeDistance = 160f });
        world.AddChild("Sun", eulerAngles: new(50f, 25f, 0f)).Add(new Light { Type = LightKind.Sun, Colour = Colour.Hex(0xFFF1D6) });

        AddHall(scene.Add("Hall"));
        AddRange(scene.Add("Range"));
        AddCrates(scene);

        GameplayScene.Build(scene);
        AdsManager.HideBanner();
        AddLoadout(scene);
        Doorways.Add(scene, ArchPlace, yaw: 180f, "The yard", LabStages.Named(YardStage.Name).SceneName);
    }

    /// <summary>A plank floor walled in, with racks of guns on the side walls and lamps in the corners.</summary>
    private static void AddHall(SceneObject hall)
    {
        var floor = hall.AddChild("Floor");
        floor.Add(new MeshRenderer { Mesh = GroundPictures.TiledPatch(HallSize, HallSize), Material = Material.Default with { Picture = GroundPictures.Planks } });
        // One metre thick and centred half a metre down, so that its top lies at y = 0, level with
        // the planks.
        floor.Add(new BoxCollider { Size = new Vector3(HallSize, 1f, HallSize), Centre = Vector3.Down / 2f });

        var half = HallSize / 2f;
        var wall = Structures.Wall(Palette.Cream, HallSize, WallHeight);
        var trim = Model.Of(m =>
        {
            // The room side of the wall, which is -Z before the wall is turned. The extra 0.05 is
            // half the depth of the 0.1 m bands, so their backs sit flush on the wall instead of
            // sinking into it.
            var face = -Structures.WallThickness / 2f - 0.05f;
            m.Box(Palette.Teal, HallSize, 0.5f, 0.1f).On(0f, 0.6f, face);
            m.Box(Palette.Orange, HallSize, 0.35f, 0.1f).On(0f, WallHeight - 0.8f, face);
            // Squares turned by 45° into diamonds. Eight at steps of 3.7 m from x = -13 end at
            // 12.9, which leaves about the same gap at both corners.
            m.Box(Palette.Yellow, 0.9f, 0.9f, 0.1f).Turned(0f, 0f, 45f).At(-HallSize / 2f + 2f, WallHeight - 1.8f, face).Repeated(8, 3.7f, 0f, 0f);
        });
        // The yaw turns the wall's trimmed -Z side inward: at x = +15, a turn of 90° makes it face
        // -X, toward the middle of the hall.
        foreach (var (x, z, yaw) in new[] { (0f, half, 0f), (0f, -half, 180f), (half, 0f, 90f), (-half, 0f, 270f) })
        {
            var side = hall.AddChild("Wall", new Vector3(x, 0f, z), new Vector3(0f, yaw, 0f));
            wall.ShowOn(side);
            wall.AddCollidersTo(side);
            trim.ShowOn(side.AddChild("Trim"));
        }

        var rack = ShootingRange.Rack(3.4f);
        foreach (var (x, yaw) in new[] { (half - 0.3f, 90f), (-half + 0.3f, 270f) })
        {
            foreach (var z in new[] { -6f, 6f }) rack.ShowOn(hall.AddChild("Rack", new Vector3(x, 0f, z), new Vector3(0f, yaw, 0f)));
        }

        var lamp = Structures.Lamp(Palette.Charcoal, Palette.Gold);
        foreach (var (x, z) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
        {
            // The pairs are signs for the corners, scaled to 13.5 m: (1, -1) becomes (13.5, 0,
            // -13.5), a metre and a half in from both walls.
            var post = hall.AddChild("Lamp", new Vector3(x, 0f, z) * (half - 1.5f));
            lamp.ShowOn(post);
            lamp.AddCollidersTo(post);
            post.AddChild("Light", Vector3.Up * 4.3f).Add(new Light { Type = LightKind.Point, Colour = Palette.Gold, Range = 9f, Intensity = 0.6f });
        }
    }

    /// <summary>A counter to shoot over, three lanes, and ring targets at three ranges.</summary>
    private static void AddRange(SceneObject range)
    {
        var counter = range.AddChild("Counter", Vector3.Forward * CounterPlace);
        var width = ShootingRange.LaneWidth * s_lanes.Length;
        ShootingRange.Counter(width).ShowOn(counter);
        ShootingRange.Counter(width).AddCollidersTo(counter);

        var divider = ShootingRange.LaneDivider(RangeLength);
        // In lane widths from the middle. Lanes centred on -1, 0 and 1 have their edges at these
        // halves, so three lanes take four dividers; a change to s_lanes must be carried over
        // here.
        foreach (var i in new[] { -1.5f, -0.5f, 0.5f, 1.5f })
        {
            var part = range.AddChild("Lane divider", new Vector3(i * ShootingRange.LaneWidth, 0f, CounterPlace + 0.5f + RangeLength / 2f));
            divider.ShowOn(part);
            divider.AddCollidersTo(part);
        }

        foreach (var (i, x) in s_lanes.Index())
        {
            var target = ShootingRange.Target(s_targetRims[i]);
            // Sets the targets at 4, 7.5 and 11 m past the counter, farther from left to right.
            var board = range.AddChild("Target", new Vector3(x, 0f, CounterPlace + 4f + i * 3.5f));
            target.ShowOn(board);
            target.AddCollidersTo(board);
        }
    }

    /// <summary>A pile of crates beside the range, to knock down.</summary>
    private static void AddCrates(Scene scene)
    {
        // Three, two and one, as a pyramid: levels are 0.92 m apart, the lowest starts half of
        // that above the floor, and upper crates stand midway over the gap between two below.
        Vector3[] places = [new(-9f, 0.46f, 9f), new(-8f, 0.46f, 9f), new(-7f, 0.46f, 9f), new(-8.5f, 1.38f, 9f), new(-7.5f, 1.38f, 9f), new(-8f, 2.3f, 9f)];
        foreach (var (i, place) in places.Index())
        {
            var crate = scene.Add($"Crate {i + 1}");
            crate.Transform.Position = place;
            var model = Playground.Crate(i % 2 == 0 ? Palette.Red : Palette.Yellow);
            model.ShowOn(crate);
            model.AddCollidersTo(crate);
            // The body lets the crates fall and be knocked about, unlike the walls, counter and
            // targets, which are given colliders only.
            crate.Add(new Body { Mass = 6f, AngularDrag = 0.6f });
        }
    }

    /// <summary>A card that pictures the weapon in hand with its parts, and the buttons that swap them.</summary>
    private static void AddLoadout(Scene scene)
    {
        // One step above the HUD's order, so that the card is not covered by it.
        var root = Canvas.On(scene.Add("Loadout"), CanvasOrder.Hud + 1);
        // Made before the row of buttons, which bind to its methods.
        var bench = root.Add(new AttachmentBench());
        var card = root.AddGlass("Loadout card").At(Anchor.Right, -HudParts.Margin, 40f).Sized(300f, 0f);
        card.AsColumn(gap: 8f, Anchor.Centre).Padded(new Insets(14f, 12f));
        card.AddText("In hand", Theme.SmallSize, Theme.Muted, bold: true).Centred();

        var frame = card.AddBox(Theme.Well, 12f).Named("Picture").Sized(264f, 264f).Widget;
        // Stretches a layer over the whole frame, so that the pictures of the parts line up on the
        // body. Layers become children in the order of the initialiser below, body first and
        // muzzle last, so moving those lines changes the stacking.
        WidgetImage Layer(string name) => frame.AddChild(name).Stretched().Add(new WidgetImage());
        frame.Add(new ImageWeapon
        {
            imageWeaponBody = Layer("Body"),
            imageWeaponScopeDefault = Layer("Default sights"),
            imageWeaponScope = Layer("Sights"),
            imageWeaponMagazine = Layer("Magazine"),
            imageWeaponGrip = Layer("Grip"),
            imageWeaponLaser = Layer("Laser"),
            imageWeaponMuzzle = Layer("Muzzle"),
        });

        var row = card.AddRow(gap: 10f);
        row.AddButton("Sights", bench.NextSights).Keyed(AttachmentBench.SightsKey);
        row.AddButton("Grip", bench.NextGrip).Keyed(AttachmentBench.GripKey);
        row.AddButton("Laser", bench.NextLaser).Keyed(AttachmentBench.LaserKey);
    }
}
