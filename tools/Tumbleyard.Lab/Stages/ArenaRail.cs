namespace Tumbleyard.Lab.Stages;

/// <summary>
/// Flies a target drone round a closed loop of points at a steady speed, and brings it back to the start of the loop a
/// while after it is shot down.
/// </summary>
internal sealed class ArenaRail : Component
{
    public List<Vector3> Points = [];   // in the rail's own space
    public float Speed = 30f;           // m/s
    public float RespawnTime = 8f;      // s after it is shot down
    public Body Drone = null!;
    public Zanthor.Tarnhollow.Damageable Hull = null!;

    private int _next = 1;
    private bool _stoodDown;

    protected override void OnCreate() => Hull.onDestroyed.Add(OnShotDown);

    protected override void OnFirstFrame() => Restart();

    protected override void OnFixedStep()
    {
        if (!Drone.SceneObject.Active || Points.Count < 2) return;

        var target = Transform.ToWorldPoint(Points[_next]);
        var step = Speed * Time.Delta;
        if (Vector3.Distance(Drone.Position, target) <= step)
        {
            _next = (_next + 1) % Points.Count;
            target = Transform.ToWorldPoint(Points[_next]);
        }

        var heading = (target - Drone.Position).Normalized;
        Drone.Velocity = heading * Speed;
        Drone.Rotation = Quaternion.RotateTowards(Drone.Rotation, Quaternion.Facing(heading), 90f * Time.Delta);
    }

    /// <summary>Takes the drone out of the sky, or puts it back at the start of its loop.</summary>
    public void StandDown(bool down)
    {
        _stoodDown = down;
        if (down) Drone.SceneObject.Active = false;
        else Restart();
    }

    private void OnShotDown() => RunAfter(RespawnTime, Restart);

    private void Restart()
    {
        if (_stoodDown) return;

        _next = 1 % Math.Max(Points.Count, 1);
        Drone.Transform.SetPose(Transform.ToWorldPoint(Points[0]), Quaternion.Facing(Points[_next] - Points[0]));

        // Showing it again restores its hit points.
        Drone.SceneObject.Active = true;
    }
}
