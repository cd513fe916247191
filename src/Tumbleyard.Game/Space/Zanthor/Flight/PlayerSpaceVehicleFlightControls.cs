namespace Zanthor.Tarnhollow;

/// <summary>
/// The desktop controls of a fighter: the mouse steers by a reticle or by its movement, or the keys steer; keys throttle,
/// strafe, roll and boost; and the wings level themselves a moment after the last roll.
/// </summary>
public class PlayerSpaceVehicleFlightControls : VehicleInput
{
    private const string Group = "Flight Controls";
    private const float AutoRollDelay = 0.5f;        // s of game time after the last roll input
    private const float UsualFrameTime = 1f / 60f;   // s: mouse movement steers as much in a second at any frame rate
    private const float Stillness = 0.0001f;

    public bool linkYawAndRoll;
    public float yawRollRatio = 1f;
    public bool autoRollEnabled;
    public float autoRollStrength = 0.04f;
    public float maxAutoRoll = 0.2f;
    public float lastRollTime;
    public bool mouseSteeringEnabled = true;
    protected MouseSteeringType mouseSteeringType;
    public string mouseDeltaXAxisName = FrameworkAxes.MouseX;
    public string mouseDeltaYAxisName = FrameworkAxes.MouseY;
    public bool mouseVerticalInverted;
    public bool mouseHorizontalInverted;
    public float mouseDeadRadius;

    /// <summary>Of the screen's height, from its middle.</summary>
    public float maxReticleDistanceFromCenter = 0.475f;

    /// <summary>Screen pixels that the reticle moves for each pixel of the mouse.</summary>
    public float reticleMovementSpeed = 20f;
    public Curve mousePositionInputCurve = Curve.Linear((0f, 0f), (1f, 1f));
    public float mouseDeltaPositionSensitivity = 0.75f;
    public Curve mouseDeltaPositionInputCurve = Curve.Linear((0f, 0f), (1f, 1f));
    public bool keyboardVerticalInverted;
    public bool keyboardSteeringEnabled;

    public CustomInput pitchAxisInput = new(Group, "Pitch", FrameworkAxes.Vertical);
    public CustomInput yawAxisInput = new(Group, "Yaw", FrameworkAxes.Horizontal);
    public CustomInput rollAxisInput = new(Group, "Roll", FrameworkAxes.Roll);
    public CustomInput throttleUpInput = new(Group, "Throttle Up", Key.Z);
    public CustomInput throttleDownInput = new(Group, "Throttle Down", Key.X);
    public CustomInput throttleAxisInput = new(Group, "Move Forward/Backward", FrameworkAxes.Vertical);
    public CustomInput strafeVerticalInput = new(Group, "Strafe Vertical", FrameworkAxes.StrafeVertical);
    public CustomInput strafeHorizontalInput = new(Group, "Strafe Horizontal", FrameworkAxes.StrafeHorizontal);
    public CustomInput boostInput = new(Group, "Boost", Key.Tab);

    /// <summary>Forward throttle, per second that its key is held.</summary>
    public float throttleSensitivity = 1f;

    /// <summary>Whether the throttle follows its axis, instead of creeping while a key is held.</summary>
    public bool setThrottle;

    protected Vector3 steeringInputs;
    protected Vector3 movementInputs;
    protected Vector3 boostInputs;
    protected bool steeringEnabled = true;
    protected bool movementEnabled = true;
    protected VehicleEngines3D? spaceVehicleEngines;
    protected HUDCursor? hudCursor;
    protected Vehicle? vehicle;
    protected Vector3 reticuleViewportPosition = new(0.5f, 0.5f, 0f);

    public MouseSteeringType MouseSteeringType { get => mouseSteeringType; set => mouseSteeringType = value; }

    /// <summary>Where the reticle is, as a share of the screen from its lower left corner.</summary>
    public Vector3 ReticuleViewportPosition => reticuleViewportPosition;

    public Vector3 SteeringInputs => steeringInputs;

    private static float Aspect => Screen.Size.X / Screen.Size.Y;

