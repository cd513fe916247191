using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Space;

/// <summary>Shows the hull and nitro of the ship that the player flies, and flushes the screen at each hit.</summary>
public sealed class ShipVitalsView : Component
{
    private const float FlushFadeRate = 2f;   // 1/s

    internal Label _healthLabel = null!;
    internal WidgetImage _healthBar = null!;
    internal WidgetImage _hurtFlush = null!;
    internal SoundClip? _hurtSound;

    /// <summary>Shown only while the reserve is not full.</summary>
    internal SceneObject _nitroBarRoot = null!;
    internal WidgetImage _nitroBarValue = null!;

    private float _shownHealth;

    protected override void OnEnable() => (_shownHealth, _hurtFlush.Alpha) = (float.NaN, 0f);

    protected override void OnLateFrame()
    {
        _hurtFlush.Alpha = Maths.MoveTowards(_hurtFlush.Alpha, 0f, FlushFadeRate * Time.UnscaledDelta);
        if (ViewController.Instance?.LastShip is not { } ship) return;

        _nitroBarRoot.Active = ship.Nitro < 1f;
        _nitroBarValue.Fill = ship.Nitro;
        if (ship.Health != _shownHealth) ShowHealth(ship.Health);
    }

    private void ShowHealth(float health)
    {
        if (health < _shownHealth)
        {
            _hurtFlush.Alpha = 1f;
            Speakers.Play(_hurtSound);
        }

        _shownHealth = health;
        _healthLabel.Text = $"{(int)MathF.Round(health, MidpointRounding.ToEven)}";
        _healthBar.Fill = health / StartShip_Vehicle.FullHealth;
    }
}
