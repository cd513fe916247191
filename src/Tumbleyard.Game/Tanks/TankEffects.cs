/*
 * Derives sound and dust from the tank's motion after each frame's updates. The speed sets the
 * clatter, which in turn switches the dust, and the turret's turn since the last frame sets the
 * servo's volume.
 */
namespace Tumbleyard.Tanks;

/// <summary>The clatter and dust of a tank's tracks, and the whine of its turret.</summary>
public sealed class TankEffects : Component
{
    private const float LeastPace = 0.1f;   // of the top speed
    private const float ServoFade = 8f;     // 1/s

    public SoundSource Clatter = null!;
    public SoundSource Servo = null!;
    public ParticleEmitter Dust = null!;

    private TanksController _tank = null!;
    private Quaternion _lastAim = Quaternion.Identity;

    protected override void OnCreate() => _tank = Require<TanksController>();

    protected override void OnLateFrame()
    {
        // One left wheel stands for the whole tank: off the ground, it silences the clatter. At
        // half the top speed the pace is 0.5 and the pitch 0.95.
        var pace = _tank.leftTrack.wheelsCollider[1].IsGrounded ? Maths.Clamp01(_tank.currentSpeed / _tank.topSpeed) : 0f;
        (Clatter.Volume, Clatter.Pitch) = (pace, 0.6f + 0.7f * pace);
        Clatter.Enabled = pace > LeastPace;

        if (Clatter.Enabled && !Dust.IsEmitting) Dust.Play();
        else if (!Clatter.Enabled && Dust.IsEmitting) Dust.Stop();

        // Effort is the angle turned as a share of the most that turnRate allows in this frame.
        var turret = _tank.turretController;
        var effort =
            Maths.Fraction(0f, turret.turnRate * Time.Delta, Quaternion.Angle(_lastAim, turret.baseTurret.LocalRotation));
        _lastAim = turret.baseTurret.LocalRotation;
        Servo.Volume = Maths.MoveTowards(Servo.Volume, effort, ServoFade * Time.Delta);
        Servo.Enabled = _tank.controlVehicle;
    }
}
