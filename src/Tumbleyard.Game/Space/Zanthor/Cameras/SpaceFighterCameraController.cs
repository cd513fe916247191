using Zanthor.CameraSystem;

namespace Zanthor.Tarnhollow.Space;

/// <summary>
/// The fighter's chase camera: it swings out of a turn and a roll, and the view widens while the ship boosts, so that speed
/// is felt.
/// </summary>
public class SpaceFighterCameraController : VehicleCameraController
{
    public float boostFieldOfView = 75f;            // degrees
    public float boostFieldOfViewLerpSpeed = 0.1f;  // share of the gap in each sixtieth of a second

    protected Body? vehicleRigidbody;
    protected Engines? vehicleEngines;

    public override bool Initialize(CameraTarget target)
    {
        if (!base.Initialize(target)) return false;

        vehicleRigidbody = target.Rigidbody ?? target.Get<Body>();
        vehicleEngines = target.GetInChildren<Engines>();
        return true;
    }

    /// <summary>Follows in the frame, as the rig itself does, so that the ship is chased where it is drawn.</summary>
    public override void CameraControllerUpdate()
    {
        var entity = cameraEntity!;
        var viewTarget = entity.HasCameraViewTarget ? entity.CurrentViewTarget : null;
        if (viewTarget is not null) entity.FollowViewTarget(viewTarget, SwungPoint(viewTarget));

        if (vehicleEngines is { EnginesActivated: true } engines && entity.MainCamera is { } camera)
        {
            var boost = engines.BoostInputs.Z;
            var wanted = boost * boostFieldOfView + (1f - boost) * entity.DefaultFieldOfView;
            var share = Maths.ShareOver(Maths.Clamp01(boostFieldOfViewLerpSpeed), CameraEntity.FramePeriod, Time.Delta);
            entity.SetFieldOfView(camera.FieldOfView + (wanted - camera.FieldOfView) * share);
        }

        if (viewTarget is not null) entity.ApplyLocks(viewTarget);
    }

    /// <summary>The view point moved aside by the ship's turn and roll, measured in the view point's own axes.</summary>
    private Vector3 SwungPoint(CameraViewTarget viewTarget)
    {
        var place = viewTarget.Transform;
        var spin = vehicleRigidbody.Exists ? place.ToLocalDirection(vehicleRigidbody.AngularVelocity) : Vector3.Zero;
        var aside = viewTarget.yawLateralOffset * spin.Y + viewTarget.spinOffsetCoefficient * -spin.Z;
        return place.ToWorldPoint(new Vector3(aside, 0f, 0f));
    }
}
