using Zanthor.Tarnhollow;

namespace Tumbleyard.Actors;

/// <summary>A mount that swings about its x axis, by these degrees, to bring a gun to bear.</summary>
public readonly record struct RotatablePart(Transform rotatablePivot, float activeAngle, float defaultAngle);

/// <summary>Guns that swing out and then fire in turn at a distant target.</summary>
public sealed class MachinegunSuperPower : SuperPowerBase
{
    private const float SwingTime = 0.5f;   // s
    private const float TurnRate = 30f;     // share of the remaining turn in a second

    public RotatablePart[] rotatableParts = [];
    public GunWeapon[] weapons = [];
    public SoundSource? fireSound;
    public float minDistForAttack;          // m

    private int fires;
    private bool _waitsForRoom;
    [Transient] private Routine? attackingRoutine;

    public override void SwitchActive(bool activate, Transform? target)
    {
        if (activate)
        {
            isAble = IsFarEnough(target);
            _waitsForRoom = !isAble;
            if (!isAble) return;
        }

        base.SwitchActive(activate, target);
        foreach (var (pivot, activeAngle, defaultAngle) in rotatableParts)
        {
            Tween.StopAll(pivot);
            var pose = Quaternion.Euler(activate ? activeAngle : defaultAngle, 0f, 0f);
            pivot.TweenLocalRotation(pose, SwingTime).Eased(Ease.Linear);
        }

        if (activate) RunAfter(SwingTime, OpenFire);
    }

    public override void Attack()
    {
        if (targetOfPower is not { Exists: true } target)
        {
            attackingRoutine?.Stop();
            FinishAttack();
            return;
        }

        var gun = weapons[fires++ % weapons.Length];
        gun.Transform.LookAt(target.Position + Vector3.Up);
        gun.Shoot();
        fireSound?.PlayOnce(fireSound.Clip);
    }

    internal override void Rearm()
    {
        base.Rearm();
        (fires, _waitsForRoom, attackingRoutine) = (0, false, null);
    }

    // Folded for a target that came too near, the guns are ready again once the target is far enough off.
    protected override void OnFrame()
    {
        if (!_waitsForRoom || !IsFarEnough(CombatActor.currentTarget)) return;

        _waitsForRoom = false;
        isAble = true;
    }

    protected override void OnAttack()
    {
        if (!targetOfPower.Exists) return;

        var owner = CombatActor.Transform;
        var facing = Quaternion.Facing((targetOfPower.Position - owner.Position).Flat);
        owner.Rotation = Quaternion.Blend(owner.Rotation, facing, TurnRate * Time.Delta);
    }

    private bool IsFarEnough(Transform? target) =>
        target.Exists && Vector3.Distance(CombatActor.Transform.Position, target.Position) >= minDistForAttack;

    private void OpenFire()
    {
        if (IsActive && isAble) attackingRoutine = Run(Attacking());
    }
}
