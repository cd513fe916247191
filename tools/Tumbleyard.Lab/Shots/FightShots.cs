/*
 * Places fighters on a map and brings them to a telling moment for a picture. Powers sends each
 * case through Duel, which sets up two fighters, waits for a condition and frames them both. The
 * other shots stage their own scenes, and each enters its map first. Placed fighters are set going
 * by Activate or ActivateAll, so a scene can be laid out in full before the fight begins.
 */
using Tumbleyard.Actors;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Lab.Shots;

/// <summary>Fighters at work: each weapon, power and ailment, a brawl, a controlled ally and the burrows.</summary>
internal static class FightShots
{
    /// <summary>
    /// The victim of a duel stands here, and the patients and the brawl's camera are placed by it
    /// too.
    /// </summary>
    private static readonly Vector3 s_ring = new(0f, 0f, -8f);

    [Shot("fight-powers")]
    private static void Powers(Studio studio)
    {
        // This one waits until the power is both used and over, while the next three count from
        // the moment it is used.
        Duel(studio, "slam", GameObjectType.Octopus, it => it.superPowers[0] is { isAble: false, IsActive: false }, 0.15f);
        Duel(studio, "shout", GameObjectType.Demon, fighter => !fighter.superPowers[0].isAble, 0.85f);
        Duel(studio, "glare", GameObjectType.Godzilla, fighter => !fighter.superPowers[0].isAble, 1f);
        Duel(studio, "machinegun", GameObjectType.Gman4_5, fighter => !fighter.superPowers[0].isAble, 0.5f);
        Duel(studio, "lasers", GameObjectType.Stallker, fighter => fighter.isFighting, 0.5f);
        // The wait is for a bullet in the scene and not for a state of the fighter.
        Duel(studio, "spray", GameObjectType.ToiletHelicopter, _ => Find.First<ToiletBullet>() is not null, 0.33f);
        Duel(studio, "blow", GameObjectType.Chica, fighter => fighter.isFighting, 0.08f);
    }

    [Shot("fight-ailments")]
    private static void Ailments(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        CombatActorBase Patient(GameObjectType type, float x) =>
            studio.PlaceFighter(type, s_ring + Vector3.Right * x, heading: 180f);

        Patient(GameObjectType.Freddy, -4.5f).Ignite();
        Patient(GameObjectType.SimpleToilet, -1.5f).Virus();
        Patient(GameObjectType.CameraMan, 1.5f).StartTransformation();
        var soft = Patient(GameObjectType.Zwarrior, 4.5f);
        studio.Play(0.6f);
        // He dies 0.6 seconds after the others fall ill, so at the end they are 0.9 seconds into
        // their ailments and he is 0.3 into his fall.
        soft.Die(erase: false);
        studio.Play(0.3f);
        studio.Look(s_ring + new Vector3(0f, 2.5f, -8f), s_ring + Vector3.Up);
    }

    [Shot("fight-brawl")]
    private static void Brawl(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        foreach (var (category, z) in new[] { (GameObjectCategory.Allies, -16f), (GameObjectCategory.Enemies, 8f) })
        {
            foreach (var (i, actor) in GameDriver.Cast(category).Take(20).Index())
            {
                // Whole-number division makes rows of ten. The ally with i = 13 stands at x 3 *
                // 2.2 - 10 = -3.4 and z -16 + 2.5 = -13.5.
                studio.PlaceFighter(actor.GameObjectType, new Vector3(i % 10 * 2.2f - 10f, 0f, z + i / 10 * 2.5f));
            }
        }

        // Both sides are in place by now, so neither gets a head start.
        GameDriver.Fighters.ActivateAll();
        studio.Look(new Vector3(12f, 8f, -22f), s_ring + Vector3.Forward * 4f);
        studio.Play(4.5f);
    }

    [Shot("fight-control")]
    private static void Control(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        var ally = studio.TakeControlOf(GameObjectType.Speakerman);
        studio.PlaceFighter(GameObjectType.SimpleToilet, ally.Transform.Position + new Vector3(1f, 0f, 7f), heading: 180f);
        studio.Hold(Key.W);
        studio.Play(0.6f);
        studio.Capture("walking");

        // W is let go first, so that the key does not go on steering once E has given up the ally.
        studio.Release(Key.W);
        studio.Press(Key.E);
        studio.Play(1.5f);
        studio.Capture("let-go");
    }

    [Shot("fight-waves")]
    private static void Waves(Studio studio)
    {
        studio.EnterMap(MapType.GRAVNOK2);
        studio.Play(1f);
        studio.Capture("offer");

        studio.Press(Key.E);
        studio.Play(0.9f);
        var burrow = GameDriver.The<Pelarvo.Ruskwind.Borrow>().Transform.Position;
        studio.Look(burrow + new Vector3(4f, 4f, 7f), burrow + Vector3.Up);
        studio.Capture("burrow");
    }

    /// <summary>Sets a fighter on an ally that cannot die, and takes the picture a moment after something has happened.</summary>
    private static void Duel(Studio studio, string name, GameObjectType type, Func<CombatActorBase, bool> happened, float seconds)
    {
        studio.EnterMap(MapType.Galaxy);
        var victim = studio.PlaceFighter(GameObjectType.CameraMan, s_ring, heading: 0f);
        var fighter = studio.PlaceFighter(type, s_ring + Vector3.Forward * 12f, heading: 180f);
        // The victim has to outlast the wait below, however long the fighter takes, so this comes
        // before the fighter is set going. The victim itself is not activated.
        victim.Immortal();
        fighter.Activate();

        studio.PlayUntil(() => happened(fighter));
        studio.Play(seconds);

        var height = fighter.MeshAgent!.Height;
        // The height is halved with the sum, so the camera looks at the middle of the bodies and
        // not at their feet.
        var middle = (victim.Transform.Position + fighter.Transform.Position + Vector3.Up * height) / 2f;
        var span = Vector3.Distance(victim.Transform.Position, fighter.Transform.Position) + height;
        // For fighters 12 apart and 2 high the span is 14, which puts the camera 10.8 to the side,
        // 2.7 up and 8.1 back. The added 4 leaves a margin when they stand close together.
        studio.Look(middle + new Vector3(0.6f, 0.15f, -0.45f) * (span + 4f), middle);
        studio.Capture(name);
    }
}
