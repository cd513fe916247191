namespace Tumbleyard.Engine.Input;

/// <summary>A widget that stands in for a control of a device, for every action bound to it. Hidden, it lets go.</summary>
public abstract class OnScreenControl : Component
{
    private static readonly PerRun<List<OnScreenControl>> s_live = new(() => []);

    public InputControl? Control;

    /// <summary>-1 for a button that pulls an axis the other way.</summary>
    public float Scale = 1f;

    /// <summary>What it is sending now.</summary>
    public float Value { get; protected set; }

    internal static float SentTo(InputControl control)
    {
        var sum = 0f;
        foreach (var sender in s_live.Value)
        {
            if (sender.Value != 0f && sender.Control == control) sum += sender.Value * sender.Scale;
        }

        return sum;
    }

    protected override void OnEnable() => s_live.Value.Add(this);

    protected override void OnDisable()
    {
        Value = 0f;
        s_live.Value.Remove(this);
    }
}
