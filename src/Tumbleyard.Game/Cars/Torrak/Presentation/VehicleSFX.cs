/*
 * Keeps one looping source for each ground and one for each scrape clip, made when first needed
 * and then reused. Each frame the wheels report their slip to their ground's entry, and the fading
 * steps turn those reports into clip, volume and pitch. Collision signals lead to PlayImpact or
 * PlayScrape: a square hit plays once at the contact point, while a scrape refreshes a timestamp
 * that the fading reads. Subclasses that override the frame methods must call these first to have
 * Vehicle set.
 */
namespace Torrak;

/// <summary>The sound for touching something on one of some layers, within a range of speeds in m/s.</summary>
public sealed record ColissionEvent(
    SoundClip AudioClip,
    LayerMask CollisionMask,
    float MinMagnitudeCollision = 0f,
    float MaxMagnitudeCollision = float.PositiveInfinity) : IShared
{
    /// <summary>
    /// The lower bound counts and the upper doesn't, so adjoining ranges don't overlap: with 0 to 5
    /// and 5 to 10, a speed of 5 matches the second.
    /// </summary>
    public bool Matches(int layer, float strength) =>
        CollisionMask.Contains(layer) && strength >= MinMagnitudeCollision && strength < MaxMagnitudeCollision;
}

/// <summary>The sounds of a vehicle's tyres, one for each kind of ground, and of its bumps and scrapes.</summary>
public class VehicleSFX : Component
{
    private const float LoudestSpeed = 30f;     // m/s
    private const float LoudestImpact = 40f;    // m/s
    private const float AudibleSlip = 0.4f;
    private const float FadeRate = 10f;         // 1/s
    private const float Inaudible = 0.005f;
    private const float LeastSquareHit = 0.2f;  // cosine; anything flatter is a graze

    /// <summary>The pattern for the sources of the tyre sounds, which are added beside it.</summary>
    public SoundSource? WheelsEffectSourceRef;

    public float MinTimeBetweenCollisions = 0.1f;   // s

    /// <summary>The speed of an impact that is heard at full volume, in m/s.</summary>
    public float DefaultMagnitudeDivider = 20f;

    public SoundClip? DefaultCollisionClip;
    public List<ColissionEvent> CollisionEvents = [];

    /// <summary>The pattern for the sources of the scrapes.</summary>
    public SoundSource? FrictionEffectSourceRef;

    public float PlayFrictionTime = 0.5f;   // s
    public SoundClip? DefaultFrictionClip;
    public List<ColissionEvent> FrictionEvents = [];

    [Transient] private readonly Dictionary<GroundConfig, WheelSoundData> WheelSounds = [];
    /// <summary>
    /// Keyed by clip, so events that share a clip also share a source.
    /// </summary>
    [Transient] private readonly Dictionary<SoundClip, FrictionSoundData> FrictionSounds = [];
    private float LastCollisionTime = float.NegativeInfinity;

    protected VehicleController Vehicle { get; private set; } = null!;

    /// <summary>
    /// The share of the loudest speed, at most 1: 15 m/s gives 0.5.
    /// </summary>
    private float Pace => Maths.Clamp01(Vehicle.CurrentSpeed / LoudestSpeed);

    protected override void OnFirstFrame()
    {
        if (GetInParents<VehicleController>() is not { } vehicle)
        {
            Log.Error($"[{SceneObject.Name}] VehicleSFX without VehicleController in parent");
            Enabled = false;
            return;
        }

        Vehicle = vehicle;
        vehicle.CollisionAction.Add(PlayImpact);
        vehicle.CollisionStayAction.Add(PlayScrape);
    }

    protected override void OnFrame()
    {
        if (WheelsEffectSourceRef is not null) ListenToWheels(WheelsEffectSourceRef);

        foreach (var (ground, sound) in WheelSounds) FadeTyres(ground, sound);
        foreach (var sound in FrictionSounds.Values) FadeScrape(sound);
    }

    /// <summary>
    /// The copy is silent and isn't started here; FadeTyres or PlayScrape does that.
    /// </summary>
    private static SoundSource LoopLike(SoundSource pattern, SoundClip? clip) => pattern.SceneObject.Add(new SoundSource
    {
        Clip = clip,
        Loop = true,
        Volume = 0f,
        SpatialBlend = pattern.SpatialBlend,
        MinDistance = pattern.MinDistance,
        MaxDistance = pattern.MaxDistance,
    });

    private static ColissionEvent? FirstMatch(List<ColissionEvent> events, in Contact contact)
    {
        // The first match wins, so where ranges and layers overlap the order of the list decides.
        // Null leaves the caller to use its default clip.
        foreach (var candidate in events)
        {
            if (candidate.Matches(contact.Collider.SceneObject.Layer, contact.RelativeVelocity.Length())) return candidate;
        }

        return null;
    }

