/*
 * Builds a bare map and dummy fighters for the tests of combat rules. The constructor lays the
 * ground and enters the map, Add places a dummy and registers it, and StartFight wakes those
 * registered. A test adds its fighters first, starts the fight, and then plays time through Game.
 * Disposing the arena disposes the game it owns.
 */
using Tumbleyard.Actors;
using Tumbleyard.Content.Characters.Fighters;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Shell;

namespace Tumbleyard.Game.Tests.Actors;

/// <summary>
/// Level ground with the player far away, and plain dummies to arm, so that rules are tested apart from the cast.
/// </summary>
internal sealed class Arena : IDisposable
{
    /// <summary>
    /// Friend copies Foe and Punchbag copies Friend, and static fields are set in the order
    /// written, so this order must stay.
    /// </summary>
    public static readonly FighterRecord Foe = new() { Kind = FighterKind.Brawler, Side = TypeOfActor.Enemies };
    public static readonly FighterRecord Friend = Foe with { Side = TypeOfActor.Allias };

    /// <summary>An ally that stands still and takes it.</summary>
    public static readonly FighterRecord Punchbag = Friend with { Health = 1000f, Damage = 0f, Speed = 0.001f };

    /// <summary>
    /// The Game property is initialised before this body runs, so EnterMap has a game to work on.
    /// </summary>
    public Arena(Action<SceneObject>? furnish = null) => Game.EnterMap(scene =>
    {
        var ground = new SceneObject("Ground");
        // The top face lies at y = 0, since the centre is half the height down; the ground spans
        // 30 either side in x and 80 in z.
        ground.Add(new BoxCollider { Size = new Vector3(60f, 1f, 160f), Centre = Vector3.Down * 0.5f });
        ground.Add(new Map { _playerSpawnPoint = ground.AddChild("Start", Vector3.Back * 75f).Transform });
        // Obstacles go in before the NavSurface is added, so that it finds them there.
        furnish?.Invoke(ground);
        ground.Add<NavSurface>();
        scene.Add(ground);
    });

    public TestGame Game { get; } = new();

    /// <summary>A dummy that is not yet in the scene.</summary>
    public static CombatActorBase Build(FighterRecord record)
    {
        var root = new SceneObject($"{record.Side} dummy");
        root.Add(new Animator { Controller = BuildController() });
        return FighterRig.Arm(root, new FighterBody(root.AddChild("View"), 1.8f, 0.4f), record, default, default);
    }

    public CombatActorBase Add(FighterRecord record, float x, float z, float y = 0f)
    {
        var actor = Build(record);
        actor.Transform.Position = new Vector3(x, y, z);
        actor.SceneObject.Spawn();
        GameDriver.Fighters.Register(actor);
        return actor;
    }

    public void StartFight()
    {
        Game.Frame();
        GameDriver.Fighters.ActivateAll();
    }

    public void Dispose() => Game.Dispose();

    private static AnimatorController BuildController()
    {
        var layer = new AnimationLayer("Base");
        layer.State(new ClipBuilder("Idle", seconds: 1f, loops: true));
        layer.State(new ClipBuilder("SuperPower", seconds: 1f).Event(0.5f, "CastAttack")).Then("Idle");
        layer.FromAny("SuperPower", 0f, When.Trigger("SuperPower"));
        return new AnimatorController(layer);
    }
}
