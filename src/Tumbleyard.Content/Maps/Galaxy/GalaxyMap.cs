/*
 * Builds the town on a floating island: a paved square with houses on both sides, an observatory
 * ahead, and a park, ramps and islets around them. LayOut places the fixed scenery through one
 * helper for each district, Decorate adds the sky, the sun and the parts that turn, and Furnish
 * the pickups and loose props. The districts are fitted to each other by plain numbers, such as
 * the house fronts 19 m from the middle, so moving one often means moving its neighbours. Plant
 * scatters greenery through a filter that repeats the outlines of the square, the ramps, the
 * stream and the hill.
 */
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;

namespace Tumbleyard.Content.Maps;

/// <summary>A small town on a floating island. The square ahead of the start is kept clear, as the place to play.</summary>
internal sealed class GalaxyMap : MapPlan
{
    private const float Radius = 76f;
    private const float HouseLine = 24f;       // m from the middle of the square to the middle of a house
    private const float TerraceHeight = 3f;

    private static readonly Colour s_grass = Colour.Hex(0x7CCB5B);
    private static readonly Colour s_rock = Colour.Hex(0x8B76B8);
    /// <summary>
    /// The height is that of the hill under the mill, so LayPark uses it both to shape the hill and
    /// to stand the mill on it.
    /// </summary>
    private static readonly Vector3 s_windmill = new(-50f, 4f, 30f);

    public override MapType Type => MapType.Galaxy;
    public override Vector3 SpawnPoint => new(0f, 0.1f, -30f);
    public override Viewpoint Postcard => new(new(-7f, 13f, -47f), new(2f, 16f, 30f));
    public override SoundClip Ambience => Sfx.BirdsLoop;

    protected override void LayOut(Scenery scenery)
    {
        scenery.AddIsland(Vector3.Zero, Radius, s_grass, s_rock, Finish.Lawn);
        // The ring passes the length of a side, while Fence wants a colour first, hence the
        // lambda.
        scenery.AddRingFence(length => Structures.Fence(Palette.White, length), Radius - 2f, sides: 24);

        LaySquare(scenery);
        LayWestSide(scenery);
        LayEastSide(scenery);
        LayObservatory(scenery);
        LayPark(scenery);
        LayRamps(scenery);
        Plant(scenery);
        LayIslets(scenery);
    }

    protected override void Decorate(SceneObject view)
    {
        var sky = Sky.Space with
        {
            Zenith = Colour.Hex(0x171055),
            Horizon = Colour.Hex(0x8A5CC8),
            Nadir = Colour.Hex(0x24186A),
            Galaxy = 1f,
            GalaxyDirection = new(0.42f, 0.42f, 1f),
        };
        AddSky(view, sky, shade: Colour.Hex(0xBDB6E8), hazeDistance: 520f);
        AddSun(view, bearing: 205f, elevation: 44f, Colour.Hex(0xFFEDD0));

        // The sails are a separate object because they turn. The hub is found from the mill's
        // foot, along the bearing of 140 that LayPark uses as its yaw; if the two differ, the
        // sails come off the mill.
        var hub = s_windmill + Compass.Point(140f, TownPieces.WindmillHubReach, TownPieces.WindmillHubHeight);
        view.AddSpinning(TownPieces.WindmillSails, hub, speed: new(0f, 0f, 18f), yaw: 140f);
        view.AddSpinning(TownPieces.Balloon, new(0f, 34f, 0f), speed: new(0f, 0.5f, 0f));
    }

    protected override void Furnish(Furnishing map)
    {
        map.Pickups(SpawnPoint.Flat);
        map.CrateStack(-15.5f, -22f, rows: 3);
        map.Prop(GameObjectType.Sphere_P, 15f, -21f);
        map.Prop(GameObjectType.CafeTableLarge, 16f, -6f);
        map.Prop(GameObjectType.ShopChair, 16f, -7.5f);
        map.Prop(GameObjectType.ShopChair, 16f, -4.5f, yaw: 180f);
        map.Prop(GameObjectType.SofaWood, -17f, 3f, yaw: 90f);
        // Over the footprint of the hotel, as the sofa below is over that of the cafe. They have
        // to move with those houses.
        map.Prop(GameObjectType.Piano, -HouseLine, 7f);
        map.Prop(GameObjectType.SofaGreen, HouseLine, -5.5f, yaw: 180f);
    }

