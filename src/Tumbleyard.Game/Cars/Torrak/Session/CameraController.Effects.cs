/*
 * Derives the sense of speed from the vehicle's speed and boost. FeelAcceleration samples the
 * speed in each fixed step, and PlaceView reads the result through GForceOffset; the other effects
 * run at the end of each late frame, after the view is placed. OnResetCar clears the sampled
 * changes, so a reset is not felt as a jolt.
 */
namespace Torrak;

// What lets the player feel speed: the pull of acceleration, a wider view, wind and shake.
public sealed partial class CameraController
{
    /// <summary>A crash would otherwise throw the view through the car. In metres.</summary>
    private const float MostGForceOffset = 1f;

    public SoundSource? SpeedWindSource;
    public float WindSoundStartSpeed = 20f;     // m/s
    public float WindSoundMaxSpeed = 100f;      // m/s
    public float WindSoundStartPitch = 0.6f;
    public float WindSoundMaxPitch = 1.5f;

    private float PrevCarSpeed { get; set; }
    private float CarSpeedDelta { get; set; }     // m/s a step, smoothed
    private float LastCarSpeedDelta { get; set; }
    private Vector3 TargetShakeCameraPos { get; set; }

    private float GForceOffset
    {
        get
        {
            if (!ActivePreset.EnableGForceOffset) return 0f;

            // Blending the last two fixed steps keeps the view smooth in frames that fall between
            // them. A change of 0.005 m/s with a multiplier of 20 moves it 0.1 m; 0.1 would give 2
            // m and is held to 1.
            var change = Maths.Blend(LastCarSpeedDelta, CarSpeedDelta, Time.StepFraction);
            var gain = change > 0f ? ActivePreset.AccelerationGForceMultiplier : ActivePreset.BrakeGForceMultiplier;
            return Math.Clamp(change * gain, -MostGForceOffset, MostGForceOffset);
        }
    }

    private void FeelAcceleration()
    {
        // The old value must be saved before it is overwritten, and the speed stored last. From
        // rest, gaining 0.5 m/s in a step with a GForceLerp of 0.01 gives 0.005.
        LastCarSpeedDelta = CarSpeedDelta;
        CarSpeedDelta = Maths.Blend(CarSpeedDelta, Speed - PrevCarSpeed, ActivePreset.GForceLerp);
        PrevCarSpeed = Speed;
    }

    private void WidenWithBoost()
    {
        var boost = Car is { InBoost: true } car ? car.CurrentAcceleration : 0f;
        var wanted = Maths.Blend(ActivePreset.StandardFOV, ActivePreset.BoostFOV, boost);
        // Each frame closes part of the gap: at a rate of 5 and 0.02 s, 60 degrees goes to 61.5 on
        // its way to 75.
        MainCamera.FieldOfView = Maths.Blend(MainCamera.FieldOfView, wanted, ActivePreset.ChangeFovSpeed * Time.Delta);
    }

    private void BlowWind()
    {
        if (SpeedWindSource is not { } wind) return;

        // With the default range, 60 m/s gives half volume and a pitch of 1.05.
        wind.Volume = Maths.Fraction(WindSoundStartSpeed, WindSoundMaxSpeed, Speed);
        wind.Pitch = Maths.Blend(WindSoundStartPitch, WindSoundMaxPitch, wind.Volume);
        if (wind.Volume > 0f && !wind.IsPlaying) wind.Play();
    }

    private void Shake()
    {
        var (preset, offset) = (ActivePreset, CameraShakeTransform.LocalPosition);
        var strength = Maths.Fraction(preset.MinSpeedForStartShake, preset.MaxSpeedForMaxShake, Speed);

        // Without shake the target is the centre, and the strength is set to 1 because a strength
        // of 0 would leave the camera stuck off centre.
        if (!preset.EnableShake || strength <= 0f)
        {
            (TargetShakeCameraPos, strength) = (Vector3.Zero, 1f);
        }
        else if (offset == TargetShakeCameraPos)
        {
            // A new spot is drawn only on arrival; MoveTowards lands exactly on its target, so the
            // equality test succeeds.
            var spot = new Vector2(Rand.Range(-1f, 1f), Rand.Range(-1f, 1f));
            TargetShakeCameraPos = new Vector3(spot * preset.ShakeCameraRadius * strength, 0f);
        }

        CameraShakeTransform.LocalPosition =
            Vector3.MoveTowards(offset, TargetShakeCameraPos, strength * preset.ShakeSpeed * Time.Delta);
    }
}
