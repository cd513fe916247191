/*
 * Draws a card from a preset, while a subclass tells which part is chosen and how to choose it.
 * Set comes first, as it supplies the preset and the lock key that Select and the late frame rely
 * on.
 */
using Tumbleyard.Ads;

namespace Tumbleyard.Modding;

/// <summary>The card of one part of a character. A locked one takes an advertisement before it can be chosen.</summary>
public abstract class MEditor_PartItem : Component
{
    internal WidgetImage _iconHolder = null!;
    internal Label _nameLabel = null!;
    internal SceneObject _adIcon = null!;
    internal SceneObject _frame = null!;

    /// <summary>
    /// Made of the subclass's prefix and the part's name, so two parts of one kind with the same
    /// name are unlocked together.
    /// </summary>
    private string _adWatchKey = "";

    protected static ModEditorModule_EnemiesAllies Module => Editor.Modules.EnemiesAllies;

    protected PartPreset Info { get; private set; } = null!;
    protected abstract bool IsChosen { get; }
    protected abstract string LockPrefix { get; }

    private static ModEditor Editor => ModEditor.Instance!;

    private bool IsLocked => Info.IsAd && !Editor.IsInWatchedAdList(_adWatchKey);

    public void Set(PartPreset preset)
    {
        (Info, _adWatchKey) = (preset, LockPrefix + preset.Name);
        SceneObject.Name = _nameLabel.Text = preset.Name;
        _iconHolder.Sprite = preset.Icon();
        // For a clear colour the icon keeps the tint it already has, as painting it clear would
        // hide it.
        if (preset.Color != Colour.Clear) _iconHolder.Colour = preset.Color;
        _adIcon.Active = IsLocked;
    }

    public void Select()
    {
        if (IsLocked) WatchAd();
        else Choose();
    }

    protected abstract void Choose();

    protected override void OnLateFrame() => _frame.Active = IsChosen;

    private void WatchAd() => AdsManager.ShowRewardedAd(Callback_WatchAd, null, "ModEditorPart", _adWatchKey);

    private void Callback_WatchAd()
    {
        // Recorded before the check below, so the unlock counts even if a change of tab destroyed
        // the card meanwhile.
        Editor.AddToWatchedAdList(_adWatchKey);
        if (!this.Exists) return;

        _adIcon.Active = false;
        Choose();
    }
}
