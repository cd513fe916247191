/*
 * Assembles a second kind of player, driven by touch controls, and returns the parts that those
 * controls need as a TouchWalker record. Build puts movement, sounds, health and stamina on the
 * body, a turning head above it, and below that a bobbing eye with the camera. AddWeapons then
 * hangs two weapons from the eye, so they bob with the view. The animations find what they move by
 * name: Bob() addresses the child "Bob", and the recoil addresses "Look", so a child and its clip
 * must be renamed together.
 */
using Dravo;
using Dravo.PlayerStats;
using Tumbleyard.Actors;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.PlayerCharacter.Legacy;

namespace Tumbleyard.Content.Weapons;

/// <summary>The parts of a touch walker that its controls are wired to.</summary>
internal sealed record TouchWalker(
    SceneObject Body,
    DravoMovement Movement,
    DravoCameraRotation View,
    DravoJump Jump,
    DravoSit Sit,
    PlayerHealth Health,
    PlayerStamina Stamina,
    DravoFootstepSFX Footsteps,
    CharacterBase Shooter);

/// <summary>
/// Builds a walker for touch controls: a capsule with its origin at the feet that walks, runs, climbs, sits and pushes,
/// with a bobbing view that holds the older rig's gun and gravity weapon.
/// </summary>
internal static class TouchWalkerRig
{
    private const float Height = 1.8f;      // m
    private const float Radius = 0.35f;     // m
    private const float FieldOfView = 68f;  // degrees

    /// <summary>Built hidden, so that it finds its controls when it is shown after them.</summary>
    public static TouchWalker Build(StepData baseSteps, StepData[] steps)
    {
        // Still inactive when it is returned, so the caller has to wire the controls to the parts
        // in the record and then activate it.
        var body = new SceneObject("Walker") { Layer = Layers.Character, Tag = Tags.Player, Active = false };
        body.Add(new CharacterController { Radius = Radius, Height = Height, Centre = Vector3.Up * Height / 2f, ReportsRaisedTouches = true });
        // Shared by jumping, sitting and climbing. The footsteps get a source of their own further
        // down, with a lower volume that leaves these sounds alone.
        var voice = body.Add(new SoundSource { SpatialBlend = 0f });
        // The head's rotation and its animation both take this same instance as their controller.
        var movement = body.Add(new DravoMovement { sensivity = 9f, rotateSpeedSmooth = 14f, gravity = 22f, walkSpeed = 3.6f, runSpeed = 7.2f });
        var jump = body.Add(new DravoJump { jumpForce = 7.2f, jumpSFX = Sfx.Jump, audioSource = voice });
        var sit = body.Add(new DravoSit { sitHeight = 1f, rayDistance = 0.85f, sitSpeed = 1.7f, changeSitSpeed = 6f, sitSFX = Sfx.Holster, audioSource = voice });
        body.Add(new DravoLadderMovement { climbSpeed = 2.4f, climbSFX = Sfx.LadderSteps[0], audioSource = voice });
        body.Add(new DravoPushObject { forcePush = 0.6f });
        var feet = body.AddChild("Feet").Add(new SoundSource { SpatialBlend = 0f, Volume = 0.8f });
        var footsteps = body.Add(new DravoFootstepSFX
        {
            stepInterval = 1.7f,
            rayDistance = 0.4f,
            baseStepData = baseSteps,
            stepsData = steps,
            audioSource = feet,
        });
        var health = body.Add(new PlayerHealth { hurtSound = Sfx.PlayerHurt });
        var stamina = body.Add(new PlayerStamina());
        // Passes damage on through a delegate, so health has to be created before this.
        body.Add(new HuntedStandIn { Hurt = health.SetDamage });

        // At the very top of the capsule, 1.8 m up. The animator goes here and not on the eye,
        // because its clips move a child of this object.
        var head = body.AddChild("Head", Vector3.Up * Height);
        var view = head.Add(new DravoCameraRotation { controller = movement, rotateSpeedSmooth = 16f });
        head.Add(new Animator { Controller = Bob() });
        head.Add(new DravoCameraAnimation { controller = movement, timeToFallAnimation = 0.35f });

        // Must keep the name that Bob() gives as its bone, or the clips find nothing to move.
        var eye = head.AddChild("Bob");
        eye.Add<SoundListener>();
        eye.Add(new Camera { IsMain = true, Near = 0.05f, FieldOfView = FieldOfView });
        var shooter = AddWeapons(eye);
        return new TouchWalker(body, movement, view, jump, sit, health, stamina, footsteps, shooter);
    }

