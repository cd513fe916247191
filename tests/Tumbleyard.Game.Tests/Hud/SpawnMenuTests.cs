/*
 * Drives the spawn menu on the Galaxy map and checks its hints, its tabs and what it leaves
 * selected. The spawner holds the selection twice, as a recorded kind and as the template to be
 * cloned, and AssertChosen compares both at once so that they can't drift apart unnoticed. Each
 * test gets its own game, and most reach the menu through ChooseFromMenu, OpenSpawnMenu and taps.
 */
using Tumbleyard.Actors;
using Tumbleyard.Ads;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.SpawnMenu;
using static Tumbleyard.Lab.Driving.GameDriver;

namespace Tumbleyard.Game.Tests.Hud;

public sealed class SpawnMenuTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap(MapType.Galaxy);

    private static GameObjectManager Spawner => The<GameObjectManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_hints_lead_a_newcomer_to_the_first_fight()
    {
        Assert.True(Reads("pick a fighter"));

        _game.ChooseFromMenu(GameObjectType.SimpleToilet);
        // Firing with a fighter chosen but none placed moves the hint on to placing one.
        _game.FireAtTheSky();
        Assert.True(Reads("<b>place</b>"));

        var enemy = _game.SpawnFromMenu(GameObjectType.SimpleToilet, metresAhead: 12f).Require<CombatActorBase>();
        _game.Play(1f);
        // A placed fighter waits; it only becomes active after the shot below.
        Assert.False(enemy.IsActive);
        Assert.True(Reads("Draw your gun"));

        _game.Press(Key.One);
        _game.AwaitWeapon();
        _game.FireAtTheSky();
        Assert.True(enemy.IsActive);
        Assert.False(Reads("start the fight"));
    }

    [Fact]
    public void A_tool_says_what_it_is_for_while_it_is_new_in_the_hand()
    {
        _game.ChooseFromMenu(GameObjectType.PushGun);
        _game.Play(1f);
        Assert.True(Reads("let go to hurl it"));

        // The hint is there after one second and has to be gone after seven.
        _game.Play(6f);
        Assert.False(Reads("let go to hurl it"));
    }

    [Fact]
    public void The_recorded_kind_is_always_that_of_the_template()
    {
        // Needs an enemy that is gated yet not downloadable, so that only the gate stands between
        // the tap and the choice.
        var gated = ItemCatalogue.Entries.Except(ItemCatalogue.Downloadable)
            .First(entry => entry is { Gated: true, Category: GameObjectCategory.Enemies });
        AssertChosen(GameObjectType.ToiletWoman);

        _game.OpenSpawnMenu();
        _game.PlayUntil(AdsManager.RewardAdIsReady);
        _game.Tap(gated.Caption);
        // Leaving without watching the ad must keep the earlier choice, although the gated entry
        // was tapped.
        _game.Press(Key.Escape);
        AssertChosen(GameObjectType.ToiletWoman);

        _game.ChooseFromMenu(GameObjectType.PushGun);
        Assert.Equal(WeaponSlots.PushGun, _game.Slot);
        // A tool changes the slot in hand but not what would be spawned.
        AssertChosen(GameObjectType.ToiletWoman);

        // A type with no template is refused with false, and the refusal must not clear the
        // selection.
        Assert.False(Spawner.SetCurrentGO(GameObjectCategory.Planets, GameObjectType.None));
        AssertChosen(GameObjectType.ToiletWoman);

        _game.PlayUntil(AdsManager.RewardAdIsReady);
        _game.ChooseFromMenu(gated.Type);
        AssertChosen(gated.Type);
        // Choosing a thing to spawn puts the gravity gun back in place of the push gun, and the
        // unlock is stored under the type's name.
        Assert.Equal((WeaponSlots.GravityGun, 1), (_game.Slot, Preferences.GetInt($"{gated.Type}Unlocked")));

        // Hidden buttons are included because the menu has closed by now; exactly one may carry
        // the frame.
        var framed = Assert.Single(Find.All<ChooseButton>(includeHidden: true), entry => entry.FrameIsActive);
        Assert.Equal(gated.Type, framed.GameObjectType);
    }

    [Fact]
    public void The_menu_reopens_on_its_tab_and_holds_the_player_still()
    {
        _game.ChooseFromMenu(GameObjectType.Piano);
        var start = _game.PlayerPosition.Flat;

        _game.OpenSpawnMenu();
        _game.Hold(Key.W, seconds: 0.5f);
        // The piano was chosen from Buildings, so that tab has to be open again.
        Assert.Equal(SandboxSection.Buildings, The<MainSandboxPanel>().OpenSection);
        Assert.Equal(start, _game.PlayerPosition.Flat);

        _game.Press(Key.Escape);
        Assert.True(Mouse.IsCaptured);
    }

    [Fact]
    public void A_monster_is_offered_once_one_has_been_made()
    {
        const GameObjectType monster = GameObjectType.TullmoorPigMonster;
        Assert.Throws<InvalidOperationException>(() => _game.ChooseFromMenu(monster));

        // Stands in for making the monster: the stored flag and the raised event are both set
        // before the menu is asked again.
        Preferences.SetInt($"{monster}", 1);
        CombatActorBase.OnMonsterMade.Raise(monster);
        _game.ChooseFromMenu(monster);
        AssertChosen(monster);
    }

    [Fact]
    public void No_caption_is_cut_off()
    {
        _game.OpenSpawnMenu();
        foreach (var tab in The<MainSandboxPanel>().Tabs)
        {
            _game.Tap(tab.Button);
            Assert.Empty(Find.All<Label>().Where(label => label.IsCutOff).Select(label => label.Text));
        }
    }

    /// <summary>
    /// Comparing tuples shows both halves in a failure, and a null kind or template fails here
    /// instead of throwing.
    /// </summary>
    private static void AssertChosen(GameObjectType type) =>
        Assert.Equal((type, $"{type}"), (Spawner.CurrentKind?.Type, Spawner.CurrentGoForSpawn?.Name));
}
