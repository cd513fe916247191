/*
 * Moves a drawn hand towards the mouse at a limited speed each frame, and shrinks and tilts it
 * while the left button is held. Launch puts the hand under the first canvas found, and does
 * nothing without one.
 */
namespace Pennik.Creative;

/// <summary>A drawn hand that follows the pointer, for recording trailers.</summary>
public sealed class CreativeHand : Component
{
    public const string TemplatePath = "Pennik/[CreativeHand]";

    private const float Speed = 800f;           // pixels/s
    private const float PressTime = 0.1f;       // s
    private const float PressedScale = 0.8f;

    public static readonly Vector3 RestingTilt = new(0f, 0f, 35f);
    private static readonly Vector3 s_pressedTilt = new(15f, 15f, 35f);

    public static void Launch()
    {
        if (Find.First<Canvas>() is { } canvas) ResourceLibrary.Load<Template>(TemplatePath).Clone(canvas.Transform);
    }

    public void FollowFinger()
    {
        // The step is measured in screen pixels, then divided by the canvas scale for the anchored
        // position. A frame of 0.01 s allows 8 pixels, which is 4 units at a scale factor of 2.
        var step =
            Vector3.MoveTowards(Transform.Position, new Vector3(Mouse.Position, 0f), Speed * Time.Delta) - Transform.Position;
        this.Widget.AnchoredPosition += step.AsVector2() / Canvas.ScaleFactor;

        if (Keys.WasPressed(Key.LeftMouse)) Pose(PressedScale, s_pressedTilt);
        if (Keys.WasReleased(Key.LeftMouse)) Pose(1f, RestingTilt);
    }

    protected override void OnFrame() => FollowFinger();

    private void Pose(float scale, Vector3 tilt)
    {
        Transform.TweenScale(scale, PressTime);
        // Only the first child is tilted, so the template needs one.
        Transform.Children[0].TweenLocalRotation(Quaternion.Euler(tilt), PressTime);
    }
}
