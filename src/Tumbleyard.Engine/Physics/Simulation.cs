namespace Tumbleyard.Engine.Physics;

/// <summary>The settings and the state of the run's physics as a whole.</summary>
public static class Simulation
{
    /// <summary>Several short, rough steps hold a stack or a ragdoll together better than one careful one.</summary>
    public const int Substeps = 4;

    /// <summary>The solver's passes in each substep of a busy scene. A quiet one gets more.</summary>
    public static readonly (int Solving, int Relaxing) SolverIterations = (3, 1);

    public static Vector3 Gravity
    {
        get => PhysicsWorld.Current.Solver.Gravity;
        set => PhysicsWorld.Current.Solver.Gravity = value;
    }

    /// <summary>The bodies in the solver, the static ones included. Welded bodies count as one.</summary>
    public static int BodyCount => PhysicsWorld.Current.CountBodies();

    public static int AwakeBodyCount => PhysicsWorld.Current.CountAwakeBodies();

    /// <summary>The points at which awake bodies touch something, as of the last step.</summary>
    public static int AwakeContactPoints => PhysicsWorld.Current.CountAwakeContactPoints();

    /// <summary>For start-up: colliders that are already close to each other keep the earlier rule until they part.</summary>
    public static void SetLayersCollide(int first, int second, bool collide) =>
        PhysicsWorld.Current.Rules.SetLayers(first, second, collide);

    public static bool LayersCollide(int first, int second) => CollisionMaskOf(first).Contains(second);

    public static LayerMask CollisionMaskOf(int layer) => PhysicsWorld.Current.Rules.MaskOf(layer);

    /// <summary>Lets two colliders pass through each other, unnoticed by contacts and triggers.</summary>
    public static void Ignore(Collider first, Collider second, bool ignore = true)
    {
        first.Ignore(second, ignore);
        second.Ignore(first, ignore);
    }

    /// <summary>
    /// Moves an object and all below it by an offset, bodies included, awake or asleep, without breaking their motion or the
    /// smooth flow of their drawn poses. This is how a scene is brought back near the origin when it has strayed far from it.
    /// </summary>
    public static void Shift(Transform root, Vector3 offset)
    {
        if (offset.IsSane) PhysicsWorld.Current.Shift(root, offset);
    }
}
