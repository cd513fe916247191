namespace Tumbleyard.Lab.Soaking;

/// <summary>Leaves a random player with the game, and says what came of it. The same seed gives the same run.</summary>
public static class Soak
{
    /// <summary>In minutes. A soak as long as this has had its chance of every deed, and fails without one of them.</summary>
    private const double ThoroughLength = 15;

    /// <param name="ownsProcess">Whether nothing else runs in the process, so that its memory says something.</param>
    public static SoakResult Play(double minutes, int seed, bool ownsProcess = false)
    {
        var (diary, watchdog) = (new Diary(), new Watchdog());
        try
        {
            using (var player = new RandomPlayer(seed, diary, watchdog, new GrowthWatch(ownsProcess)))
            {
                player.PlayFor(TimeSpan.FromMinutes(minutes));
            }

            watchdog.CheckLog();
        }
        catch (Exception exception)
        {
            return new SoakResult(diary, exception is SoakFault ? exception.Message : exception.ToString());
        }

        var undone = Enum.GetValues<Deed>().Where(deed => diary.Count(deed) == 0).ToList();
        var wasIdle = minutes >= ThoroughLength && undone.Count > 0;
        return new SoakResult(diary, wasIdle ? $"The player was idle: nothing under {string.Join(", ", undone)}." : null);
    }

    internal static int Run(double minutes, int seed)
    {
        Console.WriteLine($"Soaking for {minutes} minutes with seed {seed}");
        var (diary, fault) = Play(minutes, seed, ownsProcess: true);
        Console.WriteLine(diary.Tally);
        Console.WriteLine(diary.Load);
        if (fault is null) return 0;

        Console.Error.WriteLine($"\nThe last actions:\n{diary.LastActions}\n\n{fault}\n");
        Console.Error.WriteLine($"Repeat it with: ./dev soak --minutes {minutes} --seed {seed}");
        return 1;
    }
}

/// <summary>What the player did, and the fault that ended it, if any.</summary>
public sealed record SoakResult(Diary Diary, string? Fault);

/// <summary>Something that must never happen to a player.</summary>
internal sealed class SoakFault(string message) : Exception(message);