    private static void LaySquare(Scenery scenery)
    {
        scenery.Pave(Palette.Cream.Darker(0.04f), 0f, -4f, 28f, 64f);
        // Fills the gap between the square, which ends at x 14, and the fronts of the houses at x
        // 19.
        scenery.Pave(Palette.Coral.Lighter(0.35f), 16.5f, -4f, 5f, 64f).Mirrored();
        // Runs on from the edge of the square at z -36 back to z -64, under the fountain.
        scenery.Pave(Palette.Sand, 0f, -50f, 6f, 28f);

        // A compass rose, set deep in the paving: a thin sheet would speckle itself with its own shadow.
        var marks = scenery[Finish.Paving];
        marks.Lathe(Palette.Teal, new(8f, 0f), new(7.2f, 0f)).Sides(32).At(0f, 0f, -8f);
        marks.Group(rose =>
        {
            // Each point of the rose is two halves, coral on one side of its axis and gold on the
            // other. They are drawn upright and then laid flat by the turn of 90 degrees.
            rose.Prism(Palette.Coral, 0.2f, new(0f, 0f), new(1.3f, 1.3f), new(0f, 6.6f)).Turned(90f, 0f, 0f).Around(4);
            rose.Prism(Palette.Gold, 0.2f, new(0f, 0f), new(-1.3f, 1.3f), new(0f, 6.6f)).Turned(90f, 0f, 0f).Around(4);
        }).At(0f, -0.1f, -8f);

        scenery.Put(Structures.Lamp(Palette.Navy, Palette.Yellow), 14f, -28f).Repeated(4, 0f, 0f, 16f).Mirrored();
        // As long as the street is wide, from house front to house front at x -19 and 19.
        scenery.Put(TownPieces.Bunting(38f), 0f, 10f, y: 7f);
        scenery.Put(TownPieces.Stall(Palette.Teal, Palette.Orange), -17f, -32f, yaw: 90f);
        scenery.Put(TownPieces.Stall(Palette.Red, Palette.Lime), 17f, -32f, yaw: -90f);
    }

    /// <summary>Two roof terraces, joined by a stair and reached by a ramp from behind.</summary>
    private static void LayWestSide(Scenery scenery)
    {
        var shop = new House(Palette.Mint, Palette.Teal, Width: 12f, Storeys: 1) { HasTerrace = true, HasAwning = true };
        var hotel = new House(Palette.Pink, Palette.Magenta) { HasTerrace = true };
        scenery.Put(new House(Palette.Cream, Palette.Red).ToModel(), -HouseLine, -24f, yaw: 90f);
        scenery.Put(shop.ToModel(), -HouseLine, -7f, yaw: 90f);
        scenery.Put(hotel.ToModel(), -HouseLine, 10f, yaw: 90f);
        scenery.Put(new House(Palette.Sky, Palette.Navy, Storeys: 3).ToModel(), -HouseLine, 24f, yaw: 90f);

        // Climbs a single storey from the roof of the shop, so the hotel has to stay one storey
        // higher than the shop.
        scenery.Put(Structures.Stairs(Palette.White, 3f, House.StoreyHeight), -HouseLine, 5f, yaw: 180f, y: shop.Height);
        // Spans the 4 m from the back of the shop, at x -29, to the top of the ramp at x -33,
        // which then drops to the ground 11 m further out.
        scenery.Put(Structures.Bridge(Palette.Wood, Palette.White, 3.2f, 4f), -HouseLine - 7f, -7f, yaw: 90f, y: shop.Height);
        scenery.Put(Structures.Ramp(Palette.Orange, 3.2f, shop.Height, 11f), -HouseLine - 9f, -7f, yaw: -90f);
    }

