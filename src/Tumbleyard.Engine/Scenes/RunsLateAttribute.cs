namespace Tumbleyard.Engine.Scenes;

/// <summary>The component's frame, step and first-frame hooks run after those of components without the mark.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunsLateAttribute : Attribute;
