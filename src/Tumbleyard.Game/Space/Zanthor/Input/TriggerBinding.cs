namespace Zanthor.Tarnhollow;

/// <summary>A control, and the number of the vehicle's trigger that it pulls.</summary>
public sealed record TriggerBinding(CustomInput input, int triggerIndex);
