/*
 * Builds the launcher and the missile that the player steers. Design and Build make the held
 * weapon, while BuildMissile makes the flying object with its physics, shock wave, sound and
 * flame, and a camera of its own. The missile's root carries what steers and sees, and a child
 * carries the model, so the model can roll without turning the view.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Maps;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Tools;
using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Content.Weapons;

/// <summary>The guided missile and its launcher.</summary>
internal static class MissileKit
{
    /// <summary>
    /// Shared by the parts of the tube and by the muzzle, which keeps them on one axis.
    /// </summary>
    private const float Bore = 0.125f;  // m above the grip

    public static readonly WeaponDesign Design = new("Guided Missile", gun =>
    {
        gun.Grip(Charcoal);
        gun.Barrel(Olive, 0.058f, Bore, -0.05f, 0.38f);
        gun.Pipe(Slate, 0.064f, 0.046f, Bore, -0.08f, -0.03f);
        gun.Barrel(Orange, 0.03f, Bore, -0.056f, -0.04f).Glowing();
        gun.Box(Red, 0.008f, 0.02f, 0.03f).At(0f, Bore + 0.038f, -0.06f).Around(4, Vector3.Forward, Vector3.Up * Bore);
        gun.Barrel(Cream, 0.06f, Bore, 0.02f, 0.05f);
        gun.Barrel(Yellow, 0.061f, Bore, 0.26f, 0.28f).Repeated(2, 0f, 0f, 0.04f);
        gun.Pipe(Slate, 0.072f, 0.052f, Bore, 0.36f, 0.42f);
        // The tip of the loaded missile, which sticks out of the tube and a little past the muzzle
        // at 0.5.
        gun.Barrel(Red, 0.052f, Bore, 0.4f, 0.54f, frontRadius: 0.004f);
        gun.Block(Slate, 0.05f, 0.03f, 0.055f, 0f, 0.3f);
        gun.Box(Charcoal, 0.085f, 0.065f, 0.03f).Bevel(0.008f).At(-0.085f, Bore + 0.04f, 0.14f);
        // The screen of the sight. The housing's rear face is at 0.14 - 0.015 = 0.125, and this
        // plate spans 0.122 to 0.126, so it stands out by 0.003 m and does not flicker against the
        // housing.
        gun.Box(Cyan, 0.066f, 0.046f, 0.004f).Glowing(0.8f).At(-0.085f, Bore + 0.04f, 0.124f);
    })
    {
        Muzzle = new(0f, Bore, 0.5f),
        LeftHand = new(0f, 0.035f, 0.24f),
        Hip = new(0.24f, -0.27f, 0.5f),
        SightHeight = 0.26f,
        Rounds = 1,
        Kick = 2f,
    };

    /// <summary>
    /// Modelled along forward with the origin inside the hull: the nose is at 0.75 and the nozzle
    /// ends at -0.66, where BuildMissile puts the flame.
    /// </summary>
    private static Model Missile => Model.Shared("Guided missile", m =>
    {
        m.Barrel(White, 0.13f, 0f, -0.55f, 0.35f);
        m.Barrel(Red, 0.13f, 0f, 0.35f, 0.75f, frontRadius: 0.01f);
        m.Barrel(Red, 0.135f, 0f, -0.05f, 0.08f);
        m.Barrel(Slate, 0.11f, 0f, -0.66f, -0.55f, frontRadius: 0.08f);
        m.Taper(Red, 0.025f, 0.26f, 0.36f, 0.02f, 0.12f).At(0f, 0.24f, -0.4f).Around(4, Vector3.Forward, Vector3.Zero);
    });

    public static Stinger Build() =>
        WeaponBuilder.Build(Design, new Stinger { roundsPerMinutes = 60, fireSound = Sfx.RocketLaunch });

    public static SceneObject BuildMissile()
    {
        var missile = new SceneObject("GuidedMissile") { Layer = Layers.Projectile };
        missile.Add(new SphereCollider { Radius = 0.25f });
        // At 22 m/s the missile covers about 0.37 m in a sixtieth of a second, so without
        // continuous collision it could pass a thin wall between two steps.
        missile.Add(new Body { Mass = 12f, UseGravity = false, Continuous = true });
        missile.Add(new GuidedMissile
        {
            speed = 22f,
            lookRotationSpeed = 6f,
            shockWave = new Template(ToolKit.BuildShockWave(radius: 5f, speed: 14f)),
        });
        missile.AddPlayingSound(Sfx.ThrusterLoop);

        // Holds the model and the spinner. On the root, the spin would roll the camera and disturb
        // the steering.
        var look = missile.AddChild("Look");
        Missile.ShowOn(look);
        look.Add(new Spinner { Speed = new Vector3(0f, 0f, 140f) });

        // No smoke, which the camera would have to look through.
        missile.AddEffect(Fx.JetFlame, Vector3.Back * 0.66f, new Vector3(0f, 180f, 0f), scale: 0.7f, playing: true);

        // Behind and above the hull, looking along the flight. It is a main camera with a
        // listener, as the player's is, and hides the same layers so that the hands do not show.
        var view = missile.AddChild("Camera", new Vector3(0f, 0.75f, -2.4f));
        view.Add(new Camera
        {
            IsMain = true,
            FieldOfView = 74f,
            CullingMask = ~LayerMask.Of(Layers.FirstPerson, Layers.Preview),
        });
        view.Add<SoundListener>();
        return missile;
    }
}
