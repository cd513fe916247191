namespace Torrak;

/// <summary>Where the view sits behind the point that it follows, and by how many degrees it looks down.</summary>
public readonly record struct ViewPose(Vector3 Position, float Pitch)
{
    public static ViewPose Blend(ViewPose from, ViewPose to, float t) =>
        new(Vector3.Blend(from.Position, to.Position, t), Maths.Blend(from.Pitch, to.Pitch, t));
}

/// <summary>One of the follow camera's views. Angles are degrees, speeds of travel m/s, and other speeds per second.</summary>
public sealed record CameraPreset : IShared
{
    public string PresetName { get; init; } = "";

    /// <summary>The pose for the smallest vehicle.</summary>
    public required ViewPose MinCameraLocalPosition { get; init; }

    /// <summary>The pose for the largest, if it is another.</summary>
    public ViewPose? MaxCameraLocalPosition { get; init; }

    public float MinTargetVehicleSize { get; init; } = 5f;
    public float MaxTargetVehicleSize { get; init; } = 40f;

    // The view falls back as the car speeds up, and closes in as it brakes.
    public bool EnableGForceOffset { get; init; }
    public float AccelerationGForceMultiplier { get; init; } = 20f;
    public float BrakeGForceMultiplier { get; init; } = 10f;
    public float GForceLerp { get; init; } = 0.01f;

    // The rig trails a point that leads the vehicle by so many seconds.
    public bool EnableVelocityOffset { get; init; } = true;
    public float SetPositionSpeed { get; init; } = 10f;
    public float RotatedManuallySetPositionSpeed { get; init; } = 50f;
    public float VelocityMultiplier { get; init; }

    public bool EnableRotation { get; init; }
    public float MinVerticalAngle { get; init; } = -15f;
    public float MaxVerticalAngle { get; init; } = 40f;

    /// <summary>Metres by which the rig must trail before it turns after the vehicle.</summary>
    public float MinDistanceForRotation { get; init; } = 0.1f;

    public float SetRotationSpeed { get; init; } = 5f;

    /// <summary>The share of a slide's angle by which the view turns towards the nose.</summary>
    public float AdditionalRotationMultiplier { get; init; } = 0.5f;

    public float StandardFOV { get; init; } = 60f;
    public float BoostFOV { get; init; } = 75f;
    public float ChangeFovSpeed { get; init; } = 5f;

    public bool EnableShake { get; init; } = true;
    public Vector2 ShakeCameraRadius { get; init; } = new(0.08f);
    public float ShakeSpeed { get; init; } = 1f;
    public float MinSpeedForStartShake { get; init; } = 15f;
    public float MaxSpeedForMaxShake { get; init; } = 60f;

    public ViewPose PoseFor(float vehicleSize) => ViewPose.Blend(
        MinCameraLocalPosition,
        MaxCameraLocalPosition ?? MinCameraLocalPosition,
        Maths.Fraction(MinTargetVehicleSize, MaxTargetVehicleSize, vehicleSize));
}
