using Tumbleyard.Actors;
using Tumbleyard.Hud;
using Tumbleyard.Modding;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Lab.Driving;

// The mod editor, and the characters made in it.
public partial class GameDriver
{
    /// <summary>Through the main menu's page, or in play through the last card of the spawn menu's tab.</summary>
    public void OpenModEditor(ModEditor.TabType tab)
    {
        var isInPlay = Find.First<MainUIManager>() is not null;
        if (isInPlay) OpenSpawnMenu();

        Tap(isInPlay ? tab.ToString() : "Mod editor");
        Tap(isInPlay ? "Make your own" : tab.ToString());
        Play(0.3f);
    }

    /// <summary>Closes the editor in play, and the spawn menu under it.</summary>
    public void CloseModEditor()
    {
        Press(Key.Escape);
        Press(KeyBindings.SpawnMenu.Key);
    }

    /// <summary>Clicks each tab and card in turn, as in "Head", "Duck", "Hat", "Crown".</summary>
    public void PickParts(params string[] tabsAndCards)
    {
        foreach (var name in tabsAndCards) Tap(name);
    }

    public void AddToGame(string name)
    {
        Tap("Add to game");
        GiveName(name);
    }

    public void GiveName(string name)
    {
        Fill("Name", name);
        Press(Key.Enter);
    }

    /// <summary>Picks a character of the player's own from the spawn menu, and fires it onto the ground.</summary>
    public CombatActorBase SpawnCreation(ModEditor.TabType tab, string name, Vector3 pointOnTheGround)
    {
        OpenSpawnMenu();
        Tap(tab.ToString());
        Tap(Shown(name).Require<CustomChooseButton>());
        Press(KeyBindings.SpawnMenu.Key);
        AwaitWeapon();

        var before = Fighters.combatActors.ToList();
        AimAt(pointOnTheGround);
        Play(60f / Player.EquippedWeapon!.GetRateOfFire());
        Fire();
        return Fighters.combatActors.Except(before).Single();
    }
}
