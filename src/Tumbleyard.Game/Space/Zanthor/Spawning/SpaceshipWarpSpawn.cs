namespace Zanthor.Tarnhollow;

/// <summary>
/// A piloted spawn whose ship drops out of warp: it waits out of sight at the warp's start, then streaks to its end in a
/// set time along a curve and flies on at the speed it arrived with, its pilot's controls held off until then. A curve
/// that levels off at its end brings the ship out slowly.
/// </summary>
public class SpaceshipWarpSpawn : PilotedVehicleSpawn
{
    public readonly Signal onAnimationStarted = new();
    public readonly Signal onAnimationFinished = new();

    public Transform? warpStart;
    public Transform? warpEnd;
    public float animationTime = 1f;   // s of game time
    public Curve warpPositionAnimationCurve = Curve.Linear((0f, 0f), (1f, 1f));
    public Vector3 exitingWarpThrottleInputs = new(0f, 0f, 0.5f);
    public bool applyVelocityOnFinish = true;
    public bool enablePhysicsOnRelease = true;
    public bool enableGameAgentControlsOnRelease = true;

    protected Vector3 startPosition;
    protected Quaternion startRotation = Quaternion.Identity;
    protected Vector3 previousPosition;
    protected Routine? warping;
    protected bool finished;

    public bool Finished => finished;

    private Transform Start => warpStart ?? SpawnTransform;
    private Transform End => warpEnd ?? SpawnTransform;

    public override void Create()
    {
        if (created) return;

        base.Create();
        WaitAtStart();
    }

    public override void Spawn()
    {
        base.Spawn();
        SetControls(false);
        warping?.Stop();
        finished = false;
        warping = Run(Warp());
    }

    public override void FinishSpawn()
    {
        warping?.Stop();
        Finish(1f);
    }

    public override void ResetSpawn()
    {
        if (!spawned) return;

        base.ResetSpawn();
        WaitAtStart();
    }

    /// <summary>Out of the world and still, with its pilot's hands off, until the warp brings it in.</summary>
    private void WaitAtStart()
    {
        warping?.Stop();
        finished = false;
        if (!spawnedVehicle.Exists) return;

        PutBack(Start.Position, Start.Rotation);
        if (spawnedVehicle.Rigidbody is { } body) body.IsKinematic = true;
        spawnedVehicle.SceneObject.Active = false;
        SetControls(false);
    }

    private IEnumerator<Wait> Warp()
    {
        if (!spawnedVehicle.Exists) yield break;

        (startPosition, startRotation) = (Start.Position, Start.Rotation);
        spawnedVehicle.Transform.SetPose(startPosition, startRotation);
        spawnedVehicle.SceneObject.Active = true;
        yield return Wait.NextFrame;

        if (spawnedVehicle.Rigidbody is { } body) body.IsKinematic = true;
        onAnimationStarted.Raise();
        previousPosition = spawnedVehicle.Transform.Position;
        var began = Time.Now;
        while (true)
        {
            yield return Wait.FixedStep;

            // A warp of no length is over at once.
            var amount = animationTime > 0f ? MathF.Max((Time.Now - began) / animationTime, 0f) : float.PositiveInfinity;
            if (amount > 1f)
            {
                Finish(amount);
                yield break;
            }

            previousPosition = spawnedVehicle.Rigidbody?.Position ?? spawnedVehicle.Transform.Position;
            spawnedVehicle.Transform.Position = Along(warpPositionAnimationCurve.Evaluate(amount));
        }
    }

    private void Finish(float amount)
    {
        if (!spawnedVehicle.Exists) return;

        spawnedVehicle.SceneObject.Active = true;
        var body = spawnedVehicle.Rigidbody;
        if (enablePhysicsOnRelease)
        {
            if (body is not null) body.IsKinematic = false;
            spawnedVehicle.Get<VehicleEngines3D>()?.SetMovementInputs(exitingWarpThrottleInputs);
            if (applyVelocityOnFinish && float.IsFinite(amount))
            {
                spawnedVehicle.Transform.Position = Along(warpPositionAnimationCurve.Evaluate(amount));
                if (body is not null) body.Velocity = (body.Position - previousPosition) / Time.FixedStep;
            }
            else
            {
                spawnedVehicle.Transform.Position = End.Position;
                if (body is not null) body.Velocity = Vector3.Zero;
            }
        }
        else
        {
            spawnedVehicle.Transform.Position = Along(warpPositionAnimationCurve.Evaluate(1f));
        }

        if (enableGameAgentControlsOnRelease) SetControls(true);
        (finished, spawned) = (true, true);
        onAnimationFinished.Raise();
    }

    private Vector3 Along(float amount) => startPosition + (End.Position - startPosition) * amount;

    private void SetControls(bool on)
    {
        foreach (var input in spawnedPilot?.vehicleInputs ?? [])
        {
            if (on) input.EnableInput();
            else input.DisableInput();
        }
    }
}
