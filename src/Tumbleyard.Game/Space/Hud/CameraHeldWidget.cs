namespace Tumbleyard.Space;

/// <summary>
/// Keeps a thing that hangs on a camera where a widget shows in the view, a set distance ahead, so that a model seems to
/// sit inside that widget. Only its place on the camera is set, so it moves with the camera however late that moves.
/// </summary>
public sealed class CameraHeldWidget : Component
{
    public Camera Camera = null!;
    public Widget Widget = null!;
    public float Depth = 2f;   // m ahead of the camera

    protected override void OnLateFrame()
    {
        if (!Camera.Exists || Screen.Size.X <= 0f || Screen.Size.Y <= 0f) return;

        var viewport = Widget.ScreenArea.Centre / Screen.Size;
        Transform.LocalPosition = Camera.Transform.ToLocalPoint(Camera.ViewportToWorld(new Vector3(viewport, Depth)));
    }
}
