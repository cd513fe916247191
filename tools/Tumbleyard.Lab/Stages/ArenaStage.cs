/*
 * Builds the space arena in one pass. Build adds sky, beacons, rocks, camera rig, two ships,
 * pilot, HUD, loadout bay and raider waves, and hands what one step makes to later ones, so the
 * order matters: the rig comes before the ships that take its ears, the inputs before the agent
 * that holds them, and the HUD before the parts that look up its widgets by name. Rocks are placed
 * from hashed seeds, not a running random source, so the layout repeats, and IsClear drops those
 * that would block the race line, the launch lane, the capital ship or the station.
 */
using Tumbleyard.Content;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Space;
using Zanthor.CameraSystem;
using Zanthor.FloatingOriginSystem;
using Zanthor.Pooling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// Open space with rocks about beacons 3 km apart, a fighter that the player flies with the desktop or touch controls, and
/// a capital ship to swap to, which keeps itself level. Raiders come in waves through an asteroid field.
/// </summary>
public static class ArenaStage
{
    public const float BeaconSpacing = 3000f;   // m
    public const Key GunsKey = Key.G;

    /// <summary>
    /// An upper limit, as is StrayRocks: AddRock drops a rock that falls in a kept-clear place and
    /// draws no other. It must not pass 100, or the seeds of neighbouring clusters would overlap.
    /// </summary>
    private const int RocksPerBeacon = 40;
    private const int StrayRocks = 80;

    /// <summary>The first lies a short way ahead of the start; the others make a square around which to race.</summary>
    public static readonly Vector3[] BeaconPlaces =
    [
        new(0f, 0f, 400f), new(0f, 60f, 400f + BeaconSpacing),
        new(BeaconSpacing, 120f, 400f + BeaconSpacing), new(BeaconSpacing, 20f, 400f),
    ];

    /// <summary>
    /// Read by beacon index in AddBeacons, so it needs at least as many colours as there are
    /// BeaconPlaces.
    /// </summary>
    private static readonly Colour[] s_beaconColours = [Palette.Lime, Palette.Cyan, Palette.Pink, Palette.Orange];

    public static readonly Vector3 FighterStart = Vector3.Zero;
    public static readonly Vector3 CapitalShipStart = new(-150f, -35f, 90f);
    public static readonly Quaternion CapitalShipFacing = Quaternion.Euler(0f, 10f, 0f);

