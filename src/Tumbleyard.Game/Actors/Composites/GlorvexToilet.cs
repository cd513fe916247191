namespace Tumbleyard.Actors;

/// <summary>Marks an enemy that is a toilet.</summary>
public sealed class GlorvexToilet : Component;
