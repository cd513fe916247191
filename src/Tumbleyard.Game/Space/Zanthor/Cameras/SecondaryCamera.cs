namespace Zanthor.CameraSystem;

/// <summary>For one view: whether the extra camera takes the main camera's field of view.</summary>
public record SecondaryCameraViewSettings(CameraView view, bool copyFieldOfView);

/// <summary>An extra camera, such as one that draws the cockpit over the scene, that keeps in step with the main one.</summary>
public class SecondaryCamera : Component
{
    public List<SecondaryCameraViewSettings> viewSettings = [];

    protected CameraEntity? cameraEntity;
    protected Camera? m_Camera;

    public CameraEntity? CameraEntity
    {
        get => cameraEntity;
        set => cameraEntity = value;
    }

    public void OnFieldOfViewChanged(float fieldOfView)
    {
        if (m_Camera is null || cameraEntity?.CurrentView is not { } view) return;

        foreach (var settings in viewSettings)
        {
            if (settings.view == view && settings.copyFieldOfView) m_Camera.FieldOfView = fieldOfView;
        }
    }

    protected override void OnCreate() => m_Camera = Get<Camera>();
}
