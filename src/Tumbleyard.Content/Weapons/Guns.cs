/*
 * Holds the shapes and handling figures of six guns as static designs that are made once. The
 * first function of a design runs at once in the constructor and models the fixed body; Slide,
 * Spinner and Magazine are parts of their own because they move, and their shapes count from their
 * own place. Muzzle, Ejector, LeftHand and SightHeight repeat positions found in the shapes.
 * Nothing ties the two together, so whoever changes a shape must change its figures too. Figures
 * left out keep the defaults of WeaponDesign.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Sounds;
using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Content.Weapons;

/// <summary>The looks of the guns: fat toy blasters, each with a colour and an outline of its own.</summary>
internal static class Guns
{
    /// <summary>
    /// Cycling is left at Nothing, so the slide jerks back with the shot itself. The left hand sits
    /// low on the grip, at y -0.062, instead of under a fore-end.
    /// </summary>
    public static readonly WeaponDesign Pistol = new("Pip Pistol", gun =>
    {
        gun.Grip(Charcoal);
        gun.Block(Slate, 0.044f, 0.034f, 0.064f, -0.03f, 0.17f);
        gun.Barrel(Silver, 0.014f, 0.098f, 0.1f, 0.205f);
        // Reaches from 0.19 to 0.215 m, just clear of the slide's front at 0.185, so the slide can
        // move without cutting through it. The muzzle point lies 0.015 m further on.
        gun.Pipe(White, 0.021f, 0.011f, 0.098f, 0.19f, 0.215f);
        gun.Box(Slate, 0.012f, 0.026f, 0.014f).Turned(-35f, 0f, 0f).At(0f, 0.088f, -0.042f);
    })
    {
        Slide = new(new(0f, 0.1f, 0f), slide =>
        {
            slide.Block(Orange, 0.052f, 0.05f, 0f, -0.035f, 0.185f);
            // At 0.054 m wide against the slide's 0.052, the ribs stand out 1 mm on either side;
            // flush faces would flicker.
            slide.Box(Rust, 0.054f, 0.026f, 0.005f).At(0f, 0f, -0.015f).Repeated(4, 0f, 0f, 0.012f);
            slide.Box(White, 0.054f, 0.01f, 0.09f).At(0f, 0f, 0.115f);
            // Two rear posts, with the lime one in front, form the sight. Their tops are at 0.1 +
            // 0.03 + 0.007 = 0.137 m, which is SightHeight; move the posts and that figure has to
            // follow.
            slide.Box(Charcoal, 0.011f, 0.014f, 0.012f).At(0.013f, 0.03f, -0.02f).Mirrored();
            slide.Box(Lime, 0.007f, 0.014f, 0.012f).Glowing().At(0f, 0.03f, 0.17f);
        }),
        Magazine = new(new(0f, -0.02f, -0.003f), clip =>
        {
            clip.Box(Silver, 0.028f, 0.11f, 0.036f).Turned(14f, 0f, 0f);
            clip.Block(Orange, 0.046f, 0.016f, -0.062f, -0.048f, 0.018f);
        }),
        DropsMagazine = true,
        Muzzle = new(0f, 0.098f, 0.23f),
        Ejector = new(0.025f, 0.12f, 0.07f),
        LeftHand = new(-0.006f, -0.062f, 0.012f),
        Hip = new(0.17f, -0.2f, 0.46f),
        SightHeight = 0.137f,
        EyeRelief = 0.44f,
        Zoom = 0.85f,
        Rounds = 12,
        ReloadSeconds = 1.1f,
        Kick = 1.4f,
        Shot = Sfx.Pistol,
        Flash = Fx.MuzzleFlash,
    };

    /// <summary>
    /// The left palm goes under the white fore-end, whose underside is at 0.088 - 0.036 = 0.052 m,
    /// hence 0.05 for LeftHand.
    /// </summary>
    public static readonly WeaponDesign Rifle = new("Yard Rifle", gun =>
    {
        gun.Grip(Charcoal);
        gun.Block(Blue, 0.066f, 0.085f, 0.09f, -0.06f, 0.21f);
        gun.Block(White, 0.074f, 0.072f, 0.088f, 0.2f, 0.39f);
        gun.Box(Slate, 0.076f, 0.022f, 0.016f).Turned(25f, 0f, 0f).At(0f, 0.096f, 0.24f).Repeated(4, 0f, 0f, 0.035f);
        gun.Box(Yellow, 0.068f, 0.012f, 0.13f).At(0f, 0.078f, 0.03f);
        gun.Block(Slate, 0.028f, 0.014f, 0.136f, -0.03f, 0.19f);
        gun.Barrel(Steel, 0.015f, 0.095f, 0.38f, 0.48f);
        gun.Pipe(Orange, 0.026f, 0.012f, 0.095f, 0.46f, 0.52f);
        gun.Barrel(Slate, 0.02f, 0.09f, -0.14f, -0.05f);
        gun.Block(Blue, 0.05f, 0.11f, 0.062f, -0.24f, -0.13f);
        // The height of the ring must equal SightHeight, or the eye looks past it while aiming.
        // Top is where its foot stands, here 3 mm inside the rail, which ends at 0.143 m, so no
        // gap shows.
        gun.RingSight(Charcoal, top: 0.14f, height: 0.185f, z: 0.03f);
    })
    {
        // Wider than the body, 0.1 against 0.066 m, so that the handle sticks out 0.017 m on both
        // sides.
        Slide = new(new(0f, 0.112f, 0.16f), handle => handle.Box(Orange, 0.1f, 0.014f, 0.02f).Bevel(0.004f)),
        Magazine = new(new(0f, 0.05f, 0.145f), clip =>
        {
            // The upper end reaches about 0.065 m, inside the body that starts at 0.0475, so the
            // clip looks plugged in.
            clip.Box(Orange, 0.04f, 0.14f, 0.066f).Bevel(0.008f).Turned(-12f, 0f, 0f).At(0f, -0.055f, 0.008f);
            // Shares the clip's slant of 12 degrees: going down 0.067 m from the clip's middle
            // moves it forward by 0.067 x tan 12, or 0.014 m.
            clip.Box(Charcoal, 0.046f, 0.016f, 0.074f).Turned(-12f, 0f, 0f).At(0f, -0.122f, 0.022f);
        }),
        DropsMagazine = true,
        Muzzle = new(0f, 0.095f, 0.54f),
        Ejector = new(0.035f, 0.11f, 0.14f),
        LeftHand = new(0f, 0.05f, 0.29f),
        SightHeight = 0.185f,
        Rounds = 30,
        Kick = 0.8f,
        Shot = Sfx.Rifle,
        Flash = Fx.MuzzleFlash,
    };

    /// <summary>
    /// Has no magazine. With Cycling.Pump the slide is worked after the shot, and the left hand
    /// holds it: the pump's underside is at 0.062 - 0.028 = 0.034 m, the same as LeftHand.
    /// </summary>
    public static readonly WeaponDesign Shotgun = new("Scatter Pump", gun =>
    {
        gun.Grip(Cocoa);
        gun.Block(Red, 0.068f, 0.088f, 0.088f, -0.05f, 0.19f);
        gun.Barrel(Steel, 0.025f, 0.108f, 0.18f, 0.5f);
        gun.Barrel(Gold, 0.026f, 0.108f, 0.49f, 0.57f, frontRadius: 0.046f);
        // A dark disc that ends 2 mm ahead of the gold flare and is narrower than its mouth, so
        // the solid flare looks hollow.
        gun.Barrel(Ink, 0.038f, 0.108f, 0.56f, 0.572f);
        gun.Barrel(Slate, 0.017f, 0.064f, 0.18f, 0.47f);
        gun.Block(Gold, 0.058f, 0.09f, 0.09f, 0.44f, 0.46f);
        gun.Box(Wood, 0.052f, 0.08f, 0.2f).Bevel(0.014f).Turned(-20f, 0f, 0f).At(0f, 0.042f, -0.135f);
        // Four spare shells on the left side, at z 0.04 to 0.118. The strap on the next line is
        // centred on their middle, 0.079.
        gun.Cylinder(Yellow, 0.01f, 0.052f).At(-0.04f, 0.09f, 0.04f).Repeated(4, 0f, 0f, 0.026f);
        gun.Box(Charcoal, 0.026f, 0.018f, 0.11f).At(-0.04f, 0.09f, 0.079f);
        gun.RingSight(Charcoal, top: 0.132f, height: 0.18f, z: 0.02f);
    })
    {
        Slide = new(new(0f, 0.062f, 0.34f), pump =>
        {
            pump.Block(Wood, 0.07f, 0.056f, 0f, -0.07f, 0.08f);
            pump.Box(Brown, 0.073f, 0.034f, 0.007f).At(0f, 0f, -0.045f).Repeated(5, 0f, 0f, 0.025f);
        }),
        Muzzle = new(0f, 0.108f, 0.6f),
        Ejector = new(0.035f, 0.11f, 0.13f),
        LeftHand = new(0f, 0.034f, 0.33f),
        SightHeight = 0.18f,
        Zoom = 0.85f,
        Cycling = Cycling.Pump,
        Rounds = 6,
        Kick = 3f,
        Shot = Sfx.Shotgun,
        Flash = Fx.MuzzleFlash,
    };

    public static readonly WeaponDesign MachineGun = new("Buzz Drum", gun =>
    {
        gun.Grip(Charcoal);
        gun.Block(Yellow, 0.1f, 0.105f, 0.098f, -0.08f, 0.24f);
        gun.Box(Charcoal, 0.103f, 0.06f, 0.018f).Turned(30f, 0f, 0f).At(0f, 0.098f, 0.02f).Repeated(4, 0f, 0f, 0.048f);
        gun.Barrel(Slate, 0.054f, 0.1f, 0.23f, 0.31f);
        gun.Barrel(Slate, 0.034f, 0.098f, -0.095f, -0.07f).Bevel(0.006f);
        gun.Barrel(Red, 0.016f, 0.098f, -0.1f, -0.07f).Glowing(0.5f);
        gun.RingSight(Charcoal, top: 0.15f, height: 0.2f, z: 0.03f);
    })
    {
        Spinner = new(new(0f, 0.1f, 0.3f), barrels =>
        {
            // Six barrels stand 60 degrees apart, so the third of a turn per shot moves them on by
            // two places and the cluster rests as before. They run from 0.3 to 0.56 m, with their
            // rear ends inside the housing, which reaches 0.31.
            barrels.Barrel(Silver, 0.012f, 0.03f, 0f, 0.26f).Sides(6).Around(6, Vector3.Forward, Vector3.Zero);
            // The radius of 0.046 m takes in the barrels, whose outer edge is at 0.03 + 0.012 =
            // 0.042.
            barrels.Barrel(Charcoal, 0.046f, 0f, 0.1f, 0.12f);
            barrels.Barrel(Red, 0.048f, 0f, 0.21f, 0.24f);
        }),
        Magazine = new(new(0f, -0.01f, 0.17f), drum =>
        {
            // The drum's top is at -0.01 + 0.078 = 0.068 m, above the body's underside at about
            // 0.046, so it sits partly inside the gun.
            drum.Barrel(Slate, 0.078f, 0f, -0.035f, 0.035f).Sides(12).Bevel(0.01f);
            drum.Barrel(Red, 0.034f, 0f, -0.041f, 0.041f);
        }),
        DropsMagazine = true,
        Muzzle = new(0f, 0.1f, 0.59f),
        Ejector = new(0.05f, 0.11f, 0.18f),
        LeftHand = new(0f, 0.046f, 0.275f),
        Hip = new(0.21f, -0.27f, 0.46f),
        SightHeight = 0.2f,
        EyeRelief = 0.42f,
        Zoom = 0.85f,
        Rounds = 90,
        ReloadSeconds = 2f,
        Kick = 0.6f,
        Shot = Sfx.MachineGun,
        Flash = Fx.MuzzleFlash,
    };

    public static readonly WeaponDesign Marksman = new("Long Shot", gun =>
    {
        gun.Grip(Charcoal);
        gun.Block(Teal, 0.058f, 0.07f, 0.08f, -0.06f, 0.38f);
        gun.Box(Mint, 0.06f, 0.012f, 0.2f).At(0f, 0.08f, 0.24f);
        gun.Barrel(Slate, 0.014f, 0.1f, 0.3f, 0.7f);
        gun.Block(White, 0.052f, 0.036f, 0.1f, 0.68f, 0.75f);
        gun.Block(Teal, 0.046f, 0.095f, 0.052f, -0.24f, -0.05f);
        gun.Box(Charcoal, 0.02f, 0.07f, 0.02f).At(0f, 0.143f, 0.04f).Repeated(2, 0f, 0f, 0.04f);
        // The scope's axis at 0.215 m is SightHeight, so the eye looks straight down the tube.
        // EyeRelief of 0.085 puts the eye 0.075 m behind the rear rim at -0.01.
        gun.Pipe(Charcoal, 0.038f, 0.034f, 0.215f, 0f, 0.1f);
        gun.Pipe(White, 0.046f, 0.037f, 0.215f, 0.09f, 0.125f);
        gun.Pipe(Gold, 0.041f, 0.036f, 0.215f, -0.01f, 0.01f);
        // The cross hairs are 0.076 m long in a tube 0.074 m wide inside, so their ends are buried
        // in its wall. They are only half a millimetre thick because they are seen from close by.
        gun.Box(Ink, 0.076f, 0.0005f, 0.001f).At(0f, 0.215f, 0.11f);
        gun.Box(Ink, 0.0005f, 0.076f, 0.001f).At(0f, 0.215f, 0.11f);
        // Lies 2 mm nearer to the eye than the hairs, so that they do not cover it.
        gun.Sphere(Red, 0.0009f).Glowing().At(0f, 0.215f, 0.108f);
    })
    {
        // With Cycling.Bolt this part is worked after the shot. Its knob sticks out on the right,
        // at positive x.
        Slide = new(new(0f, 0.108f, 0f), bolt =>
        {
            bolt.Barrel(Silver, 0.013f, 0f, -0.05f, 0.1f);
            bolt.Rod(Silver, 0.006f, new(0f, 0f, -0.03f), new(0.055f, -0.01f, -0.03f));
            bolt.Sphere(Red, 0.014f).At(0.058f, -0.01f, -0.03f);
        }),
        Magazine = new(new(0f, 0.04f, 0.15f), clip => clip.Block(White, 0.04f, 0.08f, -0.02f, -0.04f, 0.04f)),
        DropsMagazine = true,
        Muzzle = new(0f, 0.1f, 0.78f),
        Hip = new(0.22f, -0.27f, 0.45f),
        Ejector = new(0.03f, 0.11f, 0.1f),
        LeftHand = new(0f, 0.044f, 0.29f),
        SightHeight = 0.215f,
        EyeRelief = 0.085f,
        Zoom = 0.35f,
        Cycling = Cycling.Bolt,
        Rounds = 5,
        ReloadSeconds = 1.7f,
        Kick = 2f,
        Shot = Sfx.Sniper,
        Flash = Fx.EnergyMuzzleFlash,
    };

    /// <summary>
    /// Holds a single round, so a reload is due after each shot. There is no slide and no ejector,
    /// and the bomb itself is the magazine.
    /// </summary>
    public static readonly WeaponDesign Launcher = new("Boom Tube", gun =>
    {
        gun.Grip(Charcoal);
        gun.Barrel(Purple, 0.056f, 0.108f, -0.06f, 0.4f).Sides(12).Bevel(0.012f);
        gun.Barrel(Yellow, 0.06f, 0.108f, 0.03f, 0.05f).Sides(12).Repeated(2, 0f, 0f, 0.19f);
        gun.Pipe(Pink, 0.072f, 0.05f, 0.108f, 0.38f, 0.45f);
        gun.Barrel(Ink, 0.052f, 0.108f, 0.39f, 0.405f);
        gun.Pipe(Yellow, 0.046f, 0.034f, 0.108f, -0.07f, -0.05f);
        gun.Barrel(Charcoal, 0.036f, 0.108f, -0.063f, -0.05f);
        gun.Block(Charcoal, 0.06f, 0.036f, 0.056f, 0.24f, 0.36f);
        gun.RingSight(Charcoal, top: 0.16f, height: 0.215f, z: 0.08f);
    })
    {
        Magazine = new(new(0f, 0.04f, 0.155f), bomb =>
        {
            // Centred at y 0.04, the bomb rises to 0.088 m, well into the tube that starts at
            // 0.052, and its lower half hangs in view.
            bomb.Sphere(Charcoal, 0.048f);
            bomb.Cylinder(Orange, 0.05f, 0.016f).Sides(10).Glowing().At(0f, -0.008f, 0f);
        }),
        Muzzle = new(0f, 0.108f, 0.48f),
        LeftHand = new(0f, 0.036f, 0.3f),
        Hip = new(0.22f, -0.27f, 0.47f),
        SightHeight = 0.215f,
        EyeRelief = 0.42f,
        Zoom = 0.85f,
        Rounds = 1,
        ReloadSeconds = 1.1f,
        Kick = 3f,
        Shot = Sfx.Thunk,
        Flash = Fx.MuzzleFlash,
    };
}
