/*
 * Gives a fighter its special attack, if its record has one. AddPower makes a holder with the cone
 * of the attack, picks a builder by the kind of power and sets the reload time on the result. The
 * builders for slam, shout and glare size their effects from that cone, so that what is seen
 * matches what is hit, while the machine gun mounts two folding shoulder guns instead. The record
 * gives the harm of a whole use, and each builder that hits more than once turns it into single
 * hits or a rate of fire.
 */
using Tumbleyard.Actors;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Characters.Fighters;

internal sealed partial class FighterRig
{
    private const float ShoutTime = 1.2f;        // s
    private const float ShoutInterval = 0.25f;   // s
    private const float GlareTime = 2.2f;        // s
    private const float GlareInterval = 0.25f;   // s
    private const float BurstTime = 2f;          // s

    /// <summary>
    /// Shared under one fixed name, so nothing that differs between fighters may go into this
    /// model. Its size is set by the scale of the object that shows it.
    /// </summary>
    private static Model GunModel => Model.Shared("Shoulder gun", gun =>
    {
        gun.Box(Palette.Slate, 0.2f, 0.2f, 0.36f).Bevel(0.03f);
        gun.Cylinder(Palette.Steel, 0.03f, 0.45f).Turned(90f, 0f, 0f).At(0.045f, 0f, 0.36f).Mirrored();
        gun.Box(Palette.Orange, 0.17f, 0.1f, 0.06f).At(0f, 0f, 0.5f);
    });

    /// <summary>
    /// The middle of the face, on the front of the body. The height comes from the left eye if the
    /// body has that socket, and otherwise is 0.85 of the body's height.
    /// </summary>
    private Vector3 Face => new(0f, body.Socket("EyeL")?.Transform.Position.Y ?? 0.85f * body.Height, body.Radius);

    private void AddPower()
    {
        // A power is shown by a clip, and a slam even waits for one.
        if (record.Power is not { } settings || root.GetInChildren<Animator>() is null) return;

        var holder = root.AddChild(settings.Kind.ToString(), Vector3.Up);
        // The radius counts from the fighter's middle, with two walking gaps to spare: a body of
        // 0.4 m and a power of 6 m give 0.4 + 6 + 1.6 = 8 m.
        var cone = holder.Add(new AngleAndRadiusHandler
        {
            attacklAngle = settings.Angle,
            attackRadius = body.Radius + settings.Radius + 2f * WalkingGap,
        });

        holder.Add<SuperPowerBase>(settings.Kind switch
        {
            PowerKind.Slam => MakeSlam(settings, cone),
            PowerKind.Shout => MakeShout(settings, cone),
            PowerKind.Glare => MakeGlare(settings, cone),
            _ => MakeMachinegun(settings),
        }).pauseTime = settings.Pause;
    }

    /// <summary>
    /// The effect is scaled by the cone's radius over EffectRadius, so 8 m gives a scale of 1.33.
    /// It lies ahead of the body and just above the ground, and the whole damage falls in one
    /// strike.
    /// </summary>
    private SimpleSuperPower MakeSlam(PowerRecord settings, AngleAndRadiusHandler cone)
    {
        const float EffectRadius = 6f;   // m

        var ground = new Vector3(0f, 0.15f, body.Radius + 0.25f * settings.Radius);
        var shock = root.AddEffect(Fx.GroundSlam, ground, scale: cone.attackRadius / EffectRadius, playing: true).SceneObject;
        shock.Active = false;
        return new SimpleSuperPower { damage = settings.Damage, strikeFx = shock };
    }

    /// <summary>
    /// The damage is shared among the whole intervals that fit into the shout: 1.2 / 0.25 = 4.8,
    /// rounded down to 4, so a power of 40 deals 10 each time. The mouth effect is built stopped
    /// and given to the power to play.
    /// </summary>
    private SimonSuperPower MakeShout(PowerRecord settings, AngleAndRadiusHandler cone)
    {
        var mouth = AddEmitterFacingTheGround(FighterFx.Shout(record.Colour, cone.attackRadius), cone, playing: false);
        return new SimonSuperPower
        {
            damage = settings.Damage / MathF.Floor(ShoutTime / ShoutInterval),
            attackTime = ShoutTime,
            attacksDelayTime = ShoutInterval,
            particleSystems = [mouth],
            superPowerAudioSource = mouth.SceneObject.AddSound(Sfx.SonicBlast, reach: 2f),
        };
    }

