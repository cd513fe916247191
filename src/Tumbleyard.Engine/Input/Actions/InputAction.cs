namespace Tumbleyard.Engine.Input;

/// <summary>A control's part in an action.</summary>
/// <param name="Scale">-1 for the control that pulls an axis the other way.</param>
/// <param name="DeadZone">Travel that counts for nothing.</param>
/// <param name="FullTravel">Travel that counts as all the way.</param>
public readonly record struct InputBinding(InputControl Control, float Scale = 1f, float DeadZone = 0f, float FullTravel = 1f)
{
    public float Value
    {
        get
        {
            var travel = Control.Value;
            return MathF.CopySign(Maths.Fraction(DeadZone, FullTravel, MathF.Abs(travel)), travel) * Scale;
        }
    }
}

/// <summary>Something the player means, whichever control says it. Opposed controls cancel each other.</summary>
public sealed class InputAction(params InputBinding[] bindings)
{
    /// <summary>Raised when the action leaves rest, however many of its controls take part.</summary>
    public readonly Signal Started = new();

    /// <summary>From -1 to 1; 0 at rest.</summary>
    public float Value { get; internal set; }

    public bool IsHeld => Value != 0f;

    internal float Read()
    {
        var sum = 0f;
        foreach (var binding in bindings) sum += binding.Value;
        return Math.Clamp(sum, -1f, 1f);
    }
}
