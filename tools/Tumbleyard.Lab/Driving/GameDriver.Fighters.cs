using Tumbleyard.Actors;

namespace Tumbleyard.Lab.Driving;

public partial class GameDriver
{
    public static ActorsController Fighters => The<ActorsController>();

    /// <summary>Places a character and registers it. It rests unless a fight is under way.</summary>
    public CombatActorBase PlaceFighter(GameObjectType type, Vector3 position, float heading = 0f)
    {
        var fighter = Place(type, position, heading).Require<CombatActorBase>();
        Fighters.Register(fighter);
        return fighter;
    }
}