    [Stage("arena", "fit a ship in the loadout bay, launch, fly among rocks and beacons 3 km apart, and fight off three waves")]
    private static void Build(Scene scene)
    {
        // Everything that has a place is marked, so that the whole scene shifts back to the origin in one step.
        scene.Add("Origin").Add<FloatingOriginManager>();
        // Left unmarked, since a sky, a sun and an ambience have no place that a shift of the
        // origin would have to carry along.
        AddSpace(scene.Add("Space"));
        AddBeacons(Marked(scene.Add("Beacons")));
        AddRocks(Marked(scene.Add("Rocks")));

        Marked(scene.Add("Pools")).Add<PoolManager>();
        scene.Add("Pilots").Add<GameAgentManager>();
        // Made before the ships, because both builders take the ears found under this rig.
        var rig = scene.Add(StarshipCameraRig.Build()).Require<VehicleCamera>();
        var ears = rig.Transform.FindBelow(StarshipCameraRig.Ears);
        var fighter = scene.Add(StarshipBuilder.Build(Starships.Kestrel, ears).OnSide(Starships.Kestrel, Teams.Wardens)).Require<Vehicle>();
        fighter.Transform.Position = FighterStart;
        var capital = scene.Add(StarshipBuilder.Build(Starships.Harbour, ears).OnSide(Starships.Harbour, Teams.Wardens)).Require<Vehicle>();
        capital.Transform.SetPose(CapitalShipStart, CapitalShipFacing);

        var pilot = scene.Add("Pilot");
        // Shares W and S with the capital ship's controls below; the class lists keep the two
        // apart, this one taking fighters only.
        var desktop = pilot.Add(new PlayerSpaceVehicleFlightControls
        {
            specifyCompatibleVehicleClasses = true,
            compatibleVehicleClasses = [Starships.Fighter],
            autoRollEnabled = true,
            maxAutoRoll = 0.5f,
            reticleMovementSpeed = 1.4f,
            mouseDeadRadius = 0.02f,
            throttleUpInput = new CustomInput("Flight Controls", "Throttle Up", Key.W),
            throttleDownInput = new CustomInput("Flight Controls", "Throttle Down", Key.S),
            // Read only by a throttle that follows its axis; so that the controls list no arrows that do nothing here.
            throttleAxisInput = new CustomInput("Flight Controls", "Move Forward/Backward", FrameworkAxes.Throttle),
        });
        if (!Application.IsTouch)
        {
            // The mouse steers, by the reticle; on a phone the stick does, by the axes that it pushes.
            desktop.pitchAxisInput = new CustomInput("Flight Controls", "Pitch", FrameworkAxes.MouseY);
            desktop.yawAxisInput = new CustomInput("Flight Controls", "Yaw", FrameworkAxes.MouseX);
        }

        // Added on a desktop too, since the HUD builders take it either way; whether it flies
        // anything is settled by the input list given to the agent.
        var touch = pilot.Add(new MobileSpacefighterControls
        {
            cameraEntity = rig,
            specifyCompatibleVehicleClasses = true,
            compatibleVehicleClasses = [Starships.Fighter],
        });
        // Gains are set for X and Z only, the axes of pitch and roll, which is what brings the
        // ship back to level; the Y axis keeps the controller's own default.
        var levelling = new ShipPIDController();
        levelling.steeringPIDController.controllerXAxis.proportionalCoefficient = 0.03f;
        levelling.steeringPIDController.controllerZAxis.proportionalCoefficient = 0.03f;
        var captain = pilot.Add(new PlayerCapitalShipFlightControls
        {
            specifyCompatibleVehicleClasses = true,
            compatibleVehicleClasses = [Starships.CapitalShip],
            throttleUpInput = new CustomInput("Capital Ships", "Throttle Up", Key.W),
            throttleDownInput = new CustomInput("Capital Ships", "Throttle Down", Key.S),
            shipPIDController = levelling,
        });
        var triggers = pilot.Add(new MouseTriggersInput());
        var guns = pilot.Add(new ModuleMountInput
        {
            moduleMountID = StarshipBuilder.GunMount,
            cycleForwardInput = new CustomInput("Weapons", "Next Guns", GunsKey),
        });
        // Also brings in the station, the crates and the pilot on foot. The inputs it returns are
        // spread into the agent's list below, so it has to run before the agent is made.
        var station = ArenaStation.Build(scene, fighter, pilot, ears);
        var views = pilot.Add(new VehicleCameraInput
        {
            specifyCompatibleVehicleClasses = true,
            compatibleVehicleClasses = [Starships.Fighter, Starships.CapitalShip],
            freeLookSpeed = 2.5f,
            cameraViewInputs =
            [
                new(StarshipViews.Chase, new CustomInput("Camera Controls", "Chase view", Key.One)),
                new(StarshipViews.Cockpit, new CustomInput("Camera Controls", "Cockpit view", Key.Two)),
                new(StarshipViews.Wide, new CustomInput("Camera Controls", "Wide view", Key.Three)),
            ],
        });
        // The platform is chosen here: touch leaves out the mouse triggers and the key for the
        // next guns, while the captain, the views and the station's inputs serve both.
        List<VehicleInput> inputs =
            Application.IsTouch ? [touch, captain, views, .. station] : [desktop, captain, triggers, guns, views, .. station];
        var agent = pilot.Add(new GameAgent { isPlayer = true, startingVehicle = fighter, vehicleInputs = inputs });
        // Made ahead of the HUD because the Swap button binds to its method; its Battle is filled
        // in near the end, once the waves and the HUD that the battle needs exist.
        var swapper = pilot.Add(new ArenaPilot { Agent = agent, Ships = [fighter, capital], Orbiter = rig.Require<CameraOrbiter>() });

        var hud = StarshipHud.Build(scene, desktop, touch, fighter);
        if (Application.IsTouch)
        {
            // ArenaStation.AddHud finds "Swap" and "View" by these names to list them among the
            // ship's parts. A name it can't find is skipped in silence, so a rename here must be
            // made there too.
            hud.AddDisc("Swap", Icon.Rotate, 56f).ByRightThumb(20f, 250f).AsButton(swapper.Swap).Keyed(ArenaPilot.SwapKey);
            hud.AddDisc("View", Icon.Eye, 56f).ByRightThumb(20f, 320f).AsButton(() => touch.CycleCameraView(forward: true))
                .Keyed(Key.RightBracket);
            // Borrows the throttle, boost and fire widgets that are already on the HUD, so the
            // capital ship is steered with the same thumbs. They are looked up by name and taken
            // to exist, so StarshipHud.Build must have run first.
            hud.Add(new ArenaHelm
            {
                Captain = captain,
                Throttle = hud.Transform.FindBelow("Throttle")!.Require<Slider>(),
                Boost = hud.Transform.FindBelow("Boost")!.Require<PressAndHold>(),
                Fire = hud.Transform.FindBelow("Fire")!.Require<PressAndHold>(),
            });
        }

        AddOriginReadout(hud);
        ArenaHud.Build(scene, hud, rig.Transform.FindBelow("Eye")!.Require<Camera>(), touch, fighter, capital);
        // Comes after the touch buttons, because it gathers the HUD parts that exist and are
        // active at the moment of the call; a button added later would be missing from its list.
        ArenaStation.AddHud(hud, fighter);
        var bay = ArenaLoadout.Build(scene, agent, [fighter, capital], hud);
        ArenaEffects.Build(scene, hud, rig, agent, fighter, capital, bay);

        ArenaField.Build(scene, CapitalShipStart, ArenaStation.Place);
        // The raiders are built now but wait 30 km below the arena until their wave is called; the
        // camera is what the waves measure their distance from as they appear.
        var waves = ArenaWaves.Build(scene, rig.GetInChildren<Camera>()!);
        swapper.Battle = ArenaBattle.AddTo(hud, waves, agent, fighter, capital, ArenaAllies.Build(scene, fighter, capital));
        TargetingHud.KeepMarkersClear(hud);
    }

