/*
 * Sets an attack trigger on each mouse click and turns the camera root with the mouse.
 */
namespace Tumbleyard.Actors;

/// <summary>Drives the <see cref="ZombieAnimationEvents"/> example with the mouse.</summary>
public sealed class ExampleController : Component
{
    public Transform cameraRoot = null!;
    public float cameraSense = 100f;
    public Animator animator = null!;

    protected override void OnFrame()
    {
        // The trigger only starts the animation; the flash waits for an event from a clip.
        if (Keys.WasPressed(Key.LeftMouse)) animator.SetTrigger("FastAttack");
        if (Keys.WasPressed(Key.RightMouse)) animator.SetTrigger("HeavyAttack");
        cameraRoot.Rotate(Vector3.Up * (Axes.Get("Mouse X") * cameraSense * Time.Delta));
    }
}
