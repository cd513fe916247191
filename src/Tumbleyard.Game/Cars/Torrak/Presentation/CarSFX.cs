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

    private CarController _car = null!;
    private float _lastBlowOffTime = float.NegativeInfinity;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Vehicle is not CarController car)
        {
            Log.Error($"[{SceneObject.Name}] CarSFX without CarController in parent");
            Enabled = false;
            return;
        }

        _car = car;
        car.BackFireAction.Add(PlayBackfire);
    }

    protected override void OnFrame()
    {
        base.OnFrame();

        if (EngineSource is not null) FollowEngine(EngineSource);
        if (TurboSource is not null) FollowTurbo(TurboSource);
        if (BoostSource is not null) SetPlaying(BoostSource, _car.InBoost);
    }

    private static void SetPlaying(SoundSource source, bool playing)
    {
        if (!playing) source.Stop();
        else if (!source.IsPlaying) source.Play();
    }

    private void FollowEngine(SoundSource source)
    {
        var revs = Maths.Fraction(_car.MinRPM, _car.MaxRPM, _car.EngineRPM);
        var effort = _car.InChangeGear ? revs / 2f : MathF.Max(_car.CurrentAcceleration, revs / 2f);

        source.Pitch = float.Lerp(MinEnginePitch, MaxEnginePitch, revs);
        source.Volume = Maths.Blend(source.Volume, float.Lerp(IdleVolume, 1f, effort), SwellRate * Time.Delta);
    }

    private void FollowTurbo(SoundSource source)
    {
        var pressure = _car.CurrentTurbo;
        SetPlaying(source, _car.Engine.EnableTurbo);
        source.Volume = pressure * MaxTurboVolume;
        source.Pitch = float.Lerp(MinTurboPith, MaxTurboPith, pressure);

        var isLettingOff = _car.CurrentAcceleration < CarController.LeastTurboThrottle || _car.InChangeGear;
        var isDue = Time.RealNow - _lastBlowOffTime > MinTimeBetweenBlowOffSounds;
        if (pressure <= LeastBlowOffPressure || !isLettingOff || !isDue) return;

        OtherEffectsSource?.PlayOnce(TurboBlowOffClip, MaxBlowOffVolume * pressure);
        _lastBlowOffTime = Time.RealNow;
    }

    private void PlayBackfire()
    {
        if (BackFireClips.Count > 0) OtherEffectsSource?.PlayOnce(Rand.Pick(BackFireClips));
    }
}
