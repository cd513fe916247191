/*
 * Builds the file chooser and the problem report, on a canvas each. In both, the component goes on
 * the canvas and is given the window as a field, so hiding the window leaves the component itself
 * active. The chooser is put together in steps: AddPlaces fills the column of shortcuts, AddList
 * the folder's contents and AddFooter the name, the buttons and the messages. FolderView does not
 * build rows itself, but calls back into AddRow through a delegate.
 */
using System.Globalization;
using Tumbleyard.Saves;
using static System.Environment;

namespace Tumbleyard.Content.Screens;

/// <summary>The two windows that all work with files shares: the chooser, and the report of a problem.</summary>
internal static class FileScreens
{
    /// <summary>
    /// Bounds both the folder field and the file name field.
    /// </summary>
    private const int LongestPath = 1024;

    /// <summary>
    /// The problem window is one step above the chooser, and both are above the prompts, so a
    /// problem found while choosing a file is not covered by the chooser.
    /// </summary>
    public static void Build(Scene scene)
    {
        BuildChooser(Canvas.On(scene.Add("Files"), CanvasOrder.Prompt + 1));
        BuildProblemWindow(Canvas.On(scene.Add("Problems"), CanvasOrder.Prompt + 2));
    }

    private static void BuildProblemWindow(Widget screen)
    {
        var window = new WindowFrame(screen, "Problem", width: 560f);
        // Moves the icon in front of the title, which the frame has already added.
        window.Header.AddIcon(Icon.Warning, 30f, Theme.Accent).Transform.SiblingIndex = 0;
        window.Title.FontSize = Theme.HeadingSize;

        var reason = window.Body.AddParagraph("");
        // A reason can quote a file's name, so it is shown as plain text.
        reason.Rich = false;
        window.Body.AddButton("OK", window.Close, Tone.Primary).Widget.Add(new Hotkey { Key = Key.Enter });
        screen.Add(new ProblemWindow { _window = window.Root.SceneObject, _title = window.Title, _reason = reason });
    }

    private static void BuildChooser(Widget screen)
    {
        var window = new WindowFrame(screen, "File chooser", width: 900f, height: 600f);
        // Made before the widgets, as their handlers need its methods, but added to the screen
        // once its fields are filled.
        var chooser = new FileChooser { _window = window.Root.SceneObject, _title = window.Title };
        window.CloseButton.OnClick.Add(chooser.Cancel);

        var body = window.Body.AddRow(gap: 16f).Growing();
        body.Require<RowLayout>().Stretches = true;
        AddPlaces(body.AddColumn(gap: 6f).Sized(164f, 0f), chooser);

        var main = body.AddColumn(gap: 8f).Growing();
        var address = main.AddRow(gap: 8f);
        address.AddIconButton(Icon.Up, chooser.GoUp);
        chooser._folderField = address.AddTextField("Folder", LongestPath).Growing();
        chooser._list = AddList(main);

        AddFooter(window.Body, chooser);
        screen.Add(chooser);
    }

    private static void AddPlaces(Widget column, FileChooser chooser)
    {
        // SpecialFolder has no member for downloads, so that folder is derived from the home
        // folder: /home/player gives /home/player/Downloads.
        var home = GetFolderPath(SpecialFolder.UserProfile);
        (string Caption, Icon Icon, string Folder)[] places =
        [
            ("Home", Icon.Home, home),
            ("Desktop", Icon.Folder, GetFolderPath(SpecialFolder.DesktopDirectory)),
            ("Downloads", Icon.Download, Path.Join(home, "Downloads")),
            ("Pictures", Icon.Picture, GetFolderPath(SpecialFolder.MyPictures)),
            ("Game data", Icon.Box, Application.DataFolder),
        ];

        // Folders that do not exist here get no button. The test runs once, while the window is
        // built, so a folder made later does not appear.
        foreach (var (caption, icon, folder) in places.Where(place => Directory.Exists(place.Folder)))
        {
            // The loop gives each pass its own folder variable, so a button keeps the folder it
            // was made for.
            column.AddButton(caption, () => chooser.GoTo(folder), icon: icon).Require<RowLayout>().Alignment = Anchor.Left;
        }
    }

    private static FolderView AddList(Widget column)
    {
        var well = column.AddBox(Theme.Well).Growing().Widget.AsColumn(gap: 2f).Padded(8f);
        var scroll = well.AddScrollView();
        var rows = scroll.Hold(view => view.AddColumn(gap: 3f));
        // The rows variable stays captured in _addRow, which is how the view adds rows without
        // knowing the layout. The note is created after the scroll view and so lies below it.
        return well.Add(new FolderView
        {
            _scroll = scroll,
            _note = well.AddText("", Theme.SmallSize, Theme.Muted).Centred(),
            _addRow = entry => AddRow(rows, entry),
        });
    }

    /// <summary>
    /// Returns the row's button and the frame that marks it as chosen; the caller attaches the
    /// click and shows the frame.
    /// </summary>
    private static (Button, SceneObject) AddRow(Widget rows, FileSystemInfo entry)
    {
        // Shared by the box and its frame, so that their corners coincide.
        const float Radius = 8f;

        var row = rows.AddBox(Theme.Panel, Radius).Named(entry.Name).Sized(0f, 36f).Widget.AsRow(gap: 10f);
        row.Padded(new Insets(10f, 0f));
        // Folders are told apart by type, not by name. Among files, the extension .json gets the
        // save icon and any other the picture icon.
        if (entry is DirectoryInfo) row.AddIcon(Icon.Folder, 20f, Theme.Accent);
        else row.AddIcon(entry.Extension == ".json" ? Icon.Save : Icon.Picture, 20f);

        // Growing takes up the spare width and pushes the time to the right edge. File names are
        // shown as plain text.
        row.AddText(entry.Name, 16f).Growing().Rich = false;
        // The invariant culture keeps the calendar and the separators the same whatever the
        // player's system uses.
        row.AddText(entry.LastWriteTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture), Theme.SmallSize, Theme.Muted);
        return (row.AsButton(), row.AddChoiceFrame(Radius).SceneObject);
    }

    private static void AddFooter(Widget body, FileChooser chooser)
    {
        var entry = body.AddRow(gap: 8f);
        chooser._nameField = entry.AddTextField("File name", LongestPath).Growing();
        entry.AddButton("Cancel", chooser.Cancel);
        chooser._confirmButton = entry.AddButton("Choose", chooser.Confirm, Tone.Primary).Sized(130f, Theme.ControlHeight);
        // Enter confirms just as a click on the button does.
        chooser._confirmButton.Widget.Add(new Hotkey { Key = Key.Enter });
        // Hidden widgets are searched too, so the caption is found even if it is not showing while
        // the window is built.
        chooser._confirmCaption = chooser._confirmButton.GetInChildren<Label>(includeHidden: true)!;

        // Keeps its height while both texts are empty, so a warning does not move the rest of the
        // window.
        var notes = body.AddRow().Sized(0f, 18f);
        chooser._warning = notes.AddText("", 15f, Theme.Accent, bold: true).Growing();
        chooser._warning.Rich = false;
        chooser._hint = notes.AddText("", Theme.SmallSize, Theme.Muted);
    }
}
