/*
 * Runs a beam as a state machine on top of the hit-scan unit. The triggering methods only set a
 * flag or start a pulse. Each late frame then moves the state on, sets the level from the time
 * spent in that state, and scans unless the beam is off or fading out. The level drives the
 * effects' alpha, the hit effect and the volume of the running sound, but does not scale the
 * damage of a scan. What the scan finds places the line and shows or hides the hit effect.
 */
namespace Zanthor.Tarnhollow;

/// <summary>Where a beam is between dark and full strength.</summary>
public enum BeamState { Off, FadingIn, FadingOut, Sustaining, Pulsing }

/// <summary>A beam that burns for as long as it is triggered, or for one pulse.</summary>
public class BeamWeaponUnit : HitScanWeaponUnit
{
    public readonly Signal onBeamStarted = new();
    public readonly Signal onBeamStopped = new();
    public readonly Signal onBeamActive = new();
    public readonly Signal<float> onBeamLevelSet = new();

    /// <summary>Its points are in its own space.</summary>
    public LineRenderer? lineRenderer;
    public BeamHitEffectController? hitEffect;
    public List<AnimatedRenderer> effectsRenderers = [];
    public bool overrideEffectsColors;
    public Colour effectsColorOverride = Colour.White;

    public float beamFadeInTime = 0.15f;    // s
    public float beamFadeOutTime = 0.33f;   // s
    public bool isPulsed;
    public float pulseDuration = 0.75f;     // s
    public Curve pulseCurve = Curve.Constant(1f);

    public SoundSource? beamActiveAudio;
    public float maxBeamActiveAudioVolume = 1f;
    public SoundSource? beamStartedAudio;
    public SoundSource? beamStoppedAudio;

    protected float maxBeamLevel = 1f;
    protected float beamLevel;
    protected BeamState beamState;
    protected float beamStateStartTime;
    protected bool triggered;

    public float MaxBeamLevel { get => maxBeamLevel; set => maxBeamLevel = value; }
    public float BeamLevel => beamLevel;
    public BeamState BeamState => beamState;

    public override bool CanTrigger => !(isPulsed && BeamState == BeamState.Pulsing);

    /// <summary>
    /// Only sets a flag, which the next late frame reads. A pulsed beam does not start from it; it
    /// needs TriggerOnce.
    /// </summary>
    public override void StartTriggering() => triggered = true;

    public override void StopTriggering() => triggered = false;

    public override void TriggerOnce()
    {
        // A call during a pulse is ignored, so it neither restarts nor lengthens that pulse.
        if (isPulsed && BeamState != BeamState.Pulsing) SetBeamState(BeamState.Pulsing);
    }

    public virtual void SetBeamLevel(float level)
    {
        // The maximum caps the level and does not scale it: with a maximum of 0.5, a fade-in
        // reaches 0.5 halfway through and stays there.
        beamLevel = Math.Clamp(level, 0f, MaxBeamLevel);
        foreach (var effect in effectsRenderers)
        {
            if (overrideEffectsColors) effect.SetColor(effectsColorOverride);
            effect.SetAlpha(BeamLevel);
        }

        hitEffect?.SetLevel(BeamLevel);
        onBeamLevelSet.Raise(BeamLevel);
    }

    protected override void OnFirstFrame()
    {
        // The base finds the root by which the scan passes over the beam's own vehicle.
        base.OnFirstFrame();
        SetBeamLevel(0f);
        // The loop runs silently from the start, so that later only its volume has to follow the
        // level.
        beamActiveAudio?.Volume = 0f;
        beamActiveAudio?.Loop = true;
        beamActiveAudio?.Play();
    }

    protected override void OnLateFrame()
    {
        // Comes first, so that the scan and the volume below use this frame's state and level.
        FollowTrigger();
        if (BeamState != BeamState.Off) onBeamActive.Raise();

        // The beam scans once a frame, so its amounts must count per second, or the damage would
        // grow with the frame rate.
        TimeBasedDamageHealing = true;
        // A beam that fades out harms nothing more; its hit effect stays where the last scan put
        // it until the state becomes Off.
        if (BeamState is not (BeamState.Off or BeamState.FadingOut)) HitScan();
        beamActiveAudio?.Volume = maxBeamActiveAudioVolume * BeamLevel;
    }

