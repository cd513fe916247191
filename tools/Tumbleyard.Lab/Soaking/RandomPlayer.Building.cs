/*
 * Plays the moves that put things on the map and then shoot, alter, carry, weld or save them. Most
 * of them start with Choose, which opens the spawn menu, taps an entry that fits and waits for the
 * hands; SpawnAhead or FireAround then puts the choice to use with the fire key. Whether a step
 * worked is read from the scene afterwards, and a move that cannot do without its choice ends
 * early. The counts in _timesChosen are shared by all these moves, so the whole catalogue comes
 * round in time.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Hud;
using Tumbleyard.Saves;
using Tumbleyard.SpawnMenu;
using Tumbleyard.Tools;
using static Tumbleyard.Lab.Soaking.Situation;

namespace Tumbleyard.Lab.Soaking;

// Spawning, tools and guns, carrying and welding.
internal sealed partial class RandomPlayer
{
    private const float Neighbourhood = 40f;    // m

    private static readonly KeyBinding[] s_carryingKeys = [.. KeyBindings.All.Where(key => key.Context == KeyContext.Carrying)];

    /// <summary>How often each entry of the spawn menus has been chosen.</summary>
    private readonly Dictionary<string, int> _timesChosen = [];

    private void SpawnSome()
    {
        // Entries with a weapon slot go into the hands; the others are put on the map by firing,
        // which is what SpawnAhead does.
        if (!Choose(entry => entry.WeaponSlot is null)) return;

        for (var count = Between(1, 3); count > 0; count--) SpawnAhead(Between(3f, 15f));
    }

    private void StartABrawl()
    {
        GameObjectCategory[] sides =
            [GameObjectCategory.Enemies, GameObjectCategory.Allies, GameObjectCategory.Nextbots, GameObjectCategory.Animals];
        // A side with nothing to choose is passed over, and the brawl goes on with the others.
        foreach (var side in sides)
        {
            if (Choose(entry => entry.gameObjectCategory == side && entry.WeaponSlot is null)) SpawnAhead(Between(8f, 25f));
        }

        Shoot();
        Linger(Between(1f, 6f));
    }

    private void UseATool()
    {
        // A tool needs something to work on. This has to come before the tool is chosen, since
        // spawning makes a choice of its own.
        if (Things().Count == 0) SpawnSome();
        if (!Choose(entry => entry.WeaponSlot is not null)) return;

        FireAround();
        if (Chance(0.7f)) Strike(KeyBindings.Use);
    }

    private void TinkerWithSomething() => Tinker(AnyOf(Things())?.SceneObject, Between(3, 6));

    /// <summary>Uses one tool after another on the same thing, since it is together that their effects go wrong.</summary>
    private void Tinker(SceneObject? subject, int tools)
    {
        // An effect may destroy the subject or end the walk, so both are asked again before each
        // tool. A count of zero or less does nothing, which callers use to skip the tinkering at
        // random.
        for (; tools > 0 && subject.Exists && IsWalking; tools--)
        {
            var carries = Chance(0.2f);
            // The result is ignored: if nothing could be chosen, whatever is in the hands is used
            // instead.
            Choose(entry => carries ? entry.GameObjectType == GameObjectType.PushGun : entry.WeaponSlot is not null);
            TurnTo(subject);
            HoldFor((carries ? KeyBindings.Carry : KeyBindings.Fire).Key, Between(0.1f, 0.7f));
            if (Chance(0.3f)) Strike(KeyBindings.Use);
        }
    }

    private void Shoot()
    {
        Strike(KeyBindings.MainGun);
        AwaitHands();
        // This move does not let go of the key itself, so the shots that follow are normally fired
        // with it down.
        if (Chance(0.3f)) Grip(KeyBindings.Carry.Key);

        FireAround();
        if (Chance(0.5f)) Strike(KeyBindings.Reload);
    }

    private void FetchAGun()
    {
        // Kept to notice the pickup: the walk ends as soon as another slot is in hand. A gun for
        // the same slot does not show in this way, and then the 7 seconds run out.
        var slot = Slot;
        var pickup = AnyOf(Near(Find.All<WeaponHolder>()));
        Approach(pickup, () => House.Card is not null || !IsWalking || Slot != slot, seconds: 7f);
        SitThroughAd();
        AwaitHands();
        FireAround();
    }

    private void FireAround()
    {
        for (var count = Between(1, 4); count > 0; count--)
        {
            if (Chance(0.75f)) TurnTo(AnyOf(Things()));
            else TurnToTheGround(Between(0.2f, 20f));

            HoldFor(KeyBindings.Fire.Key, Between(0.05f, 1f));
            Linger(Between(0.1f, 0.6f));
        }
    }

    private void Carry()
    {
        if (Chance(0.5f)) PickCarryingTool(AnyOf(KeyBindings.PickTool)!);
        Strike(KeyBindings.GravityGun);
        if (Chance(0.2f)) Choose(entry => entry.GameObjectType == GameObjectType.PushGun);
        AwaitHands();

        TurnTo(AnyOf(Things()));
        // The key stays down when the move is over, so the next one may begin with a load still in
        // hand.
        Grip(KeyBindings.Carry.Key);
        for (var count = Between(1, 5); count > 0; count--)
        {
            Linger(Between(0.2f, 0.8f), AnyDrift());
            if (Chance(0.5f)) HoldFor(AnyOf(s_carryingKeys)!.Key, Between(0.05f, 0.4f));
        }
    }

    private void Weld()
    {
        PickCarryingTool(ToolMenuView.ToolMenuStates.WeldTool);
        var takesAnything = Chance(0.4f);
        if (!Choose(entry => entry.WeaponSlot is null && (takesAnything || IsAProp(entry)))) return;

        // Usually a second copy is put out first, so that the piece has a partner even where
        // nothing else stands.
        if (Chance(0.6f)) SpawnAhead(9f);
        var piece = SpawnAhead(6f);
        TurnTo(piece);
        Grip(KeyBindings.Carry.Key);
        Linger(0.2f);
        Strike(KeyBindings.Weld);
        // The piece is still held here, so walking at the partner brings the two together.
        if (Things().FindLast(other => other.SceneObject != piece) is { } partner) Approach(partner, IsWelded, seconds: 1.5f);

        Linger(0.3f);
        Release(KeyBindings.Carry.Key);
        // Three of the six values, -2, -1 and 0, leave the piece as it is, so it is altered half
        // the time.
        Tinker(piece, Between(-2, 3));
        if (Chance(0.5f)) SaveConstruction(piece);

        static bool IsAProp(ChooseButton entry) => entry.gameObjectCategory == GameObjectCategory.Constructions;

        // Also true when nothing is carried any more, since there is no point in walking on
        // without the load.
        static bool IsWelded() => Cargo is not { } load || JointedGroup.Of(load) is not null;
    }

    private void SaveConstruction(SceneObject? piece)
    {
        PickCarryingTool(ToolMenuView.ToolMenuStates.SaveObjectTool);
        TurnTo(piece);
        Grip(KeyBindings.Carry.Key);
        Linger(0.3f);
        Strike(KeyBindings.SaveConstruction);
        // The outcome does not matter: GiveAName types only into a field that has focus.
        Await(() => Dialog.Top is not null, 2f);
        GiveAName();
    }

    private void PlaceAConstruction()
    {
        Strike(KeyBindings.SpawnMenu);
        SitThroughAd();
        TryTap(Find.First<MainSandboxPanel>()?.Tabs.Find(tab => tab.Section == SandboxSection.MyContent)?.Button);
        var isChosen = TryTap(AnyOf(Find.All<ButtonInSandboxMenuView>())?._button);
        CloseWindows();
        AwaitHands();
        // Comes last because the fire key must reach the map and not a window, with the hands
        // ready.
        if (isChosen) SpawnAhead(Between(4f, 12f));
    }

    private void PickCarryingTool(ToolMenuView.ToolMenuStates tool)
    {
        if (Find.First<ToolMenuView>(includeHidden: true) is not { } menu) return;

        // Relies on the keys in PickTool standing in the same order as the buttons of the panel:
        // the button at index 2 is picked with the key at index 2.
        PickCarryingTool(KeyBindings.PickTool[Array.FindIndex(menu._buttonsInPanel, entry => entry._state == tool)]);
    }

    private void PickCarryingTool(KeyBinding tool)
    {
        Strike(KeyBindings.GravityGun);
        // The change of weapon takes time, so the hands are awaited before the tool keys are
        // struck.
        AwaitHands();
        Strike(KeyBindings.CarryTool);
        Strike(tool);
        Strike(KeyBindings.CarryTool);
    }

    /// <summary>Picks, of the entries on offer that are wanted, one of those that were picked least.</summary>
    private bool Choose(Predicate<ChooseButton> isWanted)
    {
        // An advertisement may come up when the menu opens and again after the tap, hence the two
        // waits. Windows are closed and the hands awaited even if nothing was chosen, so that the
        // caller can go on either way.
        Strike(KeyBindings.SpawnMenu);
        SitThroughAd();
        var isChosen = Find.First<MainSandboxPanel>() is { } panel && ChooseIn(panel, isWanted);
        SitThroughAd();
        CloseWindows();
        AwaitHands();
        return isChosen;
    }

    private bool ChooseIn(MainSandboxPanel panel, Predicate<ChooseButton> isWanted)
    {
        // Groups the wanted entries by how often they were chosen and keeps the lowest group: of
        // entries chosen 2, 0, 1 and 0 times, the two with 0 are left to draw from.
        var entries = panel.GetAllInChildren<ChooseButton>(includeHidden: true)
            .Where(entry => entry.SceneObject.Active && isWanted(entry))
            .GroupBy(entry => _timesChosen.GetValueOrDefault(entry.SceneObject.Name))
            .MinBy(equals => equals.Key);
        if (AnyOf([.. entries?.AsEnumerable() ?? []]) is not { } entry) return false;

        // Counted before the tap, so that an entry which cannot be reached does not stay the least
        // chosen and come up again and again.
        _timesChosen[entry.SceneObject.Name] = entries!.Key + 1;
        // The entry lies in the list of one tab, which must be open before the entry itself can be
        // tapped.
        TryTap(panel.Tabs.Find(tab => entry.Transform.IsWithin(tab.List.Transform))?.Button);
        return TryTap(entry);
    }

    private SceneObject? SpawnAhead(float metres)
    {
        TurnToTheGround(metres);
        // What was spawned is found by comparing the scene before and after the strike. If nothing
        // new has appeared by then, the result is null and no spawn is recorded.
        var before = Find.All<ActorDataFetcher>();
        Strike(KeyBindings.Fire);
        var spawned = Find.All<ActorDataFetcher>().Except(before).FirstOrDefault()?.SceneObject;
        if (spawned is not null) _diary.Add(Deed.Spawns, KindOf(spawned)!);

        Linger(0.4f);
        return spawned;
    }

    /// <summary>
    /// Gives up after 3 seconds without telling the caller. Asking IsWalking first ends the wait at
    /// once for a player who is not on foot, before Character.Instance is touched.
    /// </summary>
    private void AwaitHands() =>
        Await(() => !IsWalking || (Character.Instance!.CanChangeWeapon() && Slot == MainUIManager.Instance!.ComingSlot), 3f);

    /// <summary>What stands nearby and can be taken hold of.</summary>
    private static List<InteractableGravyObject> Things() => Near(Find.All<InteractableGravyObject>());

    /// <summary>
    /// Measured from the main camera; while there is none, nothing counts as near.
    /// </summary>
    private static List<T> Near<T>(List<T> things) where T : Component => things.FindAll(thing =>
        Camera.Main is { } view && Vector3.Distance(view.Transform.Position, thing.Transform.Position) < Neighbourhood);
}
