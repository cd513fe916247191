using Dravo;
using Pelarvo.Ruskwind;
using Tumbleyard.Actors;
using Tumbleyard.Ads;
using Tumbleyard.Content.Maps;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Content.Weapons;
using Tumbleyard.Shell;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// A playground for the touch walker and the older rig: grass, gravel and sand with a plank deck, a ladder tower, a crawl
/// tunnel, crates, coals that burn and a mat that heals, toilets that wake at the first shot, and an arch to the armoury.
/// </summary>
public static class YardStage
{
    public const string Name = "yard";
    public const float Reach = 30f;             // m from the middle to each edge

    public static readonly Vector3 Start = new(0f, 0.05f, -10f);
    public static readonly Vector3 TowerPlace = new(14f, 0f, 12f);
    public static readonly Vector3 LadderPlace = TowerPlace - new Vector3(Playground.TowerWidth / 2f + 0.06f, 0f, 0f);
    public static readonly Vector3 TunnelPlace = new(-15f, 0f, 8f);
    public static readonly Vector3 DeckPlace = new(0f, 0f, 4f);
    public static readonly Vector3 ArchPlace = new(0f, 0f, 26f);
    public static readonly Vector3 CoalsPlace = new(6f, 0f, -5f);
    public static readonly Vector3 AidPlace = new(-6f, 0f, -5f);
    public static readonly Vector2 DeckSize = new(6f, 6f);
    public const float DeckHeight = 0.25f;
    public const float GravelHalfWidth = 9f;    // m either side of x = 0

    private const float CellSize = 2f;
    private const float BorderHeight = 4f;      // m, well above the highest jump
    private const float Burn = 25f;
    private const float Mend = 50f;

    private static readonly Vector3[] s_toiletPlaces = [new(-10f, 0f, 20f), new(9f, 0f, 21f), new(-3f, 0f, 23f)];

    [Stage(Name, "walk, run, climb, sit and shoot with the touch walker and the older rig, among toilets")]
    private static void Build(Scene scene)
    {
        AddWorld(scene);
        var grounds = scene.Add("Grounds");
        AddGround(grounds.AddChild("Ground"));
        AddDeck(grounds.AddChild("Deck"));
        AddTower(grounds.AddChild("Tower"));
        AddSolid(grounds.AddChild("Tunnel"), TunnelPlace, Playground.Tunnel(Palette.Blue, Palette.Yellow));

        // Laid over all that stands, so that the toilets find their way round the tower and through the tunnel.
        grounds.Add<NavSurface>();
        AddCrates(scene);
        AddPad(scene, "Coals", CoalsPlace, Playground.Coals(1.3f), health => health.SetDamage(Burn));
        AddPad(scene, "Aid mat", AidPlace, Playground.AidMat(2.4f), health => health.SetHeal(Mend));

        scene.Add(Content.Characters.Fighters.FightTables.BuildRegistry());
        AddToilets(scene);

        AdsManager.HideBanner();
        var walker = TouchWalkerRig.Build(StepSounds.Base(), StepSounds.ByGround());
        walker.Body.Transform.Position = Start;
        TouchWalkerHud.Build(scene, walker);
        Doorways.Add(scene, ArchPlace, yaw: 0f, "The armoury", LabStages.Named(ArmouryStage.Name).SceneName);
    }

    private static void AddWorld(Scene scene)
    {
        var world = scene.Add("World");
        world.Add(new Atmosphere { Sky = Sky.Day, HazeDistance = 200f });
        world.AddChild("Sun", eulerAngles: new(48f, 35f, 0f)).Add(new Light { Type = LightKind.Sun, Colour = Colour.Hex(0xFFF1D6) });
        world.AddAmbience(Sfx.BirdsLoop, volume: 0.5f);
    }

    /// <summary>One terrain whose layers are grass, gravel down the middle, and sand, each drawn as a tiled patch.</summary>
    private static void AddGround(SceneObject ground)
    {
        var points = (int)(2f * Reach / CellSize) + 1;
        var weights = new float[points, points, 3];
        for (var x = 0; x < points; x++)
        {
            var across = x * CellSize - Reach;
            var layer = across < -GravelHalfWidth ? 0 : across > GravelHalfWidth ? 2 : 1;
            for (var z = 0; z < points; z++) weights[x, z, layer] = 1f;
        }

        ground.Add(new TerrainCollider
        {
            Field = new HeightField(new float[points, points], CellSize),
            Layers = new TerrainLayers(weights, CellSize, [GroundPictures.Grass, GroundPictures.Gravel, GroundPictures.Sand]),
            Centre = new Vector3(-Reach, 0f, -Reach),
        });

        var side = Reach - GravelHalfWidth;
        AddPatch(ground, "Grass", GroundPictures.Grass, new Vector3(-(Reach + GravelHalfWidth) / 2f, 0f, 0f), side, 2f * Reach);
        AddPatch(ground, "Gravel", GroundPictures.Gravel, Vector3.Zero, 2f * GravelHalfWidth, 2f * Reach);
        AddPatch(ground, "Sand", GroundPictures.Sand, new Vector3((Reach + GravelHalfWidth) / 2f, 0f, 0f), side, 2f * Reach);

        // A low border, and above it a wall that nobody sees, since a jump clears the fence and the world ends behind it.
        var rim = Structures.Fence(Palette.Wood, 2f * Reach);
        foreach (var (x, z, yaw) in new[] { (0f, Reach, 0f), (0f, -Reach, 0f), (Reach, 0f, 90f), (-Reach, 0f, 90f) })
        {
            var fence = ground.AddChild("Fence", new Vector3(x, 0f, z), new Vector3(0f, yaw, 0f));
            rim.ShowOn(fence);
            rim.AddCollidersTo(fence);
            fence.Add(new BoxCollider { Size = new Vector3(2f * Reach, BorderHeight, 0.2f), Centre = Vector3.Up * BorderHeight / 2f });
        }
    }

