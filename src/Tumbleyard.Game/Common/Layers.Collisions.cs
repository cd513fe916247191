namespace Tumbleyard.Common;

public static partial class Layers
{
    /// <summary>What a wheel can stand on.</summary>
    public static readonly LayerMask Drivable = LayerMask.Of(Default, Walls, Asteroid, GravyGunObject, Vehicle);

    /// <summary>The fixed parts of a map.</summary>
    public static readonly LayerMask Scenery = LayerMask.Of(Default, Walls, Asteroid);

    /// <summary>The own bodies of the characters of every side, without their bones.</summary>
    public static readonly LayerMask Fighters = LayerMask.Of(Nextbot, Enemy, Allies, Animal, Parasite, Monster, Infected);

    /// <summary>Where things that burn are found.</summary>
    public static readonly LayerMask Flammable = Fighters | LayerMask.Of(GravyGunObject, Vehicle);

    /// <summary>Tells physics which layers meet, in contacts and in triggers. Every pair that is not named here does.</summary>
    public static void InstallCollisions()
    {
        MeetsOnly(FirstPerson);
        MeetsOnly(Preview);
        MeetsOnly(TrailerHitch, GravyGunObject);
        MeetsOnly(Debris, Default, Walls, Asteroid);

        PassesThrough(Projectile, Projectile, FireField, Puddle, PlayerTrigger);
        PassesThrough(FireField, Default, FireField, Walls);
        PassesThrough(Puddle, Default, Puddle, Walls);

        // The player wades through the fallen, and cannot be pinned by a limb or a balloon.
        PassesThrough(Character, Ragdoll, Garbage);

        // So do the fighters. A walker kicking a corpse about keeps it from ever coming to rest, and costs the solver more
        // than everything else in a battle.
        for (var fighter = 0; fighter < 32; fighter++)
        {
            if (Fighters.Contains(fighter)) Simulation.SetLayersCollide(Ragdoll, fighter, collide: false);
        }
    }

    private static void MeetsOnly(int layer, params ReadOnlySpan<int> others)
    {
        for (var other = 0; other < 32; other++) Simulation.SetLayersCollide(layer, other, others.Contains(other));
    }

    private static void PassesThrough(int layer, params ReadOnlySpan<int> others)
    {
        foreach (var other in others) Simulation.SetLayersCollide(layer, other, collide: false);
    }
}
