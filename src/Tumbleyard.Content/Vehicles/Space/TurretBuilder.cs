/*
 * Assembles the beam turret as a chain of scene objects: the foot is the root, the yoke its child
 * and the gun the yoke's child. Turning the yoke therefore carries the gun, and tipping the gun
 * carries the muzzle, beam and gunner's view. Build goes from the ground up, and makes the beam
 * gun before the view and the charge bar, which both need it. One charge container on the muzzle
 * links the weapon that drains it and the bar that shows it.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Content.Vehicles;
using Tumbleyard.Space;
using Zanthor.Tarnhollow;
using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>Makes the beam turret: a foot, a yoke that turns on it, and a gun that tips in the yoke.</summary>
internal static class TurretBuilder
{
    private const float BeamRange = 300f;           // m
    private const float RockDamagePerSecond = 300f;
    private const float BeamDrain = 45f;       // of 100 charge, a second
    /// <summary>
    /// From empty, a full charge takes the pause of 1.5 s and then 100 / 20 = 5 s.
    /// </summary>
    private const float ChargeRate = 20f;      // a second
    private const float EmptiedPause = 1.5f;   // s before an empty beam recharges

    /// <summary>
    /// In the gun's space. The drawn barrel ends here and the beam starts here, so both move
    /// together, but the gun's hidden boxes must be moved by hand.
    /// </summary>
    private static readonly Vector3 s_muzzle = new(0f, 0f, 2.6f);

    private static Model Foot => Model.Shared("Turret foot", static foot =>
    {
        foot.Cylinder(Slate, 1.3f, 0.35f, 1.1f).Sides(8).Faceted().On(0f, 0f, 0f).Solid();
        foot.Cylinder(Steel, 0.75f, 0.7f, 0.55f).Sides(8).Faceted().On(0f, 0.3f, 0f);
        // Stands in for the yoke too, which gets no colliders of its own: the yoke's cheeks end at
        // 1 + 0.15 + 1.1 = 2.25 m, just under this top.
        foot.Cylinder(Steel, 0.8f, 2.3f).On(0f, 0f, 0f).Hidden();
        foot.Wedge(Yellow, 0.5f, 0.55f, 1.1f).On(0f, 0f, -1.35f).Around(4);
    });

    private static Model Yoke => Model.Shared("Turret yoke", static yoke =>
    {
        yoke.Cylinder(Yellow, 0.85f, 0.2f).Bevel(0.05f).On(0f, 0f, 0f);
        yoke.Taper(White, 0.24f, 1.1f, 1.1f, 0.2f, 0.6f).Bevel(0.05f).On(0.66f, 0.15f, 0f).Mirrored();
        // The pin is 0.9 m up, the height at which Build hangs the gun, so that the gun tips about
        // it. Change both together.
        yoke.Cylinder(Slate, 0.22f, 1.7f).Turned(0f, 0f, 90f).At(0f, 0.9f, 0f);
    });

    private static Model Gun => Model.Shared("Turret gun", static gun =>
    {
        // Used twice, at -0.4 and 0.5, which keeps the body straight between them while the ends
        // narrow.
        var waist = new Rib(Z: -0.4f, Width: 1f, Bottom: -0.4f, Top: 0.42f);
        gun.Loft(Red, new(-0.9f, 0.7f, -0.3f, 0.3f), waist, waist with { Z = 0.5f }, new(1f, 0.6f, -0.25f, 0.25f)).Bevel(0.14f);
        gun.Box(White, 0.24f, 0.04f, 0.9f).At(0f, 0.43f, 0.05f);
        gun.Rod(Charcoal, 0.14f, Vector3.Zero, s_muzzle);
        gun.Torus(Orange, 0.22f, 0.07f).Turned(90f, 0f, 0f).At(0f, 0f, 1.25f).Repeated(3, 0f, 0f, 0.35f).Glowing();
        gun.Box(Silver, 0.1f, 0.26f, 0.7f).Bevel(0.03f).At(0.24f, 0f, 2.5f).Mirrored();
        gun.Rod(Charcoal, 0.045f, new(0.3f, 0f, -0.8f), new(0.42f, 0f, -1.2f), new(0.42f, 0.25f, -1.25f)).Mirrored();

        // The gun is at the height of a head, which must not walk into it. The beam starts just beyond the barrel's box,
        // and the place where a gunner gets out lies beyond its reach.
        gun.Box(Red, 1.1f, 0.9f, 2.4f).At(0f, 0f, -0.1f).Hidden();
        // Runs from z 1 to 2.5: it overlaps the body's box, which ends at 1.1, and stops 0.1 m
        // short of the muzzle.
        gun.Box(Red, 0.62f, 0.62f, 1.5f).At(0f, 0f, 1.75f).Hidden();
    });

    public static SceneObject Build()
    {
        var turret = new SceneObject { Layer = Layers.Vehicle, Tag = Tags.Metal };
        Foot.ShowOn(turret);
        Foot.AddCollidersTo(turret);
        turret.Add(new NavObstacle { Centre = Vector3.Up, Size = new Vector3(2f) });
        // The way in reaches 2.25 m from the middle and the barrel's box swings round at about 2.5
        // m, so the exit at 2.9 m is clear of both.
        turret.AddEntrance(Vector3.Up, new Vector3(4.5f, 2f, 4.5f), exit: new Vector3(0f, 0.2f, -2.9f));

        var yoke = turret.AddChild("Yoke", Vector3.Up);
        Yoke.ShowOn(yoke);
        var gun = yoke.AddChild("Gun", Vector3.Up * 0.9f);
        (gun.Layer, gun.Tag) = (turret.Layer, turret.Tag);
        Gun.ShowOn(gun);
        Gun.AddCollidersTo(gun);

        var beamGun = AddBeamGun(gun);
        var view = ShipBuilder.AddGunnersView(gun, new Vector3(0f, 1.35f, -2.6f), beamGun, turret.Transform);
        // The container is looked up on the weapon's own object, so AddBeamGun must keep the two
        // together on the muzzle.
        AddChargeBar(view, beamGun.Get<ResourceContainer>()!);
        turret.Add(new Turret_Vehicle
        {
            _horizontalRotor = yoke.Transform,
            _verticalRotor = gun.Transform,
            _objectsToActive = [view],
        });
        return turret;
    }

    private static GunWeapon AddBeamGun(SceneObject gun)
    {
        var muzzle = gun.AddChild("Muzzle", s_muzzle);
        var lens = muzzle.AddChild("Lens");
        var line = lens.AddBeam(Orange, width: 0.45f);
        // The line's points are in the lens's space, so the beam swings with the gun.
        line.InWorldSpace = false;

        var burn = muzzle.AddEffect(Fx.BeamBurn, playing: true).SceneObject;
        // The effect is set to play, but its object starts switched off so that no burn shows
        // before the beam is fired.
        burn.Active = false;

        var beam = muzzle.Add(new BeamWeaponUnit
        {
            spawnPoint = lens.Transform,
            range = BeamRange,
            HealthModifier = Blasters.HarmingRock(RockDamagePerSecond),
            lineRenderer = line,
            effectsRenderers = [new AnimatedRenderer(line)],
            hitEffect = burn.Add<BeamHitEffectController>(),
            beamActiveAudio = muzzle.AddSound(Sfx.BeamLoop, reach: 2f),
            beamStartedAudio = lens.AddSound(Sfx.Zap, reach: 2f),
        });
        // The beam burns its charge faster than it comes back, so that it must rest now and then.
        var charge = muzzle.Add(new ResourceContainer
        {
            changeRate = ChargeRate,
            emptiedPause = EmptiedPause,
            fillToCapacityAfterEmptiedPause = false,
        });
        // Negative, because the handler adds its change to the container; a positive figure would
        // charge the beam by firing it.
        var drain = new ResourceHandler { resourceContainer = charge, unitResourceChange = -BeamDrain, perSecond = true };
        return muzzle.Add(new GunWeapon { WeaponUnits = [beam], ResourceHandlers = [drain] });
    }

    /// <summary>Under the tip strip, while somebody mans the turret.</summary>
    private static void AddChargeBar(SceneObject view, ResourceContainer charge)
    {
        // A child of the gunner's view, so that it comes and goes with it.
        var hud = Canvas.On(view.AddChild("Beam charge"), CanvasOrder.Hud);
        var panel = hud.AddGlass("Charge").AsRow(gap: 8f).Padded(new Insets(12f, 7f)).At(Anchor.Top, 0f, -58f);
        panel.AddIcon(Icon.Bolt, 20f, Orange);
        var fill = panel.AddBar(Orange, track => track.Sized(150f, 8f));
        panel.Add(new ResourceContainerFillBar { resourceContainer = charge, fillBarImage = fill });
    }
}
