namespace Tumbleyard.Common;

/// <summary>
/// Lets a camera that draws into a picture draw only now and then, so that a picture which seldom changes costs a frame
/// of drawing twice a second rather than every frame. It draws as soon as it is shown.
/// </summary>
public sealed class StillCamera : Component
{
    public float Interval = 0.5f;   // s of real time between pictures

    private Camera _camera = null!;
    private float _next;
    private int _versionAsked;

    protected override void OnCreate() => _camera = Require<Camera>();

    protected override void OnEnable() => Take();

    protected override void OnFrame()
    {
        // A frame may go undrawn, so the camera stays on until its picture has really been drawn anew.
        if (_camera.Enabled && _camera.Target?.Version != _versionAsked) _camera.Enabled = false;
        if (Time.UnscaledNow >= _next) Take();
    }

    private void Take()
    {
        _camera.Enabled = true;
        _versionAsked = _camera.Target?.Version ?? 0;
        _next = Time.UnscaledNow + Interval;
    }
}
