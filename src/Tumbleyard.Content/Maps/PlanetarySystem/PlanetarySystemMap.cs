/*
 * Describes the moon map to its base class, MapPlan, by overriding its properties and three
 * building steps. LayOut puts down the fixed scenery: plain, base, craters and planets. Decorate
 * adds the sky, the sun and the turning radar, and Furnish places pickups and props. The steps
 * share positions as well as colours, so moving a building may mean moving something that another
 * step puts on or in it.
 */
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;

namespace Tumbleyard.Content.Maps;

/// <summary>A moon base among craters, under huge ringed planets.</summary>
internal sealed class PlanetarySystemMap : MapPlan
{
    private static readonly Colour s_dust = Colour.Hex(0xB4B6CE);
    /// <summary>
    /// The centre of the radar dish. LayBase builds a trestle to this height at this spot and
    /// Decorate hangs the dish there, so the two stay together when it changes.
    /// </summary>
    private static readonly Vector3 s_radar = new(44f, 10f, 42f);

    public override MapType Type => MapType.PlanetarySystem;
    public override Vector3 SpawnPoint => new(0f, 0.1f, -30f);
    public override Viewpoint Postcard => new(new(6f, 11f, -34f), new(-1f, 20f, 40f));
    public override SoundClip Ambience => Sfx.SpaceLoop;

    protected override void LayOut(Scenery scenery)
    {
        // The field reaches 100 m each way from the middle, which takes in the whole base, the
        // craters and the scattered rocks.
        scenery.AddPlain(fieldSize: 200f, s_dust);
        LayBase(scenery);
        LayCraters(scenery);
        HangPlanets(scenery[Finish.Heavens]);
    }

    protected override void Decorate(SceneObject view)
    {
        var sky = Sky.Space with
        {
            Zenith = Colour.Hex(0x060A24),
            Horizon = Colour.Hex(0x1F4278),
            Nebula = 0.5f,
            NebulaColour = Palette.Teal,
        };
        AddSky(view, sky, shade: Colour.Hex(0xA0AEDE), hazeDistance: 480f);
        AddSun(view, bearing: 160f, elevation: 36f, Colour.Hex(0xFFF6E6));
        // The dish moves, so it is an object of its own instead of part of the fixed scenery.
        view.AddSpinning(MoonBasePieces.Radar, s_radar, speed: new(0f, 10f, 0f), yaw: 200f);
    }

    protected override void Furnish(Furnishing map)
    {
        map.Pickups(SpawnPoint.Flat);
        map.CrateStack(-20f, -20f, rows: 2);
        map.Prop(GameObjectType.Bobine, 19f, -19f, yaw: 30f);
        // This has the hangar's own position and yaw, so it stands inside; move both together.
        map.Prop(GameObjectType.Container, -31f, -8f, yaw: 90f);
    }

