using Tumbleyard.Actors;
using Tumbleyard.Downloads;
using Tumbleyard.Hud;
using Tumbleyard.Modding;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Saves;

namespace Tumbleyard.SpawnMenu;

/// <summary>The spawn menu: tabs of entries. It puts the weapon that goes with the open tab into the player's hands.</summary>
public sealed partial class MainSandboxPanel : Singleton<MainSandboxPanel>
{
    private static readonly GameObjectType[] s_makeableMonsters =
        [.. Enum.GetValues<GameObjectType>().Select(CombatActorBase.MonsterOf).OfType<GameObjectType>()];

    /// <summary>Whether this is the menu that is used from a ship.</summary>
    public bool shipPanel;

    /// <summary>The button that opens the menu.</summary>
    public SceneObject boxButton = null!;

    /// <summary>Says how the chosen tool is used, in place of <see cref="PlacingHint"/>.</summary>
    public Label? TipLabel;

    public SceneObject? PlacingHint;

    private List<ChooseButton> Entries => GetAllInChildren<ChooseButton>(includeHidden: true);

    /// <summary>The launcher whose entry is framed, unless the player holds it already.</summary>
    private int? FramedLauncher => Entries.Find(static entry => entry.FrameIsActive)?.WeaponSlot is { } slot &&
        WeaponSlots.Of(slot) is { OpensTheMenu: true } && slot != MainUIManager.Instance?.ComingSlot
            ? slot
            : null;

    public void ShowTip(string? tip)
    {
        TipLabel?.Text = tip ?? "";
        TipLabel?.SetActive(tip is not null);
        PlacingHint?.Active = tip is null;
    }

    /// <summary>A monster is on offer once the player has made one, or from the start if no host turns into it.</summary>
    public void CheckAnimalsButtons()
    {
        foreach (var entry in Entries)
        {
            var type = entry.GameObjectType;
            if (s_makeableMonsters.Contains(type)) entry.SetActive(Preferences.GetInt(type.ToString()) == 1);
        }
    }

    protected override void OnCreate()
    {
        CombatActorBase.OnMonsterMade.Add(CombatActorBase_OnMonsterMade);
        DLCManager.OnDownloaded.Add(DLCManager_OnDownloaded);
        CreationFiles.OnChanged.Add(CreationFiles_OnChanged);
        CheckAnimalsButtons();
        CloseAll();
        if (shipPanel)
        {
            SetActiveCar();
            return;
        }

        SetToilets();
        Entries.Find(static entry => entry.GameObjectType == DataFetcherManager.LastType)?.SetActiveFrame();
    }

    protected override void OnEnable()
    {
        SandBoxButton.MenuWasOpened = true;
        if (MainUIManager.Required is not { } hud) return;

        var usual = OpenSection == SandboxSection.Syringes ? WeaponSlots.ToolGun : WeaponSlots.GravityGun;
        Select(hud.DefaultWeaponId >= 0 ? hud.DefaultWeaponId : FramedLauncher ?? usual);
        hud.DefaultWeaponId = PlayerHands.NoSlot;
    }

    protected override void OnDisable()
    {
        boxButton.Active = true;
        foreach (var eraser in Find.All<EraseMapButton>(includeHidden: true)) eraser.SetActive(true);
    }

    protected override void OnDestroy()
    {
        CombatActorBase.OnMonsterMade.Remove(CombatActorBase_OnMonsterMade);
        DLCManager.OnDownloaded.Remove(DLCManager_OnDownloaded);
        CreationFiles.OnChanged.Remove(CreationFiles_OnChanged);
    }

    private static void Select(int slot) => MainUIManager.Required?.SelectWeapon(slot);

    private void DLCManager_OnDownloaded() => Entries.ForEach(static entry => entry.CheckDLCActive());

    private void CombatActorBase_OnMonsterMade(GameObjectType type) => CheckAnimalsButtons();
}
