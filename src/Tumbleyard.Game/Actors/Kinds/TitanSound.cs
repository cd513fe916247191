namespace Tumbleyard.Actors;

/// <summary>A giant's drone, which swells while it has a target.</summary>
public sealed class TitanSound : Component
{
    private const float HuntingVolume = 0.7f;
    private const float FadeRate = 5f;   // share of the difference in a second

    private CombatActorBase _actor = null!;
    private SoundSource _source = null!;

    protected override void OnFirstFrame() => (_actor, _source) = (GetInParents<CombatActorBase>()!, Require<SoundSource>());

    protected override void OnFrame() => _source.Volume = _actor.dead
        ? 0f
        : Maths.Blend(_source.Volume, _actor.currentTarget.Exists ? HuntingVolume : 0f, FadeRate * Time.Delta);
}
