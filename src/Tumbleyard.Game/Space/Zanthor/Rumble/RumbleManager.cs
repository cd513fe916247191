namespace Zanthor.Effects;

/// <summary>
/// Gathers the shakes of the moment into one level a frame, the strongest of them, and hands it to whatever shakes. A
/// distant blast is felt less than a near one.
/// </summary>
/// <remarks>Runs late, so that the single-frame rumbles of the frame's other hooks count in the frame they are given.</remarks>
[RunsLate]
public class RumbleManager : Component
{
    private const float Felt = 0.00001f;

    private static readonly PerRun<RumbleManager?> s_instance = new();

    public readonly Signal<float> onRumble = new();

    /// <summary>Where rumbles are felt.</summary>
    public Transform? listener;

    public float maxEffectDistance = 1000f;   // m

    /// <summary>Over the share of <see cref="maxEffectDistance"/> between the listener and the rumble.</summary>
    public Curve rumbleDistanceFalloff = Curve.Linear((0f, 1f), (1f, 0f));

    protected readonly List<Rumble> rumbles = [];
    protected float currentLevel;
    protected float currentSingleFrameRumbleStrength;

    // A rumble given in a physics step holds until the next step, since frames between steps have none of their own.
    private float _stepRumbleStrength;
    private int _stepRumbleStep = -1;

    public static RumbleManager? Instance => s_instance.Value.Exists ? s_instance.Value : null;

    public float CurrentLevel => currentLevel;
    public IReadOnlyList<Rumble> Rumbles => rumbles;

    public void AddRumble(bool distanceBased, Vector3 position, float maxLevel, float duration, Curve rumbleCurve) =>
        rumbles.Add(new Rumble(distanceBased, position, maxLevel, duration, rumbleCurve, Time.Now));

    /// <summary>A level for this frame only; the largest given in the frame counts.</summary>
    public void AddSingleFrameRumble(float level)
    {
        if (!Time.InFixedStep)
        {
            currentSingleFrameRumbleStrength = MathF.Max(currentSingleFrameRumbleStrength, level);
            return;
        }

        if (_stepRumbleStep != Time.Steps) (_stepRumbleStep, _stepRumbleStrength) = (Time.Steps, 0f);
        _stepRumbleStrength = MathF.Max(_stepRumbleStrength, level);
    }

    public virtual void SetListener(Transform? newListener) => listener = newListener;

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            SceneObject.Destroy();
            return;
        }

        s_instance.Value = this;
    }

    protected override void OnFrame()
    {
        var level = 0f;
        var now = Time.Now;
        for (var i = 0; i < rumbles.Count; i++)
        {
            var rumble = rumbles[i];
            var elapsed = now - rumble.startTime;
            if (elapsed > rumble.duration)
            {
                rumbles.RemoveAt(i--);
                continue;
            }

            // A rumble of no length is felt at its curve's end for the frame in which it is given.
            var share = rumble.duration > 0f ? elapsed / rumble.duration : 1f;
            level = MathF.Max(level, rumble.rumbleCurve.Evaluate(share) * rumble.maxLevel * DistanceFactor(rumble));
        }

        var fromStep = _stepRumbleStep == Time.Steps ? _stepRumbleStrength : 0f;
        currentLevel = MathF.Max(level, MathF.Max(currentSingleFrameRumbleStrength, fromStep));
        currentSingleFrameRumbleStrength = 0f;
        if (currentLevel > Felt) onRumble.Raise(currentLevel);
    }

    private float DistanceFactor(Rumble rumble)
    {
        if (maxEffectDistance <= 0f) return 0f;

        var distance = rumble.distanceBased && listener.Exists ? Vector3.Distance(listener.Position, rumble.position) : 0f;
        return rumbleDistanceFalloff.Evaluate(distance / maxEffectDistance);
    }
}
