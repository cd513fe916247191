namespace Tumbleyard.Actors;

/// <summary>The sides of a fight.</summary>
public enum TypeOfActor
{
    Player = 0,
    Nextbots = 1,
    Allias = 2,
    Enemies = 3,
    Animals = 4,
    Parasite = 5,
    Monsters = 6,
}
