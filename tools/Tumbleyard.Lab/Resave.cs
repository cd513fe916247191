using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Lab;

/// <summary>Passes a save through the game, to see whether it loads and what comes back.</summary>
internal static class Resave
{
    private const float PlayTime = 0.5f;    // s
    private const int Refused = 2;

    public static int Run(string input, string output)
    {
        using var game = new GameDriver();
        if (!game.Load(input)) return Fail($"{input} is refused: {GameDriver.Problem}", Refused);

        game.Play(PlayTime);
        var saved = game.Save("Again");
        if (!File.Exists(saved)) return Fail($"The scene was not saved: {GameDriver.Problem}");

        try
        {
            SafeFile.Write(output, File.ReadAllBytes(saved));
            return 0;
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            return Fail($"{output} cannot be written: {exception.Message}");
        }
    }

    private static int Fail(string message, int code = 1)
    {
        Console.Error.WriteLine(message);
        return code;
    }
}
