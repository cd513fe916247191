using Quenmark.Interface.NewFeatureAlert;
using Tumbleyard.Saves;
using Tumbleyard.Shell;

namespace Tumbleyard.Modding;

/// <summary>The window in which players make characters of their own. It lasts the whole run.</summary>
public sealed class ModEditor : Singleton<ModEditor>
{
    private const float ConfirmationTime = 4f;  // s of real time
    private const float FadeTime = 0.4f;        // s of real time

    internal FixUIModDLS _window = null!;
    internal ModulesPreset _modules;
    internal PopupsPreset _popups;

    /// <summary>By <see cref="TabType"/>. Ships cannot be edited, so they have no button.</summary>
    internal TabPreset[] _tabs = [];
    internal Label _confirmation = null!;

    private readonly HashSet<string> _watchedAdsList = [];

    public enum TabType { Nextbots, Enemies, Allies, Ships }

    public enum ModEditorUI_States { DisplaysInMenu, DisplaysInGame }

    public TabType SelectedTab { get; private set; }
    public ModEditorModuleCore? SelectedModule { get; private set; }
    public ModulesPreset Modules => _modules;
    public PopupsPreset Popups => _popups;

    public void ShowEditor(ModEditorUI_States state, TabType tab)
    {
        if (!Enum.IsDefined(state)) return;

        var inGame = state == ModEditorUI_States.DisplaysInGame;
        _window.Show(inGame);
        Show(inGame ? tab : TabType.Enemies);
    }

    /// <summary>Shows a tab, starting afresh.</summary>
    public void Show(TabType tab)
    {
        var module = tab switch
        {
            TabType.Nextbots => _modules.Nextbots,
            TabType.Enemies or TabType.Allies => _modules.EnemiesAllies,
            _ => SelectedModule,
        };

        if (module != SelectedModule) SelectedModule?.Hide();
        (SelectedTab, SelectedModule) = (tab, module);
        module?.Show();

        _confirmation.Text = "";
        for (var i = 0; i < _tabs.Length; i++) _tabs[i].Selected = i == (int)tab;
    }

    /// <summary>A click on the open tab keeps the work in progress.</summary>
    public void SetTab(TabType tab)
    {
        if (tab != SelectedTab) Show(tab);
    }

    public void Hide()
    {
        _window.SetActive(false);
        SelectedModule?.Hide();
    }

    /// <summary>Tells the player for a moment that something has been done.</summary>
    public void Confirm(string message)
    {
        Tween.StopAll(_confirmation);
        (_confirmation.Text, _confirmation.Alpha) = (message, 1f);
        _confirmation.TweenAlpha(0f, FadeTime).After(ConfirmationTime).Unscaled();
    }

    /// <summary>Does some work at once, or, if it would replace a creation's file, once the player agrees.</summary>
    /// <param name="path">The file that the work writes.</param>
    public void AskToReplace(string path, string name, Action work)
    {
        if (!File.Exists(path)) work();
        else _popups.Question.Ask("Replace this character?", $"You have \"{name}\" already. It will be replaced for good.", "Replace", work);
    }

    /// <summary>Deletes a creation once the player agrees.</summary>
    public void AskToDelete(string name, Action work) =>
        _popups.Question.Ask("Delete this character?", $"\"{name}\" will be gone for good.", "Delete", work);

    public void AddToWatchedAdList(string key) => _watchedAdsList.Add(key);

    public bool IsInWatchedAdList(string key) => _watchedAdsList.Contains(key);

    protected override void OnCreate() => StayForTheRun();

    /// <summary>The pages.</summary>
    public readonly record struct ModulesPreset(ModEditorModule_Nextbots Nextbots, ModEditorModule_EnemiesAllies EnemiesAllies);

    /// <summary>What opens over the pages.</summary>
    public readonly record struct PopupsPreset(ModEditor_SavePopup Save, QuestionWindow Question);

    /// <summary>The button of one tab.</summary>
    public sealed record TabPreset(WidgetImage ButtonHolder, SceneObject ArrowIcon, NewFeatureAlert? FeatureAlert = null)
    {
        private const float UnselectedAlpha = 0.4f;

        private static readonly Colour s_selected = new(0f, 0.6862745f, 1f);

        public bool Selected
        {
            get => ArrowIcon.Active;
            set
            {
                ButtonHolder.Colour = value ? s_selected : Colour.White with { A = UnselectedAlpha };
                ArrowIcon.Active = value;
                if (value) FeatureAlert?.SetViewed();
            }
        }
    }
}
