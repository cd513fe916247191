/*
 * Describes the looks of the carrying gun and the push gun, and builds working weapons from them.
 * BuildCarrier and BuildPusher hand a static design and a new WeaponGravyGun to Build, which has
 * WeaponBuilder assemble the gun and then adds the nozzle, the carrying beam and the shot flash.
 * The designs are made once and shared, while a gun is made per call. Neither design sets Rounds,
 * so both keep the default of 9999.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Tools;
using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Content.Weapons;

/// <summary>The gravity gun, a claw around a glowing ball, and the push gun, a horn with a piston behind it.</summary>
internal static class GravityGuns
{
    private const float Bore = 0.1f;    // m above the grip

    /// <summary>Held well out to the side, so that what is carried stays in view.</summary>
    private static readonly Vector3 s_hip = new(0.3f, -0.3f, 0.56f);

    /// <summary>
    /// Static fields are set from top to bottom, so s_hip has to stay above both designs; below
    /// them it would still be zero when Hip copies it.
    /// </summary>
    public static readonly WeaponDesign Carrier = new("Gravity Gun", gun =>
    {
        gun.Grip(Charcoal);
        gun.Block(White, 0.09f, 0.1f, Bore, -0.08f, 0.13f);
        gun.Block(Teal, 0.096f, 0.03f, Bore - 0.022f, -0.06f, 0.11f);
        gun.Barrel(Teal, 0.028f, Bore, -0.1f, -0.07f, frontRadius: 0.04f);
        gun.Barrel(Cyan, 0.016f, Bore, -0.104f, -0.09f).Glowing();
        gun.Box(Cyan, 0.04f, 0.006f, 0.018f).Glowing().At(0f, Bore + 0.05f, -0.03f).Repeated(4, 0f, 0f, 0.034f);

        gun.Barrel(Cyan, 0.034f, Bore, 0.12f, 0.29f).Glowing();
        gun.Barrel(Slate, 0.048f, Bore, 0.145f, 0.162f).Repeated(3, 0f, 0f, 0.042f);
        gun.Block(White, 0.056f, 0.022f, 0.046f, 0.1f, 0.29f);
        gun.Barrel(Teal, 0.052f, Bore, 0.27f, 0.32f, frontRadius: 0.066f);
        // The ball belongs to the body, so it stays still while the claw turns. Its front is at
        // 0.385 + 0.034 = 0.419 m, which puts the muzzle at 0.41 just inside it.
        gun.Sphere(Mint, 0.034f).Sides(10).Glowing().At(0f, Bore, 0.385f);
    })
    {
        // Fingers are placed from the spinner's own origin at z 0.3, so tips at 0.146 reach 0.446
        // m, ahead of the ball. They stand 120 degrees apart, the same third of a turn that a shot
        // makes, so the claw comes to rest looking unchanged.
        Spinner = new(new(0f, Bore, 0.3f), claw => claw.Group(finger =>
        {
            finger.Box(White, 0.024f, 0.016f, 0.085f).Bevel(0.004f).Turned(-32f, 0f, 0f).At(0f, 0.076f, 0.03f);
            finger.Box(Teal, 0.02f, 0.014f, 0.09f).Bevel(0.004f).Turned(24f, 0f, 0f).At(0f, 0.08f, 0.103f);
            finger.Sphere(Cyan, 0.012f).Glowing().At(0f, 0.061f, 0.146f);
        }).Around(3, Vector3.Forward, Vector3.Zero)),
        Muzzle = new(0f, Bore, 0.41f),
        LeftHand = new(0f, 0.03f, 0.21f),
        Hip = s_hip,
        Kick = 0.7f,
        Shot = Sfx.Zap,
    };

    public static readonly WeaponDesign Pusher = new("Push Gun", gun =>
    {
        gun.Grip(Charcoal);
        gun.Barrel(Orange, 0.056f, Bore, -0.07f, 0.15f);
        gun.Barrel(Cream, 0.06f, Bore, -0.03f, -0.01f).Repeated(2, 0f, 0f, 0.12f);
        gun.Capsule(Red, 0.024f, 0.13f).Turned(90f, 0f, 0f).At(0.062f, Bore + 0.02f, 0.04f).Mirrored();
        gun.Barrel(Charcoal, 0.034f, Bore, 0.15f, 0.27f);
        gun.Barrel(Gold, 0.046f, Bore, 0.165f, 0.178f).Glowing().Repeated(3, 0f, 0f, 0.03f);
        gun.Block(Slate, 0.05f, 0.022f, 0.046f, 0.1f, 0.27f);
        gun.Barrel(Orange, 0.042f, Bore, 0.26f, 0.34f, frontRadius: 0.062f);
        gun.Barrel(Orange, 0.062f, Bore, 0.34f, 0.39f, frontRadius: 0.098f);
        gun.Pipe(Cream, 0.106f, 0.088f, Bore, 0.385f, 0.405f);
        gun.Barrel(Gold, 0.086f, Bore, 0.388f, 0.394f).Glowing();
    })
    {
        // The rod's front is at -0.07 + 0.06 = -0.01 m and the body begins at -0.07, so 0.06 m of
        // rod is hidden inside and can slide back before its end shows.
        Slide = new(new(0f, Bore, -0.07f), piston =>
        {
            piston.Barrel(Silver, 0.016f, 0f, -0.04f, 0.06f);
            piston.Barrel(Charcoal, 0.024f, 0f, -0.058f, -0.035f);
        }),
        Muzzle = new(0f, Bore, 0.41f),
        LeftHand = new(0f, 0.03f, 0.21f),
        Hip = s_hip,
        Kick = 1.6f,
        Shot = Sfx.Zap,
    };

    public static WeaponGravyGun BuildCarrier() => Build(Carrier, new WeaponGravyGun(), Cyan);

    public static WeaponGravyGun BuildPusher()
    {
        // Enough to send a crate across the map, and to topple a piano.
        var gun = Build(Pusher, new WeaponGravyGun { _isPushGun = true, ThrowPower = 4f }, Orange);
        // Has to follow Build, which sets gravityLaser. That component sits on the nozzle, so the
        // wave appears 0.3 m ahead of it.
        gun._pushEffect = gun.gravityLaser.SceneObject.AddEffect(Fx.PushWave, Vector3.Forward * 0.3f);
        return gun;
    }

    private static WeaponGravyGun Build(WeaponDesign design, WeaponGravyGun gun, Colour colour)
    {
        // Comes first, because the steps below look for the nozzle and the spinner bone on the
        // assembled gun.
        WeaponBuilder.Build(design, gun);
        // 60 / 400 gives 0.15 s between shots.
        gun.roundsPerMinutes = 400;
        gun.spawnEffect = Fx.SpawnPoof.Template;

        var emitter = gun.AddNozzle();
        gun.gravityLaser = AddCarryingBeam(emitter, colour);
        // The carrier's design has a spinner and gets its bone as claw; the push gun's has none
        // and gets null.
        gun.gravityLaser.Claw = design.Spinner is null ? null : gun.Transform.FindBelow(Bones.Spinner);

        gun.laser = emitter.AddShotFlash(colour);
        return gun;
    }

    private static GravityBeam AddCarryingBeam(SceneObject emitter, Colour colour)
    {
        var view = emitter.AddChild("Carrying Beam");
        // Starts switched off, though the hum and the crackle below are set to play, so activating
        // the view is enough to bring in light and sound together.
        view.Active = false;
        view.AddPlayingSound(Sfx.HumLoop);

        var line = view.AddBeam(colour, width: 0.05f);
        line.EndWidth = 0.22f;

        var tip = view.AddChild("Tip");
        tip.AddEffect(Fx.Crackle.Silent, scale: 0.5f, playing: true);

        // The beam component and its voice sit on the nozzle, not on the view, so neither is
        // switched off with it and the release sound can outlast the beam.
        return emitter.Add(new GravityBeam
        {
            lineStart = emitter.Transform,
            View = view,
            Line = line,
            Tip = tip.Transform,
            Voice = emitter.AddSound(),
            GrabSound = Sfx.Grab,
            ReleaseSound = Sfx.Release,
        });
    }
}
