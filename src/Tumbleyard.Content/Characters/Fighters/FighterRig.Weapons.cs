/*
 * Builds the actors of ranged fighters with what they fire. AddActor calls MakeShooter or
 * MakeStalker before it stores the actor, so the code here works from root, body and record alone
 * and must not touch _actor. A shooter gets muzzles, flashes and a bullet template; a laser
 * fighter gets two beams and a rig that turns its head towards an aim point. Sockets of the body
 * are preferred, with places worked out from its size where they are missing.
 */
using Torrak;
using Tumbleyard.Actors;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;

namespace Tumbleyard.Content.Characters.Fighters;

// Bullets, muzzles and laser eyes.
internal sealed partial class FighterRig
{
    private const int LaserEyes = 2;

    /// <summary>A record gives a laser's harm per second; a fighter keeps it as one eye's share of a frame at 60 a second.</summary>
    private float LaserDamagePerFrame => record.Damage / LaserEyes / SteadyDamage.FramesPerSecond;

    private ShooterActor MakeShooter()
    {
        // The record's check on loading demands at least one muzzle, and muzzles[0] below relies
        // on it. The first becomes the main shooting point and the rest are extra ones.
        var muzzles = Enumerable.Range(0, record.Shooter.Muzzles).Select(AddMuzzle).ToArray();
        // This query is lazy: AddFlash runs only when the next statement spreads it into a list. A
        // body without an animator skips that and gets no flash objects, and reading the query
        // twice would add them twice.
        var flashes = muzzles.Take(2).Select((muzzle, i) => new MuzzleFlashes(SideOf(i), AddFlash(muzzle), sound: null));
        root.GetInChildren<Animator>()?.SceneObject.Add(new FightMuzzleFlashesController { muzzleFlashes = [.. flashes] });

        var report = body.IsTitan ? Sfx.HeavyBlaster : Sfx.Blaster;
        return new ShooterActor
        {
            toiletBulletPrefab = MakeBullet(record.Damage, record.Shooter.BulletSpeed, report),
            shootPoint = muzzles[0].Transform,
            _additionalShootPoint = [.. muzzles.Skip(1).Select(muzzle => muzzle.Transform)],
            _shootSpray = record.Shooter.Spray,
            shootDistance = 1.2f * (body.Radius + record.Reach) + 2f,
            rotateSpeed = 240f,
        };
    }

    private static Direction SideOf(int muzzle) => muzzle % 2 == 0 ? Direction.right : Direction.left;

    /// <summary>Right, left, and then further pairs stacked above those.</summary>
    private SceneObject AddMuzzle(int index)
    {
        var (socket, side) = SideOf(index) == Direction.right ? ("MuzzleR", 1f) : ("MuzzleL", -1f);
        var muzzle = body.MountAt(socket, otherwise: new Vector3(side * body.Radius, 0.65f * body.Height, body.Radius));
        // The division is between whole numbers, so both muzzles of a pair rise equally: 2 and 3
        // go up by 0.2 of the stature, 4 and 5 by 0.4.
        muzzle.Transform.Position += Vector3.Up * (index / 2 * 0.2f * body.Stature);
        return muzzle;
    }

    private MuzzleFlash AddFlash(SceneObject muzzle) =>
        muzzle.AddEffect(FighterFx.MuzzleFlash(record.Colour), scale: body.Stature).SceneObject.Add<MuzzleFlash>();

    /// <summary>
    /// Size grows with the square root of stature, so stature 4 doubles the bullet and does not
    /// make it four times as large. The impact waits inactive inside the bullet, and a null report
    /// leaves out the sound.
    /// </summary>
    private Template MakeBullet(float damage, float speed, SoundClip? report)
    {
        var size = MathF.Sqrt(body.Stature);
        var bullet = new SceneObject("Bullet") { Layer = Layers.Projectile };
        if (report is not null) bullet.AddPlayingSound(report, volume: 0.5f, reach: size);

        var slug = bullet.AddChild("Slug");
        slug.Transform.LocalScale = new Vector3(size);
        slug.Add(new MeshRenderer { Mesh = SlugOf(record.Colour).Mesh, CastsShadows = false });
        slug.AddTracer(record.Colour, width: 0.3f * size, seconds: 0.09f);

        var impact = bullet.AddEffect(FighterFx.BulletImpact(record.Colour), scale: size, playing: true).SceneObject;
        impact.Active = false;

        bullet.Add(new ToiletBullet
        {
            speed = speed,
            DamageUnitTargets = damage,
            _damage = damage,
            _triggerRadius = 0.25f,
            _projectile = slug,
            boomFx = impact,
        });
        return new Template(bullet);
    }

    /// <summary>
    /// The colour is part of the key, so fighters of one colour share a slug and those of another
    /// colour get their own.
    /// </summary>
    private static Model SlugOf(Colour colour) =>
        Model.Shared(("Slug", colour), model => model.Sphere(colour, 0.16f, 0.16f, 0.28f).Glowing());

    /// <summary>
    /// The beams aim at 0.8 m, below the least height of 1 m that AddSolidBody gives a collider, so
    /// they do not pass over small fighters. The head rig starts at weight 0 and so leaves the head
    /// to the clips at first.
    /// </summary>
    private Stalker MakeStalker()
    {
        var aim = root.AddChild("Aim").Transform;
        return new Stalker
        {
            lasers = [AddLaser("EyeL", side: -1f), AddLaser("EyeR", side: 1f)],
            aimHeight = 0.8f * LeastHeight,
            aimController = aim,
            rig = root.Add(new AimRig { Bone = body.Socket("Head")?.Transform, Target = aim, Weight = 0f, MaxDegrees = 35f }),
        };
    }

    private LaserStruct AddLaser(string socket, float side)
    {
        var eye = body.MountAt(socket, otherwise: new Vector3(side * 0.3f * body.Radius, 0.85f * body.Height, body.Radius));
        var beam = root.AddChild("Laser");
        beam.Active = false;
        // Only the right beam hums, so that two beams do not play the same loop on top of each
        // other.
        if (side > 0f) beam.AddPlayingSound(Sfx.BeamLoop, volume: 0.7f, reach: body.Stature);

        return new LaserStruct(
            beam.AddBeam(record.Colour, width: 0.11f * body.Stature),
            eye.Transform,
            beam.AddEffect(FighterFx.LaserSparks(record.Colour), scale: 0.4f * body.Stature, playing: true).Transform,
            beam.AddEffect(FighterFx.LaserSparks(record.Colour), scale: MathF.Sqrt(body.Stature), playing: true).Transform);
    }
}
