/*
 * Ties a row of the library to the nextbots page, which alone holds what is on show. Set must come
 * before Select and the first late frame, as both ask the page about the row's nextbot.
 */
namespace Tumbleyard.Modding;

/// <summary>One nextbot in the library. A click shows it, and a second click puts it away.</summary>
public sealed class MEditor_NextbotItem : Component
{
    public const string TemplatePath = "Prefabs/UI/ME_NextbotLibraryItem";

    internal Label _nameLabel = null!;
    internal WidgetImage _previewHolder = null!;
    internal SceneObject _frame = null!;

    private Creation _data = null!;
    private ModEditorModule_Nextbots _module = null!;

    private bool IsShown => _module.IsShowing(_data);

    public void Set(Creation nextbot, ModEditorModule_Nextbots module)
    {
        (_data, _module) = (nextbot, module);
        SceneObject.Name = _nameLabel.Text = nextbot.Name;
        _previewHolder.Sprite = nextbot.Portrait;
    }

    public void Select()
    {
        if (IsShown) _module.ResetView();
        else _module.SetPreview(_data.Portrait, _data);
    }

    /// <summary>
    /// Asked anew in each frame, so the frame goes out when another nextbot is picked, without a
    /// message to this row.
    /// </summary>
    protected override void OnLateFrame() => _frame.Active = IsShown;
}
