namespace Tumbleyard.Shell;

/// <summary>
/// The one time scale of the world, kept with a fixed step in proportion, so that a slowed world still moves smoothly.
/// Slow motion sets it for the walker; a driver may step it, and the walker gets back his own on leaving the car.
/// </summary>
public static class WorldClock
{
    public const float UsualStep = 0.02f;   // s of game time at the usual speed

    private static readonly PerRun<State> s_state = new(() => new State());

    /// <summary>The scale that slow motion set, which the walker lives by.</summary>
    public static float WalkerScale => s_state.Value.Walker;

    /// <summary>Whether the driver has stepped the scale away from the walker's.</summary>
    public static bool IsStepped => s_state.Value.IsStepped;

    /// <summary>Slow motion begins, or ends, for the whole world.</summary>
    public static void SetWalkerScale(float scale, bool overDriver)
    {
        var state = s_state.Value;
        state.Walker = scale;
        if (overDriver) state.IsStepped = false;
        if (!state.IsStepped) Apply(scale);
    }

    /// <summary>A driver's own time, until the walker's is given back.</summary>
    public static void Step(float scale)
    {
        s_state.Value.IsStepped = true;
        Apply(scale);
    }

    public static void GiveBackWalkerScale()
    {
        var state = s_state.Value;
        if (!state.IsStepped) return;

        state.IsStepped = false;
        Apply(state.Walker);
    }

    /// <summary>Back to the usual speed for all, as a new scene begins.</summary>
    public static void Reset()
    {
        s_state.Value = new State();
        Apply(1f);
    }

    private static void Apply(float scale)
    {
        Time.Scale = scale;
        Time.FixedStep = UsualStep * scale;
    }

    private sealed class State
    {
        public float Walker = 1f;
        public bool IsStepped;
    }
}
