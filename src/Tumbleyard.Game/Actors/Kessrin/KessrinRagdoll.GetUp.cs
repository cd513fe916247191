using Tumbleyard.Actors;

namespace Kessrin.Vornelle.Scripts.Charachter;

// Standing up: the root moves under the body, and the bones blend from where they lie into the get-up clip.
public sealed partial class KessrinRagdoll
{
    private const float RagdollToAnimationBlendTime = 0.5f;     // s
    private const int UnseenLayer = 31;

    /// <summary>Above this upward share of its spine, a body has landed upright and needs only the end of the clip.</summary>
    private const float UprightSpine = 0.75f;
    private const float UprightProgress = 0.65f;

    internal string _animationGetUpFromBelly = "GetUp.GetUpFromBelly";
    internal string _animationGetUpFromBack = "GetUp.GetUpFromBack";

    /// <summary>Such a body gets up facing the way it lies, whichever side is down.</summary>
    internal bool _walksOnAllFours;

    // Points that move with the hips: one above them, and two below and to the sides.
    internal Transform _backupHeadBone = null!;
    internal Transform _backupLeftUpperLegBone = null!;
    internal Transform _backupRightUpperLegBone = null!;

    private float _ragdollingEndTime;

    private Transform Hips => _backupRootBone;

    // What no clip moves must find its way back too, so each frame of the blend starts from the rest pose.
    protected override void OnFrame()
    {
        if (State != RagdollState.BlendToAnim) return;

        foreach (var part in _rigids) part.ReturnToRest();
    }

    protected override void OnLateFrame()
    {
        if (State != RagdollState.BlendToAnim) return;

        var lying = 1f - Maths.Clamp01((Time.Now - _ragdollingEndTime) / RagdollToAnimationBlendTime);
        foreach (var part in _rigids) part.BlendTowardsStored(lying);
        if (lying <= 0f) State = RagdollState.Animated;
    }

    private void GetUp()
    {
        var spine = (_backupHeadBone.Position - Hips.Position).Normalized;
        var isUpright = spine.Y > UprightSpine;
        var isOnBack = !isUpright && CheckIfLieOnBack();
        var facing = isUpright || _walksOnAllFours ? Hips.Forward : isOnBack ? -spine : spine;

        _ragdollingEndTime = Time.Now;
        State = RagdollState.BlendToAnim;
        MoveRootUnderHips(facing.Flat);
        foreach (var part in _rigids) part.StorePose();

        _anim.Enabled = true;
        _anim.Play(isOnBack ? _animationGetUpFromBack : _animationGetUpFromBelly, progress: isUpright ? UprightProgress : 0f);
        ActivateRagdollParts(false);

        if (Get<CombatActorBase>() is { IsActive: true } actor) actor.Activate();
    }

    private void MoveRootUnderHips(Vector3 facing)
    {
        var (position, rotation) = (Hips.Position, Hips.Rotation);
        Transform.SetPose(position with { Y = FloorHeight() ?? position.Y }, Quaternion.Facing(facing));
        Hips.SetPose(position, rotation);
    }

    private float? FloorHeight()
    {
        var down = new Ray(Hips.Position, Vector3.Down);
        foreach (var hit in Probe.RayAll(down, _hits, float.PositiveInfinity, ~LayerMask.Of(UnseenLayer), triggers: false))
        {
            if (!hit.Collider.Transform.IsWithin(Transform)) return hit.Point.Y;
        }

        return null;
    }

    private bool CheckIfLieOnBack() =>
        Vector3.Cross(_backupLeftUpperLegBone.Position - Hips.Position, _backupRightUpperLegBone.Position - Hips.Position).Y > 0f;
}
