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

    private TransformComponent[] _transforms = [];
    private float _ragdollingEndTime;

    private Vector3 Spine => (_backupHeadBone.Position - _hipsTransform.Position).Normalized;

    // What no clip moves must find its way back too, so each frame of the blend starts from the rest pose.
    protected override void OnFrame()
    {
        if (State != RagdollState.BlendToAnim) return;

        foreach (var bone in _transforms) bone.ReturnToRest();
    }

    protected override void OnLateFrame()
    {
        if (State != RagdollState.BlendToAnim) return;

        var lying = 1f - Maths.Clamp01((Time.Now - _ragdollingEndTime) / RagdollToAnimationBlendTime);
        foreach (var bone in _transforms) bone.BlendTowardsStored(lying);
        if (lying <= 0f) State = RagdollState.Animated;
    }

    private void GetUp()
    {
        var isUpright = Spine.Y > UprightSpine;
        var isOnBack = !isUpright && CheckIfLieOnBack();

        _ragdollingEndTime = Time.Now;
        State = RagdollState.BlendToAnim;
        MoveNodeWithoutChildren(GetRagdollDirection(isUpright, isOnBack));
        foreach (var bone in _transforms) bone.StorePose();

        _anim.Enabled = true;
        _anim.Play(isOnBack ? _animationGetUpFromBack : _animationGetUpFromBelly, progress: isUpright ? UprightProgress : 0f);
        ActivateRagdollParts(false);

        if (Get<CombatActorBase>() is { IsActive: true } actor) actor.Activate();
    }

    private Vector3 GetRagdollDirection(bool isUpright, bool isOnBack)
    {
        if (isUpright || _walksOnAllFours) return _hipsTransform.Forward.Flat;
        return isOnBack ? -Spine.Flat : Spine.Flat;
    }

    /// <summary>Puts the root on the floor under the hips, and leaves the body where it lies.</summary>
    private void MoveNodeWithoutChildren(Vector3 facing)
    {
        var (position, rotation) = (_hipsTransform.Position, _hipsTransform.Rotation);
        Transform.SetPose(position + Vector3.Down * GetDistanceToFloor(), Quaternion.Facing(facing));
        _hipsTransform.SetPose(position, rotation);
    }

    private float GetDistanceToFloor()
    {
        var down = new Ray(_hipsTransform.Position, Vector3.Down);
        foreach (var hit in Probe.RayAll(down, _hits, float.PositiveInfinity, ~LayerMask.Of(UnseenLayer), triggers: false))
        {
            if (!hit.Collider.Transform.IsWithin(Transform)) return hit.Distance;
        }

        return 0f;
    }

    private bool CheckIfLieOnBack()
    {
        var hips = _hipsTransform.Position;
        return Vector3.Cross(_backupLeftUpperLegBone.Position - hips, _backupRightUpperLegBone.Position - hips).Y > 0f;
    }

    /// <summary>One bone, with its pose at rest and the pose in which it last lay.</summary>
    private sealed class TransformComponent(Transform bone)
    {
        private readonly Vector3 _restPosition = bone.LocalPosition;
        private readonly Quaternion _restRotation = bone.LocalRotation;

        private Vector3 StoredPosition { get; set; }
        private Quaternion StoredRotation { get; set; }

        public void StorePose() => (StoredPosition, StoredRotation) = (bone.LocalPosition, bone.LocalRotation);

        public void ReturnToRest() => bone.SetLocalPose(_restPosition, _restRotation);

        public void BlendTowardsStored(float share) => bone.SetLocalPose(
            Vector3.Lerp(bone.LocalPosition, StoredPosition, share),
            Quaternion.Slerp(bone.LocalRotation, StoredRotation, share));
    }
}
