namespace Tumbleyard.Actors;

/// <summary>A plain fighter of the player's own side.</summary>
public sealed class Player : CombatActorBase;
