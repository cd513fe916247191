/*
 * Turns a body and a record into a fighter that can move, fight and die. Arm is the way in: it
 * runs the steps in order on one rig and returns the actor that they filled in. AddActor has to
 * come first, because it creates the actor that later steps write to and sets the type from which
 * the voice is made. Distances are measured from the fighter's middle, and legs, fight zone and
 * powers all build on the body's radius, so a change to one of them can leave a fighter stopping
 * where it cannot hit.
 */
using Kessrin.Vornelle.Scripts.Charachter;
using Tumbleyard.Actors;
using Tumbleyard.Tools;

namespace Tumbleyard.Content.Characters.Fighters;

/// <summary>Turns a body into a working fighter: the last step of every character builder.</summary>
internal sealed partial class FighterRig(SceneObject root, FighterBody body, FighterRecord record)
{
    private const float LeastHeight = 1f;       // m; bullets are aimed this high
    private const float WalkingGap = 0.8f;      // m that it keeps from the middle of its target
    private const float LowestTarget = 0.6f;    // m; the top of the smallest thing that it must be able to hit
    private const float HullAllowance = 1.5f;   // m from the middle of the smallest ship to its side
    private const float PersonMass = 60f;       // kg

    /// <summary>
    /// Null until AddActor has run, and the builders that AddActor calls for shooters and lasers
    /// still find it null.
    /// </summary>
    private CombatActorBase _actor = null!;

    private bool IsRanged => record.Kind is FighterKind.Shooter or FighterKind.Laser;

    /// <summary>Metres from its middle at which it stops to fight. It comes close enough for its power to land.</summary>
    private float Reach => body.Radius
        + (record.Power is { Kind: not PowerKind.Machinegun } power ? MathF.Min(record.Reach, power.Radius) : record.Reach);

    public static CombatActorBase Arm(
        SceneObject root, FighterBody body, FighterRecord record, GameObjectType type, GameObjectCategory category)
    {
        // The root must already carry its view, animator and any ragdoll, because the steps look
        // for them and leave parts out when they are missing.
        var rig = new FighterRig(root, body, record);
        rig.AddActor(type, category);
        rig.AddSolidBody();
        rig.AddLegs();
        rig.AddFightZone();
        rig.AddDressing();
        rig.AddPower();
        rig.AddChaseCamera();
        return rig._actor;
    }

    private void AddActor(GameObjectType type, GameObjectCategory category)
    {
        root.Layer = FightTables.LayerOf(record.Side);
        root.Tag = record.Side switch
        {
            TypeOfActor.Animals => Tags.Animal,
            TypeOfActor.Allias => Tags.Allies,
            TypeOfActor.Monsters => Tags.Monster,
            _ => Tags.Enemy,
        };

        root.Add(new CombatActorHealth { maxHP = record.Health });
        // The order of the cases matters. Shooters and lasers keep their own actors even as
        // allies, and so does a chaser on foot. A flying chaser falls through with the brawlers,
        // to Ally on that side and to the plain actor on others.
        _actor = root.Add<CombatActorBase>(record.Kind switch
        {
            FighterKind.Animal => new NormalAnimal(),
            FighterKind.Shooter => MakeShooter(),
            FighterKind.Laser => MakeStalker(),
            FighterKind.Chaser when !record.Flies => new Enemy { _iconRenderer = body.View.GetInChildren<SpriteRenderer>() },
            _ when record.Side == TypeOfActor.Allias => new Ally(),
            _ => new CombatActorBase(),
        });

        _actor.GameObjectType = type;
        _actor.GameObjectCategory = category;
        _actor.typeOfActor = record.Side;
        _actor.view = body.View.Transform;
        _actor.damage = record.Kind == FighterKind.Laser ? LaserDamagePerFrame : record.Damage;
        if (record.Kind == FighterKind.Laser) _actor._flyDamage = LaserDamagePerFrame;
        _actor.timeBetweenAttack = record.Interval;
        _actor.transformable = record.Transformable;
        _actor.burnable = record.Burnable;
        _actor.Mecha = body.IsTitan;
    }

