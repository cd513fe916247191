namespace Tumbleyard.Debugging;

/// <summary>Opens and closes the debug window by its key, in any scene. It is the one control without a button.</summary>
public sealed class DebugPanel : Component
{
    public Key Key;
    public SceneObject Window = null!;

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnFrame()
    {
        if (Keys.WasPressed(Key)) Window.Active = !Window.Active;
    }
}
