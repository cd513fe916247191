/*
 * Checks that a fighter taken from the pool cannot be told from a new copy. The main test runs one
 * fighter through four lives, and in each compares its plain fields, pose and tag with a fresh
 * build, then lets it fight and die back into the pool. FieldsOf reads the fields by reflection
 * and AssertPosedAsBuilt walks the two hierarchies side by side. The other tests cover a power
 * caught reloading and a fighter that must not be kept.
 */
using System.Reflection;
using Tumbleyard.Actors;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Characters.Fighters;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Shell;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Game.Tests.Actors;

/// <summary>A fighter that leaves nothing behind when it dies is kept, and placed again in place of a new copy.</summary>
public sealed class FighterPoolTests : IDisposable
{
    private static readonly Vector3 s_post = new(0f, 0f, -10f);

    private readonly Arena _arena = new();

    private TestGame Game => _arena.Game;

    public void Dispose() => _arena.Dispose();

    [Theory]
    [InlineData(GameObjectType.AngryMunci)]        // a nextbot, which lingers and vanishes
    [InlineData(GameObjectType.ToiletHelicopter)]  // a flier, which explodes
    public void A_fighter_used_again_comes_back_as_a_new_one_and_fights_and_dies_as_one(GameObjectType type)
    {
        // The opponent has to outlast four lives of attacks, hence the large health. It stands 14
        // from the post.
        var opponent = _arena.Add(Arena.Punchbag with { Health = 100_000f }, x: 0f, z: 4f);
        var template = ResourcesManager.GetItemPrefab(ItemCatalogue.Find(type)!.Category, type)!;
        CombatActorBase? first = null;
        var census = default((int, int, int, int));

        for (var life = 0; life < 4; life++)
        {
            // A new copy is built to be read and is destroyed before the pooled fighter is placed,
            // so the two never stand there together. It leaves the pool alone: the kept fighter is
            // still there to be found below.
            var placed = Game.Place(type, s_post, heading: 180f);
            Spawning.Enlist(placed);
            var fresh = FieldsOf(placed, out _);
            placed.DestroyNow();

            var fighter = Game.PlaceFighter(type, s_post, heading: 180f);
            first ??= fighter;
            Assert.Same(first, fighter);
            // The count starts at 0 for the first life and goes up by one each time the fighter is
            // used again.
            Assert.Equal(life, fighter.Incarnation);
            Assert.Equal(fresh, FieldsOf(fighter.SceneObject, out _));
            AssertPosedAsBuilt(template.Root.Transform, fighter.Transform);
            Assert.Equal(template.Root.Tag, fighter.SceneObject.Tag);
            // The only spare has just been taken out, so a count above zero would mean that a
            // second copy had been kept.
            Assert.Equal(0, FighterPool.SpareCount);

            // What a fight and a death bring, such as a target, a tween or a listener, goes with the last life.
            if (life > 1) Assert.Equal(census, Game.World.Census);
            // Taken at the same point in each life, so life 2 is held against life 1 and life 3
            // against life 2. The first life is left out of the comparison.
            census = Game.World.Census;

            GameDriver.Fighters.ActivateAll();
            var hurt = opponent.Health.currentHp;
            Game.PlayUntil(() => opponent.Health.currentHp < hurt, limitSeconds: 20f);

            fighter.Health.TakeDamage(fighter.Health.maxHP);
            Assert.True(fighter.dead);
            // The wait is measured from the fighter's own dieTime, which differs between types,
            // with 2 s to spare.
            Game.PlayUntil(() => fighter.HasLeft, limitSeconds: fighter.dieTime + 2f);
            Assert.Equal(1, FighterPool.SpareCount);
            // Whatever the death set going gets half a second to end before the next life is
            // counted.
            Game.Play(0.5f);
        }
    }

