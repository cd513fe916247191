/*
 * Runs each listed tool against a row of targets in one game and asks that it visibly affect at
 * least one of them. For each target the test makes it, records it in a Before, uses the tool,
 * lets s_effects compare the two states, and erases the map while the tool may still be acting. A
 * last use high in the air is followed by a check that the player can still turn, walk and change
 * weapon. The tools share the game's state from one target to the next, so the clean-up between
 * rounds matters.
 */
using Torrak;
using Tumbleyard.Actors;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Tools;
using static Tumbleyard.Common.GameObjectType;

namespace Tumbleyard.Game.Tests.Tools;

public sealed class ToolSweepTests
{
    /// <summary>Not an entry of the menu, but a tool of the gravity gun's own.</summary>
    private const string Welding = "Welding";

    /// <summary>
    /// Each name serves twice: as the key into s_effects, and, for all but Welding, as the name of
    /// the scene object by which the menu entry is found. A tool added here without an effect there
    /// ends in a missing key.
    /// </summary>
    public static TheoryData<string> Tools =>
    [
        Welding, "Guided Missile", "Push Gun", "Balloon Gun", "Sticky Rockets", "Orbital Strike", "Timer Bomb", "Portal Gun",
        "Lights Out", "Wakey Wakey", "Immortal", "Grow", "Shrink", "Turncoat Virus", "Levitate", "Remover", "Vehicle Glue",
        "Black Hole", "Flamethrower", "Water Gun",
    ];

    [Theory]
    [MemberData(nameof(Tools))]
    public void A_tool_does_its_work_on_what_it_is_used_on_and_the_map_is_erased_under_it(string tool)
    {
        using var game = new TestGame();
        game.EnterPlain();
        game.Play(0.5f);

        var start = game.PlayerPosition;
        // One player has to outlast every round, with woken fighters and the tool's own blasts
        // close by.
        GameDriver.The<CharacterHealth>().SetHp(int.MaxValue);

        // These are factories, not objects, because EraseMap clears the map after each round. The
        // last gives null, which stands for using the tool on bare ground.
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

        // Welding is a mode of the carrying gun and needs its own sequence of keys, so both the
        // way of choosing it and the way of using it differ from the menu's tools.
        Action<TestGame, Vector3> use = tool == Welding ? Weld : Use;
        if (tool == Welding) game.ChooseCarryingTool(ToolMenuView.ToolMenuStates.WeldTool);
        else game.ChooseFromMenu(entry => entry.SceneObject.Name == tool, tool);

        var tookEffect = new List<string>();
        foreach (var make in targets)
        {
            var place = start + Vector3.Forward * 3.2f;
            game.StandAt(start);
            var target = make(place);
            GameDriver.Fighters.ActivateAll();
            game.Play(0.4f);

            // The record is taken after the target has had 0.4 seconds to settle, so that its fall
            // into place isn't counted as the tool's work.
            var before = Before.Of(target);
            use(game, target.Exists ? GameDriver.MiddleOf(target) : place);
            // The glue's first use only captures the target; it rides on a car, and so counts as
            // an effect, once a second use has hit one.
            if (tool == "Vehicle Glue") game.UseToolOn(game.Place(CarStock, start + Vector3.Left * 6f));
            game.Play(0.3f);
            if (s_effects[tool](before, target)) tookEffect.Add(target?.SceneObject.Name ?? "the ground");

            // The effect has been read by now, since erasing would destroy the evidence. The right
            // button goes up only after the erasure, so a tool that was holding something loses it
            // while still in use, and the next round starts with nothing held.
            game.EraseMap();
            game.Release(Key.RightMouse);
        }

        // One affected target is enough, because many tools ignore some of the kinds: Wakey Wakey,
        // for one, can only count on the dead fighter.
        Assert.True(tookEffect.Count > 0, $"{tool} did nothing to what it was used on.");

        // The same use aimed 30 up, far from where the targets stood, with the map erased straight
        // after it and no time played between.
        use(game, start + new Vector3(0f, 30f, 5f));
        game.EraseMap();
        game.Release(Key.RightMouse);
        AssertThePlayerIsInControl(game);
    }

