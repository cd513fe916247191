/*
 * Shows the save files as a list of entries and turns the buttons' clicks into calls on the
 * manager. Each time it is enabled it closes the name dialog, clears the selection and starts
 * ListSaves, which drops entries whose files have gone and adds those still missing, so entries
 * outlive a closing of the browser. The selection itself is held by the manager; here it is
 * written through OnSelectorClick, which also keeps the highlights and the buttons in step with
 * it.
 */
using Tumbleyard.Ads;
using Tumbleyard.Hud;

namespace Tumbleyard.Saves;

/// <summary>The saves browser. The files are the business of <see cref="DataFetcherManager"/>.</summary>
public sealed class SavesView : Singleton<SavesView>
{
    public const int LongestName = 17;

    public Template saveSelectorPrefab = null!;

    /// <summary>The window, or the menu's page. This component is on it.</summary>
    public SceneObject container = null!;
    public ScrollView holder = null!;
    public Button saveButton = null!;
    public Button loadButton = null!;
    public Button importButton = null!;
    public Button exportButton = null!;
    public Button deleteButton = null!;
    public bool showSaveButton;

    /// <summary>The dialog that asks for a name.</summary>
    public SceneObject root = null!;
    public TextField nameField = null!;
    public Button confirmSaveButton = null!;
    public Button cancelButton = null!;

    /// <summary>Shown while there are no saves.</summary>
    internal SceneObject _emptyNote = null!;

    /// <summary>Asks before a save is deleted.</summary>
    internal QuestionWindow _question = null!;

    private readonly List<SaveSelector> _saveSelectors = [];

    public bool IsOpen => container.ActiveInHierarchy;

    private static DataFetcherManager Manager => DataFetcherManager.Instance!;

    public void Show() => container.Active = true;

    /// <summary>The dialog stays open if the name is refused.</summary>
    public void Save(string name)
    {
        if (Manager.Save(name)) root.Active = false;
    }

    /// <summary>
    /// Load is the ad's callback, so it takes the entry that is selected when it runs, not the one
    /// at the click.
    /// </summary>
    public void RequestLoad() => AdsManager.ShowRewardedAd(Load);

    public void Load()
    {
        if (Manager.CurrentSaveSelector is { } entry) Manager.Load(entry.FilePath);
    }

    /// <summary>Asks first, and deletes the entry that was selected when it asked.</summary>
    public void Delete()
    {
        if (Manager.CurrentSaveSelector is not { } entry) return;

        var question = $"\"{entry.FileName}\" and its picture will be gone for good.";
        _question.Ask("Delete this save?", question, "Delete", () => Delete(entry));
    }

    /// <summary>
    /// Null clears the selection: no entry equals it, so all fade to unselected, and the three
    /// buttons that need a save go off.
    /// </summary>
    public void OnSelectorClick(SaveSelector? entry)
    {
        Manager.CurrentSaveSelector = entry;
        foreach (var other in _saveSelectors) other.Select(other == entry);
        loadButton.Interactable = exportButton.Interactable = deleteButton.Interactable = entry is not null;
    }

    public void CreateSaveSelector(string path, Picture? screenshot, string message = "")
    {
        var entry = saveSelectorPrefab.Clone(holder.Content!.Transform).Require<SaveSelector>();
        entry.Init(path, OnSelectorClick, screenshot);
        _saveSelectors.Add(entry);
        _emptyNote.Active = false;
        if (message == "") return;

        entry.ShowMessage(message);
        // The new entry has to be laid out before the list can scroll to its place. ListSaves
        // passes no message and so never gets here.
        Canvases.LayOut();
        holder.Reveal(entry.Widget);
    }

    protected override void OnCreate()
    {
        saveButton.SetActive(showSaveButton);
        saveButton.OnClick.Add(AskForName);
        // The method is bound to the manager that exists at this moment, so that one must be
        // created before this view.
        importButton.OnClick.Add(Manager.Import);
        exportButton.OnClick.Add(Manager.Export);
        deleteButton.OnClick.Add(Delete);
        loadButton.OnClick.Add(RequestLoad);

        nameField.OnChanged.Add(CheckName);
        nameField.OnSubmit.Add(_ => confirmSaveButton.Click());
        confirmSaveButton.OnClick.Add(() => Save(nameField.Text));
        cancelButton.OnClick.Add(() => root.Active = false);
    }

