namespace Tumbleyard.Actors;

public partial class CombatActorBase
{
    internal bool _canFly;
    internal float _flyMoveSpeed = 5.5f;            // m/s
    internal float _flyLookSpeed = 0.3f;            // degrees a frame, for each second that the run has lasted
    internal float _flyOnGroundStopDistance = 5f;   // m
    internal float _flyStopDistance = 20f;          // m from the player's ship

    public SoundSource? audioSource;
    public SoundClip[] walkSounds = [];
    public float walkSoundRate = 0.25f;             // s

    private FighterMovement? _movement;

    public bool CanFly => _canFly;

    internal FighterMovement Movement => _movement ??= new FighterMovement(this);

    public bool CanReachTarget(Vector3 point) => MeshAgent?.CanReach(point) ?? false;

    /// <summary>One frame of walking or flying.</summary>
    public void MoveToTarget() => Movement.Step();

    /// <summary>
    /// Turns a flier. The step grows with the age of the run, so after the first minutes it is all but instant.
    /// </summary>
    public void SmoothLookAt(Vector3 point) => Movement.SmoothLookAt(point);

    protected float DistanceTo(Transform other) => Vector3.Distance(Transform.Position, other.Position);

    protected void StartAgent()
    {
        if (MeshAgent is null || IsOffItsFeet) return;

        MeshAgent.Enabled = true;
        MeshAgent.IsStopped = isFighting || AtLeastOneSuperPowerIsActive();
    }
}
