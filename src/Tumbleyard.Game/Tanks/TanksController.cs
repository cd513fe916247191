using Torrak;

namespace Tumbleyard.Tanks;

/// <summary>Drives a tank's two tracks from the stick, and mans its turret and gun, for as long as the player is in it.</summary>
public sealed class TanksController : Component
{
    private const float MostSlip = 1.15f;   // times the top speed that a wheel may spin at

    public bool controlVehicle;
    public Vector3 centerOfMass = new(0f, -1f, 0f);
    public Track leftTrack = new();
    public Track rightTrack = new();

    public float maxBrakeTorque = 1000f;    // N·m a wheel
    public float motorForce = 1500f;        // N·m a wheel
    public float topSpeed = 20f;            // km/h
    public float yawRate = 1f;              // rad/s at full stick
    public float linkLength = 0.4f;         // m of belt that its picture covers

    public MeshRenderer leftTracksMat = null!;
    public MeshRenderer rightTracksMat = null!;

    /// <summary>Kept disabled. It is what the player gets into.</summary>
    public CarController carController = null!;

    private Body rb = null!;
    private SoundSource aSource = null!;
    private float m_horizontalInput;
    private float m_verticalInput;
    [Transient] private TankShootButton? shootButton;

    /// <summary>In km/h.</summary>
    public float currentSpeed { get; private set; }

    public GunsController gunsController { get; private set; } = null!;
    public TurretController turretController { get; private set; } = null!;

    public Track TrackOn(Tracks side) => side == Tracks.leftTrack ? leftTrack : rightTrack;

    public void Shoot() => gunsController.Shoot();

    protected override void OnCreate()
    {
        (rb, aSource) = (Require<Body>(), Require<SoundSource>());
        (gunsController, turretController) = (Require<GunsController>(), Require<TurretController>());
        rb.CentreOfMass = centerOfMass;
    }

    protected override void OnFixedStep()
    {
        var controls = controlVehicle ? TanksControlls.instance : null;
        (m_horizontalInput, m_verticalInput) = (controls?.HorizontalValue ?? 0f, controls?.VerticalValue ?? 0f);
    }

    protected override void OnFrame()
    {
        controlVehicle = carController.playerIn;
        aSource.Enabled = gunsController.gunsActive = turretController.turretActive = controlVehicle;
        ListenToFireButton();

        currentSpeed = rb.Velocity.Length() * C.KPHMult;
        aSource.Pitch = 1f + 2f * Maths.Clamp01(currentSpeed / topSpeed);

        var throttle = controlVehicle ? m_verticalInput : 0f;
        if (throttle != 0f) Steer();
        Drive(leftTrack, leftTracksMat, throttle);
        Drive(rightTrack, rightTracksMat, throttle);
    }

    private void ListenToFireButton()
    {
        if (controlVehicle == shootButton.Exists) return;

        shootButton?.ButtonPressed.Remove(Shoot);
        shootButton = controlVehicle ? Find.First<TankShootButton>() : null;
        shootButton?.ButtonPressed.Add(Shoot);
    }

    // Pitch and roll are left to the springs, so that the hull follows the ground.
    private void Steer() => rb.AngularVelocity = rb.AngularVelocity with { Y = m_horizontalInput * yawRate };

    private void Drive(Track track, MeshRenderer belt, float throttle)
    {
        if (!track.enable || throttle == 0f) track.Brake(maxBrakeTorque);
        else track.Drive(currentSpeed < topSpeed ? motorForce * throttle : 0f, MostSlip * topSpeed / C.KPHMult);

        track.PoseWheels();
        belt.PictureOffset = new Vector2(0f, Maths.Repeat(belt.PictureOffset.Y + track.BeltSpeed * Time.Delta / linkLength, 1f));
    }
}
