namespace Tumbleyard.Actors;

/// <summary>A peaceful creature. Once startled, it roams from one random spot to the next for the rest of its life.</summary>
public sealed class NormalAnimal : CombatActorBase
{
    private const int TriesPerFrame = 50;
    private const float RoamingRadius = 20f;   // m
    private const float GroundSearch = 3f;     // m

    [Transient] private Routine? _patrol;

    public override void Activate()
    {
        if (dead) return;

        isActive = true;
        StartAgent();
        if (_patrol is not { IsRunning: true }) _patrol = Run(Patrol());
    }

    // A fighter hunts and strikes in its frame; an animal only roams, which its patrol does.
    protected override void OnFrame() { }

    private IEnumerator<Wait> Patrol()
    {
        Vector3? point = null;
        while (!dead)
        {
            if (MeshAgent is { IsOnSurface: true } agent)
            {
                point ??= FindPatrolPoint();
                if (point is { } goal && !WalkOn(agent, goal)) point = null;
            }

            yield return Wait.NextFrame;
        }
    }

    private Vector3? FindPatrolPoint()
    {
        for (var i = 0; i < TriesPerFrame; i++)
        {
            LoggerHelper.Log("Looking for a point");
            var candidate = Transform.Position + Rand.InsideUnitSphere.Flat * RoamingRadius;
            if (NavMesh.TryNearest(candidate, GroundSearch, out var point) && CanReachTarget(point)) return point;
        }

        return null;
    }

    /// <returns>False once the animal has arrived, or has been cut off.</returns>
    private bool WalkOn(NavAgent agent, Vector3 goal)
    {
        agent.IsStopped = false;
        agent.SetDestination(goal);
        PlayRun();
        return (goal - Transform.Position).Flat.Length() > agent.StoppingDistance && agent.CanReach(goal);
    }
}