    /// <summary>How far the scene has been shifted back, and where the view really is.</summary>
    private static void AddOriginReadout(Widget hud)
    {
        var panel = hud.AddGlass("Origin").At(Anchor.TopRight, -HudParts.Margin, -HudParts.Margin).Sized(290f, 0f)
            .AsColumn(gap: 2f).Padded(new Insets(12f, 10f));
        hud.Add(new OriginReadout
        {
            Shift = panel.AddText("", Theme.SmallSize, Theme.Text, bold: true),
            Position = panel.AddText("", Theme.SmallSize, Theme.Muted),
        });
    }

    /// <summary>
    /// Marks a holder and returns it, so that the call can wrap scene.Add. One mark on the holder
    /// is enough for beacons and rocks, which are its children and move with it.
    /// </summary>
    private static SceneObject Marked(SceneObject thing)
    {
        thing.Add<FloatingOriginObject>();
        return thing;
    }

    internal static void AddSpace(SceneObject space)
    {
        var shade = Colour.Hex(0x9AA0DC);
        // The haze distance reaches well past the arena: the beacons farthest apart, at opposite
        // corners of the square, are about 4.2 km from each other.
        space.Add(new Atmosphere
        {
            Sky = Sky.Space with { Nebula = 0.9f, Galaxy = 0.85f, GalaxyDirection = new(0.4f, 0.35f, 1f) },
            AmbientAbove = shade,
            AmbientBelow = Colour.Blend(shade, Palette.Brick, 0.15f),
            HazeDistance = 9000f,
        });
        space.AddChild("Sun", eulerAngles: new(35f, 320f, 0f)).Add(new Light { Type = LightKind.Sun, Colour = Colour.Hex(0xFFF4E0) });
        space.AddAmbience(Sfx.SpaceLoop, volume: 0.6f);
    }

    private static void AddBeacons(SceneObject beacons)
    {
        foreach (var (i, place) in BeaconPlaces.Index())
        {
            var beacon = beacons.AddChild(Beacons.BuildWaypoint($"Beacon {i + 1}", s_beaconColours[i]));
            beacon.Transform.Position = place;
            ArenaBeaconPass.Watch(beacon);
        }
    }

