/*
 * Sets up the space map, with four missions along a route past a station and two planets. LayOut
 * paints only the distant planets; Decorate places the station and the asteroids; Furnish adds a
 * ringed planet, the boosters, the foes and the missions. The foes are built inactive and handed
 * to the MissionsController, along with a task and a start area. Missions pair up by index:
 * tasks[i] goes with foes[i] and s_route[i + 1]. The route, the boosters and the landmarks also
 * decide where no asteroid may lie, so moving one of them changes the belt too.
 */
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Space;
using static Tumbleyard.Common.GameObjectType;

namespace Tumbleyard.Content.Maps;

/// <summary>Open space: a round trip of four missions past a station, two inhabited planets and a belt of asteroids.</summary>
internal sealed class BrinvastMap : MapPlan
{
    /// <summary>
    /// The number of tries, not of rocks: those that land too near the route, a booster or a
    /// landmark are left out.
    /// </summary>
    private const int Asteroids = 130;
    private const float Clearance = 26f;   // m kept free on each side of the route

    private static readonly Vector3 s_station = new(-135f, 18f, 330f);
    private static readonly Vector3 s_camp = new(250f, -25f, 600f);
    private static readonly Vector3 s_ringedPlanet = new(-330f, -10f, 760f);

    /// <summary>The start, and then each mission's start area.</summary>
    private static readonly Vector3[] s_route =
        [Vector3.Zero, new(0f, 0f, 190f), new(190f, 10f, 490f), new(70f, 50f, 790f), new(-130f, 30f, 590f)];

    /// <summary>Each is a little off one leg of the route.</summary>
    private static readonly (MissionLoot.Type Type, Vector3 Place)[] s_boosters =
    [
        (MissionLoot.Type.Speed, new(30f, -4f, 105f)),
        (MissionLoot.Type.Invisibility, new(135f, 8f, 350f)),
        (MissionLoot.Type.Ship, new(175f, 45f, 725f)),
        (MissionLoot.Type.Speed, new(-60f, 45f, 720f)),
        (MissionLoot.Type.Invisibility, new(-70f, 25f, 610f)),
    ];

    public override MapType Type => MapType.Brinvast;
    public override Vector3 SpawnPoint => s_route[0];
    public override Viewpoint Postcard => new(new(-30f, 50f, 215f), new(-150f, 12f, 420f));
    public override SoundClip Ambience => Sfx.SpaceLoop;

    protected override bool HasGround => false;

    protected override void LayOut(Scenery scenery)
    {
        var sky = scenery[Finish.Heavens];
        sky.Add(Heavens.RingedPlanet(520f, Palette.Blue, Palette.Mint)).Turned(-22f, 0f, 18f).At(Compass.Point(32f, 3200f, 620f));
        // Far below the level of the start, where it can be seen because this map has no ground.
        sky.Add(Heavens.Planet(900f, Palette.Purple, Palette.Pink)).Turned(0f, 0f, -20f).At(Compass.Point(-55f, 3000f, -1100f));
        sky.Add(Heavens.RingedPlanet(300f, Palette.Rust, Palette.Gold)).Turned(30f, 0f, 10f).At(Compass.Point(170f, 2600f, 200f));
    }

    protected override void Decorate(SceneObject view)
    {
        var sky = Sky.Space with { Nebula = 0.85f, Galaxy = 0.8f, GalaxyDirection = new(-0.45f, 0.4f, 1f) };
        // The haze distance is beyond even the furthest planet in the sky, at about 3260 m.
        AddSky(view, sky, shade: Colour.Hex(0x9AA0DC), hazeDistance: 4000f);
        AddSun(view, bearing: 140f, elevation: 38f, Colour.Hex(0xFFF4E0));

        Place(view, Draft(SpaceStation), s_station).Transform.LocalEulerAngles = new Vector3(-18f, 0f, -12f);
        StrewAsteroids(view.AddChild("Asteroids"));
    }

    protected override void Furnish(Furnishing map)
    {
        map.Put(Draft(Jupiter), s_ringedPlanet);
        foreach (var (type, place) in s_boosters) map.Put(Beacons.BuildBooster(type), place);

        // The cast and the lookup rely on the catalogue holding Venus with a PlanetRecord;
        // otherwise building the map fails here.
        var camp = map.Put(PlanetBuilder.BuildEmpty((PlanetRecord)ItemCatalogue.Find(Venus)!.Record), s_camp).AddChild("Camp");
        // Only the camp is hidden, not the planet it stands on, and it is hidden before its
        // inhabitants are added.
        camp.Active = false;
        PlanetBuilder.Settle(camp, [ScientistToilet, ToiletRembo, WarheadToilet, Yellow, Bill_glorvex_Toilet]);

        SceneObject[] foes =
        [
            Squadron(map, new(10f, 15f, 400f), EnemySpaceShip_1, EnemySpaceShip_1, EnemySpaceShip_1),
            camp,
            Squadron(map, new(10f, 60f, 960f), UFO, EnemySpaceShip_1, Morrick, EnemySpaceShip_1, UFO),
            Squadron(map, new(-70f, 50f, 420f), EnemySpaceShip_1, EnemySpaceShip_2, EnemySpaceShip_2, EnemySpaceShip_1),
        ];
        string[] tasks =
        [
            "Shoot down the raiders",
            "Clear out the camp on the green planet",
            "Fight off the ambush in the belt",
            "Save the station from the gunships",
        ];

        // Select is lazy: the area spots are made when the collection expression below runs
        // through it. A second pass would make them again.
        var missions = tasks.Select((task, i) => new MissionPreset(task, foes[i], map.Spot("Area", s_route[i + 1]).Transform));
        map.Spot("Missions", Vector3.Zero).Add(new MissionsController { _missions = [.. missions] });
    }

