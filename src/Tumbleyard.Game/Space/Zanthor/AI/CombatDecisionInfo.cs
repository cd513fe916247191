namespace Zanthor.Tarnhollow;

/// <summary>What a capital ship's captain knows of its target this frame.</summary>
public sealed class CombatDecisionInfo
{
    public Vector3 toTargetVector;
    public Vector3 targetPosition;
    public float facingTargetAmount;     // 1 with the bow straight at it
    public float angleToTarget;          // degrees
    public float targetFacingAmount;     // 1 with the target's nose straight at the ship
    public float distanceToTarget;       // m
    public float primaryFiringSolutionQuality;
    public float secondaryFiringSolutionQuality;
}
