/*
 * Lays out a valley map around one closed road. LayOut shapes the hills to suit s_road, paves it,
 * then adds roadside, meadow and woods; Decorate gives a view its sky and sun; Furnish puts in
 * pickups, vehicles, the drivers' route and the racing grid. Terrain, tree clearing, signs, route
 * and grid read their positions from s_road, so they move with its corners. The stretch numbers
 * and meadow coordinates written here do not, and need checking after such a change.
 */
using Kessrin.Vornelle.Scripts.Charachter;
using Torrak;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Content.Vehicles;

namespace Tumbleyard.Content.Maps;

/// <summary>A lodge in a meadow among wooded hills. A race goes round it: asphalt in the valley, dirt over the ridge.</summary>
internal sealed class BearsMap : MapPlan
{
    /// <summary>
    /// The road has six stretches to a corner, so 13 is one stretch past the third corner, on level
    /// asphalt.
    /// </summary>
    private const int StartingLine = 13;    // stretches along the road

    private static readonly Colour s_grass = Colour.Hex(0x7CC456);
    private static readonly Colour s_needles = Colour.Hex(0x1F7A56);
    private static readonly Vector3 s_lodge = new(-8f, 0f, 30f);
    private static readonly Vector3 s_pond = new(-36f, 0f, -4f);
    private static readonly Vector3 s_meadow = new(-4f, 0f, -8f);
    /// <summary>
    /// Used twice: the drone starts this far above its racer, and its negative is the drone's move
    /// offset.
    /// </summary>
    private static readonly Vector3 s_droneLift = new(0f, 6f, 0f);

    /// <summary>
    /// Twenty corners give 120 stretches, running anticlockwise seen from above, so the infield is
    /// on the left. A stretch with either end above zero becomes dirt, which is what the six raised
    /// corners do to the ridge.
    /// </summary>
    private static readonly RoadLoop s_road = new(
        new(30f, 0f, -58f), new(30f, 0f, -25f), new(30f, 0f, 8f), new(36f, 0f, 40f), new(54f, 0f, 66f),
        new(56f, 0f, 96f), new(32f, 2.5f, 116f), new(2f, 6f, 110f), new(-26f, 9f, 94f), new(-58f, 8f, 100f),
        new(-87f, 4.5f, 83f), new(-96f, 1.2f, 52f), new(-82f, 0f, 22f), new(-72f, 0f, -8f), new(-84f, 0f, -40f),
        new(-86f, 0f, -73f), new(-63f, 0f, -99f), new(-30f, 0f, -109f), new(1f, 0f, -106f), new(23f, 0f, -87f));

    public override MapType Type => MapType.Bears;
    public override Vector3 SpawnPoint => new(0f, 0.1f, -26f);
    public override Viewpoint Postcard => new(new(30f, 5.5f, -22f), new(11f, 6f, 30f));
    public override SoundClip Ambience => Sfx.BirdsLoop;

    protected override void LayOut(Scenery scenery)
    {
        // Each hill is its top and its radius. The road goes in too, because the ground is
        // levelled to it within 15 m of its middle and eases back to the wild height by 42 m. The
        // last hill peaks at z = 150, outside the field, but its slope reaches back to z = 95,
        // under the ridge road.
        var valley = new Valley(
            s_road,
            (new(-44f, 15f, 62f), 32f), (new(92f, 17f, -6f), 52f), (new(-34f, 9f, -70f), 28f), (new(-10f, 22f, 150f), 55f));
        valley.LayOut(scenery, s_grass, heights: Colour.Hex(0x3E9A5C));
        scenery.AddMountains(Colour.Hex(0x7F93C4), count: 16, distance: 430f, height: 120f);

        s_road.LayOut(scenery);
        LayRoadside(scenery);
        LayMeadow(scenery);
        PlantWoods(scenery, valley);
    }

    protected override void Decorate(SceneObject view)
    {
        var sky = Sky.Day with { Zenith = Colour.Hex(0x3C8CE8), Horizon = Colour.Hex(0xD6F0F2), Nadir = s_grass, Clouds = 0.5f };
        AddSky(view, sky, shade: Colour.Hex(0xA9BCD6), hazeDistance: 620f);
        AddSun(view, bearing: 140f, elevation: 42f, Colour.Hex(0xFFF2D6));
    }

