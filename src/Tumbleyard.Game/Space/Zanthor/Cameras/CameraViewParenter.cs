/*
 * Reparents listed objects whenever the camera's view changes. CameraTarget hands over the camera
 * entity through SetCameraEntity, which subscribes to its view signal; each change then runs
 * through the items in order and applies those that list the new view. Objects without a matching
 * item stay where they are.
 */
namespace Zanthor.CameraSystem;

/// <summary>What a parenting item hangs its object from.</summary>
public enum CameraViewParentType { Transform, Camera, None }

/// <summary>One object to move when one of its views is chosen, and where to.</summary>
public class CameraViewParentingItem
{
    public Transform? m_Transform;
    public List<CameraView> cameraViews = [];
    public CameraViewParentType parentType = CameraViewParentType.Transform;
    public Transform? parentTransform;
    public bool setLocalPosition = true;
    public Vector3 localPosition;
    public bool setLocalRotation = true;
    public Vector3 localRotationEulerAngles;    // degrees
    public bool setLocalScale;
    public Vector3 localScale = Vector3.One;
}

/// <summary>Hangs objects, such as a cockpit model, from different places by the view being shown.</summary>
public class CameraViewParenter : Component, ICameraEntityUser
{
    public CameraView? initialCameraView;
    public List<CameraViewParentingItem> cameraViewParentingItems = [];

    protected CameraEntity? cameraEntity;

    public void SetCameraEntity(CameraEntity? entity)
    {
        // The old entity is dropped first, so that only the camera now following can move the
        // objects; null just ends the listening.
        cameraEntity?.onCameraViewTargetChanged.Remove(OnCameraViewTargetChanged);
        cameraEntity = entity;
        cameraEntity?.onCameraViewTargetChanged.Add(OnCameraViewTargetChanged);
    }

    public void OnCameraViewTargetChanged(CameraViewTarget viewTarget)
    {
        if (viewTarget.cameraView is { } view) SetView(view);
    }

    protected override void OnCreate()
    {
        // If no camera entity has been handed over yet, items of the Camera kind keep their
        // present parent and only take their local values.
        if (initialCameraView is not null) SetView(initialCameraView);
    }

    private void SetView(CameraView view)
    {
        foreach (var item in cameraViewParentingItems)
        {
            // There is no break after a match, so when two items move the same object for one
            // view, the later one has the last word.
            if (item.m_Transform is not { } moved || !item.cameraViews.Contains(view)) continue;

            moved.SetParent(item.parentType switch
            {
                CameraViewParentType.Transform => item.parentTransform,
                CameraViewParentType.Camera => cameraEntity?.Transform ?? moved.Parent,
                _ => null,
            });
            // Local values are set after the parenting because they are measured from the new
            // parent.
            if (item.setLocalPosition) moved.LocalPosition = item.localPosition;
            if (item.setLocalRotation) moved.LocalEulerAngles = item.localRotationEulerAngles;
            if (item.setLocalScale) moved.LocalScale = item.localScale;
        }
    }
}
