using System.Globalization;
using Torrak;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Hud;

/// <summary>Shows the player's health and jet-pack fuel, and flushes the screen's edges at each hurt.</summary>
public sealed class VitalsView : Component
{
    private const float FlushFadeRate = 2f;   // 1/s

    public Label healthTmp = null!;
    public WidgetImage healthBar = null!;
    public WidgetImage fuelBar = null!;
    public SceneObject fuelRow = null!;
    public WidgetImage hurtFlush = null!;

    private CharacterHealth? _shown;
    private float _shownHealth;

    protected override void OnLateFrame()
    {
        // The jet-pack is of no use in a car.
        fuelRow.Active = ViewController.Instance?.Ride is null;
        fuelBar.Fill = JeckPackBahavior.Instance?.Fuel ?? 0f;
        hurtFlush.Alpha = Maths.MoveTowards(hurtFlush.Alpha, 0f, FlushFadeRate * Time.UnscaledDelta);

        // A car or a tank takes the blows for its driver.
        var player = (ViewController.Instance?.Ride as CarController)?.characterHealth ?? CharacterHealth.instance;
        if (player is null || (player == _shown && player.health == _shownHealth)) return;

        if (player == _shown && player.health < _shownHealth) hurtFlush.Alpha = 1f;
        (_shown, _shownHealth) = (player, player.health);
        healthTmp.Text = MathF.Max(player.health, 0f).ToString(CultureInfo.InvariantCulture);
        healthBar.Fill = player.health / player.maxHealth;
    }
}
