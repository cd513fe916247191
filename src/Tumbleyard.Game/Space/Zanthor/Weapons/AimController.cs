using Zanthor.CameraSystem;
using Zanthor.Tarnhollow.Radar;

namespace Zanthor.Tarnhollow;

/// <summary>
/// Decides each frame where a player vehicle's guns point: along the HUD cursor, snapped onto the selected target's lead
/// point while that target lies within a small cone in clear sight, and otherwise onto whatever the aim ray meets. It
/// selects the first tracked target close to the aim, and turns the cursor red while aim assist holds.
/// </summary>
public class AimController : ModuleManager
{
    private const float NoAssistAim = 100f;   // m ahead, where the guns point when nothing else says
    private const float Blocking = 0.0001f;   // m short of the aim point that a hit must be to block the view

    public bool aimAssist = true;
    public float aimAssistAngle = 3.3f;     // degrees
    public float aimAssistRange = 1000f;    // m
    public Colour noAimAssistColor = Colour.White;
    public Colour aimAssistColor = new(1f, 0f, 0f);
    public UIColorManager? hudCursorColorManager;

    public LayerMask raycastAimMask = LayerMask.All;
    public bool ignoreTriggerColliders = true;
    public Transform? aimOrigin;
    public Transform? aimPositionMarker;
    public bool useCameraAsRaycastOrigin = true;
    public CameraTarget? cameraTarget;

    public bool cursorAimingEnabled = true;
    public HUDCursor? cursor;
    public bool aimTargetSelectionEnabled = true;
    public float targetSelectionAngle = 3f;   // degrees
    public Tracker? tracker;
    public TargetSelector? targetSelector;
    public Weapons? weapons;
    public Body? m_Rigidbody;

    [Transient] protected readonly List<IAimer> aimers = [];
    [Transient] private readonly List<RayHit> _hits = [];

    public bool AimAssist { get => aimAssist; set => aimAssist = value; }

    /// <summary>Where the guns were last pointed.</summary>
    public Vector3 AimPosition { get; private set; }

    /// <summary>Whether aim assist held in the last aim.</summary>
    public bool IsAssisting { get; private set; }

    /// <summary>Nearest first; of equal distances, the earlier stays first.</summary>
    public static List<RayHit> SortRaycastHitsByDistance(List<RayHit> hits) => NearestFirst.Sort(hits, RaycastHitComparer.Shared);

    /// <summary>A module's first aimer aims with the rest from now on.</summary>
    public override void OnModuleMounted(Module module)
    {
        if (module.SceneObject.Active && module.GetInChildren<IAimer>(includeHidden: true) is { } aimer && !aimers.Contains(aimer))
        {
            aimers.Add(aimer);
        }
    }

    public override void OnModuleUnmounted(Module module)
    {
        if (module.GetInChildren<IAimer>(includeHidden: true) is not { } aimer || !aimers.Remove(aimer)) return;

        aimer.ClearAim();
    }

    /// <summary>
    /// With the camera as the origin, aiming starts at the eye. The cursor aims through the camera that follows the
    /// vehicle, too; once none does, aiming starts at the vehicle again.
    /// </summary>
    public virtual void OnCameraFollowing(Camera? camera)
    {
        if (useCameraAsRaycastOrigin) aimOrigin = camera.Exists ? camera.Transform : Transform;
        if (cursor.Exists) cursor.HUDCamera = camera;
    }

    public virtual bool UpdateAimAssist(Vector3 aimDirection, Trackable? target, out Vector3 aimPosition)
    {
        hudCursorColorManager?.SetColor(noAimAssistColor);
        aimPosition = Vector3.Zero;
        if (!aimAssist || target is null || !target.Exists || aimOrigin is null) return false;

        var velocity = target.Rigidbody.Exists ? target.Rigidbody.Velocity : Vector3.Zero;
        aimPosition = weapons.Exists
            ? weapons.GetAverageLeadTargetPosition(target.TrackingBoundsCenter, velocity)
            : target.Transform.Position;

        var toAim = aimPosition - aimOrigin.Position;
        if (toAim.Length() > aimAssistRange || Vector3.Angle(toAim, aimDirection) > aimAssistAngle) return false;
        if (targetSelector.Exists && targetSelector.SelectedTarget is not null && !HasLineOfSight(aimPosition, target)) return false;

        hudCursorColorManager?.SetColor(aimAssistColor);
        return true;
    }

    /// <summary>Points every aimer of the mounted modules: along the cursor, or onto the target, or what lies in the way.</summary>
    public virtual void Aim()
    {
        if (aimOrigin is null) return;

        var origin = aimOrigin.Position;
        var direction = cursorAimingEnabled && cursor.Exists ? cursor.AimDirection : aimOrigin.Forward;
        if (aimTargetSelectionEnabled && targetSelector.Exists) SelectTargetAlong(origin, direction);

        var aimPosition = origin + direction * NoAssistAim;
        IsAssisting = false;
        if (targetSelector.Exists)
        {
            IsAssisting = UpdateAimAssist(direction, targetSelector.SelectedTarget, out var assisted);
            aimPosition = IsAssisting ? assisted : FirstHitAlong(origin, direction);
        }

        AimPosition = aimPosition;
        foreach (var aimer in aimers) aimer.Aim(aimPosition);
        if (aimPositionMarker is not null) aimPositionMarker.Position = aimPosition;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Rigidbody ??= Get<Body>();
        tracker ??= Get<Tracker>();
        cameraTarget ??= Get<CameraTarget>();
        weapons ??= Get<Weapons>();
        targetSelector ??= GetInChildren<TargetSelector>();
        cursor ??= GetInChildren<HUDCursor>();
        hudCursorColorManager ??= cursor?.Get<UIColorManager>();
        aimOrigin ??= Transform;
        cameraTarget?.onCameraTargeting.Add(OnCameraFollowing);
    }

    protected override void OnDestroy() => cameraTarget?.onCameraTargeting.Remove(OnCameraFollowing);

    protected override void OnFrame() => Aim();

    private void SelectTargetAlong(Vector3 origin, Vector3 direction)
    {
        if (!tracker.Exists) return;

        foreach (var target in tracker.targets)
        {
            if (Vector3.Angle(target.Transform.Position - origin, direction) > targetSelectionAngle) continue;

            targetSelector!.Select(target);
            return;
        }
    }

    private Vector3 FirstHitAlong(Vector3 origin, Vector3 direction)
    {
        Probe.RayAll(new Ray(origin, direction), _hits, aimAssistRange, raycastAimMask, triggers: !ignoreTriggerColliders);
        foreach (var hit in SortRaycastHitsByDistance(_hits))
        {
            if (!IsOwn(hit)) return hit.Point;
        }

        return origin + direction * aimAssistRange;
    }

    private bool HasLineOfSight(Vector3 point, Trackable target)
    {
        var origin = aimOrigin!.Position;
        var distance = Vector3.Distance(origin, point);
        Probe.RayAll(new Ray(origin, point - origin), _hits, distance, raycastAimMask, triggers: !ignoreTriggerColliders);
        foreach (var hit in SortRaycastHitsByDistance(_hits))
        {
            if (IsOwn(hit) || (hit.Body is { } body && body == target.Rigidbody)) continue;

            return hit.Distance >= distance - Blocking;
        }

        return true;
    }

    private bool IsOwn(RayHit hit) => hit.Body is { } body && body == m_Rigidbody;
}
