namespace Tumbleyard.Tanks.Wheeled;

/// <summary>
/// A plain vehicle with no gears, driven straight from the arrow keys and braked with Space. It may carry a gun.
/// </summary>
public sealed class VehicleController : Component
{
    public bool controlVehicle;
    public Vector3 centerOfMass = new(0f, -1f, 0f);
    public wheel[] wheels = [];
    public float maxBrakeTorque = 1000f;    // N·m a wheel
    public float motorForce = 1500f;        // N·m a wheel
    public float topSpeed = 150f;           // km/h

    private Body rb = null!;
    private SoundSource aSource = null!;
    private float m_horizontalInput;
    private float m_verticalInput;

    /// <summary>In km/h.</summary>
    public float currentSpeed { get; private set; }

    protected override void OnCreate()
    {
        (rb, aSource) = (Require<Body>(), Require<SoundSource>());
        rb.CentreOfMass = centerOfMass;
    }

    protected override void OnFixedStep()
    {
        if (!controlVehicle) return;

        (m_horizontalInput, m_verticalInput) = (Axes.Get("Horizontal"), Axes.Get("Vertical"));
        foreach (var each in wheels)
        {
            if (each.steering) each.wheelC.SteerAngle = m_horizontalInput * each.steeringAngle;
        }
    }

    protected override void OnFrame()
    {
        aSource.Enabled = controlVehicle;
        Get<GunsController>()?.gunsActive = controlVehicle;
        Get<TurretController>()?.turretActive = controlVehicle;
        if (controlVehicle) Drive();

        foreach (var each in wheels)
        {
            var (position, rotation) = each.wheelC.WorldPose;
            each.wheelT.SetPose(position, rotation);
        }
    }

    private void Drive()
    {
        currentSpeed = rb.Velocity.Length() * Torrak.C.KPHMult;
        aSource.Pitch = 1f + currentSpeed / topSpeed;

        var braking = Keys.IsHeld(Key.Space);
        foreach (var each in wheels)
        {
            each.wheelC.BrakeTorque = braking ? maxBrakeTorque : 0f;
            each.wheelC.MotorTorque = each.motorTorque && !braking && currentSpeed < topSpeed ? motorForce * m_verticalInput : 0f;
        }
    }
}

#pragma warning disable CS8981 // No keyword of the language is likely to be "wheel".

/// <summary>One wheel of a plain vehicle: its collider, its mesh, and whether it drives and steers.</summary>
public sealed class wheel
{
    public WheelCollider wheelC = null!;
    public Transform wheelT = null!;
    public bool motorTorque = true;
    public bool steering = true;
    public float steeringAngle = 20f;       // degrees
}
