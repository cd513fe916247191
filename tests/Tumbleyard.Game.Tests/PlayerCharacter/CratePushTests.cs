/*
 * Pushes a crate at five frame rates, walking and running, and fails if any distance strays 3% or
 * more from their mean. Push starts a new game for each rate, so every run meets the crate in its
 * first place.
 */
using Dravo;
using Tumbleyard.Lab.Stages;

namespace Tumbleyard.Game.Tests.PlayerCharacter;

public sealed class CratePushTests
{
    private static readonly int[] s_frameRates = [30, 60, 90, 120, 144];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_touch_walker_pushes_a_crate_as_far_whatever_the_frame_rate(bool running)
    {
        // ToArray keeps the distances; without it every later use would play all the games again.
        var pushes = s_frameRates.Select(rate => Push(rate, running)).ToArray();

        var mean = pushes.Average();
        var told = string.Join(", ", s_frameRates.Zip(pushes, (rate, push) => $"{push:F2} m at {rate} fps"));
        Assert.True(pushes.All(push => MathF.Abs(push - mean) < mean * 0.03f), told);
    }

    /// <summary>Walks or runs into the yard's lone crate from a standing start for 1.5 s, and says how far it went.</summary>
    private static float Push(int rate, bool running)
    {
        using var game = new TestGame();
        game.EnterStage(YardStage.Name);
        var walker = Find.First<DravoMovement>()!;
        var crate = Find.All<Body>().First(body => body.SceneObject.Name == "Crate 4");
        var start = crate.Transform.Position;
        walker.Transform.SetPose(start with { Y = 0.05f, Z = start.Z - 1.1f }, Quaternion.Identity);
        walker.SetRotation = 0f;
        Find.First<RunField>()!.isLockRun = running;
        InputFeed.SetKey(Key.W, held: true);
        // The frame count follows the rate, 45 at 30 fps and 216 at 144, so each run lasts 1.5 s.
        for (var frame = 0; frame < 1.5f * rate; frame++) game.Frame(1f / rate);

        return crate.Transform.Position.Z - start.Z;
    }
}
