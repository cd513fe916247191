/*
 * Follows the car's state each frame to set the pitch and volume of the engine and turbo loops and
 * to start or stop the boost loop. One-off sounds go through OtherEffectsSource: backfires on the
 * car's signal, blow-offs when turbo pressure is let go. The base class must find the vehicle
 * first, since the first frame takes the car from it.
 */
namespace Torrak;

/// <summary>Adds the engine, the turbo, the boost and backfires to a vehicle's sounds.</summary>
public sealed class CarSFX : VehicleSFX
{
    private const float LeastBlowOffPressure = 0.2f;
    private const float IdleVolume = 0.4f;
    private const float SwellRate = 8f;     // 1/s

    public SoundSource? EngineSource;
    public float MinEnginePitch = 0.5f;
    public float MaxEnginePitch = 1.5f;

    public SoundSource? TurboSource;
    public float MaxTurboVolume = 0.5f;
    public float MinTurboPith = 0.5f;
    public float MaxTurboPith = 1.5f;

    public SoundClip? TurboBlowOffClip;
    public float MaxBlowOffVolume = 0.5f;
    public float MinTimeBetweenBlowOffSounds = 1f;  // s of real time

    public SoundSource? BoostSource;
    public List<SoundClip> BackFireClips = [];

    /// <summary>Plays the one-off sounds.</summary>
    public SoundSource? OtherEffectsSource;

    private CarController Car = null!;
    private float LastBlowOffTime = float.NegativeInfinity;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Vehicle is not CarController car)
        {
            Log.Error($"[{SceneObject.Name}] CarSFX without CarController in parent");
            // Car is still unset here, and the frame code reads it without a check.
            Enabled = false;
            return;
        }

        Car = car;
        car.BackFireAction.Add(PlayBackfire);
    }

    protected override void OnFrame()
    {
        base.OnFrame();

        if (EngineSource is not null) FollowEngine(EngineSource);
        if (TurboSource is not null) FollowTurbo(TurboSource);
        if (BoostSource is not null) SetPlaying(BoostSource, Car.InBoost);
    }

    private static void SetPlaying(SoundSource source, bool playing)
    {
        if (!playing) source.Stop();
        else if (!source.IsPlaying) source.Play();
    }

    private void FollowEngine(SoundSource source)
    {
        var revs = Maths.Fraction(Car.MinRPM, Car.MaxRPM, Car.EngineRPM);
        // Half the revs is the least effort, so a car coasting at full revs still has 0.5, which
        // gives a volume of 0.7. During a gear change the throttle is left out.
        var effort = Car.InChangeGear ? revs / 2f : MathF.Max(Car.CurrentAcceleration, revs / 2f);

        source.Pitch = float.Lerp(MinEnginePitch, MaxEnginePitch, revs);
        // Closes a share of the gap each frame, 16% at 0.02 s, so the volume swells instead of
        // jumping.
        source.Volume = Maths.Blend(source.Volume, float.Lerp(IdleVolume, 1f, effort), SwellRate * Time.Delta);
    }

    private void FollowTurbo(SoundSource source)
    {
        var pressure = Car.CurrentTurbo;
        SetPlaying(source, Car.Engine.EnableTurbo);
        source.Volume = pressure * MaxTurboVolume;
        source.Pitch = float.Lerp(MinTurboPith, MaxTurboPith, pressure);

        // Pressure is let go when the throttle drops below the turbo's least or the gear is
        // changing. A blow-off also needs pressure above 0.2 and enough time since the last; at
        // 0.6 pressure it plays at 0.6 of MaxBlowOffVolume.
        var isLettingOff = Car.CurrentAcceleration < CarController.LeastTurboThrottle || Car.InChangeGear;
        var isDue = Time.RealNow - LastBlowOffTime > MinTimeBetweenBlowOffSounds;
        if (pressure <= LeastBlowOffPressure || !isLettingOff || !isDue) return;

        OtherEffectsSource?.PlayOnce(TurboBlowOffClip, MaxBlowOffVolume * pressure);
        LastBlowOffTime = Time.RealNow;
    }

    private void PlayBackfire()
    {
        // An empty list means no backfire sound, and leaves Rand.Pick nothing to choose from,
        // hence the check.
        if (BackFireClips.Count > 0) OtherEffectsSource?.PlayOnce(Rand.Pick(BackFireClips));
    }
}
