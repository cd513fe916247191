namespace Tumbleyard.Hud;

/// <summary>Turns its object to face the same way as the main camera.</summary>
public sealed class BillboardCustom : Component
{
    private Camera? mainCamera;

    protected override void OnLateFrame()
    {
        if (mainCamera is not { IsLive: true }) mainCamera = Camera.Main;
        if (mainCamera is not null) Transform.LookAt(Transform.Position + mainCamera.Transform.Forward);
    }
}