    /// <summary>Two roof terraces, joined by a bridge and reached by a long stair from behind.</summary>
    private static void LayEastSide(Scenery scenery)
    {
        var cafe = new House(Palette.Yellow.Lighter(0.25f), Palette.Red) { HasTerrace = true, HasAwning = true };
        var flats = new House(Palette.Lilac, Palette.Purple) { HasTerrace = true };
        var bakery = new House(Palette.Peach, Palette.Teal, Storeys: 1) { HasAwning = true };
        scenery.Put(bakery.ToModel(), HouseLine, -24f, yaw: -90f);
        scenery.Put(cafe.ToModel(), HouseLine, -9f, yaw: -90f);
        scenery.Put(flats.ToModel(), HouseLine, 9f, yaw: -90f);
        scenery.Put(new House(Palette.Coral, Palette.Maroon).ToModel(), HouseLine, 24f, yaw: -90f);

        // Fills the 8 m between the two houses. It is level with the roof of the cafe, so the
        // flats must be just as high.
        scenery.Put(Structures.Bridge(Palette.Wood, Palette.White, 3.2f, 8f), HouseLine, 0f, y: cafe.Height);
        scenery.Put(Structures.Bridge(Palette.Wood, Palette.White, 3.2f, 4f), HouseLine + 7f, 9f, yaw: 90f, y: flats.Height);
        // Meets the end of the bridge at x 33 and comes down away from the town.
        scenery.Put(Structures.Stairs(Palette.Cream, 3f, flats.Height), HouseLine + 9f, 9f, yaw: 90f);
        scenery.Put(TownPieces.WaterTower(), 43f, 30f);
    }

    private static void LayObservatory(Scenery scenery)
    {
        // The base and the slab on it add up to TerraceHeight: 2.7 m and 0.3 m. The slab sticks
        // out 0.3 m on either side, to x 16.3, where the ramps begin.
        scenery[Finish.Masonry].Box(Palette.Brick.Lighter(0.2f), 32f, TerraceHeight - 0.3f, 26f).On(0f, 0f, 47f).Solid();
        scenery[Finish.Paving].Box(Palette.Cream, 32.6f, 0.3f, 26f).On(0f, TerraceHeight - 0.3f, 47f).Solid();
        scenery.Put(TownPieces.Observatory(), 0f, 50f, yaw: 180f, y: TerraceHeight);
        scenery.Put(Structures.Stairs(Palette.White, 9f, TerraceHeight), 0f, 34f, yaw: 180f);
        scenery.Put(Structures.Ramp(Palette.Teal, 5f, TerraceHeight, 10f), 16.3f, 39f, yaw: 90f).Mirrored();
        // Spans x 4.9 to 15.9 and its mirror image, which leaves an opening just wider than the 9
        // m stair.
        scenery.Put(Structures.Fence(Palette.White, 11f), 10.4f, 34.3f, y: TerraceHeight).Mirrored();
        scenery.Put(Nature.Tree(Palette.Pink), 12f, 46f, y: TerraceHeight).Mirrored();
        scenery.Put(Nature.Bush(Palette.Green), 7f, 32.5f).Repeated(3, 3f, 0f, 0f).Mirrored();
    }

    private static void LayPark(Scenery scenery)
    {
        scenery.Put(Landforms.Hill(16f, s_windmill.Y, s_grass), s_windmill.X, s_windmill.Z, finish: Finish.Lawn);
        scenery.Put(TownPieces.Windmill(), s_windmill.X, s_windmill.Z, yaw: 140f, y: s_windmill.Y);

        const float bearing = 217.5f;
        const float streamLength = 20f;
        // Set back from the rim by the length of the stream, which then runs outward and ends 0.4
        // m short of the edge. IsFree in Plant holds the same bearing as a number of its own, so
        // change both.
        var pond = Compass.Point(bearing, Radius - streamLength - 0.4f);
        scenery.Put(TownPieces.Waterfall(streamLength), pond.X, pond.Z, bearing);
        scenery.Put(TownPieces.Fountain(), 0f, -63f);
    }

