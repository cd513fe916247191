/*
 * Plays scripted scenes with the player's carrying and throwing tools and captures a picture at
 * each stage. Each method marked as a shot enters the map through Arrive, then places and aims at
 * things by offsets from the position that Arrive returns or from an object already placed. The
 * steps act on one running game, so a capture shows whatever the inputs and the play time before
 * it have led to, and moving a step changes every later picture of that shot.
 */
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;

namespace Tumbleyard.Lab.Shots;

internal static class GravityGunShots
{
    [Shot("gravity-gun")]
    private static void Carrying(Studio studio)
    {
        var start = Arrive(studio);
        GameObjectManager.Instance!.SetCurrentGO(GameObjectCategory.Enemies, GameObjectType.ToiletWoman);
        studio.AimAt(start + Vector3.Forward * 6f);
        studio.Fire();
        studio.Frames(3);
        studio.Capture("spawn");
        studio.Play(1f);

        // First throws on an empty list, so the shot fired above and the second of play after it
        // must have produced a fighter by now.
        var fighter = Actors.ActorsController.Instance!.combatActors.First();
        studio.PickUp(fighter);
        studio.SweepAimTo(start + new Vector3(-2f, 2.5f, 6f));
        studio.Capture("carry");

        studio.SweepAimTo(start + new Vector3(2f, 3.5f, 6f), seconds: 0.2f);
        studio.Capture("swing");
        studio.Play(1.5f);
        studio.Capture("dangle");

        studio.PutDown();
        studio.Play(1.5f);
        studio.AimAt(fighter);
        studio.Capture("dropped");
        // Waits on the fighter's own state, since a fixed time might end while it is still limp.
        studio.PlayUntil(() => !fighter.IsLimp);
        studio.Play(0.5f);
        studio.Capture("getting-up");
    }

    [Shot("push-gun")]
    private static void Hurling(Studio studio)
    {
        var start = Arrive(studio);
        var crate = studio.Place(GameObjectType.Cube_P, start + new Vector3(3f, 0f, 5f));
        // The three toilets stand at x offsets of -1.2, 0 and 1.2, all 11 ahead, and the sweep
        // below aims at the middle one.
        for (var i = -1; i <= 1; i++)
        {
            studio.Place(GameObjectType.SimpleToilet, start + new Vector3(i * 1.2f, 0f, 11f), heading: 180f);
        }
        studio.Equip(WeaponSlots.PushGun);

        studio.PickUp(crate);
        studio.SweepAimTo(start + new Vector3(0f, 1.4f, 11f));
        studio.Capture("hold");
        studio.PutDown();
        studio.Frames(4);
        studio.Capture("throw");
        studio.Play(0.45f);
        studio.Capture("strike");
    }

    [Shot("welding")]
    private static void Welding(Studio studio)
    {
        Arrive(studio);
        var pieces = studio.WeldRow(GameObjectType.Cube_P, count: 10);
        studio.Capture("row");

        // Index 4 of the ten pieces has four on one side and five on the other; its height is
        // zeroed so that the player stands at ground level, 9 back from the row.
        studio.StandAt(pieces[4].Transform.Position with { Y = 0f } + Vector3.Back * 9f);
        studio.PickUp(pieces[4]);
        studio.SweepAimTo(pieces[4].Transform.Position + Vector3.Up * 3.5f);
        studio.Capture("carry");

        studio.Press(Key.RightShift);
        studio.Play(2f);
        studio.Capture("divide");
    }

    /// <summary>
    /// Plays a second before reading the position, so the offsets start from where the player has
    /// come to rest, not from the moment of entry.
    /// </summary>
    private static Vector3 Arrive(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        studio.Play(1f);
        return studio.PlayerPosition;
    }
}
