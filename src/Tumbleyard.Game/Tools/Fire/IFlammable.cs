using Torrak;
using Tumbleyard.Actors;

namespace Tumbleyard.Tools;

/// <summary>A fighter, car or prop that enough touches of fire set alight.</summary>
public interface IFlammable
{
    bool IsBurning { get; }

    /// <summary>One touch of fire.</summary>
    void Burn();

    /// <returns>False, with nothing changed, while it stands in a fire field.</returns>
    bool PutOutFire();

    /// <summary>What fire and water act on when they meet a collider, if anything.</summary>
    static IFlammable? Of(Collider collider) => collider.SceneObject.Tag switch
    {
        Tags.Allies or Tags.Enemy => collider.Get<CombatActorBase>(),
        Tags.Buildings => collider.GetInParents<BurnableObject>(),
        _ => collider.GetInParents<CarController>(),
    };
}
