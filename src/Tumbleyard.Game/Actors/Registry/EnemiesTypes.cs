namespace Tumbleyard.Actors;

/// <summary>The hostility table: for each side, the sides that it attacks.</summary>
public sealed class EnemiesTypes : IShared
{
    public EnemyTypes[] enemiesTypes = [];

    /// <summary>The first row for the side; without one, a row with no list.</summary>
    public EnemyTypes GetEnemyTypes(TypeOfActor side) => Array.Find(enemiesTypes, row => row.typeOfActor == side);

    public readonly record struct EnemyTypes(TypeOfActor typeOfActor, TypeOfActor[]? enemyTypes);
}
