using Tumbleyard.Lab.Soaking;

namespace Tumbleyard.Game.Tests;

public sealed class SoakTests
{
    [Fact]
    public void A_random_player_finds_no_fault()
    {
        var (diary, fault) = Soak.Play(minutes: 3, seed: 2);

        Assert.True(fault is null, $"{diary.LastActions}\n{fault}\nRepeat it with: ./dev soak --minutes 3 --seed 2");

        // Any change to the game sends the player down another path, so only what every path has is asked for.
        Deed[] certain = [Deed.Maps, Deed.Spawns, Deed.Weapons, Deed.Windows, Deed.Taps];
        Assert.All(certain, deed => Assert.True(diary.Kinds(deed).Count > 1, diary.Tally));
        Assert.True(diary.Load is { AwakeBodies.Most: > 0, ActiveFighters.Most: > 0 }, diary.Load.ToString());
    }
}