    [Fact]
    public void A_power_that_was_reloading_when_its_fighter_left_is_ready_in_the_next_life()
    {
        // With a pause of 60 s the power cannot finish reloading during the short death, so being
        // ready afterwards has to come from the new life.
        var template = new Template(Arena.Build(Arena.Foe with { Flies = true, Power = new PowerRecord { Pause = 60f } }).SceneObject);
        var fighter = Spawning.Place(template, s_post, Quaternion.Identity).Require<CombatActorBase>();
        var power = Assert.Single(fighter.superPowers);
        // Read before the first frame, so that it can be compared with the second placing, which
        // is also read before a frame has run.
        var fresh = FieldsOf(fighter.SceneObject, out _);
        Game.Frame();

        power.SwitchActive(true, target: null);
        power.FinishAttack();
        Assert.False(power.isAble);
        fighter.Health.TakeDamage(fighter.Health.maxHP);
        Game.PlayUntil(() => fighter.HasLeft);

        Assert.Same(fighter, Spawning.Place(template, s_post, Quaternion.Identity).Get<CombatActorBase>());
        Assert.True(power.isAble);
        Assert.Equal(fresh, FieldsOf(fighter.SceneObject, out _));
    }

    [Fact]
    public void A_fighter_welded_to_something_when_it_leaves_is_not_kept()
    {
        var fighter = Game.PlaceFighter(GameObjectType.AngryMunci, s_post);
        var crate = new SceneObject("Crate");
        crate.Add(new BoxCollider());
        crate.Add(new Body()).Transform.Position = s_post + Vector3.Up * 4f;
        // The joint belongs to the crate, not to the fighter, so the pool has to notice a tie that
        // is held from outside. Reusing the fighter would drag the crate along.
        crate.Add(new FixedJoint { ConnectedBody = fighter.MyRigidbody });
        crate.Spawn();
        Game.Frame();

        fighter.Health.TakeDamage(fighter.Health.maxHP);
        Game.PlayUntil(() => fighter.HasLeft, limitSeconds: fighter.dieTime + 2f);
        Game.Frame();

        Assert.False(fighter.Exists);
        Assert.NotSame(fighter, Game.PlaceFighter(GameObjectType.AngryMunci, s_post));
    }

    /// <summary>Every plain value that the game's own components hold, in hierarchy order, with the fighter found.</summary>
    private static List<string> FieldsOf(SceneObject thing, out CombatActorBase fighter)
    {
        fighter = thing.Require<CombatActorBase>();
        var values = new List<string>();
        foreach (var component in thing.GetAllInChildren<Component>(includeHidden: true))
        {
            var type = component.GetType();
            // Engine components are passed over; only fields declared by the game's own types are
            // compared.
            if (type.Namespace?.StartsWith("Tumbleyard.Engine", StringComparison.Ordinal) == true) continue;

            // Reflection does not return the private fields of a base class, so each level is
            // asked for its own, up to but not including Component.
            for (var level = type; level != typeof(Component) && level is not null; level = level.BaseType)
            {
                foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // The entry names its component and field, so a failed comparison shows which
                    // value was carried over. Rolled fields are left out because they differ
                    // between any two copies.
                    if (IsPlain(field.FieldType) && !s_rolled.Contains(field.Name)) values.Add($"{component}.{field.Name} = {field.GetValue(component)}");
                }
            }
        }

        return values;
    }

    // A roll of the dice at birth: each new copy has its own.
    private static readonly HashSet<string> s_rolled = ["_balloonsToUpCount", "shootTimer", "<Incarnation>k__BackingField"];

    /// <summary>
    /// References are left out, since two copies rightly point at different objects. A nullable
    /// counts if its inner type does: float? unwraps to float, which is primitive.
    /// </summary>
    private static bool IsPlain(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Vector3)
        || type == typeof(Quaternion) || Nullable.GetUnderlyingType(type) is { } inner && IsPlain(inner);

    /// <summary>
    /// Compares children by index and then goes down into each pair. The roots themselves are not
    /// compared, because the used one stands at its post and not where the template was built.
    /// </summary>
    private static void AssertPosedAsBuilt(Transform built, Transform used)
    {
        for (var i = 0; i < built.Children.Length; i++)
        {
            var (part, copy) = (built.Children[i], used.Children[i]);
            Assert.Equal(part.SceneObject.Active, copy.SceneObject.Active);
            Assert.True(Vector3.Distance(part.LocalPosition, copy.LocalPosition) < 1e-4f, $"{copy} has moved from where it was built");
            // A quaternion and its negative are the same turn, so a dot product near -1 is as good
            // as one near 1. The limit of 0.9999 allows about 1.6 degrees.
            Assert.True(Quaternion.Dot(part.LocalRotation, copy.LocalRotation) is > 0.9999f or < -0.9999f, $"{copy} has turned since it was built");
            AssertPosedAsBuilt(part, copy);
        }
    }
}