    /// <summary>
    /// Hands out a copy, so that callers can place, tint and scale it without changing the prefab.
    /// </summary>
    private static SceneObject Draft(GameObjectType type) =>
        ResourcesManager.GetItemPrefab(ItemCatalogue.Find(type)!.Category, type)!.Copy();

    private static SceneObject Place(SceneObject parent, SceneObject draft, Vector3 position)
    {
        // The position counts from the parent, not from the middle of the map.
        draft.Transform.LocalPosition = position;
        return parent.AddChild(draft);
    }

    /// <summary>A hidden line of fliers, abreast and staggered in height.</summary>
    private static SceneObject Squadron(Furnishing map, Vector3 middle, params GameObjectType[] types)
    {
        const float Spacing = 34f;   // m

        var squadron = new SceneObject("Squadron") { Active = false };
        foreach (var (i, type) in types.Index())
        {
            // Centres the line on its middle. Four fliers get -1.5, -0.5, 0.5 and 1.5; dividing by
            // an integer 2 would shift them to one side.
            var across = i - (types.Length - 1) / 2f;
            // The further from the centre, the further back, which makes an arrowhead. With five
            // fliers the outer two are 68 m out and 68 m behind, and every second one flies 17 m
            // higher.
            Place(squadron, Draft(type), new Vector3(across, i % 2 * 0.5f, -MathF.Abs(across)) * Spacing);
        }

        // Turned around, so that the tip of the arrowhead points along -z, back toward the start
        // of the map.
        return map.Put(squadron, middle, yaw: 180f);
    }

    private static void StrewAsteroids(SceneObject field)
    {
        for (var i = 0; i < Asteroids; i++)
        {
            var place = new Vector3(Spread(1, -430f, 430f), Spread(2, -90f, 130f), Spread(3, -80f, 1080f));
            // The cube makes small rocks far more common: a roll of 0.5 gives a size of 0.74, and
            // only a roll near 1 comes close to 2.75.
            var size = 0.45f + 2.3f * MathF.Pow(Spread(4, 0f, 1f), 3f);
            // Tested before the rock is copied, so a rejected place costs no object. As the values
            // depend on i alone, leaving one out does not disturb the others.
            if (!IsClear(place, radius: 10f * size)) continue;

            var rock = Place(field, Draft(Asteroid), place).Transform;
            rock.LocalEulerAngles = new Vector3(Spread(5, 0f, 360f), Spread(6, 0f, 360f), 0f);
            rock.LocalScale = new Vector3(Spread(7, 0.8f, 1.25f), 1f, Spread(8, 0.8f, 1.25f)) * size;
            rock.Require<MeshRenderer>().Tint = Colour.Blend(Palette.Lilac, Palette.Peach, Spread(9, 0f, 1f)).Lighter(0.45f);

            float Spread(int seed, float from, float to) => float.Lerp(from, to, Noise.Hash(seed, i));
        }
    }

    private static bool IsClear(Vector3 place, float radius)
    {
        const float LandmarkRadius = 110f;   // m

        // Pairs each point with the next: four legs, with none from the last point back to the
        // start.
        var toRoute = s_route.Zip(s_route.Skip(1), (from, to) => DistanceToLeg(place, from, to)).Min();
        var toBooster = s_boosters.Min(booster => Vector3.Distance(booster.Place, place));
        var toLandmark = new[] { s_station, s_camp, s_ringedPlanet }.Min(landmark => Vector3.Distance(landmark, place));
        // A rock of size 0.74 counts as 7.4 m in radius, so it needs more than 33.4 m to the route
        // and the boosters and 117.4 m to a landmark.
        return MathF.Min(toRoute, toBooster) > radius + Clearance && toLandmark > radius + LandmarkRadius;
    }

    private static float DistanceToLeg(Vector3 place, Vector3 from, Vector3 to)
    {
        // The projection onto the leg, 0 at from and 1 at to. For (30, -4, 105) on the first leg
        // it is 105 / 190 = 0.55, and the distance comes to 30.3 m. The two ends must differ, or
        // this divides by zero.
        var along = Vector3.Dot(place - from, to - from) / Vector3.DistanceSquared(from, to);
        return Vector3.Distance(place, Vector3.Blend(from, to, along));
    }
}
