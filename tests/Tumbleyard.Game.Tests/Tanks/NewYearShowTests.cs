/*
 * Follows the new year show through the real game: offered near the stage, started with a key,
 * played to its end, then offered again. Whether it is on offer is read from the prompt on screen,
 * so walking in and out of reach is what changes the answer.
 */
using Tumbleyard.Cars;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Game.Tests.Tanks;

public class NewYearShowTests
{
    private static bool IsOffered => GameDriver.Reads("Start the show");

    [Fact]
    public void The_show_is_offered_nearby_runs_once_and_turns_the_year_over()
    {
        using var game = new TestGame();
        game.EnterProvingGround();
        var stage = game.SpawnFromMenu(GameObjectType.Christmas_CONTROL, metresAhead: 12f);
        var show = stage.GetInChildren<ChristmasControl>()!;
        var (away, near) = (game.PlayerPosition, stage.Transform.ToWorldPoint(Vector3.Forward * 3f));
        Assert.False(IsOffered);

        game.WalkTo(near);
        Assert.True(IsOffered);
        game.Press(Key.E);
        // The second press comes while the show is already running; the single cheer counted later
        // proves that it did not start another.
        game.Press(Key.E);
        Assert.True(show._fourNumber.Active);

        game.WalkTo(away);
        game.WalkTo(near);
        Assert.False(IsOffered);
        Assert.True(show._fiveNumber.Active && !show._fourNumber.Active);

        game.Play(34f);
        Assert.Equal(1, Speakers.TimesPlayed(Sfx.NewYearCheer));
        Assert.Equal(6, Speakers.TimesPlayed(Sfx.FireworkVolley));

        game.WalkTo(away);
        game.WalkTo(near);
        Assert.True(IsOffered);

        stage.Destroy();
        game.Play(0.1f);
        Assert.False(IsOffered);
    }
}
