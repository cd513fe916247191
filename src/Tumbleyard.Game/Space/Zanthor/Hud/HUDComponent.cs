namespace Zanthor.Tarnhollow;

/// <summary>
/// A part of a vehicle's heads-up display that can be switched on and off and hung on the HUD camera. It updates itself
/// every frame only when asked to; otherwise whoever owns the HUD drives it.
/// </summary>
public class HUDComponent : Component
{
    public Camera? hudCamera;
    public bool activateOnAwake;
    public bool updateIndividuallyEveryFrame;
    public Vector3 parentToCameraOffset;

    protected bool activated;

    public virtual Camera? HUDCamera { get => hudCamera; set => hudCamera = value; }
    public bool Activated => activated;

    public virtual void Activate()
    {
        SceneObject.Active = true;
        activated = true;
    }

    public virtual void Deactivate()
    {
        SceneObject.Active = false;
        activated = false;
    }

    public virtual void ParentToTransform(Transform parent)
    {
        Transform.SetParent(parent, keepWorldPose: false);
        Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    public virtual void ParentToCamera()
    {
        if (!hudCamera.Exists) return;

        ParentToTransform(hudCamera.Transform);
        Transform.LocalPosition = parentToCameraOffset;
    }

    public virtual void ClearParent() => Transform.SetParent(null);

    public virtual void OnUpdateHUD() { }

    protected override void OnCreate()
    {
        if (activateOnAwake) Activate();
    }

    protected override void OnFrame()
    {
        if (updateIndividuallyEveryFrame && activated) OnUpdateHUD();
    }
}
