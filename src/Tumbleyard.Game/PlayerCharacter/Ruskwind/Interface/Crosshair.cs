/*
 * Eases the crosshair each frame towards targets read from the character's state. Tick blends the
 * dot's alpha and the marks' alpha and scale, with Visibility choosing how strongly the marks
 * show. TargetSize adds up the spread, which Tick clamps and passes through a spring. Blends run
 * on unscaled time, so slow motion does not delay them.
 */
namespace Pelarvo.Ruskwind.Interface;

/// <summary>Four marks round a dot. They spread with moving, jumping and firing, and give way to the sights.</summary>
public sealed class Crosshair : Element
{
    public Widget crosshairCanvasGroup = null!;
    public Widget dotCanvasGroup = null!;

    /// <summary>The rectangle that the marks are anchored to the sides of.</summary>
    public Widget mainRectTransform = null!;

    // Sizes are in canvas units.
    public Vector2 minMaxScale = new(50f, 200f);
    public float defaultScale = 50f;
    public float jumpingScaleAddition = 50f;
    public float crouchingScaleAddition = -20f;
    public float movementScaleAddition = 25f;
    public float runningScaleAddition = 15f;

    /// <summary>The size added, over the shots of a burst.</summary>
    public Curve spreadIncrease = Curve.Constant(0f);

    public float disabledVisibility = 0.6f;
    public float interpolationSpeed = 7f;       // 1/s
    public float interpolationSpeedDot = 50f;   // 1/s
    public SpringSettings interpolationSizeDelta = SpringSettings.Default;

    private readonly Spring springCrosshairSizeDelta = new();
    private MovementBehaviour? movementBehaviour;
    private float crosshairLocalScale;
    private float crosshairVisibility = 1f;
    private float dotVisibility;

    protected override void Tick()
    {
        movementBehaviour ??= characterBehaviour.Get<MovementBehaviour>();
        if (!this.HasReferences(crosshairCanvasGroup, dotCanvasGroup, mainRectTransform, movementBehaviour)) return;

        var aiming = characterBehaviour.IsAiming();
        var hidden = aiming || characterBehaviour.IsHolstered();
        var blend = interpolationSpeed * Time.UnscaledDelta;

        // The dot goes only for aiming; a holstered weapon hides the marks but leaves the dot.
        dotVisibility = Maths.Blend(dotVisibility, aiming ? 0f : 1f, interpolationSpeedDot * Time.UnscaledDelta);
        crosshairVisibility = Maths.Blend(crosshairVisibility, hidden ? 0f : Visibility(), blend);
        crosshairLocalScale = Maths.Blend(crosshairLocalScale, hidden ? 0f : 1f, blend);

        dotCanvasGroup.Alpha = dotVisibility;
        crosshairCanvasGroup.Alpha = crosshairVisibility;
        mainRectTransform.Transform.LocalScale = new Vector3(crosshairLocalScale);

        // The clamp comes last, so it can swallow an adjustment: by default, crouching still
        // without spread gives 50 - 20 = 30, raised to 50.
        var size = Math.Clamp(TargetSize(movementBehaviour!), minMaxScale.X, minMaxScale.Y);
        // The spring takes vectors, so the size fills every axis and X is read back.
        springCrosshairSizeDelta.UpdateEndValue(new Vector3(size));
        mainRectTransform.OwnSize = new Vector2(springCrosshairSizeDelta.Evaluate(interpolationSizeDelta).X);
    }

    private float Visibility()
    {
        var player = characterBehaviour;
        var cannotFire = player.IsRunning() || player.IsReloading() || player.IsMeleeing() || player.IsThrowingGrenade();
        // These states dim the marks; only aiming or a holstered weapon takes them to 0.
        return cannotFire || player.IsInspecting() || player.IsLowered() ? disabledVisibility : 1f;
    }

    private float TargetSize(MovementBehaviour movement)
    {
        var player = characterBehaviour;
        var size = defaultScale + spreadIncrease.Evaluate(player.GetShotsFired());
        if (player.IsAiming()) return size;
        if (player.IsCrouching()) size += crouchingScaleAddition;
        if (player.IsHolstered()) return size;

        var climb = movement.GetVelocity().Y;
        // Falling adds the full amount, rising a share that tops out at speed 1: by default a
        // climb of 0.4 adds 20, and 0 at the peak adds nothing.
        if (!movement.IsGrounded()) size += (climb < 0f ? 1f : MathF.Min(climb, 1f)) * jumpingScaleAddition;

        if (player.IsRunning()) return size + runningScaleAddition;
        // Squaring softens a half-pushed stick: 0.5 adds 0.25 * 25 = 6.25.
        return movement.IsGrounded() ? size + player.GetInputMovement().LengthSquared() * movementScaleAddition : size;
    }
}