    private void AddSolidBody()
    {
        // A capsule cannot be lower than its two round ends, so the height is at least twice the
        // radius: a body 0.6 m high with a radius of 0.7 m gets 1.4 m. LeastHeight keeps small
        // bodies within the line of bullets.
        var height = MathF.Max(MathF.Max(body.Height, LeastHeight), 2f * body.Radius);
        var centre = Vector3.Up * (height / 2f);

        root.Add(new Body { Mass = PersonMass * body.Stature, IsKinematic = true, FreezeRotation = true, Interpolate = true });
        _actor.interactableCollider = root.Add(new CapsuleCollider { Radius = body.Radius, Height = height, Centre = centre });
        if (record.Flies) root.Add(new CharacterController { Radius = body.Radius, Height = height, Centre = centre });
        root.Add(new InteractableGravyObject { setRbKinematicOnCollision = true, setVelocityZero = true });

        // With a ragdoll, this is also how the hips feel the ground that they lie on.
        var hasRagdoll = root.Get<KessrinRagdoll>() is not null;
        // Without a ragdoll there are no hips to follow, so a mount one radius above the ground
        // stands in for them.
        var middle = hasRagdoll ? body.Hips : body.Mount("Remains", Vector3.Up * body.Radius);
        middle.Layer = Layers.Ragdoll;
        // The radius is in the space of the middle, so its scale is divided out. A body 2 m high
        // and 0.5 m in radius needs 0.8 * 1.2 = 0.96 m, which at a scale of 2 is written as 0.48.
        // It starts disabled.
        _actor.deathCollider = middle.Add(new SphereCollider
        {
            Radius = MathF.Max(body.Radius, 0.4f * body.Height) * 1.2f / middle.Transform.Scale.Y,
            IsTrigger = true,
            Enabled = false,
            Notices = LayerMask.Of(Layers.Default, Layers.Walls, Layers.Asteroid, Layers.GravyGunObject, Layers.Vehicle),
        });
        if (!hasRagdoll) return;

        middle.Add<RootBoneRagdoll>();
        root.Add<FighterLegs>();
    }

    private void AddLegs()
    {
        // Acceleration is five times the speed, so full speed takes 0.2 s whatever the fighter.
        // Taking the lesser of gap and reach stops a short-armed fighter from halting too far off:
        // with a reach of 0.5 m it halts 0.5 m beyond its radius, not 0.8 m.
        root.Add(new NavAgent
        {
            Speed = record.Speed,
            Acceleration = 5f * record.Speed,
            TurnSpeed = body.IsTitan ? 160f : 540f,
            Radius = body.Radius,
            Height = body.Height,
            StoppingDistance = body.Radius + MathF.Min(WalkingGap, record.Reach),
        });

        _actor._canFly = record.Flies;
        _actor._flyMoveSpeed = record.Speed;
        _actor._flyLookSpeed = 1f;
        // A ranged flier stops at 0.7 of its reach, well inside its range, while one that strikes
        // stops a walking gap beyond it. AddFightZone widens the zone of fliers by that same gap.
        _actor._flyOnGroundStopDistance = IsRanged ? 0.7f * Reach : Reach + WalkingGap;

        // Any further off, a flier would hang out of reach of the ship that it hunts.
        if (record.Flies) _actor._flyStopDistance = _actor._flyOnGroundStopDistance + HullAllowance;
    }

    private void AddFightZone()
    {
        if (record.Kind == FighterKind.Animal) return;

        // The zone is centred high, and higher still for a flier, which hovers a metre above its target.
        var drop = CombatActorBase.FightZoneHeight - LowestTarget + (record.Flies ? 1f : 0f);
        // The zone is a sphere centred well above small targets, so its radius is the slant from
        // the centre down to them. If the reach is 4 m and the drop 3 m, it must be 5 m; a radius
        // of 4 m would cover less than 4 m along the ground.
        var radius = new Vector2(Reach + (record.Flies ? WalkingGap : 0f), drop).Length();

        var zone = root.AddChild("Fight zone", Vector3.Up * CombatActorBase.FightZoneHeight);
        zone.Layer = Layers.IgnoreRaycast;
        _actor.fightCollider = zone.Add(new SphereCollider
        {
            Radius = radius,
            IsTrigger = true,
            Enabled = false,
            Notices = LayerMask.Of(Layers.Character, Layers.Vehicle, Layers.Allies, Layers.Animal),
        });

        _actor.rangeAttack = IsRanged;
        _actor.rangeAttackDistance = radius;
        // A fight starts one gap outside the zone.
        _actor._startFightDistance = radius + WalkingGap;
        _actor.layerMask = LayerMask.Of(Layers.Default, Layers.GravyGunObject);
    }

    private void AddChaseCamera()
    {
        // Players can take over only a walking fighter that has an animator and whose record
        // allows it. Of those, only allies get the camera below.
        _actor.blockControl = !record.Controllable || record.Flies || root.GetInChildren<Animator>() is null;
        if (record.Side != TypeOfActor.Allias || _actor.blockControl) return;

        // Behind and above, further off for taller bodies: a height of 2 m puts it 3.2 m up and
        // 4.5 m back. It begins inactive, so that a new ally does not take over the view.
        var place = new Vector3(0f, 1.25f * body.Height + 0.7f, -1.5f * body.Height - 1.5f);
        var camera = root.AddChild("TPCam", place, eulerAngles: new Vector3(14f, 0f, 0f));
        camera.Active = false;
        _actor.tpCamera =
            camera.Add(new Camera { IsMain = true, CullingMask = ~LayerMask.Of(Layers.FirstPerson, Layers.Preview) });
        _actor.stopControlDist = 2.5f + body.Radius;
    }
}
