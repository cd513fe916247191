/*
 * Keeps the chosen speed in _current, apart from Time.Scale, so that a pause can set the scale to
 * 0 and Unpause can bring the chosen speed back. The key handlers act only on the performed phase.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Slows, speeds and pauses game time from keys.</summary>
public sealed class TimeHandler : Component
{
    public float increment = 0.1f;

    private bool _paused;
    private float _current = 1f;

    public void Scale() => Time.Scale = _current;

    public void Change(float value)
    {
        _current = value;
        Scale();
    }

    /// <summary>
    /// The sum is held between 0 and 1, so 0.95 plus 0.1 gives 1 and the keys cannot pass normal
    /// speed.
    /// </summary>
    public void Increase(float value) => Change(Maths.Clamp01(_current + value));

    public void Pause() => (_paused, Time.Scale) = (true, 0f);

    public void Unpause()
    {
        _paused = false;
        Scale();
    }

    public void Toggle()
    {
        if (_paused) Unpause();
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
