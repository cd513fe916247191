/*
 * Builds the desert outpost: a square yard with walls on four sides and a gate in each, eight
 * burrows around it and a minefield to the east. LayOut places the ground and the fixed pieces
 * through four helpers, Decorate the sky, the sun and the turning radar, and Furnish the pickups,
 * props, burrows and mines. Some places are shared between these steps and must stay so:
 * BurrowPlaces feeds both the sand mouths and the working burrows, s_minefield both the marked
 * ground and the mines, and s_radar both the tower and its dish.
 */
using Tumbleyard.Content.Characters.Fighters;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Vehicles;

namespace Tumbleyard.Content.Maps;

/// <summary>A walled outpost in the desert, ringed by burrows, with a minefield to its east.</summary>
internal sealed class DesertMap : MapPlan
{
    private const float WallLine = 26f;      // m from the middle of the yard to the middle of a wall
    private const float GateWidth = 14f;
    private const float BurrowDistance = 48f;
    private const int Burrows = 8;

    private static readonly Colour s_sand = Colour.Hex(0xEFBE78);
    private static readonly Colour s_paving = Colour.Hex(0xD9A184);
    private static readonly Colour s_rock = Colour.Hex(0xD0714A);
    private static readonly Vector3 s_radar = new(-16f, 13f, 16f);
    /// <summary>
    /// Centre and size: x from 58 to 86 and z from -20 to 20.
    /// </summary>
    private static readonly Bounds s_minefield = Bounds.Around(new(72f, 0f, 0f), new(28f, 10f, 40f));

    public override MapType Type => MapType.GRAVNOK2;
    public override Vector3 SpawnPoint => new(0f, 0.1f, -16f);
    public override Viewpoint Postcard => new(new(10f, 15f, -54f), new(-2f, 8f, 14f));

    private static IEnumerable<Vector3> BurrowPlaces =>
        Enumerable.Range(0, Burrows).Select(i => Compass.Point(360f * (i + 0.5f) / Burrows, BurrowDistance));

    protected override void LayOut(Scenery scenery)
    {
        scenery.AddPlain(fieldSize: 200f, s_sand);
        LayWalls(scenery);
        LayYard(scenery);
        LayMinefield(scenery);
        LayDesert(scenery);
    }

    protected override void Decorate(SceneObject view)
    {
        var sky = Sky.Day with
        {
            Zenith = Colour.Hex(0x2FA6C4),
            Horizon = Colour.Hex(0xFFD9A0),
            Nadir = s_sand,
            Clouds = 0.25f,
            CloudColour = Palette.Cream,
        };
        AddSky(view, sky, shade: Colour.Hex(0xC9B4C8), hazeDistance: 340f);
        AddSun(view, bearing: 215f, elevation: 38f, Colour.Hex(0xFFE9C4));
        // The height is that of the tower in LayYard, so the dish sits on its top.
        view.AddSpinning(OutpostPieces.Radar, s_radar, speed: new(0f, 24f, 0f), yaw: 150f);
    }

    protected override void Furnish(Furnishing map)
    {
        map.Pickups(SpawnPoint.Flat);
        map.CrateStack(12f, 4f, rows: 3);
        map.Prop(GameObjectType.Pallets, -12f, 6f, yaw: 20f);

        map.Scene.Add(BurrowField.Build(BurrowPlaces));
        foreach (var place in MinePlaces()) map.Put(Ordnance.BuildMine(), place);
    }

    private static IEnumerable<Vector3> MinePlaces()
    {
        const int columns = 4;
        const int rows = 6;

        for (var i = 0; i < columns * rows; i++)
        {
            // Keeps a mine in the middle half of its cell, so that neighbours cannot come closer
            // than half a cell: 3.5 m along x and 3.3 m along z.
            var cell = new Vector3(i % columns + 0.25f + Noise.Hash(i, 1) / 2f, 0f, i / columns + 0.25f + Noise.Hash(i, 2) / 2f);
            // Scales cells to metres. For i = 5, column 1 and row 1, x falls between 66.75 and
            // 70.25. The 1 in the divisor matters: a 0 there would turn the height into 0 / 0.
            yield return s_minefield.Min.Flat + s_minefield.Size * cell / new Vector3(columns, 1f, rows);
        }
    }

