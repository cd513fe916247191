namespace Torrak;

/// <summary>
/// The view from behind the player's vehicle. Its object trails the vehicle, and carries in turn a pivot for yaw, one for
/// pitch, the view point and a pivot for shake.
/// </summary>
public sealed partial class CameraController : InitializePlayer
{
    private const int PlayerIndex = 0;
    private const float FollowSpeedRate = 5f;   // 1/s

    private static readonly string s_indexKey = $"CameraIndex{PlayerIndex}";

    public Transform HorizontalRotation = null!;
    public Transform VerticalRotation = null!;
    public Transform CameraViewTransform = null!;
    public Transform CameraShakeTransform = null!;
    public Camera MainCamera = null!;

    public List<CameraPreset> CameraPresets = [];

    /// <summary>How fast the view glides to a new pose, per second.</summary>
    public float ChangeCameraSpeed = 5f;

    /// <summary>The player's controls, which work the view even while a computer drives.</summary>
    public UserInput? UserControl;

    private ViewPose _pose;

    private Vector3 PrevTargetPoint { get; set; }
    private float SetCameraSpeed { get; set; }

    public int ActivePresetIndex { get; private set; }

    public CameraPreset ActivePreset => CameraPresets[ActivePresetIndex];

    /// <summary>The point that the rig trails.</summary>
    public Vector3 TargetPoint => Vehicle is { } vehicle
        ? Middle + vehicle.RB.Velocity * (ActivePreset.EnableVelocityOffset ? ActivePreset.VelocityMultiplier : 0f)
        : Transform.Position;

    private Vector3 Middle => Vehicle?.Transform.ToWorldPoint(Vehicle.Bounds.Centre) ?? Transform.Position;

    private float Speed => Vehicle?.CurrentSpeed ?? 0f;

    /// <summary>It grows with a trailer, and with whatever is glued to the car.</summary>
    private ViewPose WantedPose =>
        ActivePreset.PoseFor(Car is { } car ? car.Size + car.sizeOffset + (car.ConnectedTrailer?.Size ?? 0f) : 0f);

    public override bool Initialize(VehicleController? vehicle)
    {
        StopListening();
        if (!base.Initialize(vehicle)) return false;

        Vehicle!.ResetVehicleAction.Add(OnResetCar);
        UserControl?.OnChangeViewAction.Add(SetNextCamera);

        var stored = Preferences.GetInt(s_indexKey);
        ActivePresetIndex = stored >= 0 && stored < CameraPresets.Count ? stored : 0;
        OnResetCar();
        return true;
    }

    public void SetNextCamera()
    {
        ActivePresetIndex = (ActivePresetIndex + 1) % CameraPresets.Count;
        Preferences.SetInt(s_indexKey, ActivePresetIndex);
    }

    /// <summary>Cuts to the view from straight behind.</summary>
    public void OnResetCar()
    {
        Transform.Position = PrevTargetPoint = TargetPoint;
        (_pose, SetCameraSpeed) = (WantedPose, ActivePreset.SetPositionSpeed);
        (CarSpeedDelta, LastCarSpeedDelta, PrevCarSpeed, _reach) = (0f, 0f, Speed, 1f);
        FaceForward();
        PlaceView();
    }

    protected override void OnFixedStep() => FeelAcceleration();

    protected override void OnLateFrame()
    {
        if (!IsInitialized) return;

        Turn();
        Follow();
        SoftMoveCamera();
        PlaceView();

        WidenWithBoost();
        BlowWind();
        Shake();
    }

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        Vehicle?.ResetVehicleAction.Remove(OnResetCar);
        UserControl?.OnChangeViewAction.Remove(SetNextCamera);
    }

    private void Follow()
    {
        var (preset, target) = (ActivePreset, TargetPoint);
        var wantedSpeed = IsOrbiting ? preset.RotatedManuallySetPositionSpeed : preset.SetPositionSpeed;
        SetCameraSpeed = Maths.Blend(SetCameraSpeed, wantedSpeed, FollowSpeedRate * Time.Delta);

        Transform.Position = preset.EnableVelocityOffset
            ? VectorExtentions.SuperSmoothLerp(Transform.Position, PrevTargetPoint, target, Time.Delta, SetCameraSpeed)
            : target;
        PrevTargetPoint = target;
    }

    private void SoftMoveCamera() => _pose = ViewPose.Blend(_pose, WantedPose, ChangeCameraSpeed * Time.Delta);

    private void PlaceView()
    {
        CameraViewTransform.SetLocalPose(_pose.Position + Vector3.Back * GForceOffset, Quaternion.Euler(_pose.Pitch, 0f, 0f));
        KeepClearOfObstacles();
    }
}
