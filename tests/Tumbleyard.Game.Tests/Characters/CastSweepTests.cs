/*
 * Takes the characters of the catalogue one at a time through a fight in an arena: walking up to
 * an opponent, hurting it, getting up after a throw and dying. The list comes from CastTests, and
 * Summon brings a character in through the spawn menu and then moves it to the origin, where the
 * distances are measured from. A second test lets a parasite convert a host and looks for the
 * monster that results. The arena owns the game and is disposed with the test.
 */
using Kessrin.Vornelle.Scripts.Charachter;
using Tumbleyard.Actors;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Characters;
using Tumbleyard.Content.Characters.Fighters;
using Tumbleyard.Game.Tests.Actors;
using Tumbleyard.Lab.Driving;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Game.Tests.Characters;

/// <summary>Plays every character, so that a new record needs no new test.</summary>
public sealed class CastSweepTests : IDisposable
{
    private readonly Arena _arena = new();

    /// <summary>
    /// Passes types rather than whole records, so a case is named by its character and the test
    /// looks the record up again.
    /// </summary>
    public static TheoryData<GameObjectType> Cast =>
        [.. CastTests.Cast.Select(member => member.Entry.Type)];

    private TestGame Game => _arena.Game;

    public void Dispose() => _arena.Dispose();

    [Theory]
    [MemberData(nameof(Cast))]
    public void A_character_moves_fights_gets_up_after_a_throw_and_dies(GameObjectType type)
    {
        var record = ((CharacterRecord)ItemCatalogue.Find(type)!.Record).Fighter;
        var fighter = Summon(type);
        // The opponent stands 10 metres beyond the fighter's reach, so a reach of 2 puts it at 12
        // and the fighter has to walk. It is on the enemy side for a fighter of Allias and on the
        // side of Allias for the others, animals included.
        var opponent = _arena.Add(OpponentOf(record.Side), x: 0f, z: record.Reach + 10f);
        _arena.StartFight();

        // The fighter began at the origin, so its distance from there is how far it has walked.
        Game.PlayUntil(() => fighter.Transform.Position.Length() > 1f);
        // Animals and fighters without damage are not expected to hurt the opponent, and waiting
        // for it would run into the time limit.
        if (record.Damage > 0f && record.Side != TypeOfActor.Animals)
        {
            Game.PlayUntil(() => opponent.Health.currentHp < opponent.Health.maxHP);
        }

        if (fighter.Get<KessrinRagdoll>() is { } ragdoll)
        {
            RagdollTests.Throw(ragdoll, new Vector3(6f, 5f, 0f));
            Game.PlayUntil(() => ragdoll.State == KessrinRagdoll.RagdollState.Animated, limitSeconds: 10f);
            // It must stand on the ground again, neither sunk in nor left hanging at the height of
            // the throw.
            Assert.Equal(0f, fighter.Transform.Position.Y, 0.2f);
        }

        // A blow as large as the full health kills whatever the fight has already cost.
        fighter.Health.TakeDamage(record.Health);
        Game.Play(0.5f);
        Assert.True(fighter.dead);
        // The dead must leave the list of fighters, as others would still find them there.
        Assert.DoesNotContain(fighter, GameDriver.Fighters.combatActors);
    }

    [Theory]
    [InlineData(GameObjectType.TullmoorPig, GameObjectType.TullmoorPigMonster)]
    [InlineData(GameObjectType.CameraMan, GameObjectType.CameraManMonster)]
    [InlineData(GameObjectType.SuperTitan, GameObjectType.SuperTitanMonster)]
    public void The_parasite_turns_its_host_into_a_monster(GameObjectType host, GameObjectType monster)
    {
        Game.PlaceFighter(host, Vector3.Zero);
        var parasite = Game.PlaceFighter(GameObjectType.TullmoorParasite, Vector3.Forward * 8f);
        Game.Frame();
        parasite.Activate();

        Game.PlayUntil(() => GameDriver.Fighters.combatActors.Any(actor => actor.GameObjectType == monster));

        // The parasite is used up by the conversion, so one fighter takes the place of two.
        Assert.False(parasite.Exists);
        // The monster must now be on offer in the menu too, which Summon has to arrange by setting
        // a preference.
        Game.ChooseFromMenu(monster);
    }

    /// <summary>From the spawn menu, and then far from the player. A pack is listed there once it is downloaded.</summary>
    private CombatActorBase Summon(GameObjectType type)
    {
        if (ItemCatalogue.Downloadable.Any(entry => entry.Type == type)) Game.Download(type);

        // The one monster that has no host must be on offer as things stand.
        if (type != GameObjectType.SpeakerManMonster) Preferences.SetInt(type.ToString(), 1);
        // The buttons are brought up to date after the preference is written, so that the menu
        // shows the new state.
        GameDriver.The<MainSandboxPanel>().CheckAnimalsButtons();

        var fighter = Game.SpawnFromMenu(type).Require<CombatActorBase>();
        fighter.Transform.Position = Vector3.Zero;
        // The agent keeps a position of its own, so it is warped along with the transform;
        // otherwise it could draw the fighter back to where it was spawned.
        fighter.MeshAgent!.Warp(Vector3.Zero);
        return fighter;
    }

    /// <summary>One that outlasts a titan's burst from afar, so that every fighter still has to walk up to it.</summary>
    private static FighterRecord OpponentOf(TypeOfActor side) => Arena.Punchbag with
    {
        Side = side == TypeOfActor.Allias ? TypeOfActor.Enemies : TypeOfActor.Allias,
        Health = 100_000f,
    };
}