    protected override void OnHit(RayHit hit)
    {
        base.OnHit(hit);
        UpdateBeamPositions(spawnPoint.Position, hit.Point);
        hitEffect?.SetActivation(true);
        hitEffect?.OnHit(hit);
    }

    protected override void OnNoHit()
    {
        base.OnNoHit();
        if (lineRenderer?.Transform is { } line) UpdateBeamPositions(line.Position, line.Position + line.Forward * range);
        hitEffect?.SetActivation(false);
    }

    protected virtual void UpdateBeamPositions(Vector3 from, Vector3 to) =>
        lineRenderer?.SetPoints(lineRenderer.Transform.ToLocalPoint(from), lineRenderer.Transform.ToLocalPoint(to));

    protected virtual void SetBeamState(BeamState state)
    {
        // A fade that is turned round goes on from the level that it had reached.
        beamState = state;
        // The start is set back by the time that the present level stands for. Released at level
        // 0.4, the fade-out starts 0.6 * 0.33 = 0.198 s in the past, so its progress is 0.6 and
        // its level 1 - 0.6 = 0.4, without a jump.
        beamStateStartTime = Time.Now - state switch
        {
            BeamState.FadingIn => BeamLevel * beamFadeInTime,
            BeamState.FadingOut => (1f - BeamLevel) * beamFadeOutTime,
            _ => 0f,
        };

        switch (state)
        {
            case BeamState.FadingIn or BeamState.Pulsing:
                beamStartedAudio?.Play();
                onBeamStarted.Raise();
                break;
            case BeamState.FadingOut:
                beamStoppedAudio?.Play();
                break;
            // The stop is signalled here, once the beam is dark, and not when its fade-out begins.
            case BeamState.Off:
                hitEffect?.SetActivation(false);
                onBeamStopped.Raise();
                break;
        }
    }

    private void FollowTrigger()
    {
        switch (BeamState)
        {
            // The cases that test the trigger stand before the plain ones, so a press or release
            // wins over going on with a fade. The frame that turns the state leaves the level as
            // it was.
            case BeamState.Off or BeamState.FadingOut when triggered && !isPulsed:
                SetBeamState(BeamState.FadingIn);
                break;
            case BeamState.FadingIn or BeamState.Sustaining when !triggered:
                SetBeamState(BeamState.FadingOut);
                break;
            case BeamState.FadingIn:
                SetBeamLevel(Maths.Clamp01(Progress(beamFadeInTime)));
                if (Progress(beamFadeInTime) > 1f) SetBeamState(BeamState.Sustaining);
                break;
            case BeamState.FadingOut:
                DieAway(Progress(beamFadeOutTime), 1f - Progress(beamFadeOutTime));
                break;
            case BeamState.Pulsing:
                DieAway(Progress(pulseDuration), pulseCurve.Evaluate(Progress(pulseDuration)));
                break;
            default:
                // Set again each frame, so that a changed maximum also reaches a steady beam.
                SetBeamLevel(BeamState == BeamState.Sustaining ? 1f : 0f);
                break;
        }
    }

    private void DieAway(float progress, float level)
    {
        // Past the end the level given is dropped for 0, as a pulse curve need not end there; the
        // default curve stays at 1.
        SetBeamLevel(progress > 1f ? 0f : level);
        if (progress > 1f) SetBeamState(BeamState.Off);
    }

    /// <summary>
    /// A duration of zero counts as long over, which avoids dividing by zero: a fade-in of 0 s
    /// clamps to level 1 and sustains in the same frame.
    /// </summary>
    private float Progress(float duration) => duration > 0f ? (Time.Now - beamStateStartTime) / duration : float.MaxValue;
}
