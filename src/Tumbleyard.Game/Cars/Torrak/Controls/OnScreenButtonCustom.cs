using Tumbleyard.Tanks;

namespace Torrak;

/// <summary>A pedal or button that is down for as long as the finger that pressed it is, wherever that slides.</summary>
public sealed class OnScreenButtonCustom : OnScreenControl, IPointerHandler
{
    /// <summary>The way that it drives a tank: 1 forwards, -1 backwards.</summary>
    public float dir;

    public bool Pressed => Value != 0f;

    public void OnPointerDown(Pointer pointer) => Send(1f);

    public void OnPointerUp(Pointer pointer) => Disable();

    /// <summary>Lets go.</summary>
    public void Disable()
    {
        if (Pressed) Send(0f);
    }

    protected override void OnDisable()
    {
        Disable();
        base.OnDisable();
    }

    private void Send(float value)
    {
        Value = value;
        TanksControlls.instance?.VerticalValue = dir * value;
    }
}