    protected override void Furnish(Furnishing map)
    {
        map.Pickups(SpawnPoint.Flat);
        map.CrateStack(-17f, 4f, rows: 3);

        map.Put(Racers.Parked(GameObjectType.CarStock), new(15f, 0f, -6f));
        map.Put(CarKit.Trailer.Copy(), new(15f, 0f, -13f));
        map.Put(BuildNotice("Back a car up to the trailer to hitch it"), new(15f, 2.4f, -11f));

        map.Scene.Add(s_road.BuildRoute(Racers.Steady));
        // The zone covers the full 13 m of road. Around stretch 4 the road runs almost straight
        // along z, so no yaw is given.
        map.Put(Racers.BoostZone(2f * RoadLoop.HalfWidth, length: 40f), s_road[4]);

        // The slowest start in front, so that there is overtaking to watch.
        SceneObject? last = null;
        foreach (var (place, car) in Racers.Field().Index())
        {
            // The grid counts back from the line, two stretches a place and on alternate sides:
            // place 0 is on stretch 12, 2 m right of the middle, and place 1 on stretch 10, 2 m
            // left. The lift of 0.05 clears the road surface, which lies 0.03 above its points.
            var stretch = StartingLine - 1 - 2 * place;
            last = map.Put(car, s_road.Beside(stretch, place % 2 == 0 ? 2f : -2f) + Vector3.Up * 0.05f, s_road.YawAt(stretch));
        }

        // With an empty field there is no racer to follow, and so no drone.
        if (last is not null) map.Put(BuildCameraDrone(last.Transform), last.Transform.Position + s_droneLift);
    }

    /// <summary>Hovers over the racer that starts last, and keeps its lens on it all the way round.</summary>
    private static SceneObject BuildCameraDrone(Transform racer)
    {
        var drone = new SceneObject("Camera drone") { Layer = Layers.IgnoreRaycast };
        Model.Shared("Camera drone", static m =>
        {
            m.Box(Palette.Charcoal, 0.7f, 0.22f, 0.7f).Bevel(0.06f).At(0f, 0f, 0f);
            m.Rod(Palette.Slate, 0.04f, new(-0.55f, 0.05f, -0.55f), new(0.55f, 0.05f, 0.55f));
            m.Rod(Palette.Slate, 0.04f, new(-0.55f, 0.05f, 0.55f), new(0.55f, 0.05f, -0.55f));
            // One rotor, mirrored in x and repeated 1.1 m back, makes four, one over each end of
            // the crossed arms.
            m.Cylinder(Palette.Silver, 0.3f, 0.03f).At(0.55f, 0.12f, 0.55f).Mirrored().Repeated(2, 0f, 0f, -1.1f);
            m.Cylinder(Palette.Red, 0.13f, 0.25f).Turned(90f, 0f, 0f).At(0f, -0.12f, 0.3f);
            m.Sphere(Palette.Cyan, 0.08f).At(0f, -0.12f, 0.44f).Glowing();
        }).ShowOn(drone).CastsShadows = false;

        // Quicker than any racer, so that it never falls behind.
        drone.Add(new LookAtObject { target = racer, moveOffset = -s_droneLift, moveSpeed = 36f, rotationSpeed = 4f });
        return drone;
    }

    /// <summary>A line of text in the air, which fades once the player has been up to it.</summary>
    private static SceneObject BuildNotice(string text)
    {
        var notice = new SceneObject("Notice") { Layer = Layers.IgnoreRaycast };
        var board = Canvas.On(notice.AddChild("Board"), CanvasOrder.World, CanvasSpace.Pinned).Sized(350f, 36f);
        var pill = board.AddGlass("Line", WidgetImage.Round).Stretched();
        var line = pill.Add(new Label { Text = text, Bold = true, Alignment = Anchor.Centre });
        // The text shows from 15 m, well outside the 4 m trigger below, so it can be read before
        // it starts to fade.
        var canvas = board.Require<Canvas>();
        (canvas.MaxDistance, canvas.HiddenBy) = (15f, LayerMask.Of(Layers.Default, Layers.Walls));

        notice.Add(new SphereCollider { Radius = 4f, IsTrigger = true, Notices = LayerMask.Of(Layers.PlayerTrigger) });
        notice.Add(new DisappearingText { Text = line, DisappearTime = 8f });
        return notice;
    }

    private static void LayRoadside(Scenery scenery)
    {
        var line = s_road[StartingLine];
        scenery.Put(TimberPieces.Gantry(2f * RoadLoop.HalfWidth), line.X, line.Z, s_road.YawAt(StartingLine));

        foreach (var bend in new[] { 28, 31, 34, 37, 58, 61, 64, 90, 93, 96, 108, 111, 114 })
        {
            // Every bend is a left-hander, so the right is its outside. The sign stands 4 m beyond
            // the edge; 180 of the 215 degrees face it to oncoming cars and the other 35 turn it
            // in towards the road. Its height is passed on because some bends are on the ridge.
            var place = s_road.Beside(bend, RoadLoop.HalfWidth + 4f);
            scenery.Put(TimberPieces.BendSign(), place.X, place.Z, s_road.YawAt(bend) + 215f, place.Y);
        }
    }

