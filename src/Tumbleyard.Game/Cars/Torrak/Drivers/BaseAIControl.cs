namespace Torrak;

/// <summary>A computer driver of the car that it sits on: pedals and steering as plain values, and boost by trigger.</summary>
public partial class BaseAIControl : Component, ICarControl
{
    protected const string NoConfig = "AIConfig not found";

    public BaseAIConfigAsset? AIConfigAsset;

    public BaseAIConfig BaseAIConfig { get; private set; } = new();

    public float Acceleration { get; private set; }
    public float BrakeReverse { get; private set; }
    public float Horizontal { get; protected set; }
    public float Pitch => 0f;
    public bool HandBrake { get; protected set; }
    public bool Boost { get; private set; }

    /// <summary>Positive is the throttle and negative the brake. It reads back as the size of that demand.</summary>
    public float Vertical
    {
        get => Acceleration + BrakeReverse;
        set => (Acceleration, BrakeReverse) = (MathF.Max(value, 0f), MathF.Max(-value, 0f));
    }

    public CarController Car { get; private set; } = null!;

    public AITrigger? ActiveTrigger { get; private set; }

    public void SetActiveTrigger(AITrigger? trigger)
    {
        ActiveTrigger = trigger;
        Boost = trigger is { Boost: true } && Rand.Value < trigger.BoostProbability;
    }

    protected override void OnFirstFrame()
    {
        if (AIConfigAsset is null) Log.Error(NoConfig);
        else BaseAIConfig = AIConfigAsset.AIConfig;

        Car = Require<CarController>();
        Car.CarControl = this;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<AITrigger>() is { } trigger && trigger != ActiveTrigger) SetActiveTrigger(trigger);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject == ActiveTrigger?.SceneObject) SetActiveTrigger(null);
    }
}
