namespace Dravo.PlayerStats;

/// <summary>A value from 0 to its maximum, shown as a filled bar.</summary>
public abstract class PlayerStat : Component
{
    public WidgetImage? statBar;
    public DravoMovement controller = null!;
    public float MaxStatValue = 100f;

    public float UpdateStatValue(float current, float delta) => Math.Clamp(current + delta, 0f, MaxStatValue);

    protected void ShowOnBar(float value) => statBar?.Fill = MaxStatValue > 0f ? value / MaxStatValue : 0f;

    protected override void OnCreate() => controller = Require<DravoMovement>();
}
