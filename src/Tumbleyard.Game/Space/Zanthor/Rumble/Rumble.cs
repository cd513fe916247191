namespace Zanthor.Effects;

/// <summary>One running shake of the world, such as a blast or a launch.</summary>
/// <param name="distanceBased">Whether it is felt less the farther the listener is from it.</param>
/// <param name="rumbleCurve">Its level over the share of its duration gone by.</param>
/// <param name="startTime">Game time when it began.</param>
public sealed record Rumble(bool distanceBased, Vector3 position, float maxLevel, float duration, Curve rumbleCurve, float startTime);