    protected override void OnEnable()
    {
        // The browser opens from the menu too, which shows no messages.
        MessageOnTheScreen.Instance?.Dismiss();
        root.Active = false;
        OnSelectorClick(null);
        Run(ListSaves());
    }

    /// <summary>Oldest first. A write that was cut short may have left its temporary file behind.</summary>
    private static List<string> ListFiles()
    {
        List<string> paths = [];
        var folder = new DirectoryInfo(DataFetcherManager.SaveDirectoryPath);
        if (!folder.Exists) return paths;

        // The query is lazy and runs inside AddRange, which puts its disk faults within reach of
        // Attempt. Sorting reads all the files before the first is added, so a failed listing
        // gives an empty list, as a missing folder does.
        ProblemWindow.Attempt("Your saves cannot be listed", () => paths.AddRange(folder.EnumerateFiles()
            .Where(file => file.Extension != SafeFile.TemporaryExtension)
            .OrderBy(file => file.LastWriteTimeUtc)
            .ThenBy(file => file.Name, StringComparer.Ordinal)
            .Select(file => Path.Join(DataFetcherManager.SaveDirectoryPath, file.Name))));
        return paths;
    }

    /// <summary>
    /// Reads the whole save for its picture text. A file fault gives null, and other exceptions go
    /// through.
    /// </summary>
    private static string? ReadScreenshot(string path)
    {
        try
        {
            return SaveFile.Read(path).iconData;
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            Log.Warning($"{path} is not listed: {exception.Message}");
            return null;
        }
    }

    private void Delete(SaveSelector entry)
    {
        // The entry may have been removed while the question was open. If the file cannot be
        // deleted, the entry and the selection stay.
        if (!entry.Exists || !ProblemWindow.Attempt("The save was not deleted", () => File.Delete(entry.FilePath))) return;

        Remove(entry);
        OnSelectorClick(null);
        _emptyNote.Active = _saveSelectors.Count == 0;
    }

    private void AskForName()
    {
        root.Active = true;
        nameField.Text = "";
        nameField.Focus();
        // Turns the confirm button off for the empty field, whether or not setting the text raised
        // OnChanged.
        CheckName("");
    }

    /// <summary>
    /// Lengths 1 to 17 pass; 0 and 18 turn the button off.
    /// </summary>
    private void CheckName(string name) => confirmSaveButton.Interactable = name.Length is > 0 and <= LongestName;

    // One file a frame, since each has a picture to decode.
    private IEnumerator<Wait> ListSaves()
    {
        var paths = ListFiles();
        _emptyNote.Active = false;
        // Paths are compared as plain strings, so one given to CreateSaveSelector must have the
        // form that ListFiles builds, or its entry would be dropped and listed again here. FindAll
        // returns a list of its own, which lets Remove change the field meanwhile.
        foreach (var gone in _saveSelectors.FindAll(entry => !paths.Contains(entry.FilePath))) Remove(gone);

        // The filter runs as each path is reached, so a save that got its entry during an earlier
        // frame's wait is not listed twice.
        foreach (var path in paths.Where(path => !_saveSelectors.Exists(entry => entry.FilePath == path)))
        {
            // Null and empty text both fail the pattern. Such a file gets no entry, and is tried
            // again at the next opening.
            if (ReadScreenshot(path) is [_, ..] text)
            {
                CreateSaveSelector(path, PictureText.StringToSprite(text, SaveFile.LargestScreenshot));
            }
            yield return Wait.NextFrame;
        }

        _emptyNote.Active = _saveSelectors.Count == 0;
    }

    /// <summary>
    /// Leaves the selection alone: Delete clears it afterwards, and OnEnable before the listing
    /// starts.
    /// </summary>
    private void Remove(SaveSelector entry)
    {
        _saveSelectors.Remove(entry);
        entry.SceneObject.Destroy();
    }
}
