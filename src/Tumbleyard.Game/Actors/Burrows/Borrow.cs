using Tumbleyard.Actors;
using Tumbleyard.Shell;

namespace Pelarvo.Ruskwind;

/// <summary>A burrow: it heaves out of the ground, lets one creature climb out, and sinks again.</summary>
public sealed class Borrow : Component
{
    private const float Linger = 0.1f;   // s after it has sunk

    private static readonly GameObjectType[] s_creatures = [GameObjectType.Ternminidus, GameObjectType.Zwarrior];

    /// <summary>Where the creature stands in the end.</summary>
    public Transform spawnPoint = null!;

    /// <summary>Where its model starts to climb from.</summary>
    public Transform startViewPoint = null!;

    public float timeToMove = 0.5f;      // s
    public float nyxTimeToMove = 0.5f;   // s
    public Ease moveEase = Ease.Linear;
    public ParticleEmitter[] particleSystems = [];

    private Vector3 _startPos;

    public void Init(Transform endPoint)
    {
        _startPos = Transform.Position;
        SlideTo(endPoint.Position).OnComplete(SpawnNyx);
    }

    public void SpawnNyx()
    {
        var template = ResourcesManager.GetItemPrefab(GameObjectCategory.Enemies, Rand.Pick(s_creatures))!;
        var creature = template.Clone(spawnPoint.Position, Quaternion.Identity).Require<CombatActorBase>();
        creature.MeshAgent?.Enabled = false;

        var view = creature.view!;
        var (restPosition, restRotation) = (view.LocalPosition, view.LocalRotation);
        view.SetPose(startViewPoint.Position, startViewPoint.Rotation);
        view.TweenLocalPosition(restPosition, nyxTimeToMove).Eased(Ease.Linear);
        view.TweenLocalRotation(restRotation, nyxTimeToMove).Eased(Ease.Linear);

        // Timed by the burrow, which must sink even if the creature is shot on its way out.
        RaiseDust();
        Tween.Delay(this, nyxTimeToMove, () => Release(creature));
    }

    private void Release(CombatActorBase creature)
    {
        if (creature is { Exists: true, dead: false })
        {
            Spawning.Enlist(creature.SceneObject);
            creature.Activate();
        }

        SceneObject.Destroy(timeToMove + Linger);
        SlideTo(_startPos);
    }

    private Tween SlideTo(Vector3 point)
    {
        RaiseDust();
        return Transform.TweenPosition(point, timeToMove).Eased(moveEase);
    }

    private void RaiseDust()
    {
        foreach (var dust in particleSystems) dust.Play();
    }
}
