/*
 * Lays out a sky map whose home island is joined by portals to two towers and two smaller islands.
 * LayOut builds the standing scenery, Decorate adds the sky, sun and spinning gem, and Furnish
 * adds pickups, props and portals. The s_outposts table feeds both LayOutpost, which stands the
 * gateway slabs, and Furnish, which sets a portal pair against them. Both read positions and yaws
 * from the same Outpost, so a changed row moves slab and portal together.
 */
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Weapons;
using Tumbleyard.Shell;

namespace Tumbleyard.Content.Maps;

/// <summary>
/// Islands and towers above a sea of cloud. A gateway on the home island leads to each, and one there leads back.
/// </summary>
internal sealed class PortalMap : MapPlan
{
    private const float Radius = 46f;
    private const float IslandRadius = 19f;
    private const float CloudLevel = -55f;

    private static readonly Colour s_grass = Colour.Hex(0x74D6A4);
    private static readonly Colour s_rock = Colour.Hex(0xE8A58C);

    // Seen from the start, the rows of pickups fall in the gaps between the gateways.
    private static readonly Outpost[] s_outposts =
    [
        new(Bearing: -34f, Distance: 78f, Height: 26f, Palette.Coral, IsTower: true, Gate: new(-7.5f, 0f, 4f)),
        new(Bearing: 30f, Distance: 84f, Height: 38f, Palette.Blue, IsTower: true, Gate: new(7.5f, 0f, 4f)),
        new(Bearing: -78f, Distance: 92f, Height: 9f, Palette.Gold, IsTower: false, Gate: new(-17f, 0f, -16f)),
        new(Bearing: 68f, Distance: 96f, Height: 15f, Palette.Purple, IsTower: false, Gate: new(17f, 0f, -16f)),
    ];

    public override MapType Type => MapType.Portal;
    public override Vector3 SpawnPoint => new(0f, 0.1f, -30f);
    public override Viewpoint Postcard => new(new(24f, 22f, -76f), new(-2f, 10f, 20f));

    protected override void LayOut(Scenery scenery)
    {
        LayHomeIsland(scenery);
        foreach (var outpost in s_outposts) LayOutpost(scenery, outpost);
        LayDistance(scenery[Finish.Outskirts], scenery[Finish.Heavens]);
    }

    protected override void Decorate(SceneObject view)
    {
        var sky = Sky.Day with { Zenith = Colour.Hex(0x4C9BF0), Horizon = Colour.Hex(0xFFE0E0), Nadir = Colour.Hex(0xC9B8F2) };
        AddSky(view, sky, shade: Colour.Hex(0xBDBCE8), hazeDistance: 420f);
        AddSun(view, bearing: 145f, elevation: 46f, Colour.Hex(0xFFF2DC));
        // Hangs over the rotunda, which shares its x and z. The spire ends at 17 m (terrace 3,
        // cone base 11.4, cone 2.6) and the gem's lowest tip is at 19.5 m, so raising the terrace
        // or roof eats into a gap of 2.5 m.
        view.AddSpinning(SkyTemplePieces.Gem, new(0f, 24f, 29f), speed: new(0f, 20f, 0f));
    }

    protected override void Furnish(Furnishing map)
    {
        map.Pickups(SpawnPoint.Flat);
        map.CrateStack(-24f, -26f, rows: 2);
        map.Prop(GameObjectType.Sphere_P, 22f, -25f);

        // The gateways open as the map starts.
        var gateways = new SceneObject("Gateways") { Active = false };
        gateways.Add<ShowOnPortalMap>();
        // Uses the same gates and yaws as LayOutpost. A portal placed by any other numbers would
        // float off its slab.
        foreach (var outpost in s_outposts) gateways.PortalPair(outpost.Gate, outpost.GateYaw, outpost.FarGate, outpost.FarGateYaw);
        map.Put(gateways, Vector3.Zero);
    }

