namespace Zanthor.Tarnhollow;

/// <summary>
/// Links a vehicle that can be entered with the vehicle inside it that can leave: a pilot on foot climbs into a ship in
/// reach and is put down again beside it, at the first clear spot with ground under it. The watched vehicle's manager
/// says on one prompt what the key would do.
/// </summary>
public class VehicleEnterExitManager : Component
{
    private const float GroundSearch = 4f;     // m above and below an exit point
    private const float Clearance = 0.05f;     // m kept between a vehicle set down and what is around it
    private const float Footing = 0.7f;        // least upward share of ground's normal that can be stood on

    private static readonly PerRun<List<VehicleEnterExitManager>> s_managers = new(() => []);

    public Vehicle? vehicle;

    /// <summary>The manager of the vehicle inside, which can leave.</summary>
    public VehicleEnterExitManager? child;

    /// <summary>Whether others can come aboard, one at a time; and how close they must come to its middle.</summary>
    public bool canBeEntered = true;
    public float enterRadius = 6f;          // m

    /// <summary>Whether this vehicle looks for others in reach to climb into.</summary>
    public bool canEnterVehicles;

    /// <summary>Where one who leaves may step out, in the vehicle's own space, tried in turn.</summary>
    public List<Vector3> exitPoints = [new(-3f, 0f, 0f), new(3f, 0f, 0f), new(0f, 0f, -4f), new(0f, 0f, 4f)];

    public LayerMask obstacleMask = Probe.UsualLayers;
    public Label? promptText;

    public readonly List<VehicleEnterExitManager> enterableVehicles = [];

    protected VehicleEnterExitManager? parent;
    protected string enterPrompt = "";
    protected string exitPrompt = "";

    [Transient] private readonly List<Collider> _overlaps = [];
    [Transient] private readonly List<RayHit> _below = [];

    public Vehicle? Vehicle => vehicle ??= GetInParents<Vehicle>();
    public VehicleEnterExitManager? Parent => parent;
    public IReadOnlyList<VehicleEnterExitManager> EnterableVehicles => enterableVehicles;

    public void SetPrompts(string enterPrompt, string exitPrompt) => (this.enterPrompt, this.exitPrompt) = (enterPrompt, exitPrompt);

    public bool CanExitToChild() => child.Exists && FindExit(out _);

    /// <summary>Sets the vehicle inside down at the first clear exit and lets it go.</summary>
    public void ExitToChild()
    {
        if (!child.Exists || !FindExit(out var place)) return;

        var leaving = child;
        (child, leaving.parent) = (null, null);
        leaving.Transform.Position = place;
        FaceAlong(leaving, Transform.Forward);
        leaving.SceneObject.Active = true;
    }

    /// <summary>Climbs into a vehicle in reach; this one is put away until it leaves again.</summary>
    public void EnterParent(int index)
    {
        if (index < 0 || index >= enterableVehicles.Count) return;

        var entered = enterableVehicles[index];
        (entered.child, parent) = (this, entered);
        enterableVehicles.Clear();
        SceneObject.Active = false;
    }

    /// <summary>Stands what leaves upright and facing the way this vehicle points, not the way it faced when it got in.</summary>
    private static void FaceAlong(VehicleEnterExitManager leaving, Vector3 forward)
    {
        var heading = forward.Flat;
        if (heading.LengthSquared() < 1e-6f) return;

        var yaw = MathF.Atan2(heading.X, heading.Z) * Maths.RadiansToDegrees;
        var body = leaving.Transform;
        body.Rotation = Quaternion.Euler(0f, yaw, 0f);

        // A walker turns its body through its gimbal, which would turn it back at the next look.
        if (leaving.Get<GimbalController>() is { } gimbal && gimbal.horizontalPivot == body)
        {
            gimbal.Rotate(Maths.DeltaAngle(gimbal.HorizontalAngle, yaw), -gimbal.VerticalAngle);
        }
    }

    protected override void OnCreate()
    {
        s_managers.Value.Add(this);

        // One that starts inside waits there, out of the world.
        if (child.Exists)
        {
            child.parent = this;
            child.SceneObject.Active = false;
        }
    }

    protected override void OnDestroy() => s_managers.Value.Remove(this);

    protected override void OnFrame()
    {
        if (canEnterVehicles) FindVehiclesInReach();
    }

    protected override void OnLateFrame()
    {
        if (promptText is null || GameAgentManager.Instance?.FocusedVehicle != Vehicle) return;

        var prompt = CanExitToChild() ? exitPrompt : enterableVehicles.Count > 0 ? enterPrompt : "";
        if (promptText.Text != prompt) promptText.Text = prompt;
    }

    /// <summary>Nearest first, so that the key takes the one the player stands by.</summary>
    private void FindVehiclesInReach()
    {
        enterableVehicles.Clear();
        var here = Transform.Position;
        foreach (var other in s_managers.Value)
        {
            if (other == this || !other.CanTakeAboard) continue;

            var distance = Vector3.Distance(here, other.Transform.Position);
            if (distance > other.enterRadius) continue;

            var at = enterableVehicles.Count;
            while (at > 0 && Vector3.Distance(here, enterableVehicles[at - 1].Transform.Position) > distance) at--;
            enterableVehicles.Insert(at, other);
        }
    }

    private bool CanTakeAboard =>
        canBeEntered && !child.Exists && SceneObject.ActiveInHierarchy && Vehicle is { Destroyed: false };

    /// <summary>The first exit with ground under it and room above that for the one leaving.</summary>
    private bool FindExit(out Vector3 place)
    {
        var (radius, height, centre) = child!.Get<CharacterController>() is { } body
            ? (body.Radius, body.Height, body.Centre)
            : (0.5f, 2f, Vector3.Up);
        foreach (var point in exitPoints)
        {
            var spot = Transform.ToWorldPoint(point);
            if (GroundBelow(spot) is not { } ground || ground.Normal.Y < Footing) continue;

            var feet = ground.Point + Vector3.Up * Clearance;
            var (low, high) = (feet + Vector3.Up * (radius + Clearance), feet + Vector3.Up * (height - radius));
            if (Probe.OverlapCapsule(low, high, radius, _overlaps, obstacleMask, triggers: false).Count > 0) continue;

            place = feet + Vector3.Up * (height / 2f) - centre;
            return true;
        }

        place = default;
        return false;
    }

    /// <summary>
    /// The first thing under an exit point that is not this vehicle: a wing is no ground, or a pilot could step out of a
    /// ship in flight onto it.
    /// </summary>
    private RayHit? GroundBelow(Vector3 spot)
    {
        var ray = new Ray(spot + Vector3.Up * GroundSearch, Vector3.Down);
        foreach (var hit in Probe.RayAll(ray, _below, 2f * GroundSearch, obstacleMask, triggers: false))
        {
            if (hit.Collider.GetInParents<Vehicle>() != Vehicle) return hit;
        }

        return null;
    }
}
