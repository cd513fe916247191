/*
 * Keeps the health within 0 and its maximum and passes each change on to the bar, the death signal
 * and a screen flash. SetDamage and SetHeal both end in Changed, while each flash runs as a
 * routine of its own over the following frames.
 */
namespace Dravo.PlayerStats;

/// <summary>The walker's health, with a red flash for a hurt, a green one for a heal, and a death at 0.</summary>
public sealed class PlayerHealth : PlayerStat
{
    public const float maxHealth = 100f;

    private const float FlashSeconds = 0.45f;

    /// <summary>Raised on every change that leaves the health at 0, again and again.</summary>
    public static readonly Signal PlayerDeath = Signal.PerRun();

    public Widget? damageScreenAnimation;
    public Widget? healScreenAnimation;
    public float health = maxHealth;

    public SoundClip? hurtSound;

    private Routine? _damageFlash;
    private Routine? _healFlash;

    public void SetDamage(float damage)
    {
        // A negative amount would heal, so it is refused; 0 still flashes and sounds.
        if (damage < 0f) return;

        health = UpdateStatValue(health, -damage);
        // A hit during a flash lets it run on and does not restart it.
        if (_damageFlash is not { IsRunning: true }) _damageFlash = Flash(damageScreenAnimation);
        if (hurtSound is not null) Get<SoundSource>()?.PlayOnce(hurtSound);
        Changed();
    }

    public void SetHeal(float heal)
    {
        if (heal < 0f) return;

        // Tested before the health rises, so a heal from 99 to 100 flashes and one at 100 does
        // not.
        if (health < maxHealth && _healFlash is not { IsRunning: true }) _healFlash = Flash(healScreenAnimation);
        health = UpdateStatValue(health, heal);
        Changed();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        MaxStatValue = maxHealth;
        ShowOnBar(health);
    }

    private void Changed()
    {
        ShowOnBar(health);
        if (health <= 0f) PlayerDeath.Raise();
    }

    private Routine? Flash(Widget? screen) => screen is null ? null : Run(Flashing(screen));

    private static IEnumerator<Wait> Flashing(Widget screen)
    {
        screen.SceneObject.Active = true;
        // Unscaled time lets the fade finish while game time is slowed; 0.15 s in, alpha is about
        // 0.67.
        for (var elapsed = 0f; elapsed < FlashSeconds; elapsed += Time.UnscaledDelta)
        {
            screen.Alpha = 1f - elapsed / FlashSeconds;
            yield return Wait.NextFrame;
        }

        screen.SceneObject.Active = false;
    }
}
