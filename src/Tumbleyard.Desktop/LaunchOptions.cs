/*
 * Describes the command line to System.CommandLine and turns it into one LaunchOptions record.
 * Parse declares the options, and its action fills in defaults for those not given before it calls
 * the program's run function. A size that ParseSize rejects is reported as a parse error, so the
 * run function is not called.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Tumbleyard.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string DataFolder, (int Width, int Height) Size, bool FullScreen, bool Touch)
{
    private const int LongestSide = 8192;   // pixels

    /// <summary>Calls <paramref name="run"/>, unless the command line is wrong or only asks for help or the version.</summary>
    /// <returns>The exit code.</returns>
    public static int Parse(string[] arguments, Func<LaunchOptions, int> run)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where saves, preferences and the log are kept",
            HelpName = "DIR",
        };
        // Nullable, so that a missing option can be told from a given one and falls back to
        // GameWindow.UsualSize.
        var size = new Option<(int, int)?>("--size")
        {
            Description = "The window's size in pixels",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Fill the screen; F11 switches" };
        var touch = new Option<bool>("--touch") { Description = "Play as on a phone, with the mouse as the finger" };

        var command = new RootCommand("Tumbleyard, a first-person physics sandbox") { dataFolder, size, fullScreen, touch };
        // What run returns becomes the exit code that Invoke hands back.
        command.SetAction(given => run(new LaunchOptions(
            given.GetValue(dataFolder) ?? UsualDataFolder(),
            given.GetValue(size) ?? GameWindow.UsualSize,
            given.GetValue(fullScreen),
            given.GetValue(touch))));
        return command.Parse(arguments).Invoke();
    }

    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet; without it the result
    /// would be empty and the data folder would lose its base.
    /// </summary>
    private static string UsualDataFolder() => Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "tumbleyard");

    /// <summary>
    /// Exactly two parts must come out of the split: 1280x720 gives (1280, 720), 1280x720x2 has
    /// three parts and fails, and 320x240 fails for being below the smallest window. Both limits
    /// are themselves allowed.
    /// </summary>
    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        var (leastWidth, leastHeight) = GameWindow.SmallestSize;
        if (argument.Tokens[0].Value.Split('x', 'X') is [var across, var down]
            && int.TryParse(across, out var width) && width >= leastWidth && width <= LongestSide
            && int.TryParse(down, out var height) && height >= leastHeight && height <= LongestSide)
        {
            return (width, height);
        }

        argument.AddError($"Give the size as WxH, from {leastWidth}x{leastHeight} to {LongestSide}x{LongestSide}.");
        // The error just added is what stops the launch; null alone would mean the usual size.
        return null;
    }
}
