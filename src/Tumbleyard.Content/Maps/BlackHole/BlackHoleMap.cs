/*
 * Lays out the scrapyard: a 68 m island of soil with a crane, a crusher, containers to climb and
 * heaps of scrap, under the black hole it drifts toward. LayOut puts down the fixed scenery, with
 * helpers for containers, scrap and rubble; Decorate sets the sky, the sun and the hole; Furnish
 * adds pickups, props and the moving press. The crusher is split between two of them: its frame
 * comes from LayOut and its press from Furnish, and both stand at s_crusher. In the same way
 * s_hole places the hole and also steers the trail of rubble.
 */
using Torrak;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Content.Weapons;
using Tumbleyard.Shell;

namespace Tumbleyard.Content.Maps;

/// <summary>A scrapyard on a rock that is falling, very slowly, into a black hole.</summary>
internal sealed class BlackHoleMap : MapPlan
{
    private const float Radius = 68f;

    private static readonly Colour s_dirt = Colour.Hex(0xB98D68);
    private static readonly Colour s_rock = Colour.Hex(0x6B4A6E);
    private const float PressTop = 3.25f;      // m: the height of the points of its teeth
    /// <summary>
    /// At this lowest stop the rams, which end 6.1 m above the points of the teeth, reach up to 6.7
    /// m. The crossbeam of the frame starts at 6.6 m, so a lower stop would open a gap above them.
    /// </summary>
    private const float PressBottom = 0.6f;   // m

    /// <summary>
    /// Bearing, distance and height: about 1376 m from the middle of the yard in a straight line.
    /// </summary>
    private static readonly Vector3 s_hole = Compass.Point(6f, 1300f, 450f);
    private static readonly Vector3 s_crusher = new(0f, 0f, 30f);

    private static readonly GameObjectType[] s_junk =
    [
        GameObjectType.Bath, GameObjectType.Cube_P, GameObjectType.SofaGreen, GameObjectType.MetalBasin, GameObjectType.Toilet1,
        GameObjectType.Pallets, GameObjectType.OfficeChair, GameObjectType.Dumptser, GameObjectType.Cola, GameObjectType.Bobine,
        GameObjectType.CarChair, GameObjectType.Piano, GameObjectType.Pepsi, GameObjectType.ShopChair,
    ];

    public override MapType Type => MapType.BlackHole;
    public override Vector3 SpawnPoint => new(0f, 0.1f, -30f);
    public override Viewpoint Postcard => new(new(-4f, 7f, -31f), new(3f, 17f, 30f));
    public override SoundClip Ambience => Sfx.SpaceLoop;

    protected override void LayOut(Scenery scenery)
    {
        scenery.AddIsland(Vector3.Zero, Radius, s_dirt, s_rock, Finish.Soil);
        scenery.AddRingFence(ScrapyardPieces.Hoarding, Radius - 2f, sides: 24);
        scenery.Pave(Palette.Stone.Darker(0.15f), 0f, -10f, 24f, 52f);
        // Gold squares set askew, 2 m apart from z -34 to z 14, which keeps the rows within the
        // paving's z -36 to 16.
        scenery[Finish.Paving].Patch(Palette.Gold, 0.7f, 2f).Turned(0f, 45f, 0f).At(8.5f, 0f, -34f)
            .Repeated(25, 0f, 0f, 2f).Mirrored();

        // The jib points along bearing -140, so its 22 m reach hangs the car over about x 15, z 9.
        scenery.Put(ScrapyardPieces.Crane(), 29f, 26f, yaw: -140f, finish: Finish.Metal);
        scenery.Put(ScrapyardPieces.Crusher(), s_crusher.X, s_crusher.Z, yaw: 180f, finish: Finish.Metal);
        scenery.Put(new House(Palette.Stone, Palette.Rust, Storeys: 1) { HasAwning = true }.ToModel(), 27f, -30f, yaw: -90f);
        scenery.Put(ScrapyardPieces.Floodlight(), 14f, -34f, yaw: -60f).Repeated(2, 0f, 0f, 48f).Mirrored();

        LayContainers(scenery);
        LayScrap(scenery);
        LayFallingRocks(scenery[Finish.Heavens]);
    }

