namespace Zanthor.Tarnhollow;

/// <summary>
/// The loadout screen's camera: it rests at an anchor that frames the chosen vehicle, and flies out to look at a mount
/// while its modules are being picked.
/// </summary>
public class LoadoutCameraPositionController : Component
{
    /// <summary>A way out from a vehicle's middle shorter than this has no direction.</summary>
    private const float NoDirection = 0.00001f;  // m

    /// <summary>The share of the way that the camera closes in one frame, at 60 frames a second, for each unit of speed.</summary>
    private const float FramesPerSecond = 60f;

    public Camera? m_Camera;
    public float moduleMountViewDistance = 4f;  // m out from the mount
    public float moveSpeed = 4f;                // share of the way a second, at the start
    public Transform? vehicleViewAnchor;

    /// <summary>Where on the view the vehicle's middle appears, from (0, 0) at the bottom left.</summary>
    public Vector2 targetCenterViewportPosition = new(0.5f, 0.6f);

    /// <summary>The share of the view's height, or of its width when it stands upright, that the vehicle may fill.</summary>
    public float maxViewportVehicleDiameter = 0.33f;

    public bool considerMeshPositions = true;
    public LoadoutManager? loadoutManager;

    /// <summary>
    /// Puts the anchor, and so where the camera comes to rest, where the whole vehicle fits the view: back along the
    /// anchor's own forward direction, and aside so that the vehicle's middle lands on the target point of the view.
    /// </summary>
    public void DynamicZoomPosition(Vehicle vehicle)
    {
        var camera = m_Camera;
        var anchor = vehicleViewAnchor ?? camera?.Transform;
        if (camera is null || anchor is null) return;

        var halfHeight = MathF.Tan(camera.FieldOfView * 0.5f * Maths.DegreesToRadians);
        var halfWidth = halfHeight * camera.Aspect;

        // Upright, the width is the narrower side, so it is the one the vehicle must fit across.
        var distance = SizeOf(vehicle) * 0.5f / maxViewportVehicleDiameter / (camera.Aspect < 1f ? halfWidth : halfHeight);
        var place = vehicle.Transform.Position - anchor.Forward * distance;
        place -= anchor.Right * (distance * halfWidth * 2f * (targetCenterViewportPosition.X - 0.5f));
        place -= anchor.Up * (distance * halfHeight * 2f * (targetCenterViewportPosition.Y - 0.5f));
        anchor.Position = place;
    }

    /// <summary>The widest that the vehicle's meshes reach, and never less than 1 m.</summary>
    public float SizeOf(Vehicle vehicle)
    {
        var size = 1f;
        foreach (var part in vehicle.GetAllInChildren<MeshRenderer>())
        {
            if (part.Mesh is not { } mesh) continue;

            var scaled = mesh.Bounds.Size * part.Transform.Scale;
            var reach = MathF.Max(scaled.X, MathF.Max(scaled.Y, scaled.Z));

            // The offset of a mesh from the vehicle's middle is turned into the vehicle's frame as a direction, so that it
            // does not grow with the vehicle's distance from the origin.
            var offset = vehicle.Transform.Position - part.Transform.ToWorldPoint(mesh.Bounds.Centre);
            if (considerMeshPositions) reach += 2f * vehicle.Transform.ToLocalDirection(offset).Length();
            size = MathF.Max(size, reach);
        }

        return size;
    }

    protected override void OnFrame()
    {
        if (m_Camera?.Transform is not { } eye || loadoutManager is not { } loadout) return;
        if (loadout.SelectedVehicle is not { } vehicle) return;

        var share = Share(Time.Delta);
        if (loadout.menuState == LoadoutMenuState.ModuleSelection)
        {
            if (loadout.SelectedModuleMount is not { } mount) return;

            var outwards = mount.Transform.Position - vehicle.Transform.Position;
            var way = outwards.Length() < NoDirection ? Vector3.Zero : outwards.Normalized;
            eye.Position = Vector3.Lerp(eye.Position, mount.Transform.Position + way * moduleMountViewDistance, share);
            eye.LookAt(mount.Transform.Position);
        }
        else if (vehicleViewAnchor is { } anchor)
        {
            eye.Position = Vector3.Lerp(eye.Position, anchor.Position, share);
            eye.Rotation = Quaternion.Blend(eye.Rotation, Quaternion.Facing(anchor.Forward, anchor.Up), share);
        }
    }

    /// <summary>
    /// The share of the way to close in a frame: <see cref="moveSpeed"/> times the frame's length, compounded so that
    /// the camera arrives as soon at any frame rate as it does at 60 frames a second.
    /// </summary>
    private float Share(float delta)
    {
        var perFrame = Maths.Clamp01(moveSpeed / FramesPerSecond);
        return perFrame >= 1f ? 1f : Maths.Clamp01(1f - MathF.Pow(1f - perFrame, delta * FramesPerSecond));
    }
}
