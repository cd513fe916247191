namespace Tumbleyard.Engine.Scenes;

/// <summary>
/// Marks a field that a clone does not inherit, such as a handle into an engine system. The clone's field is as the
/// parameterless constructor leaves it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
