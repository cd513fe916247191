namespace Zanthor.CameraSystem;

/// <summary>Takes the following over from the camera entity for the kinds of target that it accepts.</summary>
public class CameraController : Component
{
    public CameraView? startingView;
    public bool defaultToFirstAvailableView;
    public bool controllerEnabled = true;

    protected CameraEntity? cameraEntity;
    protected bool initialized;

    public CameraEntity? CameraEntity => cameraEntity;
    public bool Initialized => initialized;

    /// <summary>Whether its steps run: it took the target, it is enabled and its entity follows something.</summary>
    public bool IsRunning => initialized && controllerEnabled && cameraEntity is { CameraTarget: not null };

    public virtual void SetCamera(CameraEntity entity)
    {
        cameraEntity?.onCameraViewTargetChanged.Remove(OnCameraViewTargetChanged);
        cameraEntity = entity;
        entity.onCameraViewTargetChanged.Add(OnCameraViewTargetChanged);
    }

    public virtual void OnCameraTargetChanged(CameraTarget? target)
    {
        initialized = false;
        if (target is null || !Initialize(target)) return;

        initialized = true;
        if (startingView is not null) cameraEntity!.SetView(startingView);
        else if (defaultToFirstAvailableView && target.CameraViewTargets.Count > 0)
        {
            cameraEntity!.SetCameraViewTarget(target.CameraViewTargets[0]);
        }
    }

    /// <summary>Whether this controller handles the target.</summary>
    public virtual bool Initialize(CameraTarget target) => true;

    public virtual void OnCameraViewTargetChanged(CameraViewTarget viewTarget) =>
        cameraEntity!.Transform.SetPose(viewTarget.Transform.Position, viewTarget.Transform.Rotation);

    /// <summary>Runs once a frame while <see cref="IsRunning"/>: eases toward the view target.</summary>
    public virtual void CameraControllerUpdate()
    {
        if (cameraEntity!.CurrentViewTarget is { } viewTarget && cameraEntity.HasCameraViewTarget)
        {
            cameraEntity.FollowViewTarget(viewTarget);
        }
    }

    /// <summary>Runs after all frame updates while <see cref="IsRunning"/>: pins what the view target asks.</summary>
    public virtual void CameraControllerLateUpdate()
    {
        if (cameraEntity!.CurrentViewTarget is { } viewTarget && cameraEntity.HasCameraViewTarget) cameraEntity.ApplyLocks(viewTarget);
    }
}
