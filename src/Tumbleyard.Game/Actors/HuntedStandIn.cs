namespace Tumbleyard.Actors;

/// <summary>
/// A body that fighters chase and strike in place of the sandbox player, for a rig that plays without one. Blows land on it
/// through <see cref="Hurt"/>.
/// </summary>
public sealed class HuntedStandIn : Component
{
    private static readonly PerRun<HuntedStandIn?> s_current = new();

    /// <summary>Takes the harm of one blow.</summary>
    public Action<float> Hurt = static _ => { };

    /// <summary>The one in play, if any.</summary>
    public static HuntedStandIn? Current => s_current.Value is { IsLive: true } live ? live : null;

    protected override void OnEnable() => s_current.Value = this;

    protected override void OnDisable()
    {
        if (s_current.Value == this) s_current.Value = null;
    }
}
