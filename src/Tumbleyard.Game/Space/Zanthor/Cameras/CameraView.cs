namespace Zanthor.CameraSystem;

/// <summary>A kind of view, such as cockpit or chase, shared by every target that offers it. Two are the same only if one object.</summary>
public class CameraView(string name) : IShared
{
    public string ID = "Camera View";

    public string Name => name;

    public override string ToString() => $"{name} ({nameof(CameraView)})";
}
