namespace Tumbleyard.Saves;

/// <summary>Marks what was spawned into a map, and so is not there when the map is loaded again.</summary>
public sealed class MarkerToDestroyOnLoad : Component;
