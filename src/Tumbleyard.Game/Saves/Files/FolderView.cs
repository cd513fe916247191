namespace Tumbleyard.Saves;

/// <summary>The file chooser's list: the folders in a folder, and then its files of the wanted kinds.</summary>
public sealed class FolderView : Component
{
    /// <summary>The rest of a larger folder can still be typed or dropped.</summary>
    private const int MostRows = 500;

    /// <summary>Raised with the full path of a row.</summary>
    public readonly Signal<string> OnClicked = new();

    internal ScrollView _scroll = null!;
    internal Label _note = null!;

    /// <summary>Adds a row to the list, and gives its button and the frame that marks it.</summary>
    internal Func<FileSystemInfo, (Button Button, SceneObject Frame)> _addRow = null!;

    private readonly List<(string Name, Button Button, SceneObject Frame)> _rows = [];

    /// <exception cref="IOException">The folder cannot be listed, and the earlier rows stay.</exception>
    public void Show(string folder, Func<string, bool> isWanted)
    {
        var entries = new DirectoryInfo(folder)
            .EnumerateFileSystemInfos("*", new EnumerationOptions { IgnoreInaccessible = false })
            .Where(entry => entry is DirectoryInfo || isWanted(entry.Name))
            .OrderBy(entry => entry is FileInfo)
            .ThenBy(entry => entry.Name, StringComparer.OrdinalIgnoreCase)
            .ToList();

        foreach (var row in _rows) row.Button.SceneObject.DestroyNow();
        _rows.Clear();
        foreach (var entry in entries.Take(MostRows)) AddRow(entry);

        _scroll.NormalizedPosition = new Vector2(0f, 1f);
        _note.Text = entries.Count switch
        {
            0 => "Nothing of this kind is in this folder.",
            > MostRows => $"Only the first {MostRows} of {entries.Count} are listed.",
            _ => "",
        };
    }

    public void Mark(string name)
    {
        foreach (var row in _rows) row.Frame.Active = row.Name == name;
    }

    private void AddRow(FileSystemInfo entry)
    {
        var (button, frame) = _addRow(entry);
        button.OnClick.Add(() => OnClicked.Raise(entry.FullName));
        _rows.Add((entry.Name, button, frame));
    }
}
