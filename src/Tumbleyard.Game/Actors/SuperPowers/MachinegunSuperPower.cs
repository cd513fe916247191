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
    [Transient] private Routine? attackingRoutine;

    public override void SwitchActive(bool activate, Transform? target)
    {
        if (activate)
        {
            // Once a target has come too near, the guns stay folded until the fighter has been put to rest.
            isAble = target.Exists && Vector3.Distance(CombatActor.Transform.Position, target.Position) >= minDistForAttack;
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

    protected override void OnAttack()
    {
        if (!targetOfPower.Exists) return;

        var owner = CombatActor.Transform;
        var facing = Quaternion.Facing((targetOfPower.Position - owner.Position).Flat);
        owner.Rotation = Quaternion.Blend(owner.Rotation, facing, TurnRate * Time.Delta);
    }

    private void OpenFire()
    {
        if (IsActive && isAble) attackingRoutine = Run(Attacking());
    }
}
