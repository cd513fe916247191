namespace Zanthor.CameraSystem;

/// <summary>Something a camera can follow, with the view points it offers.</summary>
public class CameraTarget : Component
{
    public readonly Signal<CameraEntity?> onCameraEntityTargeting = new();
    public readonly Signal<Camera?> onCameraTargeting = new();
    public readonly Signal onCameraFollowing = new();
    public readonly Signal onCameraStoppedFollowing = new();

    /// <summary>The point that the camera must keep a clear line to. Its own object when left empty.</summary>
    public Transform? lookTarget;

    protected CameraEntity? cameraEntity;

    /// <summary>By sorting index.</summary>
    [Transient] protected readonly List<CameraViewTarget> cameraViewTargets = [];

    [Transient] protected readonly List<ICameraEntityUser> cameraEntityUsers = [];
    protected Body? m_Rigidbody;

    public CameraEntity? CameraEntity => cameraEntity;
    public IReadOnlyList<CameraViewTarget> CameraViewTargets => cameraViewTargets;
    public Transform LookTarget => lookTarget ?? Transform;
    public Body? Rigidbody => m_Rigidbody;

    public void SetCamera(CameraEntity? entity)
    {
        cameraEntity = entity;
        foreach (var user in cameraEntityUsers) user.SetCameraEntity(entity);

        onCameraEntityTargeting.Raise(entity);
        onCameraTargeting.Raise(entity?.MainCamera);
        if (entity is not null) onCameraFollowing.Raise();
        else onCameraStoppedFollowing.Raise();
    }

    protected override void OnCreate()
    {
        m_Rigidbody = Get<Body>();
        lookTarget ??= Transform;

        // Each goes after the last of lower index, so of equal ones the later found comes first.
        foreach (var viewTarget in GetAllInChildren<CameraViewTarget>())
        {
            var index = cameraViewTargets.FindLastIndex(other => other.sortingIndex < viewTarget.sortingIndex);
            cameraViewTargets.Insert(index + 1, viewTarget);
        }

        cameraEntityUsers.AddRange(GetAllInChildren<ICameraEntityUser>(includeHidden: true));
    }
}
