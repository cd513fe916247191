namespace Tumbleyard.Actors;

/// <summary>How a fighter gets to its target: a walker along the navigation mesh, a flier through the air.</summary>
internal sealed class FighterMovement(CombatActorBase actor)
{
    private const float CloseRange = 5f;            // m within which an unreachable target is given up
    private const float RoofHeight = 5f;            // m above the actor at which it heads for the ground under its target
    private const float FallbackShare = 0.3f;       // of the way back from an unreachable target
    private const float DestinationSearch = 3f;     // m
    private const float ShipChaseSpeed = 35f;       // m/s

    private static readonly LayerMask s_perches = LayerMask.Of(Layers.Default, Layers.GravyGunObject, Layers.Vehicle);

    private CharacterController? _controller;
    private float _walkSoundTime;
    private float _nextPush;

    private Transform Transform => actor.Transform;

    public void Prepare()
    {
        _controller = actor.Get<CharacterController>();
        if (actor._canFly) actor.MeshAgent?.MovesObject = false;
    }

    /// <summary>One frame of walking or flying.</summary>
    public void Step()
    {
        if (actor.dead || actor.isFighting) return;

        if (actor.currentTarget is not { Exists: true } target || HuntedPlayer.IsInvisible)
        {
            actor.SetIdle();
            actor.MeshAgent?.Halt();
            return;
        }

        actor.MeshAgent?.IsStopped = false;
        if (actor._canFly && !actor.IsHeld) FlyTo(target);
        else if (actor.MeshAgent is { IsOnSurface: true } agent) WalkTo(target.Position, agent);
    }

    /// <summary>
    /// Turns a flier. The step grows with the age of the run, so after the first minutes it is all but instant.
    /// </summary>
    public void SmoothLookAt(Vector3 point)
    {
        var wanted = Quaternion.Facing(point - Transform.Position);
        Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, wanted, Time.Now * actor._flyLookSpeed);
    }

    // Any turn at all moves every bone and collider, so one too small to see is not made.
    public void TurnTo(Vector3 point)
    {
        const float Unnoticeable = 2f;   // degrees

        var heading = (point - Transform.Position).Flat;
        if (Vector3.Angle(Transform.Forward.Flat, heading) > Unnoticeable) Transform.Rotation = Quaternion.Facing(heading);
    }

    public void Face(Vector3 point)
    {
        if (actor._canFly) SmoothLookAt(point);
        else TurnTo(point);
    }

    public void PlayWalkSounds()
    {
        if (!actor.useBlendShape || actor.walkSounds.Length == 0 || actor.MeshAgent is not { } agent) return;
        if (agent.Velocity == Vector3.Zero) return;

        _walkSoundTime += Time.Delta;
        if (_walkSoundTime < actor.walkSoundRate) return;

        _walkSoundTime = 0f;
        actor.audioSource?.PlayOnce(Rand.Pick(actor.walkSounds));
    }

    /// <summary>One that was placed on a prop, off the walkable surface, must not hang in the air when the prop goes.</summary>
    public IEnumerator<Wait> FallWhenPerchIsGone()
    {
        const float Interval = 0.3f;   // s
        const float Ankle = 0.3f;      // m

        var wasPerched = false;
        while (true)
        {
            var isStranded = actor.MeshAgent is { IsLive: true, IsOnSurface: false };
            var down = new Ray(Transform.Position + Vector3.Up * Ankle, Vector3.Down);
            var isPerched = isStranded && Probe.Ray(down, out _, 2f * Ankle, s_perches, triggers: false);
            if (wasPerched && isStranded && !isPerched)
            {
                actor.MeshAgent!.Enabled = false;
                actor.MyRigidbody?.IsKinematic = false;
            }

            wasPerched = isPerched;
            yield return Wait.Seconds(Interval);
        }
    }

    private void WalkTo(Vector3 target, NavAgent agent)
    {
        var position = Transform.Position;
        if (Vector3.Distance(position, target) < CloseRange && !agent.CanReach(target))
        {
            actor.SetIdle();
            actor.TryToChangeTarget();
            return;
        }

        var destination = target.Y - position.Y > RoofHeight ? target with { Y = position.Y } : target;
        if (!agent.CanReach(destination)) destination = Vector3.Lerp(target, position, FallbackShare);
        if (NavMesh.TryNearest(destination, DestinationSearch, out destination)) agent.SetDestination(destination);

        if (agent.Velocity != Vector3.Zero) actor.PlayRun();
        else if (!agent.CanReach(destination)) actor.SetIdle();
    }

    private void FlyTo(Transform target)
    {
        // The wide berth is for the ship. Kept from another fighter, it would leave a brawler out of reach for good.
        var isShipAbout = HuntedPlayer.Ship is not null;
        var chasesShip = isShipAbout && target.Get<CombatActorBase>() is null;
        var way = target.Position + Vector3.Up - Transform.Position;
        if (way.Length() <= (chasesShip ? actor._flyStopDistance : actor._flyOnGroundStopDistance))
        {
            actor.SetIdle();
            return;
        }

        Fly(way.Normalized * (isShipAbout ? ShipChaseSpeed : actor._flyMoveSpeed) * Time.Delta);
        SmoothLookAt(target.Position);
        actor.PlayRun();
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
}
