namespace Tumbleyard.Tanks.Wheeled;

/// <summary>A camera that the mouse swings round a target. Its parent is the pivot.</summary>
public sealed class CameraOrbit : Component
{
    public Transform? target;
    public float aimingTime = 6f;           // 1/s
    public float cameraDistance = 10f;      // m
    public float cameraFOV = 75f;           // degrees
    public float aimingCameraDistance = 4f;
    public float aimingCameraFOV = 45f;
    public float MouseSensitivity = 4f;
    public float OrbitDampening = 10f;      // 1/s
    public float minRotation = -30f;        // degrees of pitch
    public float maxRotation = 90f;

    /// <summary>The view holds still however the pivot's parent turns, and the right button zooms in.</summary>
    public bool stabilizeWeapons;

    public bool CameraDisabled;

    private Vector2 _LocalRotation;         // yaw and pitch
    private float _CameraDistance;

    // The mouse is read by the frame: a fixed step would miss some of its moves and count others twice.
    protected override void OnFrame()
    {
        Mouse.IsCaptured = true;
        if (CameraDisabled) return;

        _LocalRotation.X += Axes.Get("Mouse X") * MouseSensitivity;
        _LocalRotation.Y = Math.Clamp(_LocalRotation.Y - Axes.Get("Mouse Y") * MouseSensitivity, minRotation, maxRotation);
    }

    protected override void OnLateFrame()
    {
        var pivot = Transform.Parent!;
        if (target.Exists) pivot.Position = target.Position;

        var (wanted, share) = (Quaternion.Euler(_LocalRotation.Y, _LocalRotation.X, 0f), OrbitDampening * Time.Delta);
        if (stabilizeWeapons) pivot.Rotation = Quaternion.Blend(pivot.Rotation, wanted, share);
        else pivot.LocalRotation = Quaternion.Blend(pivot.LocalRotation, wanted, share);

        Zoom(aimingTime * Time.Delta);
    }

    private void Zoom(float share)
    {
        if (!CameraDisabled)
        {
            var (camera, aiming) = (Require<Camera>(), stabilizeWeapons && Keys.IsHeld(Key.RightMouse));
            _CameraDistance = Maths.Blend(_CameraDistance, aiming ? aimingCameraDistance : cameraDistance, share);
            camera.FieldOfView = Maths.Blend(camera.FieldOfView, aiming ? aimingCameraFOV : cameraFOV, share);
        }

        Transform.LocalPosition = Vector3.Forward * Maths.Blend(Transform.LocalPosition.Z, -_CameraDistance, share);
    }
}
