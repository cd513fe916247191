namespace Zanthor.CameraSystem;

/// <summary>A part of a followed object that wants to know which camera follows it.</summary>
public interface ICameraEntityUser
{
    void SetCameraEntity(CameraEntity? cameraEntity);
}
