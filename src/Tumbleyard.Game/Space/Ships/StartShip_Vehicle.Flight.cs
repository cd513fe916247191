using Pelarvo.Ruskwind;

namespace Tumbleyard.Space;

// The player at the controls. The body's drag sets its top speed, and its angular drag how fast it can roll.
public sealed partial class StartShip_Vehicle
{
    public const float MOVE_SPEED = 145f;               // m/s² at full stick

    private const float NITRO_SPEED = 3f;
    private const float BoosterSpeed = 3f;
    private const float ROTATION_SPEED = 10f;           // degrees/s for each unit of drag
    private const float ROTATION_AR_AXIS_SPEED = 10f;   // rad/s²
    private const float NITRO_USE_SPEED = 0.2f;         // of the reserve, a second
    private const float NITRO_REFRESH_SPEED = 0.05f;

    internal bool _canUseNitro;
    internal SceneObject[] _nitroEffects = [];
    internal Transform _playerRoot = null!;

    private readonly PilotControls _controls = new();
    private bool _nitroUsing;
    private float _currentMoveSpeed;
    private float _rollSpeed;                           // rad/s

    public bool CanUseNitro => _canUseNitro;

    /// <summary>The reserve, in 0..1.</summary>
    public float Nitro { get; set; } = 1f;

    /// <summary>In m/s, as of the last frame that the player flew.</summary>
    public float Speed => _currentMoveSpeed;

    public void LaunchNitro() => SetNitro(true);

    public void StopNitro() => SetNitro(false);

    /// <summary>The reserve runs down by the clock, so there is nothing more to do.</summary>
    public void UseNitro() { }

    public void RotateAroundAxis(bool right) => _rollSpeed += (right ? -1f : 1f) * ROTATION_AR_AXIS_SPEED * Time.Delta;

    public void ForceMoveTo(Transform point)
    {
        Halt();
        Transform.SetPose(point.Position, point.Rotation);
        foreach (var trail in GetAllInChildren<TrailRenderer>()) trail.Clear();
    }

    // Thrust is given step by step: handed out by the frame, some steps would get more than others, and the ship would judder.
    protected override void OnFixedStep()
    {
        if (Active) Thrust(_controls.Stick);
    }

    private void SetPiloted(bool piloted)
    {
        Active = piloted;
        _exhausts?.Active = piloted;
        foreach (var thing in _objectsToActive) thing.Active = piloted;
    }

    private void Halt()
    {
        (Rigidbody.Velocity, Rigidbody.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        (_currentMoveSpeed, _rollSpeed) = (0f, 0f);
    }

    private void Fly()
    {
        _currentMoveSpeed = Rigidbody.Velocity.Length();
        Steer(_controls.Turn * ROTATION_SPEED);
        Character.Instance?.Transform.Position = _playerRoot.Position;
    }

    private void Thrust(Vector2 stick)
    {
        if (_nitroUsing) stick = (stick == Vector2.Zero ? new Vector2(0f, 1f) : stick) * NITRO_SPEED;
        if (ShipBoosters.Instance is { BoosterSpeedActive: true }) stick *= BoosterSpeed;
        if (stick != Vector2.Zero) Rigidbody.AddAcceleration(Transform.ToWorldDirection(new(stick.X, 0f, stick.Y)) * MOVE_SPEED);
    }

    private void Steer(Vector2 degrees)
    {
        var roll = _rollSpeed * Time.Delta * Maths.RadiansToDegrees;
        _rollSpeed = Maths.MoveTowards(_rollSpeed, 0f, MathF.Abs(_rollSpeed) * Rigidbody.AngularDrag * Time.Delta);
        Rigidbody.Turn(Quaternion.Euler(-degrees.Y, degrees.X, roll));
    }

    private void SetNitro(bool on)
    {
        _nitroUsing = on;
        foreach (var effect in _nitroEffects) effect.Active = on;
    }

    private void UpdateNitro() =>
        Nitro = Maths.Clamp01(Nitro + (_nitroUsing ? -NITRO_USE_SPEED : NITRO_REFRESH_SPEED) * Time.Delta);
}
