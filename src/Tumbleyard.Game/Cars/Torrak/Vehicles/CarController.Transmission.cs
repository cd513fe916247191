/*
 * Passes the engine's torque through the current gear to the drive wheels, and picks gears by
 * itself if the gearbox is automatic. DriveTheWheels uses the gear as it stands, then ChangeGears
 * may replace it for the next step. A change through NextGear or PrevGear starts ChangeGearTimer,
 * which cuts the torque and blocks further changes until it runs out.
 */
namespace Torrak;

// The gearbox, and the torque that it passes to the wheels.
public partial class CarController
{
    public const int Reverse = -1;
    public const int Neutral = 0;

    private const float ClutchSlip = 400f;  // rpm by which the wheels may run ahead of the engine
    private const float StallMargin = 10f;  // rpm

    public readonly Signal<int> OnChangeGearAction = new();

    public GearboxConfig Gearbox = new();

    private Wheel[] DriveWheels = [];
    private float[] AllGearsRatio = [];
    private float ChangeGearTimer;
    private int _CurrentGear;

    /// <summary><see cref="Reverse"/>, <see cref="Neutral"/>, or a forward gear from 1 up.</summary>
    public int CurrentGear
    {
        get => _CurrentGear;
        set
        {
            if (_CurrentGear == value) return;

            _CurrentGear = value;
            // Raised after the field is set, so listeners that read CurrentGear see the new gear.
            OnChangeGearAction.Raise(value);
        }
    }

    /// <summary>
    /// Reverse is at 0, Neutral at 1 and first gear at 2, so AllGearsRatio must keep that order.
    /// </summary>
    public int CurrentGearIndex => CurrentGear + 1;

    public bool InChangeGear => ChangeGearTimer > 0f;

    private float CurrentRatio => AllGearsRatio[CurrentGearIndex];

    public void NextGear()
    {
        if (InChangeGear || CurrentGear >= Gearbox.GearsRatio.Length) return;

        CurrentGear++;
        ChangeGearTimer = Gearbox.ChangeUpGearTime;
        PlayBackfireWithProbability();
    }

    public void PrevGear()
    {
        if (InChangeGear || CurrentGear == Reverse) return;

        CurrentGear--;
        ChangeGearTimer = Gearbox.ChangeDownGearTime;
    }

    private void DriveTheWheels()
    {
        var engineTorque = InChangeGear ? 0f : CurrentAcceleration * CurrentMotorTorque * Engine.MaxMotorTorque;
        foreach (var wheel in DriveWheels)
        {
            wheel.SetMotorTorque(engineTorque * CurrentRatio / DriveWheels.Length * ShareOfTorqueFor(wheel));
        }
    }

    /// <summary>A wheel that turns faster than the engine allows is held back by it.</summary>
    private float ShareOfTorqueFor(Wheel wheel)
    {
        // With 500 rpm at the wheel, a ratio of 10 and the engine at 3600, the lead is 5000 / 4000
        // = 1.25 and the share -0.25, which brakes the wheel.
        var lead = wheel.RPM * CurrentRatio / (EngineRPM + ClutchSlip);
        return lead >= 1f ? 1f - lead : 1f;
    }

    private void ChangeGears()
    {
        if (InChangeGear) ChangeGearTimer -= Time.Delta;
        if (InChangeGear || !Gearbox.AutomaticGearBox) return;

        if (WantsHigherGear()) NextGear();
        else if (WantsLowerGear()) PrevGear();

        if (CurrentGear == Neutral)
        {
            // Set directly, so no timer cuts the torque. The brake is tested first and wins if
            // both pedals are down. From the next step ReadPedals swaps the pedals, and the one
            // still held becomes the throttle.
            if (CurrentBrake > 0f) CurrentGear = Reverse;
            else if (CurrentAcceleration > 0f) CurrentGear = 1;
        }
        else if (CurrentAcceleration == 0f && (CurrentSpeed < CreepingSpeed || (CurrentGear == Reverse && MeanDriveRpm() >= 0f)))
        {
            CurrentGear = Neutral;
        }
    }

    private bool WantsHigherGear()
    {
        if (EngineRPM <= Engine.RPMToNextGear || CurrentGear < Neutral || CurrentGear >= Gearbox.GearsRatio.Length) return false;

        // While the car still rolls backwards the engine revs freely, which is no reason to change up.
        if (CurrentGear > Neutral && MeanDriveRpm() <= 0f) return false;

        // One drive wheel that slips too much forbids the change, while one on the ground is
        // enough to allow it.
        var isGrounded = false;
        foreach (var wheel in DriveWheels)
        {
            if (wheel.CurrentForwardSlip > Gearbox.MaxForwardSlipToBlockChangeGear) return false;

            isGrounded |= wheel.IsGrounded;
        }

        return isGrounded;
    }

    private bool WantsLowerGear()
    {
        if (CurrentGear <= Neutral || (CurrentGear == 1 && EngineRPM + StallMargin > MinRPM)) return false;

        // At 3000 rpm, going from a ratio of 2 to 3 would give 4500. The margin added below keeps
        // the lower gear from calling for a change straight back up.
        var revsInLowerGear = EngineRPM / CurrentRatio * AllGearsRatio[CurrentGearIndex - 1];
        return revsInLowerGear + Engine.RPMToPrevGearDiff < Engine.RPMToNextGear;
    }
}
