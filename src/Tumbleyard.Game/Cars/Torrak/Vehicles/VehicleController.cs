using Torrak.GameBalance;

namespace Torrak;

/// <summary>A body on wheels: it knows its size, its speed and its drift, and passes on what it runs into.</summary>
public class VehicleController : Component
{
    /// <summary>Below this a vehicle counts as standing, in m/s.</summary>
    public const float CreepingSpeed = 1f;

    private const float ResetLift = 2f;             // m
    private const float VisibilityInterval = 0.5f;  // s

    public readonly Signal<VehicleController, Contact> CollisionAction = new();
    public readonly Signal<VehicleController, Contact> CollisionStayAction = new();
    public readonly Signal ResetVehicleAction = new();

    /// <summary>Tells which template a vehicle in the scene came from.</summary>
    public string VehicleName = "";

    public Wheel[] Wheels = [];

    /// <summary>Marks the centre of mass.</summary>
    public Transform? COM;

    /// <summary>The vehicle is visible while one of these is in some camera's view.</summary>
    public ShapeRenderer[] BaseViews = [];

    private float LastCheckVisibleTime = float.NegativeInfinity;
    private bool _VehicleIsVisible;

    public Body RB { get; private set; } = null!;

    /// <summary>The box round all its meshes, with the centre in the vehicle's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>The longest edge of <see cref="Bounds"/>.</summary>
    public float Size { get; private set; }

    /// <summary>In m/s.</summary>
    public float CurrentSpeed { get; private set; }

    /// <summary>Degrees from the nose to the way it moves, positive to the right.</summary>
    public float VelocityAngle { get; private set; }

    public float SpeedInHour =>
        CurrentSpeed * (B.GameSettings.EnumMeasurementSystem == MeasurementSystem.KM ? C.KPHMult : C.MPHMult);

    /// <summary>1 forwards, -1 backwards and 0 standing.</summary>
    public int VehicleDirection => CurrentSpeed < CreepingSpeed ? 0 : MathF.Abs(VelocityAngle) < 90f ? 1 : -1;

    public bool VehicleIsGrounded => Array.Exists(Wheels, static wheel => wheel.IsGrounded);

    public bool VehicleIsVisible
    {
        get
        {
            if (Time.Now - LastCheckVisibleTime <= VisibilityInterval) return _VehicleIsVisible;

            LastCheckVisibleTime = Time.Now;
            return _VehicleIsVisible = Array.Exists(BaseViews, static view => IsInView(view));
        }
    }

    /// <summary>A load that only rides along scrapes nothing.</summary>
    public bool IsScraping(in Contact contact) =>
        CurrentSpeed >= CreepingSpeed && contact.RelativeVelocity.Length() >= CreepingSpeed;

    /// <summary>Stops the vehicle and drops it back on its wheels, facing the same way.</summary>
    public virtual void ResetVehicle()
    {
        (RB.Velocity, RB.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        Transform.SetPose(RB.Position + Vector3.Up * ResetLift, Quaternion.Euler(0f, Transform.EulerAngles.Y, 0f));
        ResetVehicleAction.Raise();
    }

    /// <summary>Measures the vehicle along its own axes, with whatever has been fixed to it.</summary>
    public void UpdateSize()
    {
        Matrix4x4.Invert(Transform.Matrix, out var toOwnSpace);
        var bounds = Bounds.Empty;
        foreach (var view in ShapeRenderer.ShownBy(SceneObject))
        {
            bounds = bounds.Including(view.Shape!.Bounds.Transformed(view.Transform.Matrix * toOwnSpace));
        }

        Bounds = bounds.IsEmpty ? default : bounds;
        Size = MathF.Max(Bounds.Size.X, MathF.Max(Bounds.Size.Y, Bounds.Size.Z));
    }

    protected override void OnCreate()
    {
        RB = Require<Body>();
        if (BaseViews.Length == 0 && GetInChildren<ShapeRenderer>() is { } first) BaseViews = [first];
        if (COM is not null) RB.CentreOfMass = COM.LocalPosition;
        UpdateSize();
    }

    protected override void OnFixedStep()
    {
        var velocity = RB.Velocity;
        CurrentSpeed = velocity.Length();
        VelocityAngle = Vector3.SignedAngle(Transform.Forward.Flat.Normalized, velocity.Flat.Normalized, Vector3.Up);
    }

    protected override void OnContactEnter(in Contact contact) => CollisionAction.Raise(this, contact);

    protected override void OnContactStay(in Contact contact) => CollisionStayAction.Raise(this, contact);

    private static bool IsInView(ShapeRenderer view)
    {
        var bounds = view.Bounds;
        foreach (var camera in Stage.Current.Cameras)
        {
            if (camera.CullingMask.Contains(view.SceneObject.Layer) && camera.Sees(bounds.Centre, bounds.Size.Length()))
            {
                return true;
            }
        }

        return false;
    }
}
