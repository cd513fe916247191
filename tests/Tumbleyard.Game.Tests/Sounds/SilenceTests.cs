/*
 * Mutes the speakers while the menu is up, then enters two maps in turn. The notice must show on
 * the first map and be gone on the second, and a fighter spawned between must outlive five seconds
 * of play.
 */
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Shell;

namespace Tumbleyard.Game.Tests.Sounds;

public sealed class SilenceTests
{
    private const string Notice = "No sound device was found";

    [Fact]
    public void Without_a_sound_device_the_game_plays_and_says_so_in_one_toast()
    {
        using var game = TestGame.InMenu();
        Speakers.IsMuted = true;

        game.EnterMap(MapType.Galaxy);
        Assert.True(GameDriver.Reads(Notice));
        var fighter = game.SpawnFromMenu(GameObjectType.SimpleToilet, metresAhead: 10);
        game.Play(5f);
        Assert.True(fighter.Exists);

        game.EnterMap(MapType.Bears);
        game.Play(1f);
        Assert.False(GameDriver.Reads(Notice));
    }
}
