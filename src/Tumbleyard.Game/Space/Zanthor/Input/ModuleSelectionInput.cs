namespace Zanthor.Tarnhollow;

/// <summary>A control, and the place in a mount's list of the module that it mounts.</summary>
public sealed record ModuleSelectionInput(int moduleIndex, CustomInput input);
