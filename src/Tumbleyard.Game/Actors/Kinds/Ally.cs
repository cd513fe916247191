namespace Tumbleyard.Actors;

/// <summary>A plain fighter, which walks up to its target and hits it.</summary>
public sealed class Ally : CombatActorBase;
