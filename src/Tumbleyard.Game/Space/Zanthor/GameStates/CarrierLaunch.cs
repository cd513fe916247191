using Zanthor.Effects;

namespace Zanthor.Tarnhollow;

/// <summary>
/// Throws a ship off a carrier's deck: it is held on the catapult's rail from start to end, its engines run up, and it
/// leaves at the speed the rail gave it. The deck lets it through while it rides.
/// </summary>
public class CarrierLaunch : Component
{
    public readonly Signal onLaunched = new();

    public Vehicle? startingLaunchVehicle;
    public bool launchOnStart;
    public List<Collider> carrierColliders = [];
    public Transform? launchStart;
    public Transform? launchEnd;
    public float launchTime = 3f;   // s

    /// <summary>The share of the rail ridden, over the share of the launch time gone by.</summary>
    public Curve launchCurve = new(new CurveKey(0f, 0f), new CurveKey(1f, 1f, 2f, 2f));

    /// <summary>The engines' forward input, over the share of the launch time.</summary>
    public Curve throttleCurve = Curve.Constant(1f);

    public Curve rumbleCurve = Curve.Linear((0f, 0.3f), (1f, 1f));

    public GameState? launchingGameState;
    public GameState? launchingFinishedGameState;
    public SoundSource? launchAudio;
    public float launchAudioDelay = 2f;   // s

    private Vehicle? _launched;

    /// <summary>The ship on the rail, if one is being launched.</summary>
    public Vehicle? Launching => _launched;

    public void Launch(Vehicle? vehicle)
    {
        if (!vehicle.Exists || _launched.Exists || !launchStart.Exists || !launchEnd.Exists) return;

        _launched = vehicle;
        Run(Ride(vehicle));
    }

    protected override void OnFirstFrame()
    {
        if (launchOnStart && startingLaunchVehicle.Exists) Launch(startingLaunchVehicle);
    }

    private IEnumerator<Wait> Ride(Vehicle vehicle)
    {
        GameStateManager.Instance?.EnterGameState(launchingGameState);
        SetCarrierColliders(false);

        vehicle.Transform.SetPose(launchStart!.Position, RailHeading());
        var engines = vehicle.GetInChildren<VehicleEngines3D>();
        engines?.SetMovementInputs(Vector3.Zero);
        var body = vehicle.Rigidbody ?? vehicle.Require<Body>();
        body.IsKinematic = true;
        var (last, stride, start) = (body.Position, 0f, Time.Now);
        if (launchAudio.Exists) launchAudio.Play(launchAudioDelay);

        while (true)
        {
            // A launch of no length is over at once.
            var t = launchTime > 0f ? (Time.Now - start) / launchTime : float.PositiveInfinity;
            body.Position = Vector3.Lerp(launchStart.Position, launchEnd!.Position, launchCurve.Evaluate(t));
            body.Rotation = RailHeading();
            engines?.SetMovementInputs(new Vector3(0f, 0f, throttleCurve.Evaluate(t)));
            RumbleManager.Instance?.AddSingleFrameRumble(rumbleCurve.Evaluate(t));
            if (t > 1f) break;

            (stride, last) = (Vector3.Distance(body.Position, last), body.Position);
            yield return Wait.FixedStep;
        }

        GameStateManager.Instance?.EnterGameState(launchingFinishedGameState);
        body.IsKinematic = false;

        // It leaves at the speed of its last whole step on the rail: the bit of rail left after it is shorter than a step.
        body.Velocity = vehicle.Transform.Forward * (stride / Time.FixedStep);
        engines?.SetMovementInputs(Vector3.Forward);
        SetCarrierColliders(true);
        _launched = null;
        onLaunched.Raise();
    }

    /// <summary>
    /// Along the rail, with the deck's up as up: a carrier that is not level, or that turns under the ship, carries the
    /// ship with it rather than leaving it askew on the deck.
    /// </summary>
    private Quaternion RailHeading() => Quaternion.Facing(launchEnd!.Position - launchStart!.Position, launchStart.Up);

    private void SetCarrierColliders(bool on)
    {
        foreach (var collider in carrierColliders)
        {
            if (collider.Exists) collider.Enabled = on;
        }
    }
}