    /// <summary>Clusters about each beacon, clear of its middle, and strays along the way between them.</summary>
    private static void AddRocks(SceneObject rocks)
    {
        var template = ResourcesManager.GetItemPrefab(GameObjectCategory.Planets, GameObjectType.Asteroid)!;
        foreach (var (b, beacon) in BeaconPlaces.Index())
        {
            for (var i = 0; i < RocksPerBeacon; i++)
            {
                // Gives the clusters seeds 0 to 39, 100 to 139, 200 to 239 and 300 to 339, apart
                // from one another and from the strays, which pass 1000 and up to AddRock.
                var seed = b * 100 + i;
                // Half the range in height makes the cluster flatter than a ball. Normalising
                // leaves a bare direction, so the 90 to 380 m drawn next is the true distance from
                // the beacon.
                var way = new Vector3(Spread(seed, 1, -1f, 1f), Spread(seed, 2, -0.5f, 0.5f), Spread(seed, 3, -1f, 1f)).Normalized;
                AddRock(rocks, template, beacon + way * Spread(seed, 4, 90f, 380f), seed);
            }
        }

        for (var i = 0; i < StrayRocks; i++)
        {
            // Takes the four legs in turn, 20 strays to a leg, and the second remainder closes the
            // loop: i = 3 runs from the last beacon to the first. The 4 has to match the number of
            // BeaconPlaces.
            var (from, to) = (BeaconPlaces[i % 4], BeaconPlaces[(i + 1) % 4]);
            // Stops 15% short of both ends, which leaves the surroundings of the beacons to the
            // clusters.
            var along = Vector3.Lerp(from, to, Spread(i, 5, 0.15f, 0.85f));
            var aside = new Vector3(Spread(i, 6, -1f, 1f), Spread(i, 7, -1f, 1f), Spread(i, 8, -1f, 1f)) * 260f;
            AddRock(rocks, template, along + aside, 1000 + i);
        }
    }

    private static void AddRock(SceneObject rocks, Template template, Vector3 place, int seed)
    {
        if (!IsClear(place)) return;

        var rock = rocks.AddChild(template.Copy()).Transform;
        rock.Position = place;
        rock.LocalEulerAngles = new Vector3(Spread(seed, 9, 0f, 360f), Spread(seed, 10, 0f, 360f), 0f);
        // Cubing the draw makes small rocks common and big ones rare: a draw of 0.5 gives 1.2 + 7
        // × 0.125 = 2.075, and only a draw near 1 comes close to 8.2.
        var size = 1.2f + 7f * MathF.Pow(Spread(seed, 11, 0f, 1f), 3f);
        rock.LocalScale = new Vector3(Spread(seed, 12, 0.75f, 1.3f), 1f, Spread(seed, 13, 0.75f, 1.3f)) * size;
        rock.Require<MeshRenderer>().Tint = Colour.Blend(Palette.Lilac, Palette.Peach, Spread(seed, 14, 0f, 1f)).Lighter(0.4f);
    }

    /// <summary>
    /// The straight ways from the start and between the beacons stay open, so that a race has a clear line, and so does the
    /// lane off the carrier's catapult.
    /// </summary>
    private static bool IsClear(Vector3 place)
    {
        const float Lane = 70f;   // m each side

        // Starts with the run from the fighter's start to the first beacon, which is not part of
        // the loop; the legs of the loop can then only bring the distance down.
        var near = DistanceToLeg(place, FighterStart, BeaconPlaces[0]);
        for (var i = 0; i < BeaconPlaces.Length; i++)
        {
            near = MathF.Min(near, DistanceToLeg(place, BeaconPlaces[i], BeaconPlaces[(i + 1) % BeaconPlaces.Length]));
        }

        // The race line and the station keep 70 m, the capital ship's start keeps 140 m, and the
        // launch lane has a radius of its own. Distances are to the rock's middle, as its size is
        // drawn only afterwards.
        return near > Lane && DistanceToLeg(place, CapitalShipStart, ArenaField.LaunchLaneEnd) > ArenaField.LaunchLaneRadius
            && Vector3.Distance(place, CapitalShipStart) > 2f * Lane && Vector3.Distance(place, ArenaStation.Place) > Lane;
    }

    private static float DistanceToLeg(Vector3 place, Vector3 from, Vector3 to)
    {
        // The share of the leg at which it passes nearest to the place, clamped so that a place
        // beyond an end is measured to that end. For (50, 0, 200) and a leg from the origin to (0,
        // 0, 400) it is 80000 / 160000 = 0.5, so the distance is 50 m and the rock is dropped. The
        // ends must differ, or this divides by zero.
        var along = Maths.Clamp01(Vector3.Dot(place - from, to - from) / Vector3.DistanceSquared(from, to));
        return Vector3.Distance(place, Vector3.Lerp(from, to, along));
    }

    /// <summary>
    /// Keeps no state: the same seed and salt give the same number. Salts 1 to 14 are each used for
    /// one property, and sharing one under the same seed would tie two properties together, such as
    /// a rock's size to its tint.
    /// </summary>
    private static float Spread(int seed, int salt, float from, float to) => float.Lerp(from, to, Noise.Hash(salt, seed));
}
