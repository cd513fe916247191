/*
 * Moves the camera rig in two passes a frame: OnFrame eases it toward the current view target, and
 * OnLateFrame pins what that view locks and then clears the line of sight. SetCameraTarget decides
 * who does the moving, either the child controllers, if one of them accepts the target, or the rig
 * itself. View choices, whether by cycling, by kind or by default, end in SetCameraViewTarget,
 * which places the rig and raises the signal that controllers and other listeners act on. The
 * controllers are gathered in OnCreate, so that has to run before a target is set.
 */
namespace Zanthor.CameraSystem;

/// <summary>
/// The camera rig. It follows one target at a time through the target's view points, cycling or choosing among them, and
/// hands the following to a controller made for that kind of target when one takes it.
/// </summary>
public partial class CameraEntity : Component
{
    public readonly Signal<CameraTarget> onCameraTargetChanged = new();
    public readonly Signal<CameraViewTarget> onCameraViewTargetChanged = new();

    public CameraTarget? startingCameraTarget;
    public Camera? mainCamera;
    public bool cameraControlEnabled = true;
    public bool cameraCollisionEnabled = true;

    /// <summary>In degrees. The main camera's when left at 0.</summary>
    public float defaultFieldOfView;

    public List<SecondaryCamera> secondaryCameras = [];
    public CameraView? startingView;

    protected CameraTarget? cameraTarget;
    /// <summary>
    /// Worked out only in SetCameraTarget, so a controller that changes its mind later has no
    /// effect until the target changes.
    /// </summary>
    protected bool controllerOverriding;
    [Transient] protected readonly List<CameraController> cameraControllers = [];
    protected CameraViewTarget? currentViewTarget;
    protected bool hasCameraViewTarget;

    public virtual bool CameraControlEnabled
    {
        get => cameraControlEnabled;
        set
        {
            cameraControlEnabled = value;
            // Passed on here because controllers check their own flag; writing the field directly
            // after OnCreate would leave them as they were.
            foreach (var controller in cameraControllers) controller.controllerEnabled = value;
        }
    }

    public bool CameraCollisionEnabled { get => cameraCollisionEnabled; set => cameraCollisionEnabled = value; }
    public float DefaultFieldOfView => defaultFieldOfView;
    public Camera? MainCamera => mainCamera;
    public CameraTarget? CameraTarget => cameraTarget;
    public CameraViewTarget? CurrentViewTarget => currentViewTarget;
    public bool HasCameraViewTarget => hasCameraViewTarget;
    public CameraView? CurrentView => hasCameraViewTarget ? currentViewTarget?.cameraView : null;
    public IReadOnlyList<SecondaryCamera> SecondaryCameras => secondaryCameras;
    public IReadOnlyList<CameraController> CameraControllers => cameraControllers;

    /// <summary>Whether a controller does the following for the present target.</summary>
    public bool ControllerOverriding => controllerOverriding;

    public virtual void SetCameraTarget(CameraTarget? target)
    {
        if (target == cameraTarget) return;

        // The rig may hang from a view point of the old target, and would go on moving with it if
        // left there.
        Transform.SetParent(null);
        // Null clears each controller's initialized flag, so that none keeps running on the
        // strength of the old target.
        foreach (var controller in cameraControllers) controller.OnCameraTargetChanged(null);
        controllerOverriding = false;
        cameraTarget?.SetCamera(null);
        cameraTarget = target;
        // Clearing the target ends here without raising onCameraTargetChanged. The last view
        // target stays recorded, but FollowsByItself is false without a target, so the rig stays
        // put.
        if (target is null) return;

        // Comes before any view is chosen, so that the target's camera users are already listening
        // when the first view change is raised.
        target.SetCamera(this);
        if (target.CameraViewTargets.Count == 0)
        {
            Log.Warning("No Camera View Target components found in camera target object's hierarchy, please add one or more.");
        }

        // Needs cameraTarget to be set already, since a controller that accepts the target may
        // call SetView from here, which looks through its view targets.
        foreach (var controller in cameraControllers) controller.OnCameraTargetChanged(target);
        controllerOverriding = cameraControllers.Exists(static controller => controller.Initialized);
        if (!controllerOverriding)
        {
            if (startingView is not null) SetView(startingView);
            else if (target.CameraViewTargets.Count > 0) SetCameraViewTarget(target.CameraViewTargets[0]);
        }

        onCameraTargetChanged.Raise(target);
    }

    public virtual void CycleCameraView(bool forward)
    {
        if (cameraTarget is not { CameraViewTargets: { Count: > 0 } viewTargets }) return;

        var index = currentViewTarget is null ? -1 : IndexOf(viewTargets, currentViewTarget);
        // With three views, forward from 2 gives 3 and wraps to 0, and back from 0 gives -1 and
        // wraps to 2. When the current view is not among them the index starts at -1, so forward
        // picks the first and back gives -2, which wraps to the last.
        index += forward ? 1 : -1;
        if (index >= viewTargets.Count) index = 0;
        else if (index < 0) index = viewTargets.Count - 1;
        SetCameraViewTarget(viewTargets[index]);
    }

