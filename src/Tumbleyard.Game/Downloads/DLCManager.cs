using Quenmark.AssetBundles;
using Tumbleyard.Shell;

namespace Tumbleyard.Downloads;

public enum DLSManagerUI_States { DisplaysInMenu, DisplaysInGame }

/// <summary>The window of downloadable content. It lasts the whole run, and so do its rows and their downloads.</summary>
public sealed class DLCManager : Singleton<DLCManager>
{
    public const string RowPath = "Prefabs/UI/DLCItem";

    /// <summary>Listed as downloadable, but it comes with the program.</summary>
    public const GameObjectType BuiltInType = GameObjectType.DogdayTpose;

    /// <summary>Raised when a row's download has succeeded.</summary>
    public static readonly Signal OnDownloaded = Signal.PerRun();

    public const string ServerTrouble = "The content server could not be reached, or sent something broken. Please try again.";

    internal FixUIModDLS _window = null!;
    internal Transform _itemsRoot = null!;
    internal SceneObject _connectionErrorPopup = null!;
    internal Label _connectionErrorText = null!;
    internal SceneObject _retryButton = null!;

    private Action? _retry;

    public static bool IsDLC(GameObjectType objectType) => DLCConfiguration.Data.IsDLC(objectType);

    /// <summary>Whether the type's template has to come out of a downloaded bundle.</summary>
    public static bool NeedsDownload(GameObjectType objectType) => objectType != BuiltInType && IsDLC(objectType);

    public static DLCConfiguration.ContentPreset GetInfo(GameObjectType objectType) =>
        DLCConfiguration.Data.GetByType(objectType);

    public void Show(DLSManagerUI_States state)
    {
        if (!Enum.IsDefined(state)) return;

        _window.Show(inGame: state == DLSManagerUI_States.DisplaysInGame);
        HideConnectionError();
        if (_itemsRoot.Children.Length == 0) BuildRows();
    }

    public void Hide() => _window.SetActive(false);

    /// <param name="message">What the download ended with; the server is blamed unless it says otherwise.</param>
    /// <param name="retry">What the popup's second try does; without it, the popup offers none.</param>
    public void ShowConnectionError(string? message = null, Action? retry = null)
    {
        _connectionErrorText.Text = message switch
        {
            AssetBundlesTools.DiskFull => $"{message} Make room on the disk, then try again.",
            AssetBundlesTools.NotKept => message,
            WebRequest.TooSlow => $"{message} Please try again later.",
            _ => ServerTrouble,
        };
        (_retry, _retryButton.Active) = (retry, retry is not null);
        _connectionErrorPopup.Active = true;
    }

    public void HideConnectionError() => _connectionErrorPopup.Active = false;

    /// <summary>The popup's second try.</summary>
    public void Retry()
    {
        HideConnectionError();
        _retry?.Invoke();
    }

    protected override void OnCreate()
    {
        if (StayForTheRun()) AssetBundlesTools.ForgetAllBut(DLCConfiguration.Data.Content.Select(preset => preset.ServerId));
    }

    private void BuildRows()
    {
        var row = ResourceLibrary.Load<Template>(RowPath);
        foreach (var preset in DLCConfiguration.Data.Content.Where(preset => preset.Type != BuiltInType))
        {
            var item = row.Clone(_itemsRoot).Require<DLCItem>();
            item.SceneObject.Name = preset.ServerId;
            item.Set(preset);
        }
    }
}
