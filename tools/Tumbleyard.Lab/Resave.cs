using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Lab;

/// <summary>Passes a save through the game, to see whether it loads and what comes back.</summary>
internal static class Resave
{
    private const float PlayTime = 0.5f;    // s
    private const int Refused = 2;

    public static int Run(string input, string output)
    {
        if (input == "" || output == "") return Fail("A path is empty.", Refused);

        using var game = new GameDriver();
        if (!game.Load(input)) return Fail($"{input} is refused: {GameDriver.Problem}", Refused);

        game.Play(PlayTime);
        var saved = game.Save("Again");
        if (!File.Exists(saved)) return Fail($"The scene was not saved: {GameDriver.Problem}");

        try
        {
            Deliver(File.ReadAllBytes(saved), output);
            return 0;
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            return Fail($"{output} cannot be written: {exception.Message}");
        }
    }

    private static void Deliver(byte[] save, string output)
    {
        // A device, a pipe or a link to one is to be written to, and not replaced.
        if (new FileInfo(output) is { LinkTarget: not null } or { Exists: true, Length: 0 })
        {
            using var stream = new FileStream(output, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(save);
        }
        else
        {
            SafeFile.Write(output, save);
        }
    }

    private static int Fail(string message, int code = 1)
    {
        Console.Error.WriteLine(message);
        return code;
    }
}
