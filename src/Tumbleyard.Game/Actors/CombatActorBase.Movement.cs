namespace Tumbleyard.Actors;

public partial class CombatActorBase
{
    private const float CloseRange = 5f;            // m within which an unreachable target is given up
    private const float RoofHeight = 5f;            // m above the actor at which it heads for the ground under its target
    private const float FallbackShare = 0.3f;       // of the way back from an unreachable target
    private const float DestinationSearch = 3f;     // m
    private const float ShipChaseSpeed = 35f;       // m/s

    private static readonly LayerMask s_perches = LayerMask.Of(Layers.Default, Layers.GravyGunObject, Layers.Vehicle);

    internal bool _canFly;
    internal float _flyMoveSpeed = 5.5f;            // m/s
    internal float _flyLookSpeed = 0.3f;            // degrees a frame, for each second that the run has lasted
    internal float _flyOnGroundStopDistance = 5f;   // m
    internal float _flyStopDistance = 20f;          // m from the player's ship

    public SoundSource? audioSource;
    public SoundClip[] walkSounds = [];
    public float walkSoundRate = 0.25f;             // s

    private CharacterController? _controller;
    private float _walkSoundTime;
    private float _nextPush;

    public bool CanFly => _canFly;

    public bool CanReachTarget(Vector3 point) => MeshAgent?.CanReach(point) ?? false;

    /// <summary>One frame of walking or flying.</summary>
    public void MoveToTarget()
    {
        if (dead || isFighting) return;

        if (!currentTarget.Exists || HuntedPlayer.IsInvisible)
        {
            SetIdle();
            MeshAgent?.Halt();
            return;
        }

        MeshAgent?.IsStopped = false;
        if (_canFly && !IsHeld) FlyTo(currentTarget.Position);
        else if (MeshAgent is { IsOnSurface: true }) WalkTo(currentTarget.Position, MeshAgent);
    }

    /// <summary>
    /// Turns a flier. The step grows with the age of the run, so after the first minutes it is all but instant.
    /// </summary>
    public void SmoothLookAt(Vector3 point)
    {
        var wanted = Quaternion.Facing(point - Transform.Position);
        Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, wanted, Time.Now * _flyLookSpeed);
    }

    protected float DistanceTo(Transform other) => Vector3.Distance(Transform.Position, other.Position);

    protected void StartAgent()
    {
        if (MeshAgent is null || IsOffItsFeet) return;

        MeshAgent.Enabled = true;
        MeshAgent.IsStopped = isFighting || AtLeastOneSuperPowerIsActive();
    }

    private void PrepareMovement()
    {
        _controller = Get<CharacterController>();
        if (_canFly) MeshAgent?.MovesObject = false;
    }

    /// <summary>One that was placed on a prop, off the walkable surface, must not hang in the air when the prop goes.</summary>
    private IEnumerator<Wait> FallWhenPerchIsGone()
    {
        const float Interval = 0.3f;   // s
        const float Ankle = 0.3f;      // m

        var wasPerched = false;
        while (true)
        {
            var isStranded = MeshAgent is { IsLive: true, IsOnSurface: false };
            var down = new Ray(Transform.Position + Vector3.Up * Ankle, Vector3.Down);
            var isPerched = isStranded && Probe.Ray(down, out _, 2f * Ankle, s_perches, triggers: false);
            if (wasPerched && isStranded && !isPerched)
            {
                MeshAgent!.Enabled = false;
                MyRigidbody?.IsKinematic = false;
            }

            wasPerched = isPerched;
            yield return Wait.Seconds(Interval);
        }
    }

    // Any turn at all moves every bone and collider, so one too small to see is not made.
    private void TurnTo(Vector3 point)
    {
        const float Unnoticeable = 2f;   // degrees

        var heading = (point - Transform.Position).Flat;
        if (Vector3.Angle(Transform.Forward.Flat, heading) > Unnoticeable) Transform.Rotation = Quaternion.Facing(heading);
    }

    private void WalkTo(Vector3 target, NavAgent agent)
    {
        var position = Transform.Position;
        if (Vector3.Distance(position, target) < CloseRange && !agent.CanReach(target))
        {
            SetIdle();
            TryToChangeTarget();
            return;
        }

        var destination = target.Y - position.Y > RoofHeight ? target with { Y = position.Y } : target;
        if (!agent.CanReach(destination)) destination = Vector3.Lerp(target, position, FallbackShare);
        if (NavMesh.TryNearest(destination, DestinationSearch, out destination)) agent.SetDestination(destination);

        if (agent.Velocity != Vector3.Zero) PlayRun();
        else if (!agent.CanReach(destination)) SetIdle();
    }

    private void FlyTo(Vector3 target)
    {
        // The wide berth is for the ship. Kept from another fighter, it would leave a brawler out of reach for good.
        var isShipAbout = HuntedPlayer.Ship is not null;
        var chasesShip = isShipAbout && currentTarget?.Get<CombatActorBase>() is null;
        var way = target + Vector3.Up - Transform.Position;
        if (way.Length() <= (chasesShip ? _flyStopDistance : _flyOnGroundStopDistance))
        {
            SetIdle();
            return;
        }

        Fly(way.Normalized * (isShipAbout ? ShipChaseSpeed : _flyMoveSpeed) * Time.Delta);
        SmoothLookAt(target);
        PlayRun();
    }

    // A blocked move is by far the dearest, so a flier that is hemmed in waits a moment before it pushes again.
    private void Fly(Vector3 step)
    {
        const float Blocked = 0.25f;   // share of the step
        const float Patience = 0.2f;   // s

        if (Time.Now < _nextPush) return;

        var before = Transform.Position;
        _controller?.Move(step);
        if (Vector3.Distance(before, Transform.Position) < Blocked * step.Length()) _nextPush = Time.Now + Patience;
    }

    private void PlayWalkSounds()
    {
        if (!useBlendShape || walkSounds.Length == 0 || MeshAgent is null || MeshAgent.Velocity == Vector3.Zero) return;

        _walkSoundTime += Time.Delta;
        if (_walkSoundTime < walkSoundRate) return;

        _walkSoundTime = 0f;
        audioSource?.PlayOnce(Rand.Pick(walkSounds));
    }
}
