/*
 * Maps a weapon slot to its design and to a function that builds the weapon. Build and DesignOf
 * both look the slot up through Entry, so one arm of the switch serves both. Ordinary guns pass
 * through Gun, which joins shooting figures to a design, while the other slots bring a builder of
 * their own.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.PlayerCharacter;
using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Content.Weapons;

/// <summary>Says which weapon is in which slot, and how each one shoots.</summary>
internal static class Armoury
{
    /// <summary>
    /// Nothing is kept between calls: each one looks the slot up again and runs its builder.
    /// </summary>
    public static Weapon Build(int slot) => Entry(slot).Build();

    /// <summary>
    /// Does not run the builder, so asking for a design creates no weapon and no ammunition.
    /// </summary>
    public static WeaponDesign DesignOf(int slot) => Entry(slot).Design;

    /// <summary>
    /// A slot without an arm throws, for Build and DesignOf alike, so a new slot needs one here
    /// before either is called. Figures that an arm leaves out keep the defaults of Weapon. The
    /// shotgun fires 8 bullets of 22 damage, up to 176 a shot if all of them hit, and at 90 rounds
    /// a minute it waits 60 / 90 = 0.67 s between shots.
    /// </summary>
    private static ArmouryEntry Entry(int slot) => slot switch
    {
        WeaponSlots.Pistol => Gun(Guns.Pistol, () => new Weapon
        {
            roundsPerMinutes = 320,
            spread = 0.5f,
            projectileImpulse = 150f,
            multiplierMovementSpeed = 1.1f,
            prefabProjectile = Ammunition.Bullet(damage: 40f, Orange),
        }),
        WeaponSlots.MainGun => Gun(Guns.Rifle, () => new Weapon
        {
            automatic = true,
            roundsPerMinutes = 520,
            spread = 0.9f,
            projectileImpulse = 170f,
            prefabProjectile = Ammunition.Bullet(damage: 30f, Orange),
        }),
        WeaponSlots.Shotgun => Gun(Guns.Shotgun, () => new Weapon
        {
            roundsPerMinutes = 90,
            shotCount = 8,
            spread = 5f,
            projectileImpulse = 130f,
            prefabProjectile = Ammunition.Bullet(damage: 22f, Orange, streakWidth: 0.04f),
            prefabCasing = Ammunition.Casing(Red, length: 0.055f),
        }),
        WeaponSlots.MachineGun => Gun(Guns.MachineGun, () => new Weapon
        {
            automatic = true,
            roundsPerMinutes = 950,
            spread = 2.2f,
            projectileImpulse = 160f,
            multiplierMovementSpeed = 0.85f,
            prefabProjectile = Ammunition.Bullet(damage: 22f, Red, mass: 0.07f),
        }),
        WeaponSlots.Marksman => Gun(Guns.Marksman, () => new Weapon
        {
            roundsPerMinutes = 80,
            spread = 0.2f,
            projectileImpulse = 300f,
            canReloadAimed = false,
            prefabProjectile = Ammunition.Bullet(damage: 180f, Cyan, mass: 0.3f, streakWidth: 0.1f),
        }),
        WeaponSlots.SingleShot => Gun(Guns.Launcher, () => new Weapon
        {
            roundsPerMinutes = 120,
            projectileImpulse = 34f,
            multiplierMovementSpeed = 0.9f,
            prefabProjectile = Ammunition.Bomb(),
        }),
        WeaponSlots.GravityGun => new(GravityGuns.Carrier, GravityGuns.BuildCarrier),
        WeaponSlots.PushGun => new(GravityGuns.Pusher, GravityGuns.BuildPusher),
        WeaponSlots.ToolGun => new(SyringeKit.Design, SyringeKit.Build),
        WeaponSlots.FlameThrower => new(FireKit.Design, FireKit.Build),
        WeaponSlots.WaterGun => new(WaterKit.Design, WaterKit.Build),
        WeaponSlots.PortalGun => new(PortalKit.Design, PortalKit.Build),
        WeaponSlots.Stinger => new(MissileKit.Design, MissileKit.Build),
        WeaponSlots.BalloonGun => new(BalloonKit.Design, BalloonKit.Build),
        WeaponSlots.OrbitalStrike => new(OrbitalKit.Design, OrbitalKit.Build),
        WeaponSlots.StickyRocketGun => new(RocketKit.Design, RocketKit.Build),
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };

    /// <summary>
    /// The rule is called inside the new function and not here, so each build gets its own Weapon
    /// and projectile template. Calling it here would make both on every lookup, even for a design
    /// alone.
    /// </summary>
    private static ArmouryEntry Gun(WeaponDesign design, Func<Weapon> rule) =>
        new(design, () => WeaponBuilder.Build(design, rule()));

    private sealed record ArmouryEntry(WeaponDesign Design, Func<Weapon> Build);
}