    /// <summary>What each tool is seen to do to one target or another, or to the world around it.</summary>
    private static readonly Dictionary<string, Func<Before, SceneEntity?, bool>> s_effects = new()
    {
        [Welding] = (_, _) => Find.All<StickyObject>().Count > 0,
        ["Guided Missile"] = (before, target) => before.IsHarmed(target) || before.IsMoved(target),
        ["Push Gun"] = (before, target) => before.IsMoved(target) || IsHeld(target),
        ["Balloon Gun"] = (_, _) => Find.All<Balloon>().Count > 0,
        ["Sticky Rockets"] = (_, _) => Find.All<StickyRocket>().Count > 0,
        ["Orbital Strike"] = (_, _) => Find.All<GrenadeOrbitalStrike>().Count > 0,
        ["Timer Bomb"] = (_, _) => Find.All<TimerBomb>().Count > 0,
        ["Portal Gun"] = (_, _) => Find.All<Portal>().Count > 0,
        ["Lights Out"] = (before, target) => !before.Dead && target is CombatActorBase { dead: true },
        ["Wakey Wakey"] = (before, target) => before.Dead && target is CombatActorBase { dead: false },
        ["Immortal"] = (_, target) => target is CombatActorBase { Health.immortal: true },
        ["Grow"] = (before, target) => target.Exists && target.Transform.LocalScale.X > before.Scale,
        ["Shrink"] = (before, target) => target.Exists && target.Transform.LocalScale.X < before.Scale,
        ["Turncoat Virus"] = (_, target) => target is CombatActorBase { Virused: true },
        ["Levitate"] = (_, target) => target.Exists && target.SceneObject.GetInChildren<InteractableGravyObject>() is { IsLevitating: true },
        ["Remover"] = (before, target) => before.Existed && !target.Exists,
        ["Vehicle Glue"] = (_, target) => target.Exists && target.SceneObject.GetInParents<CarController>() is not null,
        ["Black Hole"] = (_, _) => Find.All<BlackHole>().Count > 0,
        ["Flamethrower"] = (_, target) => target.Exists && target.SceneObject.Get<IFlammable>() is { burned: true },
        ["Water Gun"] = (_, _) => Find.All<Puddle>().Count > 0,
    };

    /// <summary>Takes hold, makes the thing sticky, swings it against a crate and divides it off again, still holding on.</summary>
    private static void Weld(TestGame game, Vector3 point)
    {
        // The crate stands 1.5 to the right of the aim, so that the sweep drags the held thing
        // into it.
        var crate = game.Place(Cube_P, point + Vector3.Right * 1.5f);
        game.AimAt(point);
        // The button is left down on return; the caller releases it after erasing the map.
        game.Hold(Key.RightMouse);
        game.Frames(2);

        game.Press(KeyBindings.Weld.Key);
        game.SweepAimTo(crate.Transform.Position, seconds: 0.4f);
        game.Press(KeyBindings.Divide.Key);
        game.Play(0.2f);
    }

    private static void Use(TestGame game, Vector3 point)
    {
        // Some uses leave the view elsewhere than on foot, and a press of fire ends that before
        // the tool is aimed again.
        if (!GameDriver.The<ViewController>().IsOnFoot) game.Press(KeyBindings.Fire.Key);

        // The flamethrower and the balloon gun are held on the point for 2 seconds where 0.4 does
        // for the rest.
        game.SprayAt(point, seconds: game.Slot is WeaponSlots.FlameThrower or WeaponSlots.BalloonGun ? 2f : 0.4f);
        game.Press(KeyBindings.Use.Key);
    }

    private static void AssertThePlayerIsInControl(TestGame game)
    {
        if (!GameDriver.The<ViewController>().IsOnFoot) game.Press(KeyBindings.Fire.Key);

        game.StandAt(new Vector3(0f, 0.1f, 0f));
        // Both readings are taken after the player has been stood at a known place and before any
        // input, so the differences below come from the look and the walk alone.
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
        // The joint binds the two bodies and Unite puts the pieces in one group; the target needs
        // both to match a thing welded in play.
        piece.Add(new FixedJoint { ConnectedBody = other.Require<Body>() });
        JointedGroup.Unite(piece, other);
        return piece;
    }

    private static CombatActorBase Kill(CombatActorBase fighter)
    {
        fighter.Die(erase: false);
        return fighter;
    }

    /// <summary>
    /// A null target is allowed and counts as not held, as does a player whose weapon is no gravity
    /// gun, since the chain then yields null.
    /// </summary>
    private static bool IsHeld(SceneEntity? target) =>
        target.Exists && (GameDriver.Player.EquippedWeapon as WeaponGravyGun)?.interactableGravyObject?.SceneObject == target.SceneObject;

    /// <summary>A target as it was before a tool was used on it.</summary>
    private sealed record Before(bool Existed, Vector3 Middle, float Health, float Scale, bool Dead)
    {
        /// <summary>
        /// For bare ground every reading is a neutral value, and Existed is false, which keeps
        /// IsMoved, IsHarmed and the remover's check from passing.
        /// </summary>
        public static Before Of(SceneEntity? target) => target.Exists
            ? new(true, GameDriver.MiddleOf(target), HealthOf(target), target.Transform.LocalScale.X, target is CombatActorBase { dead: true })
            : new(false, default, 0f, 1f, false);

        /// <summary>Only of a prop, since fighters walk of themselves.</summary>
        public bool IsMoved(SceneEntity? target) =>
            Existed && target is not CombatActorBase && (!target.Exists || Vector3.Distance(GameDriver.MiddleOf(target), Middle) > 0.5f);

        /// <summary>
        /// A target that has vanished counts as harmed. A prop has health 0 before and after, so
        /// vanishing is the only harm it can show.
        /// </summary>
        public bool IsHarmed(SceneEntity? target) => Existed && (!target.Exists || HealthOf(target) < Health);

        private static float HealthOf(SceneEntity target) => target is CombatActorBase actor ? actor.Health.currentHp : 0f;
    }
}
