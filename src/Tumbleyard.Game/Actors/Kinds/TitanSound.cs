namespace Tumbleyard.Actors;

/// <summary>A giant's drone, which swells while it has a target.</summary>
public sealed class TitanSound : Component
{
    private const float HuntingVolume = 0.7f;
    private const float FadeRate = 5f;   // share of the difference in a second

    private CombatActorBase actor = null!;
    private SoundSource audioSource = null!;

    protected override void OnFirstFrame() => (actor, audioSource) = (GetInParents<CombatActorBase>()!, Require<SoundSource>());

    protected override void OnFrame() => audioSource.Volume = actor.dead
        ? 0f
        : Maths.Blend(audioSource.Volume, actor.currentTarget.Exists ? HuntingVolume : 0f, FadeRate * Time.Delta);
}
