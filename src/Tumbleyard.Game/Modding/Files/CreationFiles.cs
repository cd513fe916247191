using Tumbleyard.Saves;

namespace Tumbleyard.Modding;

/// <summary>What the folders of toilets, agents and nextbots have in common.</summary>
public static class CreationFiles
{
    private const int LongestName = 200;

    /// <summary>Raised when a creation has been saved, imported or deleted.</summary>
    public static readonly Signal OnChanged = Signal.PerRun();

    /// <summary>The name of a creation's files, without their extension.</summary>
    /// <exception cref="InvalidDataException">The name is refused.</exception>
    public static string StemOf(string? name) =>
        FileNames.Fault(name) is { } fault ? throw new InvalidDataException(fault) : name!.Replace(' ', '_');

    /// <summary>A name that is only shown may hold any sign, even one that no file could be named with.</summary>
    /// <exception cref="InvalidDataException">There is none, or it is too long.</exception>
    public static void CheckCaption(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length > LongestName) throw new InvalidDataException("It needs a name.");
    }

    /// <summary>Reads a folder's files in the order of their names. One that cannot be read is skipped with a log line.</summary>
    public static List<Creation> ReadAll(string folder, string extension, Func<string, Creation> read)
    {
        string[] paths = [];
        if (Directory.Exists(folder)) SkipFaults(folder, () => paths = Directory.GetFiles(folder, $"*{extension}"));

        var creations = new List<Creation>();
        foreach (var path in paths.Order(StringComparer.OrdinalIgnoreCase)) SkipFaults(path, () => creations.Add(read(path)));
        return creations;
    }

    /// <summary>Writes or deletes files, and tells the player if that fails.</summary>
    /// <param name="failure">What to say did not happen.</param>
    public static bool Change(string failure, Action work)
    {
        var isDone = ProblemWindow.Attempt(failure, work);
        if (isDone) OnChanged.Raise();
        return isDone;
    }

    private static void SkipFaults(string path, Action read)
    {
        try
        {
            read();
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            Log.Warning($"Skipped {path}: {exception.Message}");
        }
    }
}