    private void ListenToWheels(SoundSource pattern)
    {
        foreach (var wheel in Vehicle.Wheels)
        {
            if (wheel is not { IsGrounded: true, CurrentGroundConfig: { } ground }) continue;

            if (!WheelSounds.TryGetValue(ground, out var sound)) WheelSounds[ground] = sound = new(LoopLike(pattern, null));
            // Wheels on the same ground share one sound, and the one that slips most sets it.
            sound.Slip = MathF.Max(sound.Slip, wheel.SlipNormalized);
            sound.WheelsCount++;
        }
    }

    private void FadeTyres(GroundConfig ground, WheelSoundData sound)
    {
        var source = sound.Source;
        // From a slip of 0.4 up, the skid sound plays as loud as the slip; below that, the rolling
        // sound plays as loud as the pace.
        var (clip, volume) = sound.Slip >= AudibleSlip ? (ground.SlipAudioClip, sound.Slip) : (ground.IdleAudioClip, Pace);
        // A ground that no wheel touches fades out instead of cutting off. So does one without a
        // clip, or any at a pace under 0.005, which is 0.15 m/s. The reports are cleared after
        // this, ready for the next frame's wheels.
        if (clip is null || sound.WheelsCount == 0 || Pace < Inaudible) volume = 0f;
        (sound.Slip, sound.WheelsCount) = (0f, 0);

        // With no new clip the old one stays, so that there is something to fade out.
        source.Clip = clip ?? source.Clip;
        source.Volume = Maths.Blend(source.Volume, volume, FadeRate * Time.Delta);
        source.Pitch = float.Lerp(0.7f, 1.2f, source.Volume);

        if (source.Volume < Inaudible) source.Stop();
        else if (!source.IsPlaying) source.Play();
    }

    private void FadeScrape(FrictionSoundData sound)
    {
        // Falls from 1 at the last scrape to 0 after PlayFrictionTime: 0.25 s into 0.5 s leaves
        // half the volume. Past that the source stops until PlayScrape starts it again.
        var left = 1f - (Time.Now - sound.LastFrictionTime) / PlayFrictionTime;
        if (left < 0f) sound.Source.Stop();

        sound.Source.Pitch = float.Lerp(0.4f, 1.2f, Pace);
        sound.Source.Volume = Pace * left;
    }

    private void PlayImpact(VehicleController vehicle, Contact contact)
    {
        if (!vehicle.VehicleIsVisible || Time.Now - LastCollisionTime < MinTimeBetweenCollisions) return;

        // Stamped before the graze test, so a graze also holds back the impacts that follow it too
        // closely.
        LastCollisionTime = Time.Now;
        // A hit straight along the normal gives 1. Below 0.2, about 78 degrees or more away from
        // it, the contact is handled as a scrape.
        if (Vector3.Dot(contact.RelativeVelocity.Normalized, contact.Normal) < LeastSquareHit)
        {
            PlayScrape(vehicle, contact);
            return;
        }

        var match = FirstMatch(CollisionEvents, contact);
        // A matched event with a finite upper speed is loudest at that speed; other impacts use
        // the default divider.
        var loudest = match is { MaxMagnitudeCollision: < float.PositiveInfinity and var most } ? most : DefaultMagnitudeDivider;
        // Full volume comes at 40 m/s at the latest, even for an event that runs up to 60. With
        // the default of 20, an impact at 10 m/s plays at half volume.
        var volume = Maths.Fraction(0f, Math.Clamp(loudest, 0f, LoudestImpact), contact.RelativeVelocity.Length());
        Speakers.PlayAt(match?.AudioClip ?? DefaultCollisionClip, contact.Point, volume, pitchSpread: 0.08f);
    }

    private void PlayScrape(VehicleController vehicle, Contact contact)
    {
        if (!vehicle.IsScraping(contact) || FrictionEffectSourceRef is not { } pattern) return;
        if ((FirstMatch(FrictionEvents, contact)?.AudioClip ?? DefaultFrictionClip) is not { } clip) return;

        // The lookup uses the clip after the fallback, so unmatched contacts share the default
        // clip's source.
        if (!FrictionSounds.TryGetValue(clip, out var sound)) FrictionSounds[clip] = sound = new(LoopLike(pattern, clip));
        if (!sound.Source.IsPlaying) sound.Source.Play();
        // Each further contact renews the time, which keeps the sound up for as long as the
        // scraping lasts.
        sound.LastFrictionTime = Time.Now;
    }

    /// <summary>One ground's source, and what the wheels on that ground are doing in this frame.</summary>
    private sealed record WheelSoundData(SoundSource Source)
    {
        /// <summary>
        /// The largest slip reported since FadeTyres last cleared it.
        /// </summary>
        public float Slip;
        public int WheelsCount;
    }

    private sealed record FrictionSoundData(SoundSource Source)
    {
        /// <summary>
        /// Starts at zero, so PlayScrape has to stamp it before the first fade; otherwise the new
        /// sound could count as long over.
        /// </summary>
        public float LastFrictionTime;
    }
}
