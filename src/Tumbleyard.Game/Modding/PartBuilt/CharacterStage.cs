using Tumbleyard.Actors;

namespace Tumbleyard.Modding;

/// <summary>A turntable with the toilet and the agent that are being built, and the camera that films it.</summary>
public sealed class CharacterStage : Component
{
    public const string TemplatePath = "ModEditor/CharacterStage";

    private const int PreviewSide = 512;        // pixels
    private const int IconSide = 256;           // pixels
    private const float SwayDegrees = 16f;
    private const float SwayRate = 0.9f;        // rad/s
    private const float Responsiveness = 12f;   // 1/s
    private const float BackHeading = 170f;     // degrees

    internal CompositeToilet _toiletPreview = null!;
    internal CompositeAgent _agentPreview = null!;

    /// <summary>The whole toilet, of which <see cref="_toiletPreview"/> is the part that a platform lifts.</summary>
    internal SceneObject _toilet = null!;
    internal Transform _turntable = null!;
    internal Camera _camera = null!;

    private float _heading;
    private float _wantedHeading;

    public CompositeToilet Toilet => _toiletPreview;
    public CompositeAgent Agent => _agentPreview;

    /// <summary>Drawn anew in each frame while the stage is shown.</summary>
    public Picture LivePicture => _camera.Target ??= new Picture(PreviewSide, PreviewSide);

    public void Present(ModEditorModule_EnemiesAllies.CharacterType type)
    {
        _toilet.Active = type == ModEditorModule_EnemiesAllies.CharacterType.Toilet;
        _agentPreview.SetActive(!_toilet.Active);
        _heading = _wantedHeading = 0f;
    }

    public void Turn(float degrees) => _wantedHeading += degrees;

    /// <summary>Turns the shorter way round.</summary>
    public void Face(bool away) => _wantedHeading += MathF.IEEERemainder((away ? BackHeading : 0f) - _wantedHeading, 360f);

    /// <summary>From the front and close up, however the turntable stands.</summary>
    public Picture TakeIcon()
    {
        _turntable.LocalRotation = Quaternion.Identity;

        var icon = new Picture(IconSide, IconSide);
        Services.Find<IPhotographer>()?.Portray(_toilet.Active ? _toilet : _agentPreview.SceneObject, icon);
        return icon;
    }

    protected override void OnLateFrame()
    {
        _heading = Maths.Blend(_wantedHeading, _heading, MathF.Exp(-Responsiveness * Time.UnscaledDelta));
        _turntable.LocalEulerAngles = Vector3.Up * (_heading + SwayDegrees * MathF.Sin(SwayRate * Time.RealNow));
    }
}
