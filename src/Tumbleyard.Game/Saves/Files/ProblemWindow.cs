using System.Text.Json;

namespace Tumbleyard.Saves;

/// <summary>Tells the player, over all else, that something could not be read or written. It lasts the whole run.</summary>
public sealed class ProblemWindow : Singleton<ProblemWindow>
{
    internal SceneObject _window = null!;
    internal Label _title = null!;
    internal Label _reason = null!;

    /// <summary>Beyond these, the window only counts the problems, for it would not fit on the screen.</summary>
    private const int MostShown = 4;

    /// <summary>Those on display, each as its title and reason. Problems that come at once are shown together.</summary>
    private readonly List<(string Title, string Reason)> _shown = [];

    /// <summary>The reason on display, while the window is open.</summary>
    public string? Reason => _window.Active ? _reason.Text : null;

    /// <param name="title">What did not happen.</param>
    public static void Report(string title, string reason)
    {
        Log.Warning($"{title}: {reason}");
        Instance?.Show(title, reason);
    }

    /// <summary>Does some work with files, and reports it if the disk or a file is at fault.</summary>
    /// <param name="title">What to say did not happen.</param>
    /// <param name="work">An <see cref="InvalidDataException"/> that it throws is worded for the player.</param>
    /// <param name="onFault">Logs the system's own words for the fault.</param>
    /// <returns>Whether the work was done.</returns>
    public static bool Attempt(string title, Action work, Action<string>? onFault = null)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            (onFault ?? Log.Info)(exception.Message);
            Report(title, Explain(exception));
            return false;
        }
    }

    protected override void OnCreate()
    {
        if (StayForTheRun()) Preferences.OnWriteFailed.Add(Preferences_OnWriteFailed);
    }

    protected override void OnFirstFrame()
    {
        if (!Preferences.WereUnreadable) return;

        Report("Your settings and constructions cannot be read", $"The damaged file is kept beside {Preferences.FileName}.");
    }

    private void Show(string title, string reason)
    {
        if (!_window.Active) _shown.Clear();
        if (_shown.Contains((title, reason))) return;

        _shown.Add((title, reason));
        (_title.Text, _reason.Text) = _shown.Count == 1 ? (title, reason) : ($"{_shown.Count} problems", Together());
        _window.Active = true;
    }

    private string Together()
    {
        var lines = _shown.Take(MostShown).Select(static problem => $"{problem.Title}: {problem.Reason}");
        var more = _shown.Count - MostShown;
        return string.Join("\n\n", more > 0 ? lines.Append($"And {more} more, which the log holds.") : lines);
    }

    private static string Explain(Exception exception) => exception switch
    {
        InvalidDataException => exception.Message,
        JsonException => "The file is damaged, or is not of the right kind.",
        FileNotFoundException or DirectoryNotFoundException => "The file or its folder is not there.",
        UnauthorizedAccessException => "The game is not allowed to use that file or folder.",
        _ => "The disk is full, or cannot be used just now.",
    };

    private void Preferences_OnWriteFailed(string reason) =>
        Report("Your settings were not stored", "The disk is full, or cannot be used just now. The game will keep trying.");
}
