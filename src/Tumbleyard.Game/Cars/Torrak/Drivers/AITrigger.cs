namespace Torrak;

/// <summary>A stretch of a route on which a computer driver may use its boost.</summary>
public sealed class AITrigger : Component
{
    public float BoostProbability;

    public bool Boost => BoostProbability > 0f;
}
