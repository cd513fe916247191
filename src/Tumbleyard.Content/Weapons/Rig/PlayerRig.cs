/*
 * Assembles the player in code as a tree of scene objects: the body holds the movement, health and
 * input parts, and below it hang head, eye, arms, the view bone and two cameras. AddTo calls
 * Build, then adds the result and its managers to the scene. Build hands one Character through the
 * helpers, which fill its fields as they go, so their order matters: AddView sets the animator
 * that AddMotion and AddFootsteps read, and the hands' grip has to exist before AddMotion can put
 * layers on it.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Content.Sounds;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;

namespace Tumbleyard.Content.Weapons;

/// <summary>Builds the player: a capsule with its origin at the feet, a head with two cameras, and the hands.</summary>
internal static class PlayerRig
{
    /// <summary>
    /// The capsule is centred at half of this, 0.9 m, which leaves its lowest point at y = 0. The
    /// head and the reach trigger are placed from it too, so a new height moves them along.
    /// </summary>
    private const float Height = 1.8f;          // m
    internal const float Radius = 0.35f;        // m

    /// <summary>How far the player reaches to a door, a pickup or an ally, from the middle of the body.</summary>
    internal const float Reach = 1.6f;          // m
    /// <summary>
    /// Starts both cameras and both of the character's own settings at one angle, so the hands and
    /// the world begin with the same perspective.
    /// </summary>
    private const float FieldOfView = 66f;      // degrees

    /// <summary>
    /// What the target ray is checked against. It must stay above s_footing, since static fields
    /// are initialised in the order of their text and s_footing reads this one.
    /// </summary>
    private static readonly LayerMask s_scenery = LayerMask.Of(Layers.Default, Layers.Walls);
    /// <summary>
    /// Scenery plus the movable things that can block the player. Both the overlap check for
    /// crouching and the wall feeler use it, so a layer added here changes both.
    /// </summary>
    private static readonly LayerMask s_footing = s_scenery | LayerMask.Of(Layers.GravyGunObject, Layers.Vehicle);

    /// <summary>Adds the player and the scene singletons that go with it.</summary>
    public static Character AddTo(Scene scene)
    {
        // The managers below refer to the finished character and its world camera, so the build
        // has to come first.
        var character = Build();
        scene.Add(character.SceneObject);
        // The ray's target was made without a parent, so adding the body does not bring it into
        // the scene.
        scene.Add(character.characterTargetRay.targetObj);

        var managers = scene.Add("Player Managers");
        managers.Add(new ViewController { characterView = [character.SceneObject] });
        managers.Add(new GameObjectManager { MainCamera = character.cameraWorld });
        managers.Add<JeckPackBahavior>();
        return character;
    }

    /// <summary>
    /// Returns the Character instead of the body, because AddTo needs its target ray and camera as
    /// well; the body is reached again through SceneObject.
    /// </summary>
    private static Character Build()
    {
        var body = new SceneObject("Player") { Layer = Layers.Character, Tag = Tags.Player };
        // A crate that is being pushed tilts, and the push must go on in every frame that the player presses on it.
        var capsule = body.Add(new CharacterController
        {
            Radius = Radius,
            Height = Height,
            Centre = Vector3.Up * Height / 2f,
            ReportsRaisedTouches = true,
        });
        var character = body.Add(new Character
        {
            weaponIndexEquippedAtStart = WeaponSlots.GravityGun,
            lastEqIndex = WeaponSlots.MainGun,
            fieldOfView = FieldOfView,
            fieldOfViewWeapon = FieldOfView,
            fieldOfViewRunningMultiplier = 1.08f,
            dampTimeAiming = 0.07f,
            dampTimeLocomotion = 0.1f,
            grenadesUnlimited = true,
            grenadePrefab = OrbitalKit.BuildMarker(),
            audioClipsMelee = [Sfx.Slash],
            audioClipsGrenadeThrow = [Sfx.Whoosh],
            characterTargetRay = body.AddChild("Target Ray", Vector3.Up * Radius)
                .Add(new CharacterTargetRay { targetObj = new SceneObject("Player Target"), checkLayer = s_scenery }),
        });

        body.Add<PlayerMobileInput>();
        // Kept in a variable because crouching, the motion layers and the footsteps must share
        // this one Movement.
        var movement = body.Add(Legs());
        body.Add(new CharacterHealth { hurtSound = Sfx.PlayerHurt });
        body.Add<PauseManager>();
        body.Add(new CrouchingInput { characterBehaviour = character, movementBehaviour = movement });

        // The eyes sit 0.15 m below the top of the capsule: 1.8 - 0.15 = 1.65 m above the feet.
        var head = body.AddChild("Head", Vector3.Up * (Height - 0.15f));
        // The pitch stops 2 degrees short of straight up and straight down, where a view direction
        // runs parallel to the up axis.
        head.Add(new CameraLook { sensitivity = new Vector2(0.7f), yClamp = new Vector2(-88f, 88f) });
        head.Add(new CameraHeight { controller = capsule });

        var eye = head.AddChild("Eye");
        var view = AddView(eye, character);
        var grip = HandsRig.AddTo(view, character);
        AddMotion(eye, grip, character, movement);
        AddFootsteps(body, character, movement);
        AddSurroundings(body, character);
        return character;
    }

    /// <summary>
    /// Crouching takes the height from 1.8 m to 1.15 m, so standing up again needs another 0.65 m
    /// of room, and s_footing names what can occupy it.
    /// </summary>
    private static Movement Legs() => new()
    {
        speedWalking = 5f,
        speedRunning = 8.2f,
        speedAiming = 3.4f,
        speedCrouching = 2.6f,
        walkingMultiplierBackwards = 0.9f,
        acceleration = 12f,
        deceleration = 14f,
        accelerationInAir = 1.4f,
        jumpForce = 1.15f,
        jumpGravity = 20f,
        gravity = 26f,
        rigidbodyPushForce = 90f,
        canCrouchWhileFalling = true,
        crouchHeight = 1.15f,
        crouchOverlapsMask = s_footing,
    };

    /// <summary>
    /// Splits the picture by layer: the world camera leaves out FirstPerson and Preview, and the
    /// hands camera draws FirstPerson alone. A part of the hands on another layer would be drawn
    /// into the world. Returns the view bone that holds both cameras, so that what is hung there
    /// moves with them.
    /// </summary>
    private static SceneObject AddView(SceneObject eye, Character character)
    {
        // The animator runs on unscaled time, so the arms keep their pace when game time is
        // slowed.
        var arms = eye.AddChild("Arms");
        character.characterAnimator = arms.Add(new Animator { UnscaledTime = true });
        arms.Add<CharacterAnimationEventHandler>();

        var view = arms.AddChild(Bones.View);
        var world = view.AddChild("World Camera");
        world.Add<SoundListener>();
        world.Add(new ReverbZone { Amount = 0.08f });
        character.cameraWorld = world.Add(new Camera
        {
            IsMain = true,
            Near = 0.1f,
            FieldOfView = FieldOfView,
            CullingMask = ~LayerMask.Of(Layers.FirstPerson, Layers.Preview),
        });

        // Drawn over the finished world, the hands cannot sink into anything.
        character.cameraDepth = view.AddChild("Hands Camera").Add(new Camera
        {
            Order = 1,
            Clear = CameraClear.DepthOnly,
            Near = 0.02f,
            Far = 20f,
            FieldOfView = FieldOfView,
            CullingMask = LayerMask.Of(Layers.FirstPerson),
        });
        return view;
    }

    /// <summary>
    /// Gives the eye and the grip their spring layers, which share one FeelManager and one set of
    /// references.
    /// </summary>
    private static void AddMotion(SceneObject eye, SceneObject grip, Character character, Movement movement)
    {
        // Read out once here, so an animator or inventory that is set on the character later would
        // not reach the parts below.
        var (body, animator, inventory) = (character.SceneObject, character.characterAnimator, character.inventory);
        var feel = body.Add(new FeelManager { Preset = HandFeel.Preset });
        body.Add(new LeaningInput { characterBehaviour = character, characterAnimator = animator });
        // A wall that the player built, or a car, is in the way as much as the map is.
        var feeler = eye.Add(new WallAvoidance { distance = 0.65f, radius = 0.12f, layerMask = s_footing });
        var lowering = character.lowerWeapon = body.Add(new LowerWeapon
        {
            characterAnimator = animator,
            characterBehaviour = character,
            inventoryBehaviour = inventory,
            wallAvoidance = feeler,
        });

        // A layer holds one motionType and goes onto one object, so the recoil, landing and
        // leaning of the camera need instances apart from those of the item.
        Layer(eye, MotionType.Camera, new RecoilMotion(), new LandMotion(), new LeaningMotion());
        Layer(grip, MotionType.Item, new OffsetMotion(), new SwayMotion(), new RecoilMotion(), new LeaningMotion());
        Layer(grip, MotionType.Item, new JumpMotion(), new LandMotion(), new LoweredMotion { lowerWeapon = lowering });

        void Layer(SceneObject moved, MotionType type, params SpringMotion[] layers)
        {
            // The grip passes through here twice, and on the second call this finds the applier
            // from the first instead of adding another.
            moved.GetOrAdd<MotionApplier>();
            foreach (var layer in layers)
            {
                (layer.motionType, layer.feelManager, layer.characterAnimator) = (type, feel, animator);
                (layer.characterBehaviour, layer.inventoryBehaviour) = (character, inventory);
                layer.movementBehaviour = movement;
                // Added last, when its references are all filled in.
                moved.Add(layer);
            }
        }
    }

    private static void AddFootsteps(SceneObject body, Character character, Movement movement)
    {
        // Sits at the body's origin, which is the feet. The sound source is created inside the
        // initialiser, so it is on the object before the player that uses it.
        var feet = body.AddChild("Feet");
        feet.Add(new FootstepPlayer
        {
            movementBehaviour = movement,
            characterAnimator = character.characterAnimator,
            audioSource = feet.Add(new SoundSource { Loop = true, SpatialBlend = 0f }),
            audioClipWalking = Sfx.WalkLoop,
            audioClipRunning = Sfx.RunLoop,
            audioClipJump = Sfx.Jump,
            audioClipLand = Sfx.Land,
        });
    }

    private static void AddSurroundings(SceneObject body, Character character)
    {
        // Centred 0.9 m up with a radius of 1.6 m, the sphere spans from 0.7 m below the feet to
        // 2.5 m above them, and reaches 1.25 m beyond the side of the capsule.
        var reach = body.AddChild("Player Trigger", Vector3.Up * Height / 2f);
        // A layer apart from the body's, so collisions of the trigger can be told from those of
        // the capsule.
        reach.Layer = Layers.PlayerTrigger;
        reach.Add(new SphereCollider { Radius = Reach, IsTrigger = true });

        // With a body, the trigger also meets triggers that stand still.
        reach.Add(new Body { IsKinematic = true });
        character.surroundings = reach.Add<Surroundings>();
    }
}
