/*
 * Switching on only starts the animation and spends the power; the strike waits for
 * OnAnimEventAttack to call Attack, whose FinishAttack switches it off and starts the reload that
 * restores isAble.
 */
namespace Tumbleyard.Actors;

/// <summary>One strike at a cone, at the moment that the fighter's animation marks.</summary>
public class SimpleSuperPower : SuperPowerBase
{
    public SceneObject? strikeFx;

    public override void SwitchActive(bool activate, Transform? target)
    {
        LoggerHelper.Log("switching power active");
        base.SwitchActive(activate, target);
        if (activate) isAble = false;
    }

    public override void Attack()
    {
        LoggerHelper.Log("Attacking with superpower");
        PlayFx();

        var cone = Require<AngleAndRadiusHandler>();
        StrikeCone(cone.attackRadius, cone.attacklAngle, CombatActor.FightMask);
        FinishAttack();
    }

    protected virtual void PlayFx()
    {
        // Off first, so that an effect still active from the last strike is enabled afresh.
        strikeFx?.Active = false;
        strikeFx?.Active = true;
    }
}
