using Tumbleyard.Hud;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Lab.Driving;

// The spawn menu.
public partial class GameDriver
{
    public void OpenSpawnMenu()
    {
        if (Find.First<MainSandboxPanel>() is null) Press(KeyBindings.SpawnMenu.Key);
        if (House.Card is not null) WatchAd();
    }

    /// <summary>Picks an entry with the pointer, sits through its gate if it has one, and closes the menu.</summary>
    public void ChooseFromMenu(GameObjectType type) => ChooseFromMenu(entry => entry.GameObjectType == type, $"{type}");

    /// <inheritdoc cref="ChooseFromMenu(GameObjectType)"/>
    public void ChooseFromMenu(Predicate<ChooseButton> isWanted, string name)
    {
        OpenSpawnMenu();
        var panel = Find.First<MainSandboxPanel>() ?? throw new InvalidOperationException("The spawn menu did not open.");
        var entry = panel.GetAllInChildren<ChooseButton>(includeHidden: true).Find(isWanted)
            ?? throw new KeyNotFoundException($"The spawn menu does not offer {name}.");

        Tap(panel.Tabs.First(tab => entry.Transform.IsWithin(tab.List.Transform)).Button);
        Tap(entry);
        if (House.Card is not null) WatchAd();

        Press(KeyBindings.SpawnMenu.Key);
        AwaitWeapon();
    }

    /// <summary>Picks an entry, aims at the ground straight ahead, and fires it into place.</summary>
    /// <returns>The root of what appeared.</returns>
    public SceneObject SpawnFromMenu(GameObjectType type, float metresAhead = 10f) =>
        SpawnFromMenu(type, PlayerPosition + Player.Transform.Forward * metresAhead);

    /// <inheritdoc cref="SpawnFromMenu(GameObjectType, float)"/>
    public SceneObject SpawnFromMenu(GameObjectType type, Vector3 pointOnTheGround)
    {
        ChooseFromMenu(type);
        AimAt(pointOnTheGround);
        Play(60f / Player.EquippedWeapon!.GetRateOfFire());

        var before = SceneLoader.Active.Roots.ToList();
        Fire();
        return SceneLoader.Active.Roots.Except(before).FirstOrDefault(root => root.Name == $"{type}(Clone)")
            ?? throw new InvalidOperationException($"No {type} appeared at {pointOnTheGround}.");
    }

    /// <summary>Plays until the weapon that was last asked for is in hand.</summary>
    public void AwaitWeapon() => PlayUntil(() => Player.CanChangeWeapon() && Slot == The<MainUIManager>().ComingSlot);
}