    private static void LayRamps(Scenery scenery)
    {
        scenery.Pave(Palette.Silver, 48f, -24f, 24f, 36f);
        // A table to jump over, 6 m deep, with a ramp against its front and another against its
        // back.
        scenery[Finish.Plain].Box(Palette.Yellow, 8f, 2.4f, 6f).On(43f, 0f, -24f).Solid();
        scenery.Put(Structures.Ramp(Palette.Blue, 8f, 2.4f, 8f), 43f, -21f);
        scenery.Put(Structures.Ramp(Palette.Blue, 8f, 2.4f, 8f), 43f, -27f, yaw: 180f);
        // Nothing stands behind its high end, 5 m up at z -16, so it launches whoever drives up
        // it.
        scenery.Put(Structures.Ramp(Palette.Red, 6f, 5f, 13f), 55f, -16f, yaw: 180f);
    }

    private static void Plant(Scenery scenery)
    {
        scenery.Scatter(Nature.Tree(Palette.Green), 20, 63f, 71f, IsFree);
        scenery.Scatter(Nature.Tree(Palette.Pink), 9, 60f, 70f, IsFree);
        scenery.Scatter(Nature.Pine(Palette.Forest), 16, 64f, 72f, IsFree);
        scenery.Scatter(Nature.Bush(Palette.Green), 22, 56f, 72f, IsFree);
        scenery.Scatter(Nature.Boulder(s_rock.Lighter(0.3f)), 8, 58f, 70f, IsFree);
        scenery.Scatter(Nature.Flowers(Palette.Yellow), 24, 42f, 70f, IsFree);
        scenery.Scatter(Nature.Flowers(Palette.White), 22, 42f, 70f, IsFree);
        scenery.Put(Nature.Tree(Palette.Orange), 24f, -35f).Mirrored();

        static bool IsFree(Vector3 place)
        {
            // Ahead of the middle the strip is wide enough for the terrace and the houses; behind
            // it, only for the path and the fountain.
            var isOnAxis = MathF.Abs(place.X) < (place.Z > 0f ? 27f : 6f) && MathF.Abs(place.Z) < 67f;
            // The paving of the ramps with a margin of 2 m around it.
            var isOnRamps = place is { X: > 34f and < 62f, Z: > -44f and < -4f };
            // Compares the place with the point of the stream that is as far from the middle. At
            // 65 m out, a bearing of 225 is 8.5 m away and refused, while 230 is 14 m away and
            // allowed.
            var isInWater = place.Z < 0f && Vector3.Distance(place, Compass.Point(217.5f, place.Length())) < 9f;
            // The hill of the windmill has a radius of 16 m, so nothing is planted on its slopes.
            return !isOnAxis && !isOnRamps && !isInWater && Vector3.Distance(place, s_windmill.Flat) > 16f;
        }
    }

    /// <summary>Something to fly to, and a ringed planet far off.</summary>
    private static void LayIslets(Scenery scenery)
    {
        (float Bearing, float Distance, float Height, float Radius)[] islets =
            [(-26f, 150f, 30f, 11f), (56f, 125f, 24f, 13f), (100f, 105f, -4f, 8f), (165f, 125f, 10f, 10f), (-95f, 110f, 6f, 9f)];

        foreach (var (index, islet) in islets.Index())
        {
            // The middle of the islet's upper surface; the tree and the crystals take their height
            // from it. They stand up to 4.5 m off centre, within even the smallest radius of 8 m.
            var top = Compass.Point(islet.Bearing, islet.Distance, islet.Height);
            scenery.AddIsland(top, islet.Radius, s_grass, s_rock, Finish.Outskirts);
            // Islets with an even index get a pink tree and the others a pine, so the order of the
            // list decides.
            var tree = index % 2 == 0 ? Nature.Tree(Palette.Pink) : Nature.Pine(Palette.Forest);
            scenery.Put(tree, top.X - 2f, top.Z, y: top.Y, finish: Finish.Outskirts).Scaled(1.4f);
            scenery.Put(Nature.Crystals(Palette.Cyan), top.X + 4f, top.Z - 2f, y: top.Y, finish: Finish.Outskirts).Scaled(1.5f);
        }

        scenery[Finish.Heavens].Add(Heavens.RingedPlanet(90f, Palette.Coral, Palette.Cream))
            .Turned(-15f, 0f, 22f).At(Compass.Point(-32f, 1100f, 420f));
    }
}
