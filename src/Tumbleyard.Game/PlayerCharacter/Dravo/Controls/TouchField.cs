using Tumbleyard.PlayerCharacter.Legacy;

namespace Dravo;

/// <summary>The area that turns the view as a finger drags over it, or over the shooting button.</summary>
public sealed class TouchField : Component, IPointerHandler
{
    private static readonly PerRun<Vector2> s_touchDist = new();

    public Vector2 pointerOld;
    public int pointerId;
    public bool isPressed;
    public Widget rectTransform = null!;

    /// <summary>The drag of the last fixed step, in canvas units.</summary>
    public static Vector2 touchDist { get => s_touchDist.Value; private set => s_touchDist.Value = value; }

    public Vector2 GetTouchDist => touchDist;

    public void OnPointerDown(Pointer pointer)
    {
        (pointerId, pointerOld, isPressed) = (pointer.Id, pointer.Position, true);
    }

    public void OnPointerUp(Pointer pointer) => isPressed = false;

    protected override void OnCreate() => rectTransform = Require<Widget>();

    protected override void OnEnable() => ShootingButton.OnShotDown.Add(OnShotDown);

    protected override void OnDisable()
    {
        ShootingButton.OnShotDown.Remove(OnShotDown);
        (isPressed, touchDist) = (false, Vector2.Zero);
    }

    protected override void OnFixedStep()
    {
        if (!isPressed)
        {
            touchDist = Vector2.Zero;
            return;
        }

        var now = FingerPosition(pointerId);
        touchDist = (now - pointerOld) / Canvas.ScaleFactor;
        pointerOld = now;
    }

    /// <summary>The finger of that number wherever it is in the list, which changes as others come and go.</summary>
    private static Vector2 FingerPosition(int id)
    {
        foreach (var finger in Touches.All)
        {
            if (finger.Id == id) return finger.Position;
        }

        return Mouse.Position;
    }

    /// <summary>A key that presses the shooting button rests on it without moving, so only a finger turns the view.</summary>
    private void OnShotDown(bool pressed, Pointer pointer)
    {
        if (pointer.IsKey) return;

        if (pressed) OnPointerDown(pointer);
        else OnPointerUp(pointer);
    }
}
