/*
 * Tells a WarmUp which scene is showing and watches its count of finished models. The count must
 * stand still during a map and rise at the menu, and nothing may be logged by the end.
 */
using System.Diagnostics;
using Tumbleyard.Desktop;
using Tumbleyard.Shell;

namespace Tumbleyard.Window.Tests;

/// <summary>The catalogue is modelled on a thread of its own beside the menu. It needs no window.</summary>
public sealed class WarmUpTests
{
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan s_moment = TimeSpan.FromMilliseconds(300);

    [Fact]
    public void Modelling_waits_while_a_map_is_played_and_goes_on_at_the_menu()
    {
        var log = new MemoryLog();
        using (var warmUp = new WarmUp(log))
        {
            warmUp.Follow(nameof(MapType.Bears));
            Await(() => warmUp.IsWaiting);
            Thread.Sleep(s_moment);
            Assert.Equal(0, warmUp.Modelled);

            warmUp.Follow(SceneFlow.Menu);
            Await(() => warmUp.Modelled > 3);

            warmUp.Follow(nameof(MapType.Galaxy));
            Await(() => warmUp.IsWaiting);
            // Read only once the thread reports that it waits, since a model still in the making
            // could raise the count.
            var modelled = warmUp.Modelled;
            Thread.Sleep(s_moment);
            Assert.Equal(modelled, warmUp.Modelled);
        }

        // Checked after the disposal, so that messages written while the work is stopped count
        // too.
        Assert.Empty(log.Messages);
    }

    private static void Await(Func<bool> done)
    {
        // The condition is tried before the first sleep, then about every 10 ms.
        for (var waiting = Stopwatch.StartNew(); !done(); Thread.Sleep(10))
        {
            Assert.True(waiting.Elapsed < s_patience, "still waiting");
        }
    }
}
