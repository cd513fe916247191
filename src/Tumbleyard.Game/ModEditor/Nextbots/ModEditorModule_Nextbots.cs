/*
 * Takes a picture from a file, lets a slider size it inside a square, and writes it under a name
 * as a nextbot. SetPreview sets the state the other methods share: the preview's sprite decides
 * whether there is anything to size or save, and CurrentData whether there is anything to remove.
 * Saving and removing go through CreationFiles.Change, which reports a failure or raises
 * OnChanged, and the library is then rebuilt from disk. Show and Hide both clear the preview, so
 * an unsaved picture is lost on leaving the page.
 */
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

    /// <summary>The picture. It stands on the lower edge of its parent, the square that is saved.</summary>
    internal WidgetImage _previewHolder = null!;
    internal SceneObject _previewDescription = null!;
    internal Slider _scaleSlider = null!;
    internal SceneObject _saveButton = null!;
    internal SceneObject _removeButton = null!;
    internal Transform _libraryItemsRoot = null!;
    internal SceneObject _libraryEmptyLabel = null!;

    public static string NEXTBOTS_SAVE_PATH => Path.Join(Application.DataFolder, "Nextbots/");

    /// <summary>The library's nextbot that is on show. None for a fresh picture.</summary>
    public Creation? CurrentData { get; private set; }

    /// <summary>A nextbot from the library just fills the square, so that saving it again loses nothing.</summary>
    private float Share => _scaleSlider.Value / NextbotData.UsualScale;

    public static void Log(string message) => Engine.Platform.Log.Info($"<color=green>MEditor >> {message}</color>");

    public override void Show()
    {
        base.Show();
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
        // The popup saves whatever the preview holds, so it closes along with it.
        Editor.Popups.Save.Hide();
    }

    public void LoadImage() => FileChooser.Instance?.Open("Select an image", s_pictureExtensions, ShowPicked);

    /// <param name="picture">None clears the preview.</param>
    /// <param name="nextbot">The library's nextbot whose picture it is, if any.</param>
    public void SetPreview(Sprite? picture, Creation? nextbot)
    {
        CurrentData = nextbot;
        _previewHolder.Sprite = picture;
        _previewHolder.SceneObject.Active = _saveButton.Active = _scaleSlider.Interactable = picture is not null;
        _previewDescription.Active = picture is null;
        _removeButton.Active = nextbot is not null;
        // A fresh or missing picture has no record to take a scale from and starts at FreshSize.
        _scaleSlider.Value = nextbot?.Character.Nextbot?.Scale ?? FreshSize;
    }

    public void OpenSavePopup()
    {
        // Offers the current nextbot's name, and saving under it again replaces that nextbot's
        // files.
        if (_previewHolder.Sprite is not null) Editor.Popups.Save.Show(SaveNextbot, CurrentData?.Name ?? "");
    }

    public void SaveNextbot(string name)
    {
        if (_previewHolder.Sprite is not { } shown) return;

        // The chosen size goes into the framed picture through Share; the record is given only its
        // name here.
        var (record, picture) = (new NextbotData { Name = name }, NextbotPicture.Frame(shown.Picture, Share));
        if (!CreationFiles.Change("The nextbot was not saved", () => NextbotFiles.Write(record, picture))) return;

        // StemOf throws on a refused name, but Write has already put the same name through it by
        // now.
        Log($"Nextbot saved ({NEXTBOTS_SAVE_PATH}{CreationFiles.StemOf(name)}");
        Editor.Confirm($"{name} is in the spawn menu.");
        RedrawLibrary();
    }

    public void RemoveNextbot()
    {
        if (CurrentData is not { } nextbot) return;

        if (CreationFiles.Change("The nextbot was not removed", () => NextbotFiles.Delete(nextbot)))
        {
            Log($"Saved nextbot was removed ({nextbot.Name})");
            ResetView();
        }

        // Runs after a failure too, since Delete removes the record before the picture and may
        // have got halfway.
        RedrawLibrary();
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

        var side = _previewHolder.Transform.Parent!.Widget.Size.Y;
        // Worked out each frame, so it follows both the slider and the parent's size: with a
        // parent 400 high and a Share of 0.5, SizeOf is given 200. Neither side goes below 1.
        _previewHolder.Widget.OwnSize = Vector2.Max(NextbotPicture.SizeOf(shown.Picture, Share * side), Vector2.One);
    }

    private void ShowPicked(string? path)
    {
        if (path is null)
        {
            Log("Couldn't load file, path is empty!");
            return;
        }

        // ReadPicture finishes before SetPreview starts, so a file that fails to load leaves the
        // earlier preview as it was.
        var isShown = ProblemWindow.Attempt("The picture was not opened", () => SetPreview(ReadPicture(path), null));
        Log(isShown ? "Image was loaded successful" : $"Couldn't load texture from {path}");
    }

    private static Sprite ReadPicture(string path)
    {
        var picture = Services.Get<IImageCodec>().Decode(SafeFile.Read(path, MostFileBytes)) ?? throw new InvalidDataException(
            $"It must be a PNG or JPEG picture, at most {IImageCodec.LargestSide} pixels wide and high.");

        // Only the longer side counts: 1024 by 300 is scaled down, while 512 by 512 is kept as it
        // is.
        var isLarge = Math.Max(picture.Width, picture.Height) > KeptSide;
        return new Sprite(isLarge ? NextbotPicture.Scaled(picture, KeptSide) : picture);
    }
}
