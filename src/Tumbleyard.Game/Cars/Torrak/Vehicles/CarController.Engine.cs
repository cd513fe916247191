/*
 * Runs the engine's part of each fixed step. RunEngine turns the pedals into throttle and brake,
 * moves EngineRPM down during a cut-off or towards the drive wheels' speed, then updates turbo and
 * boost from the new revs. DriveTheWheels follows and needs these results for its torque.
 * ChangeGears comes after both, so a gear that it picks is first felt here in the next step.
 */
namespace Torrak;

// The pedals, the engine's speed, the rev limiter, the turbo and the boost.
public partial class CarController
{
    /// <summary>Below this much throttle the turbo lets off its pressure.</summary>
    public const float LeastTurboThrottle = 0.2f;

    private const float LeastThrottle = 0.1f;
    private const float FreeRevGain = 1000f;    // rpm
    private const float FullLoadLag = 300f;     // rpm

    public readonly Signal BackFireAction = new();

    public EngineConfig Engine = new();

    /// <summary>The part whose health scales the throttle.</summary>
    public DamageableObject? EngineDamageableObject;

    private float CutOffTimer;
    private bool InCutOff;

    public float EngineRPM { get; private set; }
    public float TargetRPM { get; private set; }

    /// <summary>From -1 to 1: how hard the engine is straining to speed up.</summary>
    public float EngineLoad { get; private set; }

    public float CurrentAcceleration { get; private set; }
    public float CurrentBrake { get; private set; }
    public float CurrentTurbo { get; private set; }

    /// <summary>Seconds of boost left.</summary>
    public float BoostAmount { get; private set; }

    public bool InBoost { get; private set; }

    public float MaxRPM => Engine.MaxRPM;
    public float MinRPM => Engine.MinRPM;
    public float EngineHealth => EngineDamageableObject?.HealthPercent ?? 1f;

    /// <summary>The share of its rated torque that the engine gives now.</summary>
    public float CurrentMotorTorque => Engine.MotorTorqueFromRpmCurve.Evaluate(EngineRPM / 1000f)
        * (1f + CurrentTurbo * Engine.TurboAdditionalTorque)
        * (InBoost ? 1f + Engine.BoostAdditionalPower : 1f);

    /// <summary>
    /// The throttle is already scaled by EngineHealth, so at a health of 0 this is false however
    /// hard the pedals are pressed.
    /// </summary>
    private bool BothPedalsDown => CurrentAcceleration > 0f && CurrentBrake > 0f;

    public void PlayBackfireWithProbability() => PlayBackfireWithProbability(Engine.ProbabilityBackfire);

    public void PlayBackfireWithProbability(float probability)
    {
        if (Rand.Value < probability) BackFireAction.Raise();
    }

    private void RunEngine()
    {
        ReadPedals();

        EngineLoad = 0f;
        if (InCutOff) HoldRevsDown();
        // Not an else: HoldRevsDown may just have ended the cut-off, and the revs then follow the
        // wheels in the same step.
        if (!InCutOff) FollowTheWheels();
        // Checked during a cut-off too, so the timer starts afresh until the revs are below the
        // limit.
        if (EngineRPM >= Engine.CutOffRPM) CutOff();

        if (Engine.EnableTurbo) SpoolTurbo();
        BurnBoost();
    }

    private void ReadPedals()
    {
        var (throttle, brake) = (Driver?.Acceleration ?? 0f, Driver?.BrakeReverse ?? 0f);
        // In automatic reverse the pedals trade places: the brake pedal drives the car backwards
        // and the throttle pedal stops it.
        if (Gearbox.AutomaticGearBox && CurrentGear == Reverse) (throttle, brake) = (brake, throttle);

        (CurrentAcceleration, CurrentBrake) = (throttle * EngineHealth, brake);
    }

    private void FollowTheWheels()
    {
        var wheelRpm = MeanDriveRpm();
        var isCoupled = wheelRpm * CurrentGear > 0f || InHandBrake;
        // Uncoupled, the revs chase the pedal: at 3000 rpm and half throttle the target is (3000 +
        // 1000) * 0.5 = 2000, and full throttle stays 1000 ahead until MaxRPM caps it.
        var target = isCoupled ? MathF.Abs(wheelRpm * CurrentRatio) : (EngineRPM + FreeRevGain) * CurrentAcceleration;
        TargetRPM = Math.Clamp(target, MinRPM, MaxRPM);

        var isRevving = MathF.Abs(CurrentAcceleration) > LeastThrottle && TargetRPM > EngineRPM;
        var rate = isRevving ? Engine.RPMEngineToRPMWheelsFast : Engine.RPMEngineToRPMWheelsSlow;
        // Taken before the revs move. At full throttle, 150 rpm short of the target is a load of
        // 0.5.
        EngineLoad = Math.Clamp((TargetRPM - EngineRPM) / FullLoadLag, -1f, 1f) * CurrentAcceleration;
        EngineRPM = Maths.Blend(EngineRPM, TargetRPM, rate * Time.Delta);
    }

    private float MeanDriveRpm()
    {
        var (sum, count) = (0f, 0);
        foreach (var wheel in DriveWheels)
        {
            if (wheel.Enabled) (sum, count) = (sum + wheel.RPM, count + 1);
        }

        return count == 0 ? MinRPM : sum / count;
    }

    private void CutOff()
    {
        PlayBackfireWithProbability();
        (InCutOff, CutOffTimer) = (true, Engine.CutOffTime);
    }

    private void HoldRevsDown()
    {
        InCutOff = CutOffTimer > 0f;
        CutOffTimer -= Time.Delta;
        EngineRPM = Maths.Blend(EngineRPM, Engine.TargetCutOffRPM, InCutOff ? Engine.RPMEngineToRPMWheelsFast * Time.Delta : 1f);
    }

    private void SpoolTurbo()
    {
        var revs = Maths.Clamp01(EngineRPM / Engine.CutOffRPM);
        // Pressure builds faster at high revs: at half of CutOffRPM the goal is 0.5 and the rate
        // half of TurboIncreaseSpeed. It falls at one fixed rate.
        var goal = InChangeGear || CurrentAcceleration < LeastTurboThrottle ? 0f : revs;
        var rate = goal > CurrentTurbo ? revs * Engine.TurboIncreaseSpeed : Engine.TurboDecreaseSpeed;
        CurrentTurbo = Maths.Blend(CurrentTurbo, goal, rate * Time.Delta);
    }

    private void BurnBoost()
    {
        // OnCreate fills BoostAmount, and ResetVehicle does not refill it.
        InBoost = Engine.EnableBoost && Driver is { Boost: true } && BoostAmount > 0f;
        if (InBoost) BoostAmount = MathF.Max(BoostAmount - Time.Delta, 0f);
    }
}
