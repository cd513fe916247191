namespace Tumbleyard.Hud;

/// <summary>Turns its object to face the same way as the main camera.</summary>
public sealed class BillboardCustom : Component
{
    private Camera? _mainCamera;

    protected override void OnLateFrame()
    {
        if (_mainCamera is not { IsLive: true }) _mainCamera = Camera.Main;
        if (_mainCamera is not null) Transform.LookAt(Transform.Position + _mainCamera.Transform.Forward);
    }
}
