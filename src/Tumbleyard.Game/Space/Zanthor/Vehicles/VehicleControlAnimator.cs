using Zanthor.CameraSystem;

namespace Zanthor.Tarnhollow;

/// <summary>
/// Tilts a part of the cockpit, such as the stick or the pilot, with the ship's turning and sliding, while the camera shows
/// one of its views.
/// </summary>
public class VehicleControlAnimator : Component, ICameraEntityUser
{
    public bool specifyCameraViews;
    public List<CameraView> cameraViews = [];
    public Body? m_Rigidbody;

    /// <summary>The share of the way to the tilt asked for that the part goes in each physics step.</summary>
    public float animationLerpSpeed = 0.5f;

    public bool activated = true;

    // Degrees of tilt per rad/s of turn, or per m/s of slide.
    public float sideRotationToRoll = 20f;
    public float sideMovementToRoll = -0.15f;
    public float verticalTurnFollowing = 8f;
    public float sideTurnFollowing = 5f;

    protected CameraEntity? cameraEntity;

    public void SetCameraEntity(CameraEntity? entity)
    {
        cameraEntity?.onCameraViewTargetChanged.Remove(OnCameraViewChanged);
        cameraEntity = entity;
        if (entity is null) return;

        OnCameraViewChanged(entity.CurrentViewTarget);
        entity.onCameraViewTargetChanged.Add(OnCameraViewChanged);
    }

    public void OnCameraViewChanged(CameraViewTarget? newCameraViewTarget)
    {
        ResetTransform();
        activated = !specifyCameraViews
            || newCameraViewTarget.Exists && newCameraViewTarget.cameraView is { } view && cameraViews.Contains(view);
    }

    public void ResetTransform() => Transform.LocalRotation = Quaternion.Identity;

    protected override void OnCreate() => m_Rigidbody ??= GetInParents<Body>();

    protected override void OnFixedStep()
    {
        if (!activated || !m_Rigidbody.Exists) return;

        var toLocal = m_Rigidbody.Rotation.Inverted;
        var spin = toLocal * m_Rigidbody.AngularVelocity;
        var slide = toLocal * m_Rigidbody.Velocity;

        // The spin is in rad/s, and its scaled value is taken as degrees.
        var target = Quaternion.Euler(
            spin.X * verticalTurnFollowing,
            spin.Y * sideTurnFollowing,
            slide.X * sideMovementToRoll - spin.Y * sideRotationToRoll);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, target, animationLerpSpeed);
    }
}