    private static void LayHomeIsland(Scenery scenery)
    {
        // The walls, slab, rotunda, stairs and ramps all take their height from this, so they keep
        // meeting when it changes.
        const float terraceHeight = 3f;

        scenery.AddIsland(Vector3.Zero, Radius, s_grass, s_rock, Finish.Lawn);
        scenery[Finish.Paving].Disc(Colour.Hex(0xD9CFE8), 22f).Sides(24).At(0f, Landforms.PavingLevel, -12f);
        // Both points have height 0, so this is a flat ring, from 6.8 m to 8 m out, about the
        // centre of the paving.
        scenery[Finish.Paving].Lathe(Palette.Purple, new(8f, 0f), new(6.8f, 0f)).Sides(24).At(0f, 0f, -12f);

        scenery[Finish.Masonry].Box(Palette.Pink, 22f, terraceHeight - 0.3f, 18f).On(0f, 0f, 29f).Solid();
        // Sits on walls 2.7 m high and brings the top to 3 m. It spans z 20 to 38 and x -11.2 to
        // 11.2, which is why the stairs are put at z 20 and the ramps at x 11.2.
        scenery[Finish.Paving].Box(Palette.White, 22.4f, 0.3f, 18f).On(0f, terraceHeight - 0.3f, 29f).Solid();
        scenery.Put(SkyTemplePieces.Rotunda(Palette.Teal), 0f, 29f, y: terraceHeight);
        scenery.Put(Structures.Stairs(Palette.White, 8f, terraceHeight), 0f, 20f, yaw: 180f);
        scenery.Put(Structures.Ramp(Palette.Lilac, 4f, terraceHeight, 10f), 11.2f, 24f, yaw: 90f).Mirrored();

        // Blank walls, for cover and for portals of the player's own.
        scenery.Put(Structures.Wall(Palette.Cream, 10f, 5f), 30f, 4f, yaw: 65f, finish: Finish.Masonry).Mirrored();
        scenery.Put(Structures.Wall(Palette.Cream, 9f, 5f, doorWidth: 3f), 32f, -16f, yaw: 105f, finish: Finish.Masonry)
            .Mirrored();
        scenery.Put(SkyTemplePieces.Column(6f), 9f, 12f).Mirrored();
        scenery.Scatter(SkyTemplePieces.Column(3.5f), 7, 41f, 43f, IsFree);
        scenery.Scatter(Nature.Tree(Palette.Lilac), 10, 38f, 42f, IsFree);
        scenery.Scatter(Nature.Bush(Palette.Teal), 14, 37f, 43f, IsFree);
        scenery.Scatter(Nature.Flowers(Palette.Pink), 20, 35f, 44f, IsFree);

        // Keeps a strip 28 m wide along z free of scattered things. The spawn point and the
        // terrace, which reaches about 11 m to each side, lie within it.
        static bool IsFree(Vector3 place) => MathF.Abs(place.X) > 14f;
    }

    private static void LayOutpost(Scenery scenery, Outpost outpost)
    {
        var (top, gateway) = (outpost.Top, SkyTemplePieces.Gateway(outpost.Colour));
        scenery.Put(gateway, outpost.Gate.X, outpost.Gate.Z, outpost.GateYaw);
        // Stands beyond the outpost's centre but inside its rim: 5 m out on a tower of radius 8,
        // 14 m out on an island of radius 19.
        scenery.Put(gateway, outpost.FarGate.X, outpost.FarGate.Z, outpost.FarGateYaw, top.Y);

        if (outpost.IsTower)
        {
            // A tower's origin is its top, so its floor comes level with the far gateway and the
            // shaft hangs below. It brings its own ground and needs no island.
            scenery.Put(SkyTemplePieces.Tower(outpost.Colour), top.X, top.Z, y: top.Y);
            return;
        }

        scenery.AddIsland(top, IslandRadius, s_grass, s_rock, Finish.Lawn);
        scenery.Put(SkyTemplePieces.Rotunda(outpost.Colour), top.X, top.Z, outpost.Bearing, top.Y);

        // The trees stand about 14.3 m from the centre, inside the 19 m rim. Turned by the
        // bearing, they flank the line from home.
        var trees = Model.Of(m => m.Add(Nature.Tree(Palette.Pink)).At(14f, 0f, 3f).Mirrored());
        scenery.Put(trees, top.X, top.Z, outpost.Bearing, top.Y);
    }

    private static void LayDistance(Model land, Model sky)
    {
        Colour[] trims = [Palette.Teal, Palette.Magenta, Palette.Orange];
        for (var i = 0; i < 6; i++)
        {
            // Six bearings from 8 to 303 in steps of 59 leave a last gap of 65, so the ring looks
            // even without being regular.
            land.Add(SkyTemplePieces.Tower(trims[i % 3])).At(Compass.Point(8f + 59f * i, 190f, 55f * Noise.Hash(i, 9) - 5f));
        }

        var cloud = Nature.Cloud(Palette.White);
        for (var i = 0; i < 48; i++)
        {
            // Steps of 137.5 degrees, the golden angle, keep the clouds from lining up in spokes.
            // Distance grows from 50 m, just past the home island, to 379 m, and the base level
            // climbs from -55 to about -22, so far clouds ride higher.
            var place = Compass.Point(137.5f * i, 50f + 7f * i, CloudLevel + 0.7f * i - 20f * Noise.Hash(i, 2));
            sky.Add(cloud).Scaled(1.8f + 0.05f * i).Turned(0f, 50f * i, 0f).At(place);
        }
    }

    /// <param name="Gate">Where the gateway to it stands on the home island.</param>
    private sealed record Outpost(float Bearing, float Distance, float Height, Colour Colour, bool IsTower, Vector3 Gate)
    {
        public Vector3 Top => Compass.Point(Bearing, Distance, Height);
        /// <summary>
        /// A gateway faces its own +z, so the half turn makes it look back against the bearing: -34
        /// gives 146.
        /// </summary>
        public float GateYaw => Bearing + 180f;

        /// <summary>
        /// At the far side and facing home, so that whoever steps out has ground ahead and sees where they came from.
        /// </summary>
        public Vector3 FarGate => Compass.Point(Bearing, Distance + (IsTower ? 5f : 14f), Height);

        public float FarGateYaw => Bearing + 180f;
    }
}