    private static void LayMeadow(Scenery scenery)
    {
        var planks = new Pattern(PatternKind.Planks, CellSize: 0.6f, Strength: 0.1f);
        var boards = new Finish(Material.Default with { Pattern = planks }, Tags.Concrete);
        // The lodge is turned to face -z, so this is the middle of the porch deck's end at x =
        // -16. The stairs there rise one storey, to the deck.
        var porch = s_lodge - new Vector3(TimberPieces.LodgeWidth, 0f, House.Depth + TimberPieces.PorchDepth) / 2f;
        scenery.Put(TimberPieces.Lodge(), s_lodge.X, s_lodge.Z, yaw: 180f, finish: boards);
        scenery.Put(Structures.Stairs(Palette.Wood, 3f, House.StoreyHeight), porch.X, porch.Z, yaw: -90f);
        scenery[Finish.Soil].Disc(Palette.Sand, 11f).Scaled(1.7f, 1f, 0.8f).At(-3f, Landforms.PavingLevel, 19f);

        scenery.Put(TimberPieces.CarvedBear(), 10f, 27f, yaw: 172f).Scaled(1.25f);
        scenery.Put(TimberPieces.Lookout(), -30f, -32f);
        // These meet the platform's +z edge, the one side that Lookout leaves unfenced.
        scenery.Put(Structures.Stairs(Palette.Wood, 3f, TimberPieces.LookoutHeight), -30f, -32f + TimberPieces.LookoutWidth / 2f);
        scenery.Put(TimberPieces.LogPile(), -21f, 14f, yaw: 70f).Repeated(2, 4f, 0f, -46f);
        scenery.Put(Structures.Ramp(Palette.Orange, 6f, 2.2f, 11f), 8f, -44f, yaw: 180f, finish: boards);

        // The sand is 1.5 m wider than the water, which leaves a beach all round.
        scenery[Finish.Soil].Disc(Palette.Sand, 10.5f).At(s_pond with { Y = Landforms.PavingLevel });
        scenery[Finish.Plain].Disc(Palette.Sky.Darker(0.1f), 9f).Glowing(0.4f).At(s_pond);
        scenery.Put(Nature.Boulder(Palette.Stone), s_pond.X - 7f, s_pond.Z + 8f).Repeated(2, -3f, 0f, -12f);
        scenery.Scatter(Nature.Flowers(Palette.Yellow), 40, 12f, 50f, IsLawn);
        scenery.Scatter(Nature.Flowers(Palette.White), 34, 12f, 50f, IsLawn);

        // Keeps flowers off the pond's 10.5 m of sand, and at least 4.5 m from the road, whose
        // near edge is at about x = 23.5 here.
        static bool IsLawn(Vector3 place) => place is { X: < 19f, Z: < 8f and > -40f } && Vector3.Distance(place, s_pond) > 11f;
    }

    private static void PlantWoods(Scenery scenery, Valley valley)
    {
        const float Spacing = 11.5f;    // m
        // Comes to 37, so the loop tries 1369 cells. The grid reaches about 213 m from the middle,
        // which must stay under Valley.Reach because GroundAt reads its height table without a
        // range check.
        const int Rows = (int)(1.7f * Valley.Reach / Spacing);

        Model[] near =
        [
            Nature.Pine(s_needles), Nature.Pine(s_needles), Nature.Pine(Palette.Forest), Nature.Pine(Palette.Forest),
            Nature.Pine(s_needles.Darker(0.15f)), Nature.Pine(Palette.Teal.Darker(0.3f)), Nature.Pine(s_needles),
            Nature.Tree(Palette.Orange), Nature.Boulder(Palette.Stone),
        ];
        Model[] far = [TimberPieces.FarPine(s_needles), TimberPieces.FarPine(Palette.Forest.Darker(0.1f))];

        for (var i = 0; i < Rows * Rows; i++)
        {
            var cell = new Vector3(i % Rows + 0.8f * Noise.Hash(i, 1), 0f, i / Rows + 0.8f * Noise.Hash(i, 2));
            // Subtracting half the rows centres the grid. It shifts Y as well, which does no harm
            // as GroundAt replaces Y.
            var place = valley.GroundAt((cell - new Vector3(Rows / 2f)) * Spacing);
            var fromRoad = (s_road.Nearest(place) - place).Flat.Length();
            var isNear = Valley.IsInField(place);
            // Leaves 7 m clear beyond the road's edge, which also keeps trees off the bend signs.
            // The last test thins the woods, more heavily outside the field.
            if (fromRoad < RoadLoop.HalfWidth + 7f || IsMeadow(place) || Noise.Hash(i, 3) > (isNear ? 0.62f : 0.45f)) continue;

            var kinds = isNear ? near : far;
            var size = (isNear ? 1.05f : 1.4f) + 0.7f * Noise.Hash(i, 5);
            // The remainder keeps the index in range should the hash come out as 1. Sinking each
            // model by 0.4 m hides its foot where the ground slopes.
            scenery.Put(kinds[(int)(Noise.Hash(i, 4) * kinds.Length) % kinds.Length], place.X, place.Z, 47f * i, place.Y - 0.4f)
                .Scaled(size);
        }

        // The circle takes in the lodge, pond and lookout; the box clears a strip along the inside
        // of the first straight.
        static bool IsMeadow(Vector3 place) =>
            (place - s_meadow).Flat.Length() < 47f || place is { X: > -2f and < 24f, Z: < 0f and > -100f };
    }
}