    private static void LayWalls(Scenery scenery)
    {
        const float innerFace = WallLine - OutpostPieces.WallThickness / 2f;

        // One wall, turned into four around the middle. It runs from corner to corner, and the
        // bastions cover the places where the ends meet.
        scenery.Put(OutpostPieces.Rampart(2f * WallLine, GateWidth), 0f, WallLine, finish: Finish.Masonry).Around(4);
        scenery.Put(OutpostPieces.Bastion(), WallLine, WallLine).Around(4);
        // The top of the stair meets the inner face of the wall at 24.3 m, and the steps run back
        // into the yard, clear of the gate.
        scenery.Put(Structures.Stairs(OutpostPieces.Adobe, 3f, OutpostPieces.WallHeight), 10f, innerFace, yaw: 180f).Around(4);
        scenery.Put(OutpostPieces.Sandbags(), 8f, WallLine + 8f, yaw: 20f).Mirrored().Around(4);
    }

    private static void LayYard(Scenery scenery)
    {
        scenery.Pave(s_paving, 0f, 0f, GateWidth, 2f * WallLine);
        // Starts at the edge of the first strip, at x 7, so that the two pavings do not overlap:
        // 19 m wide, centred on 16.5.
        scenery.Pave(s_paving, (WallLine + GateWidth / 2f) / 2f, 0f, WallLine - GateWidth / 2f, GateWidth)
            .Mirrored();

        var post = new House(OutpostPieces.Adobe, Palette.Teal, Storeys: 1) { HasTerrace = true, HasAwning = true };
        scenery.Put(post.ToModel(), 17.5f, -17.5f, yaw: -90f);
        // From the back of the house at x 22.5 to the inner face of the wall at 24.3, so the roof
        // leads to the rampart.
        scenery.Put(Structures.Bridge(Palette.Wood, Palette.Brown, 3f, 1.8f), 23.4f, -17.5f, yaw: 90f, y: post.Height);
        scenery.Put(Structures.Trestle(Palette.Red, 3f, s_radar.Y), s_radar.X, s_radar.Z, finish: Finish.Metal);
        scenery.Put(OutpostPieces.Tent(Palette.Olive), 18f, 14f, yaw: 90f);
        scenery.Put(OutpostPieces.Tent(Palette.Teal), -18f, -14f, yaw: 90f);
    }

    private static void LayMinefield(Scenery scenery)
    {
        var (low, size) = (s_minefield.Min, s_minefield.Size);
        scenery[Finish.Soil].Patch(s_sand.Darker(0.12f), size.X, size.Z)
            .At(s_minefield.Centre with { Y = Landforms.PavingLevel });
        // Three gaps between four signs put the first and the last on the corners; the second
        // Repeated copies the row to the far side.
        scenery.Put(OutpostPieces.WarningSign(), low.X, low.Z, yaw: 90f).Repeated(4, 0f, 0f, size.Z / 3f)
            .Repeated(2, size.X, 0f, 0f);
        // The mirroring is about z 0, so it fits only while the minefield is centred there.
        scenery.Put(OutpostPieces.TankTrap(), low.X + 4f, low.Z, finish: Finish.Metal).Repeated(4, 6.5f, 0f, 0f).MirroredZ();
    }

    private static void LayDesert(Scenery scenery)
    {
        foreach (var place in BurrowPlaces) scenery.Put(OutpostPieces.BurrowMouth(s_sand), place.X, place.Z, yaw: place.X);

        scenery.Put(OutpostPieces.Skeleton(), -2f, 72f, yaw: 115f).Scaled(1.3f);
        scenery.Put(Landforms.Hill(20f, 4.5f, s_sand), -72f, -20f, finish: Finish.Soil).Repeated(2, 10f, 0f, 76f);
        scenery.Put(Landforms.Hill(17f, 3.5f, s_sand), 10f, -78f, finish: Finish.Soil);
        scenery.Scatter(Nature.Cactus(), 34, 56f, 98f, IsFree);
        scenery.Scatter(Nature.Boulder(s_rock), 22, 57f, 98f, IsFree);
        scenery.Scatter(Nature.Bush(Palette.Olive), 24, 55f, 95f, IsFree);

        const int mesas = 17;
        for (var i = 0; i < mesas; i++)
        {
            var mesa = Landforms.Mesa(12f + 20f * Noise.Hash(i, 1), 28f + 34f * Noise.Hash(i, 2), s_rock);
            var place = Compass.Point(360f * i / mesas, 185f + 110f * Noise.Hash(i, 3));
            scenery.Put(mesa, place.X, place.Z, yaw: 40f * i, finish: Finish.Outskirts);
        }

        // Keeps plants off the minefield and a 3 m margin, out of the west, where the first hill
        // reaches to x -52, and out of a 52 m wide lane north and south of the outpost.
        static bool IsFree(Vector3 place) => !s_minefield.Grown(3f).Contains(place) && place.X > -52f && MathF.Abs(place.X) > 26f;
    }
}
