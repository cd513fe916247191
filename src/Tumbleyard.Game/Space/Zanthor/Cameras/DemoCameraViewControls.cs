namespace Zanthor.CameraSystem;

/// <summary>The arrow keys cycle the camera's views.</summary>
public class DemoCameraViewControls : Component
{
    public CameraEntity? cameraEntity;

    protected override void OnFrame()
    {
        if (cameraEntity is null) return;

        if (Keys.WasPressed(Key.Left)) cameraEntity.CycleCameraView(forward: false);
        if (Keys.WasPressed(Key.Right)) cameraEntity.CycleCameraView(forward: true);
    }
}