    public virtual void SetCameraViewTarget(CameraViewTarget? viewTarget)
    {
        // Null leaves the present view as it is rather than clearing it.
        if (viewTarget is null) return;

        (currentViewTarget, hasCameraViewTarget) = (viewTarget, true);
        if (viewTarget.parentCameraOnSelected)
        {
            Transform.SetParent(viewTarget.Transform);
            Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        }
        else
        {
            // Undoes the parenting of an earlier view, then jumps straight to the new view point;
            // easing only applies from there on.
            Transform.SetParent(null);
            Transform.SetPose(viewTarget.Transform.Position, viewTarget.Transform.Rotation);
        }

        viewTarget.onSelected.Raise();
        onCameraViewTargetChanged.Raise(viewTarget);
    }

    public virtual void SetView(CameraView? view)
    {
        if (view is null || cameraTarget is null) return;

        var viewTargets = cameraTarget.CameraViewTargets;
        foreach (var viewTarget in viewTargets)
        {
            // The first match wins, so among view targets sharing a view the one sorted first is
            // used.
            if (viewTarget.cameraView == view)
            {
                SetCameraViewTarget(viewTarget);
                return;
            }
        }

        if (viewTargets.Count == 0)
        {
            Log.Warning(
                "No Camera View Target found on the camera target object, camera will not work. Please add one or more CameraViewTarget components to the camera target object's hierarchy.");
            return;
        }

        SetCameraViewTarget(viewTargets[0]);
        Log.Warning($"No CameraViewTarget found for Camera View type {view}. Defaulting to {viewTargets[0].cameraView}");
    }

    public virtual void SetFieldOfView(float fieldOfView)
    {
        // NaN and infinities are dropped, so the camera keeps its last field of view.
        if (mainCamera is not null && float.IsFinite(fieldOfView)) mainCamera.FieldOfView = fieldOfView;
    }

    protected override void OnCreate()
    {
        // A camera assigned beforehand is kept; otherwise one under the rig's parent is preferred
        // to the scene's main camera.
        mainCamera ??= FirstCameraBeside() ?? Camera.Main;
        if (defaultFieldOfView <= 0f) defaultFieldOfView = (mainCamera ?? Camera.Main)?.FieldOfView ?? 60f;

        cameraControllers.AddRange(GetAllInChildren<CameraController>());
        foreach (var controller in cameraControllers)
        {
            controller.controllerEnabled = cameraControlEnabled;
            controller.SetCamera(this);
        }

        foreach (var secondary in secondaryCameras) secondary.CameraEntity = this;
    }

    protected override void OnFirstFrame()
    {
        // Left until the first frame because CameraTarget fills its list of view targets in its
        // own OnCreate, and SetCameraTarget reads that list.
        if (startingCameraTarget is not null) SetCameraTarget(startingCameraTarget);
    }

    protected override void OnFrame()
    {
        if (mainCamera is not null)
        {
            foreach (var secondary in secondaryCameras) secondary.OnFieldOfViewChanged(mainCamera.FieldOfView);
        }

        // While a controller has the target the rig does not follow by itself, even if the
        // controllers are disabled, so the two never both move it in a frame.
        if (controllerOverriding)
        {
            foreach (var controller in cameraControllers)
            {
                if (controller.IsRunning) controller.CameraControllerUpdate();
            }
        }
        else if (FollowsByItself)
        {
            CameraControlUpdate();
        }
    }

    protected override void OnLateFrame()
    {
        if (controllerOverriding)
        {
            foreach (var controller in cameraControllers)
            {
                if (controller.IsRunning) controller.CameraControllerLateUpdate();
            }
        }
        else if (FollowsByItself)
        {
            CameraControlLateUpdate();
        }

        // Last, once the camera has gone wherever it goes this frame.
        if (cameraCollisionEnabled && cameraTarget is not null) KeepLineOfSight();
    }

    /// <summary>Eases toward the view target, once a frame.</summary>
    protected virtual void CameraControlUpdate()
    {
        if (currentViewTarget is not null) FollowViewTarget(currentViewTarget);
    }

    protected virtual void CameraControlLateUpdate()
    {
        if (currentViewTarget is null) return;

        ApplyLocks(currentViewTarget);
        // Done after the locks because it keeps the forward direction they leave and only takes
        // out the roll. ApplyLocks omits it, so a controller that calls only that method does not
        // level the camera.
        if (currentViewTarget.lockCameraUpright)
        {
            Transform.Rotation = Quaternion.Facing(Transform.ToWorldDirection(Vector3.Forward), Vector3.Up);
        }
    }

    private bool FollowsByItself => cameraControlEnabled && cameraTarget is not null && hasCameraViewTarget;

    private static int IndexOf(IReadOnlyList<CameraViewTarget> viewTargets, CameraViewTarget viewTarget)
    {
        for (var i = 0; i < viewTargets.Count; i++)
        {
            if (viewTargets[i] == viewTarget) return i;
        }

        return -1;
    }

    /// <summary>
    /// Searching from the parent also finds cameras that are siblings of the rig, not just its
    /// children.
    /// </summary>
    private Camera? FirstCameraBeside() => (Transform.Parent ?? Transform).GetInChildren<Camera>();
}