    protected override void Decorate(SceneObject view)
    {
        var sky = Sky.Space with
        {
            Zenith = Colour.Hex(0x14061F),
            Horizon = Colour.Hex(0x6A2348),
            Nadir = Colour.Hex(0x1E0A2A),
            Nebula = 0.45f,
            NebulaColour = Palette.Maroon,
            NebulaSecondColour = Palette.Purple,
            SunDisc = false,
        };
        AddSky(view, sky, shade: Colour.Hex(0xC2A6D0), hazeDistance: 420f);
        AddSun(view, bearing: -140f, elevation: 42f, Colour.Hex(0xFFE8C8));

        // It comes into view as the map starts.
        var hole = view.AddChild("Black hole", s_hole);
        (hole.Active, hole.Transform.LocalRotation) = (false, Quaternion.Facing(s_hole) * Quaternion.Euler(0f, 0f, 12f));
        hole.Add<ShowOnBlackHoleMap>();
        // The hole lies far beyond the 420 m haze distance, so its material opts out of the haze.
        hole.Add(new SpriteRenderer
        {
            Sprite = AccretionDisc.Sprite,
            Size = new(2200f, 1100f),
            Material = Material.Transparent with { Hazy = false },
            CastsShadows = false,
        });
    }

    protected override void Furnish(Furnishing map)
    {
        map.Pickups(SpawnPoint.Flat);
        map.CrateStack(0f, 20f, rows: 4);
        map.Put(FireKit.BuildBrazier(), new(-11f, 0f, -28f));
        map.Put(FireKit.BuildBrazier(), new(11f, 0f, -28f));
        map.Prop(GameObjectType.Belaz, 28f, -12f, yaw: -60f);
        map.Prop(GameObjectType.Boat, -22f, -36f, yaw: 40f);
        // The same point as the StartPosition in BuildPress, and the same yaw as the frame. Move
        // one and the other must follow.
        map.Put(BuildPress(), s_crusher + Vector3.Up * PressTop, yaw: 180f);

        // Loose ranks on both sides of the yard, jostled so that they do not look like ranks.
        const int places = 44;
        for (var i = 0; i < places; i++)
        {
            // Four places make a row: the lowest bit of i picks the side, the next one the rank.
            // For i = 7 that is side 1, rank 1, row 1, so x lies from 16.5 to 17.7 and z from
            // -19.6 to -18.6.
            var (side, rank, row) = (i % 2 * 2 - 1, i / 2 % 2, i / 4);
            var x = side * (10.5f + 6f * rank + 1.2f * Noise.Hash(i, 1));
            // Adding the row makes the kind advance by 5 from one row to the next in a line. As 5
            // and the 14 kinds share no factor, none comes twice in a line of 11 rows; a step of 4
            // would repeat after seven.
            map.Prop(s_junk[(i + row) % s_junk.Length], x, 3.4f * row - 23f + Noise.Hash(i, 2), yaw: 360f * Noise.Hash(i, 3));
        }
    }

    /// <summary>Comes down slowly on whatever is put under it, and shoves it out of the way.</summary>
    private static SceneObject BuildPress()
    {
        var press = new SceneObject("Crusher press") { Tag = Tags.Metal };
        ScrapyardPieces.Press.ShowOn(press);
        ScrapyardPieces.Press.AddCollidersTo(press);
        // Kinematic, so that gravity and collisions do not push the press off its path; MoveRB
        // drives it instead.
        press.Add(new Body { IsKinematic = true });
        press.Add(new MoveRB
        {
            StartPosition = s_crusher + Vector3.Up * PressTop,
            EndPosition = s_crusher + Vector3.Up * PressBottom,
            Speed = 0.8f,
            UseRBMovePosition = true,
        });
        return press;
    }

