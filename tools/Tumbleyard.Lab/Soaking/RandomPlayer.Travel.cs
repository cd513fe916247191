/*
 * Moves the player about on foot, as an ally or in a vehicle, and kills and revives him. To
 * control an ally or take a ride, he spawns or finds one, walks up until its button shows, and
 * strikes the key for it; Roam or Pilot then holds random keys for a few stretches. Perish only
 * deals the damage: MakeAMove notices the death later and calls ComeBack. CheckControl differs
 * from the other moves in that it raises a fault if the player no longer responds.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Actors;
using Tumbleyard.Cars;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Space;
using static Tumbleyard.Lab.Soaking.Situation;

namespace Tumbleyard.Lab.Soaking;

// Getting about: on foot, as an ally and in vehicles; and dying and coming back.
internal sealed partial class RandomPlayer
{
    private const float FatalDamage = 10_000f;

    /// <summary>
    /// The pattern covers both contexts before the &amp;&amp; applies, so ReloadMap is left out of
    /// either.
    /// </summary>
    private static readonly KeyBinding[] s_ridingKeys =
        [.. KeyBindings.All.Where(key => key.Context is KeyContext.Driving or KeyContext.Flying && key != CarKeys.ReloadMap)];

    private static readonly KeyBinding[] s_waysBack = [KeyBindings.Continue, KeyBindings.Continue, KeyBindings.Restart];

    private void Roam()
    {
        for (var count = Between(1, 4); count > 0; count--)
        {
            // Without this, the keys of one stretch would pile up on those of the next.
            LetGo();
            Grip(AnyOf(s_walkingKeys));
            Grip(AnyOf([KeyBindings.Run, KeyBindings.Jump, KeyBindings.Crouch, KeyBindings.Fire])!.Key);
            Linger(Between(0.3f, 1.5f), AnyDrift());
        }
    }

    private void ControlAnAlly()
    {
        if (!Choose(entry => entry is { gameObjectCategory: GameObjectCategory.Allies, WeaponSlot: null })) return;

        var ally = SpawnAhead(5f);
        Tinker(ally, Between(-2, 2));
        if (!Approach(ally, () => Find.First<ControllAllyButton>() is not null)) return;

        Strike(KeyBindings.Use);
        Roam();
        HoldFor(KeyBindings.Fire.Key, 1f);
    }

    private void TakeARide()
    {
        // One time in four a vehicle that already stands nearby is taken. If there is none, or in
        // the other cases, a ship is spawned.
        var entrance = Chance(0.25f) ? AnyOf(Near(Find.All<CarEnterTrigger>())) : null;
        if (entrance is null && Choose(entry => entry is { gameObjectCategory: GameObjectCategory.Ships, WeaponSlot: null }))
        {
            entrance = SpawnAhead(9f)?.GetInChildren<CarEnterTrigger>();
        }

        // The entrance is only a part of the vehicle, so the tools are turned on the body that it
        // belongs to.
        Tinker(entrance?.GetInParents<Body>()?.SceneObject, Between(-2, 3));
        if (!Approach(entrance, () => Find.First<InCarButton>() is not null)) return;

        Strike(KeyBindings.Ride);
        SitThroughAd();
        Pilot();
    }

    private void Pilot()
    {
        if (Ride is StartShip_Vehicle && Chance(0.4f)) Choose(_ => true);

        for (var count = Between(2, 6); count > 0; count--)
        {
            LetGo();
            if (Ride is StartShip_Vehicle ship) HeadForTheMission(ship);

            Grip(AnyOf(s_walkingKeys));
            Grip(AnyOf(s_ridingKeys)!.Key);
            if (Chance(0.5f)) Grip(KeyBindings.Fire.Key);
            Linger(Between(0.3f, 1.5f), AnyDrift());
        }
    }

    private void HeadForTheMission(StartShip_Vehicle ship)
    {
        var deadline = Time.RealNow + Between(0f, 6f);
        // The ship may be lost or left and a window may open at any moment, so all this is asked
        // again on each round.
        while (Time.RealNow < deadline && Ride == ship && Dialog.Top is null)
        {
            if (Find.First<MissionsController>()?.GoalFrom(ship.Transform.Position) is not { } goal) return;

            Attack(goal);
            // Set directly, since Grip would release the key and press it again on every round. It
            // stays down until Pilot grips it afresh or lets go.
            if (Find.First<MissionTargetArea>() is not null) InputFeed.SetKey(Key.W, held: true);
        }
    }

    /// <summary>Leaves a vehicle, an ally or a missile.</summary>
    private void StepOut()
    {
        Strike(Ride is null ? KeyBindings.Use : KeyBindings.Ride);
        Linger(0.3f);
    }

    /// <summary>Fighters kill too seldom in the middle of things, so this is the one move that takes no control.</summary>
    private void Perish()
    {
        if (Ride is StartShip_Vehicle ship) ship.Damage(FatalDamage);
        else (Ride?.SceneObject.GetInChildren<CharacterHealth>() ?? CharacterHealth.instance)?.TakeDamage(FatalDamage);

        Play(Between(0f, 0.5f));
    }

    private void ComeBack()
    {
        LetGo();
        // MainMenu takes 8 % of the cases. The rest is split two to one, which makes about 61 %
        // Continue and 31 % Restart.
        Strike(Chance(0.08f) ? KeyBindings.MainMenu : AnyOf(s_waysBack)!);
        SitThroughAd();
        Play(0.5f);
    }

    /// <summary>The mouse must turn the view, the keys move the body, and the hands change weapons.</summary>
    private void CheckControl()
    {
        // A key still down or a window still open could block the player, and that would look like
        // a loss of control.
        LetGo();
        CloseWindows();
        if (Character.Instance is not { } walker) return;

        Insist("turn", () => Look(40f, 0f), () => walker.Transform.Forward);
        Insist("move", () => Hold(AnyOf([.. s_walkingKeys, Key.Space]), 0.3f), () => walker.Transform.Position);
        // The index is put into a vector so that Insist can measure it by distance like the
        // others; another slot moves it by at least 1.
        Insist("change weapons", () => SwapWeapon(), () => new Vector3(walker.GetInventory().GetEquippedIndex()));

        void SwapWeapon()
        {
            // Asks for whichever gun is not in hand, so that each attempt should change the index.
            Press(Slot == WeaponSlots.GravityGun ? KeyBindings.MainGun.Key : KeyBindings.GravityGun.Key);
            Play(0.5f);
        }

        void Insist(string deed, Action attempt, Func<Vector3> measure)
        {
            var (before, deadline) = (measure(), Time.Now + 6f);
            // A change of 0.02 is enough: 2 cm for the position, a little over 1 degree for the
            // view. If the player dies, stops walking or loses the pointer, the check ends without
            // a verdict.
            while (walker.Exists && IsWalking && Mouse.IsCaptured && Vector3.Distance(before, measure()) < 0.02f)
            {
                if (Time.Now > deadline) throw new SoakFault($"The player cannot {deed}.");
                attempt();
            }
        }
    }
}