    /// <summary>A bob that quickens from standing to walking to running, a lift on a jump and a dip on landing.</summary>
    private static AnimatorController Bob()
    {
        const string bone = "Bob";
        var layer = new AnimationLayer();
        // Holds the eye at zero, so that the blend has a resting pose to start from.
        var still = new ClipBuilder("Still", 1f, loops: true).Move(bone, (0f, 0f, 0f, 0f));
        // Two bobs in 0.95 s make one every 0.475 s; the run fits two into 0.6 s, one every 0.3 s,
        // with a larger swing.
        var walk = new ClipBuilder("Walk", 0.95f, loops: true).Bob(bone, 0.025f, 0.045f, 0f, cycles: 2);
        var run = new ClipBuilder("Run", 0.6f, loops: true).Bob(bone, 0.04f, 0.07f, 0f, cycles: 2);
        // The blend runs from 0 to 1: 0.25 lies halfway between still and walking, and 0.75
        // halfway between walking and running.
        layer.State("Move", new ClipBlend("Move", (0f, still), (0.5f, walk), (1f, run)));
        // Key times are fractions of the clip's length: the lift of 0.06 m peaks at 0.35 of 0.35
        // s, about 0.12 s in. It ends at zero, so the return to "Move" starts from rest.
        layer.State(new ClipBuilder("Jump", 0.35f).Move(bone, (0f, 0f, 0f, 0f), (0.35f, 0f, 0.06f, 0f), (1f, 0f, 0f, 0f)))
            .Then("Move", 0.1f);
        // Dips 0.16 m within the first 0.1 s and uses the other 0.3 s to come back up.
        layer.State(new ClipBuilder("Fell", 0.4f).Move(bone, (0f, 0f, 0f, 0f), (0.25f, 0f, -0.16f, 0f), (1f, 0f, 0f, 0f)))
            .Then("Move", 0.1f);
        return new AnimatorController(layer);
    }

    private static CharacterBase AddWeapons(SceneObject eye)
    {
        var hands = eye.AddChild("Hands");
        var gun = AddWeapon(hands, "Gun", LegacyWeapons.Gun, new WeaponBase
        {
            damage = 25,
            timeBetweenShoot = 0.18f,
            maxAmmoCount = 10,
            currentAmmoCount = 25,
            shotSound = Sfx.Pistol,
        });
        var gravy = AddWeapon(hands, "Gravity weapon", LegacyWeapons.GravityWeapon, new WeaponBase
        {
            damage = 8,
            timeBetweenShoot = 0.45f,
            maxAmmoCount = 6,
            currentAmmoCount = 4,
            shotSound = Sfx.Zap,
        });
        return hands.Add(new CharacterBase { gun = gun, gravy = gravy });
    }

    /// <summary>
    /// Completes a weapon whose numbers the caller has set: adds look, recoil, sound and flash,
    /// then attaches it.
    /// </summary>
    private static WeaponBase AddWeapon(SceneObject hands, string name, Model model, WeaponBase weapon)
    {
        var held = hands.AddChild(name, new Vector3(0.22f, -0.22f, 0.6f));
        // The model has its own child so that scaling and recoil act on it without moving the
        // weapon's object.
        var look = held.AddChild("Look");
        look.Transform.LocalScale = new Vector3(0.75f);
        model.ShowOn(look).CastsShadows = false;
        held.Add(new Animator { Controller = LegacyWeapons.Recoil("Look") });
        held.Add(new SoundSource { SpatialBlend = 0f });
        // Built without playing, so there is no flash until something starts it.
        var flash = Fx.MuzzleFlash.Build(playing: false);
        // The depth comes from the front of the model's bounds; X and Y are overridden to keep the
        // flash on the middle line.
        held.AddChild(flash.SceneObject).Transform.LocalPosition = model.Bounds.Max with { X = 0f, Y = 0.06f };
        weapon.muzzleFlash = flash;
        return held.Add(weapon);
    }
}
