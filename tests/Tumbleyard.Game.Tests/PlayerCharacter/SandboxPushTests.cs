/*
 * Checks that the walking player pushes a crate equally far at four frame rates. Push plays the
 * same scene in a new game for each rate, and the test holds the distances against the one at 60.
 */
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Game.Tests.PlayerCharacter;

public sealed class SandboxPushTests
{
    private static readonly int[] s_frameRates = [30, 60, 120, 144];

    [Fact]
    public void The_player_pushes_a_crate_as_far_whatever_the_frame_rate()
    {
        var pushes = s_frameRates.Select(Push).ToArray();

        var atSixty = pushes[Array.IndexOf(s_frameRates, 60)];
        var told = string.Join(", ", s_frameRates.Zip(pushes, (rate, push) => $"{push:F2} m at {rate} fps"));
        // A crate that never moved would agree at all rates, so it must first have gone some way.
        Assert.True(atSixty > 0.3f, told);
        Assert.True(pushes.All(push => MathF.Abs(push - atSixty) < atSixty * 0.1f), told);
    }

    /// <summary>Walks into a crate from a standing start for 1.5 s, and says how far it went.</summary>
    private static float Push(int rate)
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        var feet = game.PlayerPosition;
        var ahead = GameDriver.Player.Transform.Forward.Flat.Normalized;
        var crate = ResourcesManager.GetItemPrefab(GameObjectCategory.Constructions, GameObjectType.Cube_P)!.Copy().Spawn();
        crate.Transform.SetPose(feet + ahead * 1.3f + Vector3.Up * 0.55f, Quaternion.Facing(ahead));
        game.Play(0.5f);
        var start = crate.Transform.Position;

        InputFeed.SetKey(Key.W, held: true);
        // Holds the key for the same play time at any rate: 45 frames at 30 fps, 216 at 144.
        for (var frame = 0; frame < 1.5f * rate; frame++) game.Frame(1f / rate);
        InputFeed.SetKey(Key.W, held: false);

        return Vector3.Dot(crate.Transform.Position - start, ahead);
    }
}
