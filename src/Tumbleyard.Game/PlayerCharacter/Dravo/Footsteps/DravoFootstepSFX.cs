/*
 * Adds up the path of the foot on each fixed step and calls PlayStep once it reaches stepInterval.
 * Changes of MoveCondition call PlayStep directly, without waiting for the distance. PlayStep
 * probes the ground, picks the step data by its texture and starts the count again.
 */
using Dravo.Utils;

namespace Dravo;

/// <summary>Plays a step every so many metres, and at once on setting off and on landing, in the sound of the ground underfoot.</summary>
public sealed class DravoFootstepSFX : Component
{
    public float stepInterval = 0.5f;   // m
    public float rayDistance = 0.5f;    // m below the foot
    public StepData baseStepData = null!;
    public StepData[] stepsData = [];
    public DravoMovement controller = null!;
    public SoundSource audioSource = null!;
    public Vector3 lastStepPosition;
    public float distanceTraveled;

    /// <summary>The step data that sounded last, if any.</summary>
    public StepData? LastStepData { get; private set; }

    private Vector3 FootPoint
    {
        get
        {
            var capsule = controller.GetCharacterController;
            return capsule.Transform.ToWorldPoint(capsule.Centre) + Vector3.Down * capsule.Height / 2f;
        }
    }

    public void PlayStep()
    {
        // Leaves distanceTraveled as it is, so a step that falls due during a sound is tried again
        // on the next fixed step.
        if (audioSource.IsPlaying) return;

        var foot = FootPoint;
        var mask = ~LayerMask.Of(SceneObject.Layer);
        // Starts 0.05 m above the foot so that ground level with it is still hit; the added length
        // keeps the reach at rayDistance below the foot.
        if (Probe.Ray(new Ray(foot + Vector3.Up * 0.05f, Vector3.Down), out var hit, rayDistance + 0.05f, mask, triggers: false))
        {
            var texture = TextureReader.GetTextureFromRaycast(hit);
            // The first match in stepsData wins; an unknown or missing texture takes baseStepData.
            LastStepData = Array.Find(stepsData, data => texture is not null && data.TextureHashSet.Contains(texture))
                ?? baseStepData;
            audioSource.PlayOnce(LastStepData.GetStepSFX());
        }

        distanceTraveled = 0f;
    }

    protected override void OnCreate() => (controller, audioSource) = (Require<DravoMovement>(), audioSource ?? Require<SoundSource>());

    protected override void OnEnable() => controller.MoveCondition.Add(OnMoveCondition);

    protected override void OnDisable() => controller.MoveCondition.Remove(OnMoveCondition);

    protected override void OnFixedStep()
    {
        var foot = FootPoint;
        distanceTraveled += Vector3.Distance(lastStepPosition, foot);
        lastStepPosition = foot;
        if (distanceTraveled >= stepInterval) PlayStep();
    }

    private void OnMoveCondition(MoveConditions condition)
    {
        lastStepPosition = FootPoint;
        if (condition is MoveConditions.Fell or MoveConditions.Walk or MoveConditions.Run) PlayStep();
    }
}