    /// <summary>
    /// Shared out like the shout: 2.2 / 0.25 = 8.8 gives 8 hits, so 40 becomes 5 a hit. GlareTime
    /// serves only this sum and is not handed to the power.
    /// </summary>
    private TitanTvManSuperPower MakeGlare(PowerRecord settings, AngleAndRadiusHandler cone)
    {
        var glare = AddEmitterFacingTheGround(FighterFx.Glare(record.Colour, cone.attackRadius), cone, playing: true).SceneObject;
        glare.Active = false;
        return new TitanTvManSuperPower
        {
            damage = settings.Damage / MathF.Floor(GlareTime / GlareInterval),
            attacksDelayTime = GlareInterval,
            attackLayers = FightTables.Everybody,
            attackFx = [glare],
            attackSound = root.AddChild("Glare sound", Face).AddSound(Sfx.Glare, volume: 0f, reach: 3f),
        };
    }

    private ParticleEmitter AddEmitterFacingTheGround(Effect effect, AngleAndRadiusHandler cone, bool playing)
    {
        // Aims from the face at a point 1 m up and half the radius ahead. With a face 1.6 m up and
        // 0.4 m forward and a radius of 8 m, the way is 0.6 m down over 3.6 m, about 9 degrees.
        var way = new Vector3(0f, 1f, 0.5f * cone.attackRadius) - Face;
        return root.AddEffect(effect, Face, Quaternion.Facing(way).EulerAngles, playing: playing);
    }

    /// <summary>
    /// The delay shrinks as damage grows: damage worth four bolts gives 2 / 4 = 0.5 s. The lower
    /// limit of 1 keeps a weak power, or one of zero damage, at one delay of 2 s and avoids
    /// dividing by zero.
    /// </summary>
    private MachinegunSuperPower MakeMachinegun(PowerRecord settings)
    {
        // Used both to build the pivots and as an angle of their rotatable parts, so the two agree
        // on how a folded gun lies.
        const float FoldedAngle = -80f;   // degrees
        const float BoltSpeed = 45f;      // m/s

        var bolt = new Bolt(record.Colour, BoltSpeed, Size: 0.5f);
        GunWeapon[] guns = [AddShoulderGun(-1f, bolt, FoldedAngle), AddShoulderGun(1f, bolt, FoldedAngle)];
        return new MachinegunSuperPower
        {
            attackType = SuperPowerBase.AttackType.Adk,
            attackTime = BurstTime,

            // What a bolt deals is fixed, so a stronger power fires more of them.
            attacksDelayTime = BurstTime / MathF.Max(settings.Damage / Projectile.SplashOnPlayer, 1f),
            minDistForAttack = body.Radius + 2f,
            weapons = guns,
            rotatableParts = Array.ConvertAll(guns, gun => new RotatablePart(gun.Transform.Parent!, 0f, FoldedAngle)),
            fireSound = root.AddChild("Gun sound", Face).AddSound(Sfx.MachineGun, volume: 0.6f, reach: body.Stature),
        };
    }

    private GunWeapon AddShoulderGun(float side, Bolt bolt, float foldedAngle)
    {
        var shoulder = body.Mount("Gun mount", new Vector3(side * 0.9f * body.Radius, 0.78f * body.Height, 0f), part: "Chest");
        var pivot = shoulder.AddChild("Pivot", eulerAngles: new Vector3(foldedAngle, 0f, 0f));
        var barrels = pivot.AddChild("Barrels");
        barrels.Transform.LocalScale = new Vector3(body.Stature);
        GunModel.ShowOn(barrels);

        // The muzzle hangs on the pivot because MakeMachinegun turns the parent of each gun. It is
        // not under the scaled barrels, so its distance takes the stature here.
        var muzzle = pivot.AddChild("Muzzle", Vector3.Forward * (0.6f * body.Stature));
        return muzzle.AddBlaster(root.Transform, bolt, report: null, Vector3.Zero);
    }
}