    private static void LayBase(Scenery scenery)
    {
        // The main strip covers x from -13 to 13 and z from -36 to 24. It ends by the foot of the
        // launch pad's ramp at 46 - 21.8 = 24.2, and the side aprons begin at its edges.
        scenery.Pave(Palette.Grey, 0f, -6f, 26f, 60f);
        scenery.Pave(Palette.Grey, 18f, -8f, 10f, 10f).Mirrored();
        // Markings lie at height 0, just above the paving, so that they show. These dashes are 3 m
        // long and 6 m apart, from z = -33 to 21.
        scenery[Finish.Paving].Patch(Palette.Yellow, 0.4f, 3f).At(11.5f, 0f, -33f).Repeated(10, 0f, 0f, 6f).Mirrored();
        scenery[Finish.Paving].Lathe(Palette.Orange, new(7.5f, 0f), new(6.6f, 0f)).Sides(32).At(0f, 0f, -10f);
        scenery[Finish.Paving].Patch(Palette.White, 1f, 4f).Turned(0f, -50f, 0f).At(1.2f, 0f, 3f).Mirrored()
            .Repeated(4, 0f, 0f, 5f);
        scenery.Put(MoonBasePieces.Beacon(), 14f, -34f).Repeated(4, 0f, 0f, 18f).Mirrored();

        scenery.Put(MoonBasePieces.LaunchPad(), 0f, 46f, yaw: 180f, finish: Finish.Metal);
        scenery.Put(MoonBasePieces.Hangar(Palette.Orange), -31f, -8f, yaw: 90f, finish: Finish.Metal);
        scenery.Put(MoonBasePieces.Habitat(8f, Palette.Teal), 32f, -8f, yaw: -90f, finish: Finish.Metal);
        scenery.Put(MoonBasePieces.Habitat(5.5f, Palette.Orange), 32f, 16f, yaw: -90f, finish: Finish.Metal);
        scenery.Put(MoonBasePieces.Habitat(6f, Palette.Blue), 54f, -8f, yaw: 180f, finish: Finish.Metal);
        scenery.Put(MoonBasePieces.Greenhouse(), -31f, 20f);
        // A tube that joins the three habitats. Both ends stop 2 m short of a habitat's centre,
        // well within its walls, and the bend is at the centre of the largest. With radius 1.7 at
        // height 1.3 it is sunk 0.4 m into the ground.
        scenery[Finish.Metal].Rod(Palette.Silver, 1.7f, new(32f, 1.3f, 14f), new(32f, 1.3f, -8f), new(52f, 1.3f, -8f))
            .Sides(8).Faceted().Solid();

        scenery.Put(MoonBasePieces.FuelTank(), 24f, 44f, finish: Finish.Metal).Repeated(2, 3f, 0f, 9f);
        scenery.Put(Structures.Trestle(Palette.White, 3f, s_radar.Y), s_radar.X, s_radar.Z, finish: Finish.Metal);
        scenery.Put(MoonBasePieces.SolarPanel(), 26f, -28f, yaw: 180f).Repeated(3, 6.5f, 0f, 0f).Repeated(2, 0f, 0f, -7f);
    }

    private static void LayCraters(Scenery scenery)
    {
        (float X, float Z, float Radius)[] craters =
        [
            (-48f, -46f, 14f), (-62f, 46f, 17f), (8f, -68f, 11f), (66f, -56f, 12f),
            (72f, 24f, 9f), (-72f, -6f, 8f), (40f, 80f, 10f),
        ];
        foreach (var (x, z, radius) in craters)
        {
            // Height grows with radius, so all craters have the same slopes. A radius of 14 gives
            // a rim 2.38 high, whose outer foot is at 14 + 2.4 × 2.38, about 19.7 m from the
            // centre; allow for that when placing one near a building.
            scenery.Put(Landforms.Crater(radius, 0.17f * radius, s_dust), x, z, finish: Finish.Soil);
        }

        scenery.Scatter(Nature.Boulder(s_dust.Darker(0.15f)), 26, 64f, 98f);
        scenery.Scatter(Nature.Crystals(Palette.Cyan), 12, 64f, 95f);
        scenery.Scatter(Nature.Crystals(Palette.Magenta), 9, 64f, 95f);
        scenery.AddMountains(s_dust.Darker(0.1f), count: 26, distance: 215f, height: 34f);
    }

    private static void HangPlanets(Model sky)
    {
        // The planets are 1400 m out, beyond the 900 m reach of the plain, and each ringed one is
        // tilted differently.
        sky.Add(Heavens.RingedPlanet(300f, Palette.Orange, Palette.Cream))
            .Turned(-42f, 0f, 20f).At(Compass.Point(-24f, 1400f, 480f));
        sky.Add(Heavens.RingedPlanet(130f, Palette.Teal, Palette.Mint)).Turned(-8f, 0f, -30f).At(Compass.Point(30f, 1400f, 520f));
        sky.Add(Heavens.RingedPlanet(220f, Palette.Purple, Palette.Pink))
            .Turned(35f, 0f, 14f).At(Compass.Point(205f, 1400f, 480f));
        sky.Add(Heavens.Planet(80f, Palette.Maroon, Palette.Coral)).At(Compass.Point(95f, 1400f, 380f));
    }
}
