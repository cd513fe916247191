namespace Tumbleyard.Actors;

// The virus turns a fighter against its own side; a parasite turns its host into a monster.
public partial class CombatActorBase
{
    /// <summary>The preference that is 1 once any monster has been made.</summary>
    public const string AnyMonsterMadeKey = "WasAnyZombieMerge";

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

    private FighterInfection? _infection;

    public bool Virused => Infection.Virused;

    internal bool IsTransforming => Infection.IsTransforming;

    private FighterInfection Infection => _infection ??= new FighterInfection(this);

    /// <summary>What a parasite turns a type into, if anything.</summary>
    public static GameObjectType? MonsterOf(GameObjectType host) =>
        Enum.TryParse<GameObjectType>($"{host}Monster", out var monster) ? monster : null;

    public void Virus()
    {
        // One that is infected before its first frame must still know its own side's enemies.
        if (!Virused && ActorsController.Required is { } registry) LearnEnemies(registry.EnemiesTypes);
        Infection.Catch();
    }

    public void StartTransformation() => Infection.StartTransformation();

    protected override void OnTriggerEnter(Collider other) => Infection.Touch(other);
}
