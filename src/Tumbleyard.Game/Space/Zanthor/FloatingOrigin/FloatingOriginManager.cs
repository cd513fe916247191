using Zanthor.CameraSystem;

namespace Zanthor.FloatingOriginSystem;

/// <summary>
/// Keeps the focus, normally the camera, near the world's origin: when it strays too far, every registered object is moved
/// back by the focus's position in one step. The shifts add up, so that a position without them can still be worked out.
/// </summary>
public class FloatingOriginManager : Component
{
    private static readonly PerRun<FloatingOriginManager?> s_instance = new();

    public bool activated = true;
    public Transform? focusedTransform;
    public bool useFirstCameraEntityInScene = true;
    public float maxDistanceFromCenter = 1000f;     // m

    /// <summary>Minus the sum of all shifts so far.</summary>
    protected Vector3 floatingOriginPosition;

    [Transient] protected readonly List<FloatingOriginObject> floatingOriginObjects = [];

    public static FloatingOriginManager? Instance => s_instance.Value is { Exists: true } manager ? manager : null;

    public bool Activated { get => activated; set => activated = value; }

    public Transform? FocusedTransform { get => focusedTransform; set => focusedTransform = value; }

    public Vector3 FloatingOriginPosition => floatingOriginPosition;

    /// <summary>Where the focus would be had the scene never been shifted.</summary>
    public Vector3 FocusedTransformFloatingPosition => (focusedTransform?.Position ?? Vector3.Zero) - floatingOriginPosition;

    public IReadOnlyList<FloatingOriginObject> FloatingOriginObjects => floatingOriginObjects;

    public virtual void Register(FloatingOriginObject floatingOriginObject)
    {
        if (!floatingOriginObjects.Contains(floatingOriginObject)) floatingOriginObjects.Add(floatingOriginObject);
    }

    public virtual void Deregister(FloatingOriginObject floatingOriginObject) => floatingOriginObjects.Remove(floatingOriginObject);

    public virtual void ShiftScene()
    {
        if (focusedTransform is not { } focus) return;

        floatingOriginObjects.RemoveAll(static marker => !marker.Exists);
        foreach (var marker in floatingOriginObjects) marker.OnPreOriginShift();

        var shift = focus.Position;
        floatingOriginPosition -= shift;

        // A focus that rides on a registered object reaches the origin with it; placing it there as well would move it twice.
        if (!IsCarried(focus)) focus.Position = Vector3.Zero;
        foreach (var marker in floatingOriginObjects) marker.OnPostOriginShift(-shift);
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            SceneObject.Destroy();
            return;
        }

        s_instance.Value = this;

        // Markers switched on before there was a manager had no one to register with.
        foreach (var marker in Find.All<FloatingOriginObject>())
        {
            if (marker.IsLive) Register(marker);
        }
    }

    protected override void OnFirstFrame()
    {
        if (focusedTransform is null && useFirstCameraEntityInScene) focusedTransform = Find.First<CameraEntity>()?.Transform;
    }

    protected override void OnFrame()
    {
        if (!activated || focusedTransform is not { Exists: true } focus) return;
        if (focus.Position.LengthSquared() > maxDistanceFromCenter * maxDistanceFromCenter) ShiftScene();
    }

    private bool IsCarried(Transform focus)
    {
        for (var place = focus; place is not null; place = place.Parent)
        {
            if (place.Get<FloatingOriginObject>() is { activated: true } marker && floatingOriginObjects.Contains(marker)) return true;
        }

        return false;
    }
}
