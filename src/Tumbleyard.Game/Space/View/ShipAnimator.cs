/*
 * Derives a bank and a throttle from the body's motion late in each frame, eases both, and applies
 * them to the model, flames and engine sound. The turn rate comes from comparing the nose's
 * direction with _lastForward, which OnEnable resets so that time spent disabled is not read as a
 * sudden turn.
 */
namespace Tumbleyard.Space;

/// <summary>Makes a ship look and sound as it moves: its model banks into turns, and its engines swell with its speed.</summary>
public sealed class ShipAnimator : Component
{
    private const float BankPerSideSpeed = 0.7f;    // degrees for each m/s
    private const float BankPerTurnRate = 0.2f;     // degrees for each degree/s
    private const float MostBank = 32f;             // degrees
    private const float EaseRate = 6f;              // 1/s
    private const float CruisingSpeed = 40f;        // m/s
    private const float IdleFlame = 0.55f;

    public Body Body = null!;
    public Transform[] Flames = [];
    public SoundSource? Engine;

    private Vector3 _lastForward;
    private float _bank;
    private float _throttle;

    protected override void OnEnable() => _lastForward = Body.Transform.Forward;

    protected override void OnLateFrame()
    {
        // The turn rate divides by this.
        if (Time.Delta <= 0f) return;

        var ship = Body.Transform;
        var velocity = ship.ToLocalDirection(Body.Velocity);
        // A nose turned 1 degree right in 0.02 s gives a dot of about -0.0175, hence 50 degrees/s,
        // which adds 10 degrees of bank.
        var turnRate = -Vector3.Dot(_lastForward, ship.Right) * Maths.RadiansToDegrees / Time.Delta;
        _lastForward = ship.Forward;

        var bank = Math.Clamp(velocity.X * BankPerSideSpeed + turnRate * BankPerTurnRate, -MostBank, MostBank);
        _bank = Maths.Blend(_bank, bank, EaseRate * Time.Delta);
        Transform.LocalRotation = Quaternion.Euler(0f, 0f, -_bank);

        _throttle = Maths.Blend(_throttle, Maths.Fraction(0f, CruisingSpeed, velocity.Length()), EaseRate * Time.Delta);
        foreach (var flame in Flames) flame.LocalScale = new Vector3(Maths.Blend(IdleFlame, 1f, _throttle));
        Engine?.Pitch = Maths.Blend(0.7f, 1.2f, _throttle);
        Engine?.Volume = Maths.Blend(0.35f, 1f, _throttle);
    }
}
