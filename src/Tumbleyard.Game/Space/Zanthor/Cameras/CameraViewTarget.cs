namespace Zanthor.CameraSystem;

/// <summary>Where the camera sits for one view of its target, and how it gets there.</summary>
public class CameraViewTarget : Component
{
    public readonly Signal onSelected = new();

    public int sortingIndex;
    public CameraView? cameraView;
    public bool parentCameraOnSelected;
    public bool lockPosition;

    /// <summary>The share of the way to this point that the camera closes in each update.</summary>
    public float positionFollowStrength = 0.4f;

    /// <summary>How far a fighter's camera swings aside, per radian a second of roll and of turn.</summary>
    public float spinOffsetCoefficient = 1f;    // m per rad/s
    public float yawLateralOffset = 1f;         // m per rad/s

    public bool lockCameraForwardVector = true;
    public bool lockRotation;
    public float rotationFollowStrength = 0.08f;
    public bool lockCameraUpright;

    public CameraView? CameraView => cameraView;

    protected override void OnCreate()
    {
        if (cameraView is null)
        {
            Log.Warning("Camera View Target component should have a Camera View assigned, please assign one in the inspector.");
        }
    }
}