    public override bool Initialize(Vehicle vehicle)
    {
        (this.vehicle, spaceVehicleEngines, hudCursor) = (null, null, null);
        if (!base.Initialize(vehicle)) return false;

        if (Needed<VehicleEngines3D>(vehicle) is not { } engines) return false;

        (this.vehicle, spaceVehicleEngines, hudCursor) = (vehicle, engines, vehicle.GetInChildren<HUDCursor>(includeHidden: true));

        // A ship taken starts with the reticle in the middle, so that one boarded or flown again doesn't turn as the last did.
        reticuleViewportPosition = new Vector3(0.5f, 0.5f, 0f);
        ReportSuccess(" component successfully initialized.");
        return true;
    }

    public void Pitch(float amount) => steeringInputs.X = Math.Clamp(amount, -1f, 1f);

    public void Yaw(float amount) => steeringInputs.Y = Math.Clamp(amount, -1f, 1f);

    public void Roll(float amount)
    {
        steeringInputs.Z = Math.Clamp(amount, -1f, 1f);
        if (MathF.Abs(amount) > Stillness) lastRollTime = Time.Now;
    }

    public virtual void SetMouseInputEnabled(bool enabled) => mouseSteeringEnabled = enabled;

    public virtual void EnableSteering() => steeringEnabled = true;

    public virtual void DisableSteering(bool clearCurrentValues)
    {
        steeringEnabled = false;
        if (!clearCurrentValues) return;

        steeringInputs = Vector3.Zero;
        spaceVehicleEngines?.SetSteeringInputs(Vector3.Zero);
    }

    public virtual void EnableMovement() => movementEnabled = true;

    public virtual void DisableMovement(bool clearCurrentValues)
    {
        movementEnabled = false;
        if (!clearCurrentValues) return;

        movementInputs = boostInputs = Vector3.Zero;
        spaceVehicleEngines?.SetMovementInputs(Vector3.Zero);
        spaceVehicleEngines?.SetBoostInputs(Vector3.Zero);
    }

    public void SetBoost(float amount)
    {
        boostInputs = new Vector3(0f, 0f, amount);
        spaceVehicleEngines?.SetBoostInputs(boostInputs);
    }

    public override void DisableInput()
    {
        base.DisableInput();
        steeringInputs = movementInputs = boostInputs = Vector3.Zero;
        spaceVehicleEngines?.SetSteeringInputs(Vector3.Zero);
        spaceVehicleEngines?.SetMovementInputs(Vector3.Zero);
        spaceVehicleEngines?.SetBoostInputs(Vector3.Zero);
    }

    protected override void InputUpdate()
    {
        MoveReticle();

        if (steeringEnabled)
        {
            if (mouseSteeringEnabled) MouseSteeringUpdate();
            else if (keyboardSteeringEnabled) KeyboardSteeringUpdate();
            spaceVehicleEngines!.SetSteeringInputs(steeringInputs);
        }

        if (movementEnabled)
        {
            MovementUpdate();
            spaceVehicleEngines!.SetMovementInputs(movementInputs);
        }

        if (autoRollEnabled) AutoRoll();
    }

    protected virtual void MouseSteeringUpdate()
    {
        var (h, v) = mouseSteeringType switch
        {
            MouseSteeringType.ScreenPosition => ReticleSteering(),
            MouseSteeringType.DeltaPosition => MovementSteering(),
            _ => (0f, 0f),
        };

        if (mouseHorizontalInverted) h = -h;
        if (mouseVerticalInverted) v = -v;
        steeringInputs.X = Math.Clamp(-v, -1f, 1f);
        if (linkYawAndRoll) SteerLinked(h);
        else SteerApart(rollAxisInput.FloatValue(), h);
        hudCursor?.SetViewportPosition(reticuleViewportPosition);
    }

    protected virtual void KeyboardSteeringUpdate()
    {
        var pitch = pitchAxisInput.FloatValue();
        steeringInputs.X = Math.Clamp(keyboardVerticalInverted ? -pitch : pitch, -1f, 1f);
        if (linkYawAndRoll) SteerLinked(yawAxisInput.FloatValue());
        else SteerApart(rollAxisInput.FloatValue(), yawAxisInput.FloatValue());
    }

    protected virtual void MovementUpdate()
    {
        movementInputs = spaceVehicleEngines!.MovementInputs;
        if (setThrottle) movementInputs.Z = throttleAxisInput.FloatValue();
        else if (throttleUpInput.Pressed()) movementInputs.Z += throttleSensitivity * Time.Delta;
        else if (throttleDownInput.Pressed()) movementInputs.Z -= throttleSensitivity * Time.Delta;

        movementInputs.X = strafeHorizontalInput.FloatValue();
        movementInputs.Y = strafeVerticalInput.FloatValue();

        if (boostInput.Down()) SetBoost(1f);
        else if (boostInput.Up()) SetBoost(0f);
    }

