/*
 * Guards the independence of game runs in two ways. One test searches the static fields of three
 * assemblies for any that could hold state between runs; the other plays the same skirmish twice
 * and demands equal results.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Tumbleyard.Actors;
using Tumbleyard.Content;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Game.Tests;

public sealed class IsolationTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void No_static_field_can_carry_state_from_one_run_into_another()
    {
        // Constants and thread-static fields pass. A read-only field is listed only if it holds a
        // scene entity or a template, since those belong to a run; a writable one is listed
        // whatever its type.
        var leaks =
            from assembly in new[] { typeof(World).Assembly, typeof(Layers).Assembly, typeof(GameContent).Assembly }
            from type in assembly.GetTypes()
            where !IsGenerated(type)
            from field in type.GetFields(Statics)
            where !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute))
            where !field.IsInitOnly || field.FieldType.IsAssignableTo(typeof(SceneEntity)) || field.FieldType == typeof(Template)
            select $"{type.Name}.{field.Name}";

        // That one only hands out the numbers under which each run keeps its own values.
        Assert.Equal(["RunSlots.s_reserved"], leaks);
    }

    [Fact]
    public void The_same_seed_and_inputs_give_the_same_world_after_thirty_seconds()
    {
        // Skirmish disposes its game before it returns, so the two runs follow one another in the
        // same process, where leftovers of the first could show in the second.
        var (first, second) = (Skirmish(), Skirmish());

        // Poses are compared exactly and in order, with no tolerance, so the smallest drift fails.
        Assert.Equal(first.Poses, second.Poses);
        Assert.Equal(first.Health, second.Health);

        // A fight, a walk and a stack of crates, so that the fighters' choices, the paths and the physics all draw on the seed.
        static (List<(string, Vector3, Quaternion)> Poses, List<float> Health) Skirmish()
        {
            using var game = TestGame.OnMap(MapType.Galaxy);
            var ahead = GameDriver.Player.Transform.Forward.Flat.Normalized;
            var aside = Vector3.Cross(ahead, Vector3.Up);
            foreach (var (rank, side) in new[] { GameObjectCategory.Allies, GameObjectCategory.Enemies }.Index())
            {
                foreach (var (i, actor) in GameDriver.Cast(side).Take(6).Index())
                {
                    // Allies stand 8 ahead and enemies 14; within a row the six stand at -5, -3,
                    // -1, 1, 3 and 5 to the side.
                    game.PlaceFighter(actor.GameObjectType, game.PlayerPosition + ahead * (8f + 6f * rank) + aside * (2f * i - 5f));
                }
            }

            // The crates start at heights 1 to 6, one above the other, and settle under physics.
            for (var i = 0; i < 6; i++) game.Place(GameObjectType.Cube_P, game.PlayerPosition + ahead * 4f + Vector3.Up * (1f + i));
            game.Press(KeyBindings.MainGun.Key);
            game.Play(1.5f);
            game.FireAtTheSky();
            game.Hold(KeyBindings.Forward.Key, seconds: 2f);
            // With the 1.5 and 2 seconds above, this makes a little over thirty.
            game.Play(28f);

            // The values are copied into lists here, while the game still exists.
            return (
                Find.All<Body>().ConvertAll(body => (body.SceneObject.ToString(), body.Position, body.Rotation)),
                Find.All<CombatActorBase>().ConvertAll(actor => actor.Health.currentHp));
        }
    }

    private static bool IsGenerated(Type type) =>
        type.Name.Contains('<') || type.IsDefined(typeof(CompilerGeneratedAttribute))
        || type.IsDefined(typeof(System.CodeDom.Compiler.GeneratedCodeAttribute));
}
