namespace Zanthor.CameraSystem;

/// <summary>Steps a camera through its target's views with the arrow keys, for a scene that shows them off.</summary>
public class DemoCameraViewControls : Component
{
    public CameraEntity? cameraEntity;

    protected override void OnFrame()
    {
        if (!cameraEntity.Exists) return;

        if (Keys.WasPressed(Key.Left)) cameraEntity.CycleCameraView(forward: false);
        if (Keys.WasPressed(Key.Right)) cameraEntity.CycleCameraView(forward: true);
    }
}
