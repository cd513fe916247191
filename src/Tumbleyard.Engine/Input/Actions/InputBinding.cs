namespace Tumbleyard.Engine.Input;

/// <summary>A named choice of the devices that a player holds.</summary>
public sealed record ControlScheme(string Name, string[] Devices);

/// <summary>A control's part in an action.</summary>
/// <param name="Schemes">With none, it belongs to them all.</param>
public sealed record InputBinding(InputControl Control, ControlScheme[] Schemes)
{
    public Guid Id { get; } = Guid.NewGuid();

    /// <summary>Negative for a control that pulls an axis the other way.</summary>
    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>The travel that counts for nothing, and the travel that counts as all the way.</summary>
    public (float Min, float Max)? DeadZone { get; init; }

    public Vector2 Value
    {
        get
        {
            var travel = Control.Value;
            if (DeadZone is var (min, max)) travel.X = MathF.CopySign(Maths.Fraction(min, max, MathF.Abs(travel.X)), travel.X);
            return travel * Scale;
        }
    }

    public bool BelongsTo(ControlScheme scheme) => Schemes.Length == 0 || Schemes.Contains(scheme);
}