    /// <summary>Two tiers of containers, with a ramp up to each.</summary>
    private static void LayContainers(Scenery scenery)
    {
        for (var i = 0; i < 8; i++)
        {
            // Two rows of four on the ground, at z -4 and z 4. They make the lower tier, 3 m high.
            var (column, row) = (i % 4, i / 4);
            scenery.Put(Structures.Container(ScrapyardPieces.Paint(i)), -26f - 3f * column, 8f * row - 4f, finish: Finish.Metal);
        }

        for (var i = 0; i < 4; i++)
        {
            // The paints are offset by 3 here and by 1 above, so a container never has the colour
            // of the one it stands on.
            scenery.Put(Structures.Container(ScrapyardPieces.Paint(i + 3)), -26f - 3f * i, 12f, finish: Finish.Metal);
            scenery.Put(Structures.Container(ScrapyardPieces.Paint(i + 1)), -26f - 3f * i, 12f, y: 3f, finish: Finish.Metal);
        }

        scenery.Put(Structures.Ramp(Palette.Steel, 4f, 3f, 10f), -27f, -8f, yaw: 180f, finish: Finish.Metal);
        // Starts at y 3, on top of the lower tier, and climbs another 3 m to the upper one. Its
        // high end is at z 8, as the first ramp's is at z -8.
        scenery.Put(Structures.Ramp(Palette.Steel, 4f, 3f, 9f), -33.5f, 8f, yaw: 180f, y: 3f, finish: Finish.Metal);
    }

    private static void LayScrap(Scenery scenery)
    {
        (float X, float Z, float Radius)[] heaps =
            [(-24f, 40f, 16f), (14f, 50f, 12f), (47f, 4f, 14f), (-46f, -24f, 12f), (8f, -54f, 9f), (-52f, 14f, 9f)];
        // A heap's place in the list is its seed, so inserting or reordering entries changes how
        // later heaps look. The distance from the middle plus the radius must stay below the
        // fence's 66 m: the heap at (14, 50) reaches 63.9 m.
        foreach (var (seed, heap) in heaps.Index())
        {
            scenery.Put(ScrapyardPieces.Heap(heap.Radius, seed), heap.X, heap.Z, finish: Finish.Metal);
        }

        (float X, float Z, int Cars)[] stacks =
        [
            (10f, 29f, 3), (-10f, 26f, 2), (24f, 4f, 4), (25f, 11f, 2),
            (42f, -24f, 3), (-22f, -50f, 3), (-30f, -42f, 1), (44f, 34f, 4),
        ];
        foreach (var (index, stack) in stacks.Index())
        {
            scenery.Put(ScrapyardPieces.WreckStack(stack.Cars, index), stack.X, stack.Z, yaw: 50f * index, finish: Finish.Metal);
        }

        scenery.Scatter(ScrapyardPieces.TyreStack(), 14, 58f, 63f);
        scenery.Put(ScrapyardPieces.TyreStack(), -21f, -14f).Repeated(3, -0.6f, 0f, -1.9f);
    }

    /// <summary>A trail of rubble that winds away from the yard, toward the hole.</summary>
    private static void LayFallingRocks(Model sky)
    {
        const int rocks = 46;

        for (var i = 0; i < rocks; i++)
        {
            // The share of the way to the hole, from 0.09 to about 0.53, or roughly 124 m to 730 m
            // out. The product is taken before the division, so it is done in floats; i / rocks
            // alone would be 0.
            var along = 0.09f + 0.45f * i / rocks;
            // Steps 47 degrees around the line to the hole for each rock, 70 m or more away from
            // that line, and spreads wider further out. That gives the trail its winding shape.
            var swirl = Quaternion.About(s_hole, 47f * i) * Vector3.Right * (70f + 260f * along * Noise.Hash(i, 5));
            sky.Sphere(s_rock, 1.5f + 9f * along * Noise.Hash(i, 6)).Sides(5).Faceted().Fading(Palette.Coral)
                .Turned(70f * i, 31f * i, 0f).At(s_hole * along + swirl);
        }
    }
}
