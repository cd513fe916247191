namespace Tumbleyard.Hud;

/// <summary>Carries the layout switches of another platform through the run. Here they have no effect.</summary>
public sealed class IOSElementsManager : Singleton<IOSElementsManager>
{
    public bool IsIOS;
    public bool MultiplyOffset;

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();
}
