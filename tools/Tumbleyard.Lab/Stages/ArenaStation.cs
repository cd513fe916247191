using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// The arena's docking station: the fighter sets down on its level or its tipped pad, and the pilot climbs out, walks
/// the deck among crates and climbs back in.
/// </summary>
public static class ArenaStation
{
    public const Key FloatKey = Key.V;

    /// <summary>The middle of the level pad's top, straight below the fighter's start.</summary>
    public static readonly Vector3 Place = new(0f, -14f, 0f);

    private const float LandedHeight = 1.2f;   // m from the pad to the fighter's middle
    private const float EnterRadius = 7.5f;    // m from the fighter's middle
    private const float CrateMass = 1f;        // kg: empty crates, light enough to shove along the deck

    public static Vector3 SlopedPad => Place + DockingStation.SlopedPad;

    /// <summary>Lays the station out, lets the fighter land and be left, and puts its pilot in its seat.</summary>
    /// <returns>The inputs through which the player lands, walks, and gets in and out.</returns>
    public static List<VehicleInput> Build(Scene scene, Vehicle fighter, SceneObject pilotAgent, Transform? ears)
    {
        var station = scene.Add(DockingStation.Build());
        station.Transform.Position = Place;
        station.Add<Zanthor.FloatingOriginSystem.FloatingOriginObject>();
        AddCrates(scene);

        var ship = fighter.SceneObject;
        var lander = ship.Add(new ShipLander
        {
            currentState = ShipLander.ShipLanderState.Launched,
            landedHeight = LandedHeight,
            groundMask = LayerMask.Of(Layers.Default),
        });
        ship.Add(new HUDShipLander { shipLander = lander });

        var walker = scene.Add(StarshipPilot.Build(ears));
        walker.Add<Zanthor.FloatingOriginSystem.FloatingOriginObject>();
        ship.Add(new VehicleEnterExitManager
        {
            child = walker.Require<VehicleEnterExitManager>(),
            enterRadius = EnterRadius,
            exitPoints = [new(-5.5f, 0f, 0f), new(5.5f, 0f, 0f), new(0f, 0f, -6.5f), new(0f, 0f, 6.5f)],
        });

        var feet = pilotAgent.Add(new PlayerFirstPersonCharacterInput
        {
            strafeVerticalInput = new CustomInput("First Person Character", "Strafe", FrameworkAxes.Rise),
        });
        var landing = pilotAgent.Add(new ShipLanderInput());
        var doorway = pilotAgent.Add(new PlayerVehicleEnterExitInput());
        if (Application.IsTouch) ArenaFootTouch.Bind(feet, landing, doorway);
        pilotAgent.Add(new ArenaFloat { Walker = walker.Require<FirstPersonCharacterController>(), Input = feet });

        // Shift runs on foot, so it looks about only in a ship.
        var views = pilotAgent.Add(new VehicleCameraInput
        {
            specifyCompatibleVehicleClasses = true,
            compatibleVehicleClasses = [StarshipPilot.OnFoot],
            freeLookModeInput = new CustomInput("Camera Controls", "Free look mode.", Key.None),
            cameraViewInputs =
            [
                new(StarshipPilot.Eyes, new CustomInput("Camera Controls", "Eyes view", Key.One)),
                new(StarshipViews.Chase, new CustomInput("Camera Controls", "Shoulder view", Key.Two)),
            ],
        });
        return [landing, feet, views, doorway];
    }

    /// <summary>The prompts of the landing key and of the way in and out, and what the keys do on foot.</summary>
    public static void AddHud(Widget hud, Vehicle fighter)
    {
        // On a phone the bottom of the screen is thumbs and buttons, and the prompts go up under the banner.
        var prompts = hud.AddChild("Prompts").AsColumn(gap: 6f, alignment: Anchor.Centre).Sized(420f, 0f);
        if (Application.IsTouch) prompts.At(Anchor.Top, y: -96f);
        else prompts.At(Anchor.Bottom, y: 110f);
        var land = prompts.AddText("", Theme.TextSize, Theme.Accent, bold: true).Centred().OverWorld();
        var doorway = prompts.AddText("", Theme.TextSize, Theme.Text, bold: true).Centred().OverWorld();
        fighter.Require<HUDShipLander>().promptText = land;
        foreach (var manager in Find.All<VehicleEnterExitManager>(includeHidden: true)) manager.promptText = doorway;

        var walking = hud.AddGlass("On foot").At(Anchor.TopLeft, HudParts.Margin, -HudParts.Margin).Sized(250f, 0f)
            .AsColumn(gap: 4f).Padded(new Insets(12f, 12f));
        (string Keys, string Does)[] lines =
        [
            ("W A S D", "walk"), ("Mouse", "look"), ("Shift", "run"), ("Space", "jump"),
            ("V", "float, or walk again"), ("Q E", "sink and rise, afloat"), ("1 2", "eyes or shoulder"), ("F", "get in or out"),
        ];
        foreach (var (keys, does) in lines)
        {
            var row = walking.AddRow(gap: 8f);
            row.AddText(keys, Theme.SmallSize, Theme.Accent, bold: true).Widget.Sized(78f, 0f);
            row.AddText(does, Theme.SmallSize, Theme.Text);
        }

        List<SceneObject> onFoot = [], landing = [], door = [];
        if (Application.IsTouch)
        {
            walking.SceneObject.Active = false;
            (onFoot, landing, door) = ArenaFootTouch.Add(hud, Find.All<FirstPersonCharacterController>(includeHidden: true)[0]);
        }
        else
        {
            onFoot.Add(walking.SceneObject);
        }

        string[] shipParts = ["Keys", "Gauge", "Reticle", "Nose", "Fire", "Boost", "Throttle", "Swap", "View", "Missile", "Next target"];
        // The landing prompt is the fighter's, and says nothing to whoever flies another ship.
        hud.Add(new ArenaHudSwitch
        {
            OnFoot = onFoot,
            Landing = [land.SceneObject, .. landing],
            Doorway = door,
            InShip = [.. shipParts.Select(name => hud.Transform.FindBelow(name)?.SceneObject).OfType<SceneObject>().Where(part => part.Active)],
        });
    }

    /// <summary>A row of lone crates to shove about, and a small stack beside them to knock down.</summary>
    private static void AddCrates(Scene scene)
    {
        const float Spacing = 2.5f;   // m between lone crates

        var yard = Place + DockingStation.CrateYard;
        Vector3[] places =
        [
            Vector3.Zero, new(Spacing, 0f, 0f), new(2f * Spacing, 0f, 0f),
            new(-3f, 0f, 0f), new(-4.1f, 0f, 0f), new(-3.55f, 1f, 0f),
        ];
        foreach (var place in places)
        {
            var crate = scene.Add(ResourcesManager.GetItemPrefab(GameObjectCategory.Constructions, GameObjectType.Cube_P)!.Copy());
            crate.Transform.Position = yard + place + Vector3.Up * 0.02f;
            crate.Require<Body>().Mass = CrateMass;
            crate.Add<Zanthor.FloatingOriginSystem.FloatingOriginObject>();
        }
    }
}
