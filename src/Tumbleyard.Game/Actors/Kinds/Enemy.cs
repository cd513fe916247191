/*
 * Adds a leap to the common fighter, for a target that walking cannot reach. A loop started on
 * creation, and again on starting over, calls TryToJump every few seconds; that goes on to DoJump
 * only if the enemy hardly moved in the last frame, by the figure OnFrame keeps. The tween then
 * carries the body until Land, which puts it back on the navigation mesh or, with no mesh near,
 * hands it to physics until Fall finds footing.
 */
namespace Tumbleyard.Actors;

/// <summary>A chaser that leaps at a target to which it finds no path. Nextbots are of this kind.</summary>
public sealed class Enemy : CombatActorBase
{
    private const float JumpHeight = 6f;        // m
    private const float JumpTime = 2f;          // s
    /// <summary>
    /// Set against a squared length: a move under about 0.32 m in one frame counts as standing
    /// still.
    /// </summary>
    private const float StillnessSquared = 0.1f;   // m² moved in a frame
    private const float LandingSearch = 7f;     // m
    private const float LandingHeight = 5f;     // m above the ground at which a fall ends
    private const float LongestFall = 10f;      // s
    private const float PunchRadius = 6f;       // m
    private const float FullPictureScale = 3f;

    internal SpriteRenderer? _iconRenderer;

    private Vector3 previousPosition;
    private Vector3 deltaPosition;
    [Transient] private Tween? jumpSequence;

    public bool IsJumping => jumpSequence is { IsRunning: true };

    /// <summary>
    /// OnFrame asks the base version instead, or every leap would stop itself as soon as it began.
    /// </summary>
    protected override bool IsOffItsFeet => base.IsOffItsFeet || IsJumping;

    /// <summary>Dresses a nextbot in a picture of the player's own.</summary>
    /// <param name="scale">0 to 1.</param>
    public void SetCustomData(Picture icon, float scale)
    {
        _iconRenderer?.Sprite = new Sprite(icon) { Pivot = new(0.5f, 0f) };
        // A scale of 0.5 gives 1.5, and anything above 1 stays at 3.
        _iconRenderer?.Transform.LocalScale = new Vector3(FullPictureScale * Maths.Clamp01(scale));
    }

    public void TryToJump()
    {
        if (!isActive || HuntedPlayer.IsInvisible || !currentTarget.Exists) return;
        if (deltaPosition.LengthSquared() >= StillnessSquared || CanReachDestination(currentTarget.Position)) return;

        if (MyPlanet is null || MyPlanet.TargetInJumpArea(currentTarget.Position)) DoJump();
    }

    /// <summary>True off the walkable surface too, so that an enemy never jumps from mid-air.</summary>
    public bool CanReachDestination(Vector3 point) => MeshAgent is not { IsOnSurface: true } || MeshAgent.CanReach(point);

    public void DoJump()
    {
        if (!currentTarget.Exists || IsJumping) return;

        MeshAgent?.Enabled = false;
        // The landing point is read once at take-off, so a target that moves during the leap is
        // not followed.
        jumpSequence = Transform.TweenJump(currentTarget.Position, JumpHeight, JumpTime).OnComplete(Land);
    }

    public override void JumpPunch()
    {
        base.JumpPunch();
        foreach (var collider in CollidersInZone(PunchRadius))
        {
            if (collider.SceneObject.Layer is not (Layers.Allies or Layers.Character)) continue;

            Fight();
            return;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Run(ITryToJump());
    }

    internal override void StartedOver()
    {
        (previousPosition, deltaPosition) = (default, default);
        Run(ITryToJump());
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        deltaPosition = Transform.Position - previousPosition;
        previousPosition = Transform.Position;

        // Killed or caught in the air, it does not finish its leap.
        if (IsJumping && base.IsOffItsFeet) jumpSequence!.Stop();
    }

    private IEnumerator<Wait> ITryToJump()
    {
        while (true)
        {
            // Together with the second wait, this puts tries 3 to 7 s apart.
            yield return Wait.Seconds(Rand.Range(2f, 4f));
            TryToJump();
            yield return Wait.Seconds(Rand.Range(1f, 3f));
        }
    }

    private void Land()
    {
        if (!TryFindFooting()) Run(Fall());
        else if (currentTarget.Exists) MeshAgent?.SetDestination(currentTarget.Position);
    }

    /// <summary>
    /// Does more than look: on success physics lets go of the body first, then the agent takes it
    /// over at the footing.
    /// </summary>
    private bool TryFindFooting()
    {
        if (!NavMesh.TryNearest(Transform.Position, LandingSearch, out var footing)) return false;

        MyRigidbody?.IsKinematic = true;
        MeshAgent?.Enabled = true;
        MeshAgent?.Warp(footing);
        return true;
    }

    private bool FindsGroundBelow(out RayHit ground) =>
        Probe.Ray(new Ray(Transform.Position, Vector3.Down), out ground, float.PositiveInfinity, LayerMask.Of(Layers.Default));

    private IEnumerator<Wait> Fall()
    {
        MyRigidbody?.IsKinematic = false;
        // Each pass drops to within 5 m of the ground, then seeks footing. Death and limpness are
        // tested before that search, so such a body is not put back on its agent.
        do
        {
            yield return Wait.NextFrame;

            RayHit ground;
            while (!FindsGroundBelow(out ground)) yield return Wait.NextFrame;

            for (var fallen = 0f; Vector3.Distance(Transform.Position, ground.Point) > LandingHeight; fallen += Time.Delta)
            {
                // The count restarts with each pass; when it runs out, the body stays under
                // physics.
                if (fallen >= LongestFall) yield break;
                yield return Wait.NextFrame;
            }
        }
        while (!dead && !IsLimp && !TryFindFooting());
    }
}
