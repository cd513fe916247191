using Quenmark.AssetBundles;
using Quenmark.Interface.NewFeatureAlert;
using Tumbleyard.Actors;
using Tumbleyard.Downloads;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;

namespace Tumbleyard.SpawnMenu;

/// <summary>One entry of the spawn menu. A choice that does not go through leaves the earlier one as it was.</summary>
public class ChooseButton : Component
{
    /// <summary>A list's name is this word followed by the name that its gates report.</summary>
    public const string ListPrefix = "Content";

    public GameObjectType gameObjectType;
    public GameObjectCategory gameObjectCategory;

    /// <summary>Shown on the one entry that is chosen.</summary>
    public WidgetImage frame = null!;

    /// <summary>Whether the entry takes an advertisement, once in each run.</summary>
    public bool isAds;
    public SceneObject? adsIcon;

    /// <summary>The only map that offers the entry, if it is not offered on all.</summary>
    internal MapType? _showOnMap;

    internal WidgetImage _iconHolder = null!;
    internal Label _nameLabel = null!;

    /// <summary>Makes the thing at once in front of the ship, instead of choosing it.</summary>
    internal bool _spawnOnClick;

    /// <summary>How the entry's tool is used.</summary>
    public string? Tip;

    public GameObjectType GameObjectType => gameObjectType;
    public bool FrameIsActive => frame.SceneObject.Active;

    /// <summary>The weapon that the entry stands for, if it is not something to spawn.</summary>
    public virtual int? WeaponSlot =>
        gameObjectCategory == GameObjectCategory.Tools ? WeaponSlots.OnTheMenu(gameObjectType)?.Number : null;

    /// <summary>What the entry is called in its gate's report and in the preferences.</summary>
    protected virtual string Key => gameObjectType.ToString();

    private bool isUnlock => Preferences.GetInt($"{Key}Unlocked") == 1;

    private bool IsLocked => isAds && !isUnlock;

    public void OnClick()
    {
        if (IsLocked)
        {
            MainUIManager.Required?.ShowAdsWindow(Unclock, Transform.Parent!.SceneObject.Name[ListPrefix.Length..], Key);
        }
        else Use();
    }

    public void Unclock()
    {
        Preferences.SetInt($"{Key}Unlocked", 1);
        adsIcon?.Active = false;
        if (this.Exists) Use();
    }

    public virtual void SetCurrentObject()
    {
        if (DLCManager.NeedsDownload(gameObjectType))
        {
            var bundle = DLCManager.GetInfo(gameObjectType).ServerId;
            AssetBundlesTools.DownloadAssets(bundle, Callback_LoadAssetFromCache, null, Callback_DownloadFailed, gameObjectType);
        }
        else if (WeaponSlot is not null || GameObjectManager.Instance?.SetCurrentGO(gameObjectCategory, gameObjectType) == true)
        {
            ShowAsChosen();
        }
    }

    /// <summary>A downloadable entry is on offer once its bundle is in the cache.</summary>
    public void CheckDLCActive()
    {
        if (!DLCManager.NeedsDownload(gameObjectType)) return;

        SceneObject.Active = AssetBundlesTools.IsAssetDownloaded(DLCManager.GetInfo(gameObjectType).ServerId);
    }

    public void SetActiveFrame()
    {
        foreach (var entry in Find.All<ChooseButton>(includeHidden: true)) entry.HideFrame();
        frame.SetActive(true);
        GetInParents<MainSandboxPanel>()?.ShowTip(Tip);
    }

    public void HideFrame() => frame.SetActive(false);

    protected void ShowAsChosen()
    {
        MainUIManager.Required?.SelectWeapon(WeaponSlot ?? WeaponSlots.GravityGun);
        SetActiveFrame();
    }

    protected override void OnCreate()
    {
        Require<Button>().OnClick.Add(OnClick);
        if (GetInChildren<NewFeatureAlert>() is { } badge) Require<Button>().OnClick.Add(badge.SetViewed);

        // A red frame says that a parasite can make a monster of it.
        if (CombatActorBase.MonsterOf(gameObjectType) is not null) frame.BorderColour = new Colour(1f, 0f, 0f);

        _iconHolder.OverrideSprite ??= WeaponSlot is { } slot
            ? PlayerHands.IconOf(slot)
            : new SpawnKind(gameObjectCategory, gameObjectType).Portrait;
    }

    protected override void OnEnable()
    {
        adsIcon?.Active = IsLocked;
        if (_showOnMap is { } map && Map.Instance?.Type != map) SceneObject.Active = false;
        else CheckDLCActive();
    }

    private static void Callback_DownloadFailed(string message) => DLCManager.Required?.ShowConnectionError(message);

    private void Callback_LoadAssetFromCache(IContentBundle bundle, GameObjectType type)
    {
        Log.Info(type.ToString());
        var kind = new SpawnKind(gameObjectCategory, type);
        if (this.Exists && GameObjectManager.Instance?.SetCurrentGO(bundle.Load(type.ToString()), kind) == true) ShowAsChosen();
    }

    private void Use()
    {
        if (_spawnOnClick) ShipSpawner.Spawn(new SpawnKind(gameObjectCategory, gameObjectType));
        else SetCurrentObject();
    }
}
