/*
 * Keeps the chosen speed in current, while a pause writes 0 to Time.Scale alone, so Unpause can
 * bring that speed back through Scale.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Slows, speeds and pauses game time from keys.</summary>
public sealed class TimeHandler : Component
{
    public float increment = 0.1f;

    private bool paused;
    private float current = 1f;

    public void Scale() => Time.Scale = current;

    public void Change(float value)
    {
        current = value;
        Scale();
    }

    /// <summary>
    /// The sum is held to 0..1, so steps can slow time and restore it but not pass normal speed: 1
    /// + 0.1 stays 1.
    /// </summary>
    public void Increase(float value) => Change(Maths.Clamp01(current + value));

    public void Pause() => (paused, Time.Scale) = (true, 0f);

    public void Unpause()
    {
        paused = false;
        Scale();
    }

    public void Toggle()
    {
        if (paused) Unpause();
        else Pause();
    }

    public void OnIncrease(ActionPhase phase)
    {
        if (phase == ActionPhase.Performed) Increase(increment);
    }

    public void OnDecrease(ActionPhase phase)
    {
        if (phase == ActionPhase.Performed) Increase(-increment);
    }

    public void OnToggle(ActionPhase phase)
    {
        if (phase == ActionPhase.Performed) Toggle();
    }
}
