namespace Zanthor.Tarnhollow;

/// <summary>
/// Sets a ship down on the ground below it and lifts it off again, along a curve between flight and a resting pose. The
/// body is held still in every state but flight.
/// </summary>
public class ShipLander : Component
{
    public enum ShipLanderState { Landed, Launched, Landing, Launching }

    public readonly Signal onShipLaunched = new();
    public readonly Signal onShipLaunching = new();
    public readonly Signal onShipLanded = new();
    public readonly Signal onShipLanding = new();

    public ShipLanderState currentState = ShipLanderState.Landed;
    public float currentStateStartTime;

    public LayerMask groundMask = Probe.UsualLayers;
    public float launchHeight = 20f;        // m above the ground
    public Curve launchCurve = Curve.Smooth((0f, 0f), (1f, 1f));
    public float launchTime = 3f;           // s of game time
    public float landedHeight = 2.5f;       // m above the ground
    public float minCanLandHeight = 20f;    // m: the longest way down to ground that can be landed on
    public Curve landCurve = Curve.Smooth((0f, 0f), (1f, 1f));
    public float landTime = 3f;             // s of game time

    protected Vector3 startPos;
    protected Vector3 endPos;
    protected Quaternion startRot = Quaternion.Identity;
    protected Quaternion endRot = Quaternion.Identity;
    protected Body? rBody;

    public ShipLanderState CurrentState => currentState;

    public bool CheckCanLand() => currentState != ShipLanderState.Landed && CheckCanLand(out _);

    public bool CheckCanLand(out RayHit hit) =>
        Probe.Ray(new Ray(Transform.Position, -Transform.Up), out hit, minCanLandHeight, groundMask, triggers: false);

    public void Land()
    {
        if (currentState != ShipLanderState.Launched || !CheckCanLand(out var hit)) return;

        (startPos, startRot) = (Transform.Position, Transform.Rotation);
        endPos = hit.Point + hit.Normal * landedHeight;

        // The heading is kept, tipped into the slope.
        var heading = Transform.Forward.ProjectOnPlane(hit.Normal);
        if (heading.LengthSquared() < 1e-6f) heading = Transform.Up.ProjectOnPlane(hit.Normal);
        endRot = Quaternion.Facing(heading.Normalized, hit.Normal);
        SetState(ShipLanderState.Landing);

        // A landing that takes no time is over at once.
        if (landTime <= 0f) Move(landTime, landCurve, ShipLanderState.Landed);
    }

    public void Launch()
    {
        if (currentState != ShipLanderState.Landed) return;

        startPos = Transform.Position;
        endPos = startPos + Transform.Up * (launchHeight - landedHeight);
        startRot = endRot = Transform.Rotation;
        SetState(ShipLanderState.Launching);
        if (launchTime <= 0f) Move(launchTime, launchCurve, ShipLanderState.Launched);
    }

    public void SetLanded() => SetState(ShipLanderState.Landed);

    public void SetLaunched() => SetState(ShipLanderState.Launched);

    /// <summary>A ship placed on the ground is held there from the start, not only once it has landed.</summary>
    protected override void OnCreate()
    {
        rBody = GetInParents<Body>();
        SetState(currentState);
    }

    protected override void OnFixedStep()
    {
        switch (currentState)
        {
            case ShipLanderState.Landing:
                Move(landTime, landCurve, ShipLanderState.Landed);
                break;
            case ShipLanderState.Launching:
                Move(launchTime, launchCurve, ShipLanderState.Launched);
                break;
        }
    }

    private void Move(float duration, Curve curve, ShipLanderState whenDone)
    {
        var t = duration > 0f ? (Time.Now - currentStateStartTime) / duration : 1f;
        if (t >= 1f)
        {
            Transform.SetPose(endPos, endRot);
            SetState(whenDone);
            return;
        }

        var a = curve.Evaluate(t);
        Transform.SetPose(a * endPos + (1f - a) * startPos, Quaternion.Slerp(startRot, endRot, a));
    }

    private void SetState(ShipLanderState state)
    {
        currentState = state;
        currentStateStartTime = Time.Now;
        if (rBody.Exists) rBody.IsKinematic = state != ShipLanderState.Launched;

        switch (state)
        {
            case ShipLanderState.Landed:
                onShipLanded.Raise();
                break;
            case ShipLanderState.Launched:
                onShipLaunched.Raise();
                break;
            case ShipLanderState.Landing:
                onShipLanding.Raise();
                break;
            case ShipLanderState.Launching:
                onShipLaunching.Raise();
                break;
        }
    }
}
