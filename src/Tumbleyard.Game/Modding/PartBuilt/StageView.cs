namespace Tumbleyard.Modding;

/// <summary>
/// Shows the stage's live picture, and turns the stage when it is dragged. The stage runs only while this is shown.
/// </summary>
public sealed class StageView : Component, IDragHandler
{
    private const float DegreesPerWidth = 300f;

    private CharacterStage? _stage;

    /// <summary>Built when first needed, since many players never open the editor.</summary>
    public CharacterStage Stage => _stage ??= SetUpStage();

    public void OnDrag(Pointer pointer) => Stage.Turn(-DegreesPerWidth * pointer.Delta.X / this.Widget.ScreenArea.Size.X);

    protected override void OnEnable() => Stage.SetActive(true);

    protected override void OnDisable() => _stage?.SetActive(false);

    private CharacterStage SetUpStage()
    {
        var stage = ResourceLibrary.Load<Template>(CharacterStage.TemplatePath).Clone().Require<CharacterStage>();
        stage.SceneObject.KeepAcrossScenes();
        Require<WidgetImage>().Sprite = new Sprite(stage.LivePicture);
        return stage;
    }
}
