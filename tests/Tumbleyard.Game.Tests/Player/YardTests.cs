/*
 * Starts a game on the yard stage, holds W for one second and expects the walker to have gone more
 * than 2 m along Z, printing its final place if it has not.
 */
using Dravo;
using Dravo.PlayerStats;
using Tumbleyard.Lab.Stages;
using Tumbleyard.Player.Legacy;

namespace Tumbleyard.Game.Tests.Player;

public sealed class YardTests : IDisposable
{
    private readonly TestGame _game = new();

    public YardTests() => _game.EnterStage(YardStage.Name);

    public void Dispose() => _game.Dispose();

    private static DravoMovement Walker => Find.First<DravoMovement>()!;

    [Fact]
    public void Walks_on_the_keys()
    {
        var start = Walker.Transform.Position;
        _game.Hold(Key.W, seconds: 1f);
        Assert.True(Walker.Transform.Position.Z - start.Z > 2f, $"{Walker.Transform.Position}");
    }
}