    /// <summary>The reticle follows the mouse, and stays within a circle of the screen's height.</summary>
    private void MoveReticle()
    {
        if (mouseSteeringType == MouseSteeringType.DeltaPosition)
        {
            reticuleViewportPosition = new Vector3(0.5f, 0.5f, 0f);
            return;
        }

        // While a free look has the engines the mouse is its own, so the ship steers as before once the look ends.
        if (spaceVehicleEngines is { controlsDisabled: true }) return;

        var delta = FrameworkAxes.PointerDelta * reticleMovementSpeed / Screen.Size;
        reticuleViewportPosition += new Vector3(delta, 0f);
        var offset = ReticleOffset.ClampLength(maxReticleDistanceFromCenter);
        reticuleViewportPosition = new Vector3(offset.X / Aspect + 0.5f, offset.Y + 0.5f, offset.Z);
    }

    /// <summary>From the middle of the screen, in shares of its height.</summary>
    private Vector3 ReticleOffset =>
        new((reticuleViewportPosition.X - 0.5f) * Aspect, reticuleViewportPosition.Y - 0.5f, reticuleViewportPosition.Z);

    private (float H, float V) ReticleSteering()
    {
        // A dead radius as wide as the reticle's reach leaves no room to steer in.
        var room = maxReticleDistanceFromCenter - mouseDeadRadius;
        var beyondDead = MathF.Max(ReticleOffset.Length() - mouseDeadRadius, 0f);
        var amount = room > 0f ? mousePositionInputCurve.Evaluate(beyondDead / room) : 0f;
        var direction = (reticuleViewportPosition - new Vector3(0.5f, 0.5f, 0f)).Normalized;
        return (amount * direction.X, amount * direction.Y);
    }

    /// <summary>The axes give a frame's movement, so they are taken per usual frame to steer alike at any frame rate.</summary>
    private (float H, float V) MovementSteering()
    {
        var perUsualFrame = Time.UnscaledDelta > 0f ? UsualFrameTime / Time.UnscaledDelta : 0f;
        var raw = new Vector2(FrameworkAxes.Get(mouseDeltaXAxisName), FrameworkAxes.Get(mouseDeltaYAxisName));
        var d = mouseDeltaPositionSensitivity * perUsualFrame * raw;
        var amount = Maths.Clamp01(mouseDeltaPositionInputCurve.Evaluate(d.Length()));
        var direction = d.Normalized;
        return (amount * direction.X, amount * direction.Y);
    }

    private void SteerLinked(float sideways)
    {
        steeringInputs.Z = Math.Clamp(-sideways, -1f, 1f);
        if (MathF.Abs(sideways) > Stillness) lastRollTime = Time.Now;
        steeringInputs.Y = Math.Clamp(-yawRollRatio * steeringInputs.Z, -1f, 1f);
    }

    private void SteerApart(float roll, float yaw)
    {
        steeringInputs.Z = Math.Clamp(roll, -1f, 1f);
        if (MathF.Abs(roll) > Stillness) lastRollTime = Time.Now;
        steeringInputs.Y = Math.Clamp(yaw, -1f, 1f);
    }

    /// <summary>Rolls the wings level, less as the nose points up or down, where level means nothing.</summary>
    private void AutoRoll()
    {
        if (Time.Now - lastRollTime < AutoRollDelay) return;

        var ship = vehicle!.Transform;
        var horizontalRight = Vector3.Cross(Vector3.Up, ship.Forward.Flat.Normalized);
        var angle = Vector3.Angle(horizontalRight, ship.Right) * (Vector3.Dot(horizontalRight, ship.Up) > 0f ? -1f : 1f);
        var strength = Math.Clamp(autoRollStrength * -angle, -1f, 1f);
        var current = spaceVehicleEngines!.SteeringInputs;
        var fade = 1f - MathF.Abs(Vector3.Dot(ship.Forward, Vector3.Up));
        spaceVehicleEngines.SetSteeringInputs(current with { Z = maxAutoRoll * strength * fade });
    }
}
