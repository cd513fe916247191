/*
 * Circles a view around the place where the player fell. ShowAt sets the pose and the starting
 * heading, and each late frame then turns the heading and places View.
 */
namespace Tumbleyard.Hud;

/// <summary>Marks where the player fell, and lends a view of the spot while the player's own is gone.</summary>
public sealed class DeathObject : Component
{
    private const float TurnSpeed = 10f;      // degrees a second
    private const float WallMargin = 0.3f;    // m

    private static readonly Vector3 s_focus = new(0f, 0.9f, 0f);
    private static readonly Vector3 s_viewPoint = new(0f, 2.2f, -4.5f);

    public Transform View = null!;

    private float _heading;

    public void ShowAt(Transform fallen)
    {
        _heading = fallen.EulerAngles.Y;
        // Only the heading is taken over, so a body lying on its side does not tilt the marker.
        Transform.SetPose(fallen.Position, Quaternion.About(Vector3.Up, _heading));
        SceneObject.Active = true;
    }

    protected override void OnEnable() => MainUIManager.Instance?.inCarButton.Deactivate();

    protected override void OnLateFrame()
    {
        // Unscaled time keeps the turn at 36 seconds a circle even when the world is slowed.
        _heading += TurnSpeed * Time.UnscaledDelta;
        var focus = Transform.Position + s_focus;
        var wanted = Transform.Position + Quaternion.About(Vector3.Up, _heading) * s_viewPoint;
        var blocked = Probe.Line(focus, wanted, out var wall, LayerMask.Of(Layers.Default, Layers.Walls), triggers: false);

        // A wall in between pulls the view in to just off its surface.
        View.Position = blocked ? wall.Point + wall.Normal * WallMargin : wanted;
        View.LookAt(focus);
    }
}
