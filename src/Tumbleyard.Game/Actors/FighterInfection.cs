/*
 * Handles two separate changes to a fighter. Catch swaps the side and targets of an enemy or ally,
 * once. Touch runs for a parasite and calls StartTransformation on the host, whose coroutine kills
 * it, hides its view, makes the monster and finally destroys the host. IsTransforming is set
 * before the coroutine starts, because FighterDeath checks it in Vanish to keep the host out of
 * the pool meanwhile.
 */
using Tumbleyard.Saves;
using Tumbleyard.Shell;

namespace Tumbleyard.Actors;

/// <summary>The virus turns a fighter against its own side; a parasite turns its host into a monster.</summary>
internal sealed class FighterInfection(CombatActorBase actor)
{
    private const float TransformationStage = 1.5f;   // s
    private const float MonsterFooting = 3f;          // m within which a monster is put on walkable ground

    private bool _monsterMade;

    public bool Virused { get; private set; }

    public bool IsTransforming { get; private set; }

    /// <returns>Whether the fighter has just been infected.</returns>
    public bool Catch()
    {
        // A second infection would swap the sides again and turn a converted enemy back into an
        // enemy.
        if (Virused) return false;

        Virused = true;
        var layers = CombatActorFightLayerData.Instance;
        // The layer follows the default type, not the current one, and stays as it is when there
        // is no layer data.
        actor.SceneObject.Layer = layers?.GetLayer(actor.DefaultTypeOfActor, virus: true) ?? actor.SceneObject.Layer;
        foreach (var effect in actor.virusFx) effect.Active = true;

        (actor.typeOfActor, actor.enemyTypes) = actor.typeOfActor switch
        {
            TypeOfActor.Enemies => (TypeOfActor.Allias, [TypeOfActor.Nextbots, TypeOfActor.Enemies]),
            TypeOfActor.Allias => (TypeOfActor.Enemies, [TypeOfActor.Player, TypeOfActor.Allias, TypeOfActor.Nextbots]),
            _ => (actor.typeOfActor, actor.enemyTypes),
        };
        // True for other types too: they keep their side and targets, but count as infected and
        // show the effects.
        return true;
    }

    public void StartTransformation()
    {
        if (IsTransforming) return;

        IsTransforming = true;
        actor.InteractableGravyObject?.DestroyComponent();
        // Activity is read now because Die clears isActive, and the monster is to inherit it.
        actor.Run(Transform(wasActive: actor.isActive));
    }

    /// <summary>A parasite that touches an animal or a willing ally takes it over, and is gone.</summary>
    public void Touch(Collider other)
    {
        // The doomed check keeps a parasite that is already being destroyed from taking a second
        // host.
        if (actor.typeOfActor != TypeOfActor.Parasite || actor.dead || actor.SceneObject.IsDoomed) return;
        if (other.SceneObject.Tag is not (Tags.Animal or Tags.Allies)) return;

        if (other.TryGet<CombatActorBase>(out var host))
        {
            var isAlly = other.SceneObject.Tag == Tags.Allies;
            // Returning here spares the parasite, which may still find another host.
            if (host.IsTransforming || (isAlly && (!host.transformable || host.UnderControl))) return;

            host.zombie |= isAlly;
            host.StartTransformation();
        }

        if (actor.dieSound?.Clip is { } cry) Speakers.PlayAt(cry, actor.Transform.Position);
        actor.SceneObject.Destroy();
    }

    private IEnumerator<Wait> Transform(bool wasActive)
    {
        actor.Die(erase: false);
        actor.bloodFx?.Active = true;
        // The monster appears one stage, 1.5 s, after the start, and the host goes after two, at 3
        // s.
        yield return Wait.Seconds(TransformationStage);

        actor.view?.SceneObject.Active = false;
        MakeMonster(wasActive);
        yield return Wait.Seconds(TransformationStage);

        actor.SceneObject.Destroy();
    }

    private void MakeMonster(bool wasActive)
    {
        actor.Die(erase: false);
        var host = actor.GameObjectType;
        LoggerHelper.Log($"Prefs: {host}Monster: type {host}");
        if (CombatActorBase.MonsterOf(host) is not { } type) return;

        LoggerHelper.Log($"{type}");
        Preferences.SetInt(type.ToString(), 1);
        Preferences.SetInt(CombatActorBase.AnyMonsterMadeKey, 1);
        CombatActorBase.OnMonsterMade.Raise(type);
        // The preferences and the event come before this check, so the kind counts as made even
        // when no template is found.
        if (_monsterMade || ResourcesManager.GetItemPrefab(GameObjectCategory.Animals, type) is not { } template) return;

        _monsterMade = true;
        NavMesh.TryNearest(actor.Transform.Position, MonsterFooting, out var footing);
        var kind = new SpawnKind(GameObjectCategory.Animals, type);
        var monster = Spawning.Place(template, footing, actor.Transform.Rotation, kind).Require<CombatActorBase>();
        monster.GameObjectType = type;
        if (wasActive) monster.Activate();
        if (actor.zombie) monster.Anim?.Play(ActorCues.GetUpFromBelly);
        // Erasing skips the death sound and animation this time.
        actor.Die(erase: true);
    }
}
