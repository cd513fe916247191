/*
 * Sets Enemies and Parasite against all other sides, except that Nextbots and Monsters can be hurt
 * by anyone, their own side included.
 */
namespace Tumbleyard.Actors;

/// <summary>Says whose bullets hurt whom.</summary>
public static class TypeOfActorTargetHelper
{
    public static bool IsTypeOfActorTarget(TypeOfActor thisTypeOfActor, TypeOfActor targetTypeOfActor, bool virused)
    {
        if (targetTypeOfActor is TypeOfActor.Nextbots or TypeOfActor.Monsters) return true;

        var areOpposed = IsInHostileGroup(thisTypeOfActor) != IsInHostileGroup(targetTypeOfActor);
        // Infection flips the answer: Enemies against Player gives true, but false once virused.
        return areOpposed != virused;
    }

    private static bool IsInHostileGroup(TypeOfActor side) => side is TypeOfActor.Enemies or TypeOfActor.Parasite;
}
