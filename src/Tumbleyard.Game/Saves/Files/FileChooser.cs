namespace Tumbleyard.Saves;

/// <summary>The window in which the player picks a file to open, or a place to export one to. It lasts the whole run.</summary>
public sealed class FileChooser : Singleton<FileChooser>
{
    internal SceneObject _window = null!;
    internal Label _title = null!;
    internal FolderView _list = null!;

    /// <summary>Takes a folder within the one shown, or a whole path.</summary>
    internal TextField _folderField = null!;

    /// <summary>Takes a name in the folder shown, or a whole path.</summary>
    internal TextField _nameField = null!;
    internal Button _confirmButton = null!;
    internal Label _confirmCaption = null!;
    internal Label _hint = null!;
    internal Label _warning = null!;

    private Request? _request;
    private string _folder = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>The file that the player has been warned would be replaced.</summary>
    private string? _threatened;

    public bool IsBusy => _request is not null;

    /// <summary>Asks for an existing file. Does nothing while the chooser is busy.</summary>
    /// <param name="extensions">Without their points.</param>
    /// <param name="done">Gets the file's path, or nothing if the player gave up.</param>
    public void Open(string title, string[] extensions, Action<string?> done) =>
        Begin(title, fileName: "", new Request(extensions, Contents: null, done));

    /// <summary>Asks for a place, and writes a file there. Does nothing while the chooser is busy.</summary>
    /// <param name="fileName">A suggestion, with the extension that the file will have.</param>
    /// <param name="done">Told whether the file was written.</param>
    public void Export(string title, string fileName, byte[] contents, Action<bool> done) =>
        Begin(title, fileName,
            new Request([Path.GetExtension(fileName).TrimStart('.')], contents, path => done(path is not null)));

    public void GoTo(string folder)
    {
        if (_request is null) return;

        try
        {
            _list.Show(folder, _request.Wants);
            _folder = Path.GetFullPath(folder);
            NameChanged(_nameField.Text);
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception) || exception is ArgumentException)
        {
            _warning.Text = "That folder cannot be opened.";
        }

        _folderField.Text = _folder;
    }

    public void GoUp() => GoTo(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(_folder)) ?? _folder);

    public void Confirm()
    {
        if (_request is null || _nameField.Text == "") return;

        var path = Path.Combine(_folder, _nameField.Text);
        if (Directory.Exists(path))
        {
            _nameField.Text = "";
            GoTo(path);
        }
        else if (_request.Contents is { } contents)
        {
            Write(_request.Wants(path) ? path : $"{path}.{_request.Extensions[0]}", contents);
        }
        else
        {
            Pick(path);
        }
    }

    public void Cancel() => Finish(null);

    protected override void OnCreate()
    {
        if (!StayForTheRun()) return;

        _list.OnClicked.Add(RowClicked);
        _folderField.OnSubmit.Add(typed => GoTo(Path.Combine(_folder, typed)));
        _nameField.OnChanged.Add(NameChanged);
        _nameField.OnSubmit.Add(_ => Confirm());
    }

    protected override void OnFrame()
    {
        if (_request is not { Contents: null } || DroppedFiles.ThisFrame is not [var dropped, ..]) return;

        if (Directory.Exists(dropped)) GoTo(dropped);
        else Pick(dropped);
    }

    private void Begin(string title, string fileName, Request request)
    {
        if (IsBusy) return;

        _request = request;
        _title.Text = title;
        _hint.Text = request.Contents is null ? $"You can also drop a {request.Kinds} file on the window." : "";
        _nameField.Text = fileName;
        _window.Active = true;
        GoTo(Directory.Exists(_folder) ? _folder : Application.DataFolder);
    }

    private void NameChanged(string name)
    {
        _threatened = null;
        _warning.Text = "";
        _confirmCaption.Text = _request?.Contents is null ? "Open" : "Export";
        _confirmButton.Interactable = name != "";
        _list.Mark(name);
    }

    /// <summary>A click enters a folder or selects a file. A second click opens the file.</summary>
    private void RowClicked(string path)
    {
        var name = Path.GetFileName(path);
        if (Directory.Exists(path))
        {
            GoTo(path);
        }
        else if (name == _nameField.Text && _request is { Contents: null })
        {
            Pick(path);
        }
        else
        {
            _nameField.Text = name;
            NameChanged(name);
        }
    }

    private void Pick(string path)
    {
        if (!File.Exists(path)) _warning.Text = "There is no such file.";
        else if (!_request!.Wants(path)) _warning.Text = $"That is not a {_request.Kinds} file.";
        else Finish(path);
    }

    private void Write(string path, byte[] contents)
    {
        if (FileNames.Fault(Path.GetFileNameWithoutExtension(path)) is { } fault)
        {
            _warning.Text = fault;
        }
        else if (File.Exists(path) && path != _threatened)
        {
            _threatened = path;
            _warning.Text = "A file of that name is there already.";
            _confirmCaption.Text = "Replace";
        }
        else if (ProblemWindow.Attempt("The file was not exported", () => SafeFile.Write(path, contents)))
        {
            Finish(path);
        }
    }

    private void Finish(string? path)
    {
        var request = _request;
        _request = null;
        _window.Active = false;
        request?.Done(path);
    }

    /// <param name="Contents">What is being exported; nothing when a file is to be opened.</param>
    private sealed record Request(string[] Extensions, byte[]? Contents, Action<string?> Done)
    {
        public string Kinds => string.Join(" or ", Extensions.Select(extension => $".{extension}"));

        public bool Wants(string path) =>
            Extensions.Any(extension => path.EndsWith($".{extension}", StringComparison.OrdinalIgnoreCase));
    }
}
