using Tumbleyard.Saves;

namespace Tumbleyard.Lab.Driving;

// The file chooser and the problem window.
public partial class GameDriver
{
    /// <summary>The reason that the player is being given for a failure, if any.</summary>
    public static string? Problem => The<ProblemWindow>().Reason;

    /// <summary>Clicks a text field, and types over what it holds.</summary>
    public void Fill(string field, string text)
    {
        Tap(field);
        Hold(Key.LeftControl);
        Press(Key.A);
        Release(Key.LeftControl);
        Type(text);
    }

    /// <summary>Answers the open file chooser with a path, to open or to export to.</summary>
    public void ChooseFile(string path)
    {
        Fill("Folder", Path.GetDirectoryName(path)!);
        Press(Key.Enter);
        Fill("File name", Path.GetFileName(path));
        Tap("Choose");
    }
}
