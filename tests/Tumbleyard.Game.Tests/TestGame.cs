using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Game.Tests;

/// <summary>A fresh run for one test. Disposing of it fails the test if an error was logged that the test did not take.</summary>
internal sealed class TestGame(Func<Host, Host>? adjust = null) : GameDriver(adjust)
{
    public static TestGame InMenu(Func<Host, Host>? adjust = null) => Start(adjust, game => game.StartUp());

    public static TestGame OnMap(MapType map, Func<Host, Host>? adjust = null) => Start(adjust, game => game.EnterMap(map));

    private static TestGame Start(Func<Host, Host>? adjust, Action<TestGame> begin)
    {
        var game = new TestGame(adjust);
        try
        {
            begin(game);
            return game;
        }
        catch
        {
            // Ends the run, so that the next test on this thread can start its own.
            game.Dispose();
            throw;
        }
    }
}
