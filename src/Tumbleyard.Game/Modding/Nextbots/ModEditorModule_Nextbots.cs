using Tumbleyard.Saves;

namespace Tumbleyard.Modding;

/// <summary>The page on which a picture of the player's own is sized and saved as a nextbot.</summary>
public sealed partial class ModEditorModule_Nextbots : ModEditorModuleCore
{
    private const float FreshSize = 0.5f;
    private const int MostFileBytes = 48 * 1024 * 1024;

    /// <summary>The longer side, in pixels, at which a picked picture is kept: as much as the preview can show.</summary>
    private const int KeptSide = 512;

    private static readonly string[] s_pictureExtensions = ["png", "jpg", "jpeg"];

    /// <summary>The square that is saved.</summary>
    internal Widget _previewView = null!;

    /// <summary>The picture. It stands on the lower edge of the square.</summary>
    internal WidgetImage _previewHolder = null!;
    internal SceneObject _previewDescription = null!;
    internal Slider _scaleSlider = null!;
    internal SceneObject _buttonsLine = null!;
    internal SceneObject _saveButton = null!;
    internal SceneObject _removeButton = null!;
    internal Transform _libraryItemsRoot = null!;
    internal SceneObject _libraryEmptyLabel = null!;

    /// <summary>The library's nextbot that is on show. None for a fresh picture.</summary>
    private Creation? _currentData;
    private bool _previewActive;

    public static string NEXTBOTS_SAVE_PATH => Path.Join(Application.DataFolder, "Nextbots/");

    /// <summary>A nextbot from the library just fills the square, so that saving it again loses nothing.</summary>
    private float Share => _scaleSlider.Value / NextbotData.UsualScale;

    public static void Log(string message) => Engine.Platform.Log.Info($"<color=green>MEditor >> {message}</color>");

    public override void Show()
    {
        base.Show();
        CreateFolder();
        ResetView();
        RedrawLibrary();
    }

    public override void Hide()
    {
        base.Hide();
        Empty(_libraryItemsRoot);
        ResetView();
    }

    public override void ResetView()
    {
        SetPreview(null, null);
        Editor.Popups.Save.Hide();
    }

    public bool IsShowing(Creation nextbot) => _currentData?.FilePath == nextbot.FilePath;

    public void LoadImage() => FileChooser.Required?.Open("Select an image", s_pictureExtensions, ShowPicked);

    /// <param name="picture">None clears the preview.</param>
    /// <param name="nextbot">The library's nextbot whose picture it is, if any.</param>
    public void SetPreview(Sprite? picture, Creation? nextbot)
    {
        (_currentData, _previewActive) = (nextbot, picture is not null);
        _previewHolder.Sprite = picture;
        _previewHolder.SceneObject.Active = _scaleSlider.Interactable = _previewActive;
        _buttonsLine.Active = _saveButton.Active = _previewActive;
        _previewDescription.Active = !_previewActive;
        _scaleSlider.Value = nextbot?.Character.Nextbot?.Scale ?? FreshSize;
        CheckIfAnyItemSelected();
    }

    /// <summary>Only a nextbot from the library can be removed.</summary>
    public void CheckIfAnyItemSelected() => _removeButton.Active = _currentData is not null;

    public void OpenSavePopup()
    {
        if (_previewActive) Editor.Popups.Save.Show(SaveNextbot, _currentData?.Name ?? "");
    }

    public void SaveNextbot(string name)
    {
        if (_previewHolder.Sprite is not { } shown) return;

        var (record, picture) = (new NextbotData { Name = name }, NextbotPicture.Frame(shown.Picture, Share));
        Editor.AskToReplace(NextbotFiles.PathOf(name), name, () =>
        {
            if (!CreationFiles.Change("The nextbot was not saved", () => NextbotFiles.Write(record, picture))) return;

            Log($"Nextbot saved ({NEXTBOTS_SAVE_PATH}{CreationFiles.StemOf(name)}");
            Editor.Confirm($"{name} is in the spawn menu, at the end of its tab.");
            RedrawLibrary();
        });
    }

    /// <summary>Asks first.</summary>
    public void RemoveNextbot()
    {
        if (_currentData is not { } nextbot) return;

        Editor.AskToDelete(nextbot.Name, () =>
        {
            if (CreationFiles.Change("The nextbot was not removed", () => NextbotFiles.Delete(nextbot)))
            {
                Log($"Saved nextbot was removed ({nextbot.Name})");
                ResetView();
            }

            RedrawLibrary();
        });
    }

    public void RedrawLibrary()
    {
        Empty(_libraryItemsRoot);
        var nextbots = NextbotFiles.ReadAll();
        _libraryEmptyLabel.Active = nextbots.Count == 0;
        if (nextbots.Count > 0) Log($"Nextbots found data count ({nextbots.Count})");

        foreach (var nextbot in nextbots)
        {
            Log($"Load data ({nextbot.FilePath})");
            AddItem<MEditor_NextbotItem>(MEditor_NextbotItem.TemplatePath, _libraryItemsRoot).Set(nextbot, this);
        }
    }

    protected override void OnLateFrame()
    {
        if (_previewHolder.Sprite is not { } shown) return;

        var side = _previewView.Size.Y;
        _previewHolder.Widget.OwnSize = Vector2.Max(NextbotPicture.SizeOf(shown.Picture, Share * side), Vector2.One);
    }

    private void ShowPicked(string? path)
    {
        if (path is null)
        {
            Log("Couldn't load file, path is empty!");
            return;
        }

        var isShown = ProblemWindow.Attempt("The picture was not opened", () => SetPreview(ReadPicture(path), null));
        Log(isShown ? "Image was loaded successful" : $"Couldn't load texture from {path}");
    }

    private static Sprite ReadPicture(string path)
    {
        var picture = Services.Get<IImageCodec>().Decode(SafeFile.Read(path, MostFileBytes)) ?? throw new InvalidDataException(
            $"It must be a PNG or JPEG picture, at most {IImageCodec.LargestSide} pixels wide and high.");

        var isLarge = Math.Max(picture.Width, picture.Height) > KeptSide;
        return new Sprite(isLarge ? NextbotPicture.Scaled(picture, KeptSide) : picture);
    }

    /// <summary>So that a player can find where to put a friend's files.</summary>
    private static void CreateFolder()
    {
        if (Directory.Exists(NEXTBOTS_SAVE_PATH)) return;

        var isMade = ProblemWindow.Attempt("Nextbots cannot be stored", () => Directory.CreateDirectory(NEXTBOTS_SAVE_PATH));
        if (isMade) Log($"Directory was created ({NEXTBOTS_SAVE_PATH})");
    }
}
