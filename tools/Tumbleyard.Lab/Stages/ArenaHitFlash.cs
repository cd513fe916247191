using Tumbleyard.Content.Modelling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// Points the screen's hit flash at the hull of whichever ship the player flies, and flashes it green, more gently, when
/// that hull is mended.
/// </summary>
public sealed class ArenaHitFlash : Component
{
    public static readonly Colour MendColour = Palette.Green;

    /// <summary>A mend flashes as a hit of this share of its amount would, so that a steady repair is a soft pulse.</summary>
    private const float MendShare = 0.5f;

    public HitEffectImageController Flash = null!;

    private Damageable? _heard;
    private float _health;

    protected override void OnCreate()
    {
        GameAgentManager.Instance?.onFocusedVehicleChanged.Add(Follow);
        Follow(GameAgentManager.Instance?.FocusedVehicle);
    }

    protected override void OnDestroy()
    {
        GameAgentManager.Instance?.onFocusedVehicleChanged.Remove(Follow);
        _heard?.onHealed.Remove(OnHealed);
    }

    private void Follow(Vehicle? vehicle)
    {
        Flash.Disconnect(_heard);
        _heard?.onHealed.Remove(OnHealed);
        _heard = vehicle.Exists ? vehicle.Hull : null;
        Flash.Connect(_heard);
        _heard?.onHealed.Add(OnHealed);
        _health = _heard?.CurrentHealth ?? 0f;
    }

    // A full hull is told it is healed all the same; only what it really gained shows.
    private void OnHealed(HealthChange healing)
    {
        var gained = _heard!.CurrentHealth - _health;
        _health = _heard.CurrentHealth;
        if (gained > 0f) Flash.ShowEffect(MendColour, MendShare * gained);
    }

    protected override void OnFrame() => _health = _heard.Exists ? _heard.CurrentHealth : 0f;
}
