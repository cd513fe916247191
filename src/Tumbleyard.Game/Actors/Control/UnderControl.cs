/*
 * Drives an ally for as long as the component lives; AllyPuppet adds it and destroys it. OnCreate
 * finds the ally and the player and notes the camera's rest position, which OnDestroy restores.
 * Each frame passes the player's movement input to the animator, and the late frame places the
 * camera. Attack starts an animation, and LandBlow deals the damage after WindUp.
 */
using Tumbleyard.Actors;

namespace Pelarvo.Ruskwind;

/// <summary>
/// Makes an ally the player's puppet: it rides on the player, moves its legs to the stick, and strikes when told.
/// </summary>
public sealed class UnderControl : Singleton<UnderControl>
{
    private const float WindUp = 1f;          // s before a blow lands
    private const float FistRadius = 0.5f;    // m
    private const float FistTravel = 0.5f;    // m
    private const float BlowDamage = 100f;
    private const float CameraRadius = 0.3f;  // m

    private CombatActorBase _combatActorBase = null!;
    private Animator? _animator;
    private Character _playerCharacter = null!;
    private Vector3 _cameraRest;
    private bool _inAttack;

    public void Attack()
    {
        // LandBlow clears the flag, so presses during the wind-up are dropped and cannot queue a
        // second blow.
        if (_inAttack) return;

        _inAttack = _playerCharacter.InAttack = true;
        _animator?.SetTrigger(Rand.Pick(ActorCues.Attacks));
        RunAfter(WindUp, LandBlow);
    }

    protected override void OnCreate()
    {
        (_combatActorBase, _playerCharacter) = (Require<CombatActorBase>(), Character.Instance!);
        _animator = _combatActorBase.Anim;
        _cameraRest = _combatActorBase.tpCamera?.Transform.LocalPosition ?? Vector3.Zero;
        _combatActorBase.ResetAllTriggers();
        Transform.SetLocalPose(Vector3.Up * _combatActorBase.controlYPos, Quaternion.Identity);
    }

    protected override void OnEnable() => _animator?.SetTrigger(ActorCues.ControlLoco);

    protected override void OnFrame()
    {
        // Clamping keeps diagonals from exceeding full speed: an input of (1, 1) becomes about
        // (0.71, 0.71).
        var movement = _playerCharacter.GetInputMovement().ClampLength(1f);
        _animator?.SetFloat(ActorCues.ControlLocoX, movement.X);
        _animator?.SetFloat(ActorCues.ControlLocoY, movement.Y);
    }

    protected override void OnLateFrame() => KeepCameraOutOfWalls();

    protected override void OnDestroy()
    {
        _animator?.SetTrigger(ActorCues.Loco);
        _combatActorBase.tpCamera?.Transform.LocalPosition = _cameraRest;
    }

    private void KeepCameraOutOfWalls()
    {
        // The probe starts at half the camera's rest height. With a rest of (0, 3, -4) at unit
        // scale, the arm is (0, 1.5, -4), about 4.27 m long; a wall hit at 2 m shortens it to 2 m.
        var head = Transform.ToWorldPoint(Vector3.Up * (_cameraRest.Y / 2f));
        var arm = Transform.ToWorldPoint(_cameraRest) - head;
        var walls = LayerMask.Of(Layers.Default, Layers.Walls);
        var isBlocked =
            Probe.Sphere(new Ray(head, arm.Normalized), CameraRadius, out var wall, arm.Length(), walls, triggers: false);
        _combatActorBase.tpCamera?.Transform.Position = head + (isBlocked ? arm.ClampLength(wall.Distance) : arm);
    }

    private void LandBlow()
    {
        var from = Transform.Position + Vector3.Up;
        // The capsule reaches FistTravel plus FistRadius, 1 m, ahead of the ally, and only the
        // first enemy found with a CombatActorBase is hurt.
        var victim = Probe.OverlapCapsule(from, from + Transform.Forward * FistTravel, FistRadius, [])
            .Where(collider => collider.SceneObject.Tag == Tags.Enemy)
            .Select(collider => collider.Get<CombatActorBase>())
            .FirstOrDefault(actor => actor is not null);
        if (victim is not null)
        {
            GetInChildren<FightSoundsManager>()?.PlayRandomSound();
            victim.Health.TakeDamage(BlowDamage);
        }

        // Reached on a miss too, so that the next attack is possible.
        ActorsController.Required?.ActivateAll();
        _inAttack = _playerCharacter.InAttack = false;
    }
}