    private static void AddPatch(SceneObject ground, string name, Picture picture, Vector3 centre, float width, float depth)
    {
        var patch = ground.AddChild(name, centre);
        patch.Add(new MeshRenderer { Mesh = GroundPictures.TiledPatch(width, depth), Material = Material.Default with { Picture = picture } });
    }

    /// <summary>A raised deck of planks that a foot tells apart from the gravel around it.</summary>
    private static void AddDeck(SceneObject deck)
    {
        deck.Transform.Position = DeckPlace;
        var (width, depth) = (DeckSize.X, DeckSize.Y);
        deck.Add(new MeshRenderer
        {
            Mesh = GroundPictures.TiledPatch(width, depth, DeckHeight),
            Material = Material.Default with { Picture = GroundPictures.Planks },
        });
        deck.Add(new BoxCollider { Size = new Vector3(width, DeckHeight, depth), Centre = Vector3.Up * DeckHeight / 2f });
        Model.Of(m =>
        {
            m.Box(Palette.Cocoa, width + 0.1f, DeckHeight - 0.02f, depth + 0.1f).On(0f, 0f, 0f);
            m.Box(Palette.Wood.Darker(0.2f), 0.14f, 0.9f, 0.14f).On(width / 2f - 0.07f, DeckHeight, depth / 2f - 0.07f).Mirrored();
            m.Box(Palette.Wood, width, 0.1f, 0.1f).At(0f, DeckHeight + 0.85f, depth / 2f - 0.07f);
        }).ShowOn(deck.AddChild("Frame"));
    }

    private static void AddTower(SceneObject tower)
    {
        tower.Transform.Position = TowerPlace;
        var model = Playground.Tower(Palette.Wood, Palette.Orange);
        model.ShowOn(tower);
        model.AddCollidersTo(tower);

        // Its right points away from the tower, so that a climber faces the rungs.
        var height = Playground.TowerHeight + 0.3f;
        var ladder = tower.AddChild("Ladder");
        ladder.Transform.SetPose(LadderPlace, Quaternion.Euler(0f, 180f, 0f));
        Playground.Ladder(Palette.Red, height).ShowOn(ladder);
        ladder.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.9f, height, 1f), Centre = new Vector3(0.5f, height / 2f, 0f) });
        ladder.Add<LadderArea>();
    }

    private static SceneObject AddSolid(SceneObject thing, Vector3 place, Model model)
    {
        thing.Transform.Position = place;
        model.ShowOn(thing);
        model.AddCollidersTo(thing);
        return thing;
    }

    private static void AddCrates(Scene scene)
    {
        Vector3[] places = [new(3.2f, 0.46f, -4f), new(4.3f, 0.46f, -4f), new(3.75f, 1.38f, -4f), new(-3.5f, 0.46f, 0f)];
        foreach (var (i, place) in places.Index())
        {
            var crate = AddSolid(scene.Add($"Crate {i + 1}"), place, Playground.Crate(i % 2 == 0 ? Palette.Wood : Palette.Teal));
            crate.Add(new Body { Mass = 12f, AngularDrag = 0.6f });
        }
    }

    private static void AddPad(Scene scene, string name, Vector3 place, Model model, Action<Dravo.PlayerStats.PlayerHealth> act)
    {
        var pad = scene.Add(name);
        pad.Transform.Position = place;
        model.ShowOn(pad);
        pad.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2.2f, 1f, 2.2f), Centre = Vector3.Up * 0.5f });
        var trigger = pad.Add(new InteractTrigger());
        trigger.Events.Add(() => act(Find.First<Dravo.PlayerStats.PlayerHealth>()!));
    }

    /// <summary>Toilets that stand idle until the first shot is fired, and then chase the walker.</summary>
    private static void AddToilets(Scene scene)
    {
        var template = ResourcesManager.GetItemPrefab(GameObjectCategory.Enemies, GameObjectType.SimpleToilet)!;
        foreach (var (i, place) in s_toiletPlaces.Index())
        {
            var toilet = scene.Add(template.Copy());
            toilet.Transform.SetPose(place, Quaternion.Euler(0f, 180f + 20f * (i - 1), 0f));
            toilet.Require<Enemy>().Enabled = false;
            Spawning.Enlist(toilet);
        }
    }
}
