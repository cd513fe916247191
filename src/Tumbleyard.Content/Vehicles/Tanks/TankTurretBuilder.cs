/*
 * Hangs a tank's turret on its vehicle as nested objects, the cradle under the turret and the
 * barrel and muzzle under the cradle, so that turning a parent carries its children along. AddTo
 * makes the turret and cradle first, because BuildGun needs the cradle to hang its parts from.
 * Both controllers go on the vehicle itself.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Tanks;

namespace Tumbleyard.Content.Vehicles;

/// <summary>Arms a vehicle with the turret and gun of a tank's record.</summary>
internal static class TankTurretBuilder
{
    // Each for one metre of the shell's blast.
    private const float HullKick = 0.13f;       // m/s
    private const float BarrelKick = 0.2f;      // m
    private const float FlashScale = 0.22f;

    public static TurretController AddTo(SceneObject vehicle, TankRecord record)
    {
        var turret = vehicle.AddChild("Turret", record.Turret.At);
        record.ModelOf(record.Turret.Shapes).ShowOn(turret);

        var cradle = turret.AddChild("Cradle", record.Gun.At);
        vehicle.Add(BuildGun(cradle, record));
        // The camera target is a child of the vehicle and not of the turret, so it does not turn
        // as the turret does.
        return vehicle.Add(new TurretController
        {
            baseTurret = turret.Transform,
            gunCradle = cradle.Transform,
            cameraTarget = vehicle.AddChild("Camera target", record.Turret.At + Vector3.Up * 2f).Transform,
            turnRate = record.Turret.TurnRate,
            lookPosMaxDistance = 60,
            limitRotation = false,
        });
    }

    private static GunsController BuildGun(SceneObject cradle, TankRecord record)
    {
        var gun = record.Gun;
        var barrel = cradle.AddChild("Barrel");
        record.ModelOf(gun.Shapes).ShowOn(barrel);

        // A child of the cradle and not of the barrel, so that the point shells leave from stays
        // put while the barrel slides back.
        var muzzle = cradle.AddChild("Muzzle", Vector3.Forward * gun.Length);
        // The record's speed and the hull's kick are each multiplied by a mass to make an impulse.
        // A blast of 5 kicks the hull by 0.13 × 5 = 0.65 m/s whatever the tank weighs, and the
        // barrel by 0.2 × 5 = 1 m.
        return new GunsController
        {
            fireRate = gun.Reload,
            ShellPrefab = Ordnance.Shell(gun.Blast),
            hitPrefab = Ordnance.Burst(gun.Blast, gun.Damage),
            shellVelocity = gun.Speed * Ordnance.ShellMass,
            ejectPoint = muzzle.Transform,
            muzzleFlash = muzzle.AddEffect(Fx.CannonFlash, scale: FlashScale * gun.Blast),
            shotSound = Sfx.Named(gun.Sound),
            barrelSource = muzzle.AddSound(reach: 4f),
            recoilPosition = cradle.AddChild("Recoil", eulerAngles: new Vector3(0f, 180f, 0f)).Transform,
            recoilForce = HullKick * gun.Blast * record.Mass,
            recoilBarrelTransform = barrel.Transform,
            kickBackRecoilBarrel = Vector3.Forward * BarrelKick * gun.Blast,
            kickBackSpeed = 25f,
            barrelReturnSpeed = 7f,
        };
    }
}
