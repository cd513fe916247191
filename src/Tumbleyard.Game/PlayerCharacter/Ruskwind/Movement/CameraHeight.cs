namespace Pelarvo.Ruskwind;

/// <summary>Keeps the eyes just under the top of the capsule, easing them through a crouch and up a stair.</summary>
public sealed class CameraHeight : Component
{
    public CharacterController controller = null!;
    public float belowTop = 0.15f;              // m
    public float interpolationSpeed = 14f;      // 1/s

    private float _lastFeet;

    protected override void OnEnable() => _lastFeet = controller.Transform.Position.Y;

    protected override void OnLateFrame()
    {
        var feet = controller.Transform.Position.Y;
        var step = feet - _lastFeet;
        _lastFeet = feet;

        var height = Transform.LocalPosition.Y;
        if (controller.IsGrounded && MathF.Abs(step) <= controller.StepHeight) height -= step;

        height = Maths.Blend(height, controller.Height - belowTop, interpolationSpeed * Time.UnscaledDelta);
        Transform.LocalPosition = Transform.LocalPosition with { Y = height };
    }
}
