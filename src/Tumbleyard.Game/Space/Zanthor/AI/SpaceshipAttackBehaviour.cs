using Zanthor.Tarnhollow.Radar;

namespace Zanthor.Tarnhollow;

/// <summary>
/// Flies at the point where its guns would meet the target, and fires in bursts while the target lies in a narrow cone
/// ahead, in range, with nothing in between; a missile goes whenever a launcher has locked on.
/// </summary>
public class SpaceshipAttackBehaviour : AISpaceshipBehaviour
{
    private const int PrimaryTrigger = 0;
    private const int SecondaryTrigger = 1;

    public float minPrimaryFiringPeriod = 1f;   // s of game time
    public float maxPrimaryFiringPeriod = 3f;
    public float minPrimaryFiringPause = 0.5f;
    public float maxPrimaryFiringPause = 2f;
    public float maxFiringAngle = 15f;          // degrees
    public float maxFiringDistance = 600f;      // m

    /// <summary>
    /// Within this many degrees of the aim point, the guns swing onto it, as a player's aim assist swings theirs; at 0 they
    /// fire straight ahead.
    /// </summary>
    public float aimAssistAngle;                // degrees

    public Vector2 minMaxSecondaryFiringInterval = new(10f, 25f);   // s of game time

    protected float primaryWeaponActionStartTime;
    protected float primaryWeaponActionPeriod;
    protected bool primaryWeaponFiring;
    protected float secondaryWeaponActionStartTime;
    protected float secondaryWeaponActionPeriod;

    protected TriggerablesManager? triggerables;

    private bool _attacked;

    public bool PrimaryWeaponFiring => primaryWeaponFiring;

    public override bool Initialize(Vehicle newVehicle)
    {
        if (!base.Initialize(newVehicle) || !FindWeapons(newVehicle) || !FindEngines(newVehicle)) return false;

        triggerables = newVehicle.Get<TriggerablesManager>();
        _attacked = false;
        return triggerables is not null && newVehicle.Rigidbody is not null;
    }

    public override void StartBehaviour()
    {
        base.StartBehaviour();
        if (_attacked) return;

        // A pilot's first attack in its seat waits the shortest interval for its first missile, so that a wing that drops
        // out of warp together does not loose all its missiles the moment it arrives.
        _attacked = true;
        (secondaryWeaponActionStartTime, secondaryWeaponActionPeriod) = (Time.Now, minMaxSecondaryFiringInterval.X);
    }

    public override void StopBehaviour()
    {
        base.StopBehaviour();
        if (!initialized) return;

        triggerables!.StopTriggeringAll();
        primaryWeaponFiring = false;
        AimGuns(null);
    }

    public override bool BehaviourUpdate()
    {
        if (Target is not { } target || !base.BehaviourUpdate()) return false;

        var aim = weapons!.GetAverageLeadTargetPosition(target.TrackingBoundsCenter, target.Velocity);
        var toAim = aim - vehicle!.Transform.Position;
        var angle = Vector3.Angle(vehicle.Transform.Forward, toAim);
        var inCone = angle < maxFiringAngle && toAim.Length() < maxFiringDistance;
        AimGuns(angle < aimAssistAngle ? aim : null);
        if (!inCone || !HasClearLine(target, aim)) SetPrimaryWeaponAction(false);
        else if (Time.Now - primaryWeaponActionStartTime > primaryWeaponActionPeriod) SetPrimaryWeaponAction(!primaryWeaponFiring);

        var launchers = weapons.missileWeapons;
        if (launchers.Count > 0 && launchers[0].TargetLocker is { LockState: LockState.Locked }
            && Time.Now - secondaryWeaponActionStartTime > secondaryWeaponActionPeriod)
        {
            triggerables!.TriggerOnce(SecondaryTrigger);
            secondaryWeaponActionPeriod = Rand.Range(minMaxSecondaryFiringInterval.X, minMaxSecondaryFiringInterval.Y);
            secondaryWeaponActionStartTime = Time.Now;
        }

        SteerToward(aim);
        Maneuvring.TranslateToward(vehicle.Rigidbody!, aim, shipPIDController.movementPIDController);
        engines!.SetMovementInputs(new Vector3(0f, 0f, shipPIDController.GetMovementControlValues().Z));
        return true;
    }

    /// <summary>Swings the guns onto a point, or back to straight ahead.</summary>
    private void AimGuns(Vector3? point)
    {
        foreach (var gun in weapons!.gunWeapons)
        {
            if (point is { } onto) gun.Aim(onto);
            else gun.ClearAim();
        }
    }

    /// <summary>Starts a burst or a pause, of a length drawn afresh, so that the two take turns.</summary>
    public virtual void SetPrimaryWeaponAction(bool fire)
    {
        if (fire)
        {
            triggerables!.StartTriggeringAtIndex(PrimaryTrigger);
            primaryWeaponActionPeriod = Rand.Range(minPrimaryFiringPeriod, maxPrimaryFiringPeriod);
        }
        else
        {
            triggerables!.StopTriggeringAtIndex(PrimaryTrigger);
            primaryWeaponActionPeriod = Rand.Range(minPrimaryFiringPause, maxPrimaryFiringPause);
        }

        (primaryWeaponFiring, primaryWeaponActionStartTime) = (fire, Time.Now);
    }
}
