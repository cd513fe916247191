using Tumbleyard.Hud;

namespace Torrak;

// Turning after the vehicle, and the player's orbit round it.
public sealed partial class CameraController
{
    private const float LeastSlide = 1f;    // degrees
    private const float MostSlide = 120f;   // degrees

    /// <summary>Metres that the vehicle travels before the view gives up the player's orbit.</summary>
    public float DistanceAfterMouseMove = 5f;

    /// <summary>Degrees of orbit for a unit of the look area's drag.</summary>
    public float OrbitSensitivity = 1f;

    private LookJoystick? _lookJoystick;
    private float _orbitLeft;   // m
    private float _yaw;
    private float _pitch;
    private float _targetYaw;
    private float _targetPitch;

    /// <summary>Whether the player is turning the view in this frame.</summary>
    public bool ManualRotation { get; private set; }

    private bool IsOrbiting => _orbitLeft > 0f;

    public void OnStartRotateCamera() => ManualRotation = true;

    public void OnEndRotateCamera() => ManualRotation = false;

    private void FaceForward()
    {
        _yaw = _targetYaw = ActivePreset.EnableRotation && Vehicle is not null ? YawOf(Vehicle.Transform.Forward) : 0f;
        _pitch = _targetPitch = _orbitLeft = 0f;
        TurnPivots();
    }

    private static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.RadiansToDegrees;

    private void Turn()
    {
        var drag = ReadLookArea();
        if (UserControl is not null) ManualRotation = drag != Vector2.Zero;

        if (!ActivePreset.EnableRotation) _targetYaw = _targetPitch = _orbitLeft = 0f;
        else if (ManualRotation) Orbit(drag * OrbitSensitivity);
        else if (IsOrbiting) _orbitLeft -= Speed * Time.Delta;
        else AimAlongTravel();

        // An orbit goes the way it was dragged, however far; otherwise the view takes the short way round.
        if (!IsOrbiting) _targetYaw = _yaw + Maths.DeltaAngle(_yaw, _targetYaw);

        var step = ActivePreset.SetRotationSpeed * Time.Delta;
        (_yaw, _pitch) = (Maths.Blend(_yaw, _targetYaw, step), Maths.Blend(_pitch, _targetPitch, step));
        TurnPivots();
    }

    private void TurnPivots()
    {
        HorizontalRotation.Rotation = Quaternion.Euler(0f, _yaw, 0f);
        VerticalRotation.LocalRotation = Quaternion.Euler(_pitch, 0f, 0f);
    }

    private Vector2 ReadLookArea()
    {
        if (_lookJoystick is not { IsLive: true }) _lookJoystick = Find.FirstTagged(Tags.VehicleLook)?.Get<LookJoystick>();
        return _lookJoystick?.deltaPos ?? Vector2.Zero;
    }

    private void Orbit(Vector2 degrees)
    {
        if (!IsOrbiting) (_targetYaw, _targetPitch) = (_yaw, 0f);

        _targetYaw += degrees.X;
        _targetPitch = ClampPitch(_targetPitch - degrees.Y);
        _orbitLeft = DistanceAfterMouseMove;
    }

    // The rig trails the vehicle, so the way from one to the other is the way it has been travelling.
    private void AimAlongTravel()
    {
        var travel = _prevTargetPoint - Transform.Position;
        var run = travel.Flat.Length();
        if (run < ActivePreset.MinDistanceForRotation) return;

        _targetPitch = ClampPitch(-MathF.Atan2(travel.Y, run) * Maths.RadiansToDegrees);
        _targetYaw = YawOf(travel);
        if (Vehicle is { VehicleIsGrounded: true, VelocityAngle: var slide } && MathF.Abs(slide) is > LeastSlide and < MostSlide)
        {
            _targetYaw -= ActivePreset.AdditionalRotationMultiplier * slide;
        }
    }

    private float ClampPitch(float pitch) => Math.Clamp(pitch, ActivePreset.MinVerticalAngle, ActivePreset.MaxVerticalAngle);
}
