/*
 * Checks the step sounds in two ways: which ground textures each kind of step claims, and which
 * clip a step draws. The check for repeats returns nothing and reports to the log, so the tests
 * read its outcome from the game's messages.
 */
using Dravo;
using Tumbleyard.Content.Maps;
using Tumbleyard.Content.Sounds;

namespace Tumbleyard.Game.Tests.Sounds;

public sealed class StepSoundsTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private IEnumerable<string> Repeats => _game.Log.Messages.Where(message => message.Contains("repeating textures"));

    [Fact]
    public void No_two_kinds_of_step_claim_one_ground_and_a_pair_that_does_is_named()
    {
        StepData.CheckForRepeats([StepSounds.Base(), .. StepSounds.ByGround()]);
        Assert.Empty(Repeats);

        // The dunes share only the sand picture with this entry, and one shared texture is enough
        // to be reported.
        var sand = StepSounds.ByGround()[2];
        var dunes = new StepData { name = "Steps on dunes", textures = [GroundPictures.Grass, GroundPictures.Sand] };
        StepData.CheckForRepeats([sand, dunes]);
        Assert.Equal(["In (Steps on sand => Steps on dunes) repeating textures"], Repeats);
    }

    [Fact]
    public void Clips_alternate_and_a_short_list_gives_what_it_has()
    {
        var two = new StepData { name = "Two", stepSFX = [Sfx.GrassSteps[0], Sfx.GrassSteps[1]] };
        var drawn = Enumerable.Range(0, 6).Select(_ => two.GetStepSFX()).ToList();
        // Six draws give five neighbouring pairs, and no pair may hold the same clip twice.
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));

        Assert.Same(Sfx.SandSteps[0], new StepData { name = "One", stepSFX = [Sfx.SandSteps[0]] }.GetStepSFX());
        Assert.Null(new StepData { name = "None" }.GetStepSFX());
    }
}
