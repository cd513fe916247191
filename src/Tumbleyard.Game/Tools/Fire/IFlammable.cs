using Torrak;
using Tumbleyard.Actors;

namespace Tumbleyard.Tools;

/// <summary>A fighter, car or prop that enough touches of fire set alight. Its <see cref="Burning"/> does the rest.</summary>
public interface IFlammable
{
    Transform Transform { get; }

    /// <summary>Shown for as long as it burns.</summary>
    SceneObject? Flames { get; }

    bool burned { get; }

    /// <summary>One touch of fire.</summary>
    void Burn();

    /// <returns>False, with nothing changed, while it stands in a fire field.</returns>
    bool PutOutFire();

    /// <summary>Takes the harm of a moment's burning.</summary>
    void Scorch(float damage);

    /// <summary>Shows, between two scorchings, that it feels them.</summary>
    void Writhe() { }

    Routine Run(IEnumerator<Wait> routine);

    /// <summary>What fire and water act on when they meet a collider, if anything.</summary>
    static IFlammable? Of(Collider collider) => collider.SceneObject.Tag switch
    {
        Tags.Allies or Tags.Enemy => collider.Get<CombatActorBase>(),
        Tags.Buildings => collider.GetInParents<BurnableObject>(),
        _ => collider.GetInParents<CarController>(),
    };
}
