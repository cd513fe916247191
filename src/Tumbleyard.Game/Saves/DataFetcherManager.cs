using Pelarvo.Ruskwind;
using Tumbleyard.Actors;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;

namespace Tumbleyard.Saves;

/// <summary>
/// Saves the running scene, loads a save, and takes saves in and out of the save folder. It lasts the whole run.
/// </summary>
public sealed partial class DataFetcherManager : Singleton<DataFetcherManager>
{
    public const string QuickSaveName = "Default";

    private const string defaultFileExt = "json";
    private const string NotSaved = "The scene was not saved";

    private static readonly string[] s_jsonFileType = [defaultFileExt];

    private bool _saveInProgress;
    private SceneRebuild? _rebuild;

    public static string SaveDirectoryPath => Path.Join(Application.DataFolder, "Saves");

    /// <summary>The entry that is selected in the saves browser.</summary>
    public SaveSelector? CurrentSaveSelector { get => field.Exists ? field : null; set; }

    public bool IsSaving => _saveInProgress;

    /// <summary>From the start of a load until all that was saved is back.</summary>
    public bool IsLoading => _rebuild.Exists;

    /// <summary>Until what was saved is back, but for what waits for a download.</summary>
    private bool IsSettling => _rebuild.Exists && _rebuild.IsSettling;

    /// <summary>Never replaces a file: a name that is taken gets a number.</summary>
    /// <returns>False if the name is refused, or a save is under way.</returns>
    public bool Save(string name)
    {
        if (_saveInProgress) return false;

        if (FileNames.Fault(name) is { } fault)
        {
            ProblemWindow.Report(NotSaved, fault);
            return false;
        }

        Run(SaveRoutine(name));
        return true;
    }

    public void QuickSave() => Save(QuickSaveName);

    /// <returns>False, with the running scene left as it is, if the file is refused.</returns>
    public bool Load(string path) => ProblemWindow.Attempt("The save was not loaded", () =>
    {
        var save = SaveFile.Read(path);
        SceneFlow.StartMap(save.Map.ToString());
        ResourcesManager.GetItemPrefab(GameObjectCategory.Allies, GameObjectType.Automaton);
        ResourcesManager.GetItemPrefab(GameObjectCategory.Allies, GameObjectType.Gravnok);

        if (_rebuild.Exists) _rebuild.DestroyComponentNow();
        _rebuild = SceneObject.Add(new SceneRebuild(save));
    });

    public void Import() => FileChooser.Required?.Open("Import a save", s_jsonFileType, path =>
    {
        if (path is null) Log.Info("Operation cancelled");
        else ProblemWindow.Attempt("The save was not imported", () => CopyIn(path));
    });

    public void Export()
    {
        if (CurrentSaveSelector is not { } entry) return;

        ProblemWindow.Attempt("The save was not exported", () =>
            FileChooser.Required?.Export("Export a save", FileOf(entry.FileName), File.ReadAllBytes(entry.FilePath), written =>
            {
                if (written && entry.Exists) entry.ShowMessage("Export successfully");
            }));
    }

    protected override void OnCreate() => StayForTheRun();

    protected override void OnFirstFrame() => ProblemWindow.Attempt("Saves cannot be stored", () =>
    {
        var wasThere = Directory.Exists(SaveDirectoryPath);
        Directory.CreateDirectory(SaveDirectoryPath);
        Log.Info((wasThere ? "Directory already exists: " : "Directory created: ") + SaveDirectoryPath);
    });

    private static string FileOf(string name) => $"{name}.{defaultFileExt}";

    private static string PathOf(string name) => Path.Join(SaveDirectoryPath, FileOf(name));

    private static Picture TakeScreenshot()
    {
        var size = Screen.Size * MathF.Min(1f, SaveFile.ScreenshotSide / MathF.Max(Screen.Size.X, Screen.Size.Y));
        var (width, height) = (Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
        return Camera.Main?.Photograph(width, height) ?? new Picture(width, height);
    }

    private SavedData Snapshot(Character player, Map map, Picture screenshot)
    {
        var awaited = _rebuild.Exists ? _rebuild.Awaited : [];
        // A load puts the player on foot, except in open space, so the place to keep is the one beside the vehicle, or
        // beside the ally that the player steers and so carries along.
        var besideRide = map.Type == MapType.Brinvast ? null : ViewController.Instance?.Ride?.ExitPosition;
        var onFoot = besideRide ?? ControllAllyButton.Instance?.PlayerPlace ?? player.Transform.Position;
        return new SavedData
        {
            ActorsData = [.. Find.All<ActorDataFetcher>().Where(one => one.IsWorthSaving).Select(one => one.GetData()), .. awaited],
            PlayerPosition = SerializableVector3.Of(onFoot),
            PlayerRotation = SerializableVector3.Of(new Vector3(player.axisLook, 0f)),
            EqWeapon = player.lastEqIndex,
            Map = map.Type,
            iconData = PictureText.SpriteToString(screenshot),
        };
    }

    private static void CopyIn(string source)
    {
        var name = Path.GetFileNameWithoutExtension(source);
        if (FileNames.Fault(name) is { } fault) throw new InvalidDataException(fault);
        if (Path.Exists(PathOf(name))) throw new InvalidDataException($"You have a save named \"{name}\" already.");

        var (save, picture) = ReadForImport(source);
        SaveFile.Write(PathOf(name), save);
        Announce(PathOf(name), picture, "Import success");
    }

    private static (SavedData, Picture) ReadForImport(string path)
    {
        try
        {
            // The browser would never list a save that has no picture, nor show one that it cannot read.
            var save = SaveFile.Read(path);
            if (string.IsNullOrEmpty(save.iconData)) throw new InvalidDataException("The file holds no picture.");

            var picture = PictureText.StringToSprite(save.iconData, SaveFile.LargestScreenshot);
            return (save, picture ?? throw new InvalidDataException("Its picture is damaged or too large."));
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            Log.Info("WrongFormat");
            throw;
        }
    }

    private static void Announce(string path, Picture? screenshot, string message)
    {
        if (SavesView.Instance is { IsOpen: true } browser) browser.CreateSaveSelector(path, screenshot, message);
        else MessageOnTheScreen.Instance?.ShowMesage($"{message}: {Path.GetFileNameWithoutExtension(path)}");
    }

    private IEnumerator<Wait> SaveRoutine(string name)
    {
        _saveInProgress = true;

        // What is still on its way back would be missing from the new file, or saved without its states.
        while (IsSettling) yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;

        _saveInProgress = false;
        if (Character.Instance is not { } player || Map.Required is not { } map) yield break;

        var screenshot = TakeScreenshot();
        var path = "";
        if (ProblemWindow.Attempt(NotSaved, () => path = SaveFile.WriteNew(name, PathOf, Snapshot(player, map, screenshot))))
        {
            Announce(path, screenshot, "Save success");
        }
    }
}
