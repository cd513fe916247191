using Tumbleyard.Saves;
using Tumbleyard.Shell;

namespace Tumbleyard.Actors;

// The virus turns a fighter against its own side; a parasite turns its host into a monster.
public partial class CombatActorBase
{
    /// <summary>The preference that is 1 once any monster has been made.</summary>
    public const string AnyMonsterMadeKey = "WasAnyZombieMerge";

    private const float TransformationStage = 1.5f;   // s
    private const float MonsterFooting = 3f;          // m within which a monster is put on walkable ground

    /// <summary>A transformation has made this type of monster, which the spawn menu may offer from now on.</summary>
    public static readonly Signal<GameObjectType> OnMonsterMade = Signal<GameObjectType>.PerRun();

    public SceneObject[] virusFx = [];
    public SceneObject? bloodFx;

    /// <summary>A parasite's last cry, which outlives it.</summary>
    public SoundSource? dieSound;

    /// <summary>An ally that a parasite can take over.</summary>
    public bool transformable;

    /// <summary>Its monster starts out lying on its belly.</summary>
    public bool zombie;

    private bool _isTransforming;
    private bool oneTime;

    public bool Virused { get; private set; }

    /// <summary>What a parasite turns a type into, if anything.</summary>
    public static GameObjectType? MonsterOf(GameObjectType host) =>
        Enum.TryParse<GameObjectType>($"{host}Monster", out var monster) ? monster : null;

    public void Virus()
    {
        if (Virused) return;

        // One that is infected before its first frame must still know its own side's enemies.
        if (ActorsController.Required is { } registry) LearnEnemies(registry.EnemiesTypes);

        Virused = true;
        SceneObject.Layer = CombatActorFightLayerData.Instance?.GetLayer(DefaultTypeOfActor, virus: true) ?? SceneObject.Layer;
        foreach (var effect in virusFx) effect.Active = true;

        (typeOfActor, enemyTypes) = typeOfActor switch
        {
            TypeOfActor.Enemies => (TypeOfActor.Allias, [TypeOfActor.Nextbots, TypeOfActor.Enemies]),
            TypeOfActor.Allias => (TypeOfActor.Enemies, [TypeOfActor.Player, TypeOfActor.Allias, TypeOfActor.Nextbots]),
            _ => (typeOfActor, enemyTypes),
        };
    }

    public void StartTransformation()
    {
        if (_isTransforming) return;

        _isTransforming = true;
        InteractableGravyObject?.DestroyComponent();
        Run(StartTransformationRoutine(wasActive: isActive));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (typeOfActor != TypeOfActor.Parasite || dead || SceneObject.IsDoomed) return;
        if (other.SceneObject.Tag is not (Tags.Animal or Tags.Allies)) return;

        if (other.TryGet<CombatActorBase>(out var host))
        {
            var isAlly = other.SceneObject.Tag == Tags.Allies;
            if (host._isTransforming || (isAlly && (!host.transformable || host.UnderControl))) return;

            host.zombie |= isAlly;
            host.StartTransformation();
        }

        if (dieSound?.Clip is { } cry) Speakers.PlayAt(cry, Transform.Position);
        SceneObject.Destroy();
    }

    private IEnumerator<Wait> StartTransformationRoutine(bool wasActive)
    {
        Die(erase: false);
        bloodFx?.Active = true;
        yield return Wait.Seconds(TransformationStage);

        view?.SceneObject.Active = false;
        Transformation(wasActive);
        yield return Wait.Seconds(TransformationStage);

        SceneObject.Destroy();
    }

    private void Transformation(bool wasActive)
    {
        Die(erase: false);
        LoggerHelper.Log($"Prefs: {GameObjectType}Monster: type {GameObjectType}");
        if (MonsterOf(GameObjectType) is not { } type) return;

        LoggerHelper.Log($"{type}");
        Preferences.SetInt(type.ToString(), 1);
        Preferences.SetInt(AnyMonsterMadeKey, 1);
        OnMonsterMade.Raise(type);
        if (oneTime || ResourcesManager.GetItemPrefab(GameObjectCategory.Animals, type) is not { } template) return;

        oneTime = true;
        NavMesh.TryNearest(Transform.Position, MonsterFooting, out var footing);
        var kind = new SpawnKind(GameObjectCategory.Animals, type);
        var monster = Spawning.Place(template, footing, Transform.Rotation, kind).Require<CombatActorBase>();
        monster.GameObjectType = type;
        if (wasActive) monster.Activate();
        if (zombie) monster.Anim?.Play(ActorCues.GetUpFromBelly);
        Die(erase: true);
    }
}
