/*
 * Re-aims its object every frame, and leaves the rotation alone without a main camera.
 */
namespace Kessrin.Vornelle.Scripts.Charachter;

/// <summary>Always faces the main camera.</summary>
public sealed class LookAtCamera : Component
{
    protected override void OnFrame()
    {
        if (Camera.Main is { } camera) Transform.LookAt(camera.Transform.Position);
    }
}
