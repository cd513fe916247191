using Tumbleyard.Actors;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Player;
using Tumbleyard.Tools;
using static Tumbleyard.Common.GameObjectType;

namespace Tumbleyard.Game.Tests.Tools;

public sealed class ToolSweepTests
{
    /// <summary>Not an entry of the menu, but a tool of the gravity gun's own.</summary>
    private const string Welding = "Welding";

    public static TheoryData<string> Tools =>
    [
        Welding, "Guided Missile", "Push Gun", "Balloon Gun", "Sticky Rockets", "Orbital Strike", "Timer Bomb", "Portal Gun",
        "Lights Out", "Wakey Wakey", "Immortal", "Grow", "Shrink", "Turncoat Virus", "Levitate", "Remover", "Vehicle Glue",
        "Black Hole", "Flamethrower", "Water Gun",
    ];

    [Theory]
    [MemberData(nameof(Tools))]
    public void A_tool_is_used_on_everything_and_the_map_erased_under_it(string tool)
    {
        using var game = new TestGame();
        game.EnterPlain();
        game.Play(0.5f);

        var start = game.PlayerPosition;
        GameDriver.The<CharacterHealth>().SetHp(int.MaxValue);

        Func<Vector3, SceneEntity?>[] targets =
        [
            place => game.Place(SofaGreen, place),
            place => Weld(game.Place(Cube_P, place), game.Place(Cube_P, place + Vector3.Right)),
            place => game.PlaceFighter(SimpleToilet, place),
            place => game.PlaceFighter(UFO, place),
            place => game.PlaceFighter(AngryMunci, place),
            place => Kill(game.PlaceFighter(TVMan, place)),
            _ => null,
        ];

        Action<TestGame, Vector3> use = tool == Welding ? Weld : Use;
        if (tool == Welding) game.ChooseCarryingTool(ToolMenuView.ToolMenuStates.WeldTool);
        else game.ChooseFromMenu(entry => entry.SceneObject.Name == tool, tool);

        foreach (var make in targets)
        {
            var place = start + Vector3.Forward * 3.2f;
            game.StandAt(start);
            var target = make(place);
            GameDriver.Fighters.ActivateAll();
            game.Play(0.4f);

            use(game, target.Exists ? GameDriver.MiddleOf(target) : place);
            if (tool == "Vehicle Glue") game.UseToolOn(game.Place(CarStock, start + Vector3.Left * 6f));
            game.EraseMap();
            game.Release(Key.RightMouse);
        }

        use(game, start + new Vector3(0f, 30f, 5f));
        game.EraseMap();
        game.Release(Key.RightMouse);
        AssertThePlayerIsInControl(game);
    }

    /// <summary>Takes hold, makes the thing sticky, swings it against a crate and divides it off again, still holding on.</summary>
    private static void Weld(TestGame game, Vector3 point)
    {
        var crate = game.Place(Cube_P, point + Vector3.Right * 1.5f);
        game.AimAt(point);
        game.Hold(Key.RightMouse);
        game.Frames(2);

        game.Press(KeyBindings.Weld.Key);
        game.SweepAimTo(crate.Transform.Position, seconds: 0.4f);
        game.Press(KeyBindings.Divide.Key);
        game.Play(0.2f);
    }

    private static void Use(TestGame game, Vector3 point)
    {
        if (!GameDriver.The<ViewController>().IsOnFoot) game.Press(KeyBindings.Fire.Key);

        game.SprayAt(point, seconds: game.Slot is WeaponSlots.FlameThrower or WeaponSlots.BalloonGun ? 2f : 0.4f);
        game.Press(KeyBindings.Use.Key);
    }

    private static void AssertThePlayerIsInControl(TestGame game)
    {
        if (!GameDriver.The<ViewController>().IsOnFoot) game.Press(KeyBindings.Fire.Key);

        game.StandAt(new Vector3(0f, 0.1f, 0f));
        var (place, heading) = (game.PlayerPosition, GameDriver.Player.Transform.Forward);

        game.Look(right: 200f, up: 0f);
        game.Hold(Key.W, seconds: 0.5f);
        game.Press(KeyBindings.MainGun.Key);
        game.AwaitWeapon();

        Assert.True(Vector3.Angle(heading, GameDriver.Player.Transform.Forward) > 5f);
        Assert.True(Vector3.Distance(place, game.PlayerPosition) > 1f);
        Assert.Equal(WeaponSlots.MainGun, game.Slot);
    }

    private static SceneObject Weld(SceneObject piece, SceneObject other)
    {
        piece.Add(new FixedJoint { ConnectedBody = other.Require<Body>() });
        JointedGroup.Unite(piece, other);
        return piece;
    }

    private static CombatActorBase Kill(CombatActorBase fighter)
    {
        fighter.Die(erase: false);
        return fighter;
    }
}
