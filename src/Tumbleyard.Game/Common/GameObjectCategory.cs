namespace Tumbleyard.Common;

/// <summary>Where a type's template is kept. Saves store the numbers; folders and bundles use the names.</summary>
public enum GameObjectCategory
{
    Nextbots = 0,
    Enemies = 1,
    Allies = 2,
    Constructions = 3,
    Tools = 4,
    Ships = 5,
    Planets = 6,
    Animals = 7,
    CreatedObjects = 8,
}
