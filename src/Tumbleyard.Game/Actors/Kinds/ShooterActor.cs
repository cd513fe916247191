using Zanthor.Pooling;

namespace Tumbleyard.Actors;

/// <summary>A fighter that shoots: a volley from all its muzzles, or a spray of three from the main one.</summary>
public sealed class ShooterActor : CombatActorBase
{
    private const int ShotsInSpray = 3;
    private const float SprayInterval = 0.2f;        // s
    private const float RangeCheckInterval = 0.2f;   // s
    private const float AimHeight = 0.3f;            // m above the target's feet
    private const float LowestMuzzle = 0.7f;         // m above its own

    public Template toiletBulletPrefab = null!;
    public Transform shootPoint = null!;
    public float shootDistance = 40f;                // m
    public float rotateSpeed = 120f;                 // degrees a second
    internal Transform[] _additionalShootPoint = [];
    internal bool _shootSpray;

    private float shootTimer;
    private float _checkDistanceTimer;
    private bool _shootingIsActive;

    private bool CanShoot => isActive && IsLive && !IsLimp && currentTarget.Exists;

    /// <summary>A shooter deals no blows.</summary>
    public override void Fight() { }

    /// <summary>Sends one bullet from a muzzle at the target.</summary>
    public void Shoot(Transform muzzle)
    {
        if (!CanShoot) return;

        // The shot leaves before the arm has come up, and a gun that still hangs low would fire into the ground.
        var start = muzzle.Position with { Y = MathF.Max(muzzle.Position.Y, Transform.Position.Y + LowestMuzzle) };
        var aim = currentTarget!.Position + Vector3.Up * currentTarget.LocalScale.Y;
        PoolManager.Recycle(toiletBulletPrefab, start, Quaternion.Facing(aim - start)).Require<ToiletBullet>().Set(this);
        if (IsInState(ActorCues.Fight)) return;

        ResetAllTriggers();
        ActorAnimator.PlayAnimation(ActorAnimationType.Attack);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RestartTimer();
    }

    protected override void OnReady() => Run(Coroutine_Shooting());

    internal override void StartedOver()
    {
        base.StartedOver();
        (_checkDistanceTimer, _shootingIsActive) = (0f, false);
        RestartTimer();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (isActive) shootTimer -= Time.Delta;
        if (!CanShoot) return;

        CheckShootingState();
        if (!_shootingIsActive || IsOffItsFeet) return;

        var aim = Quaternion.Facing(currentTarget!.Position + Vector3.Up * AimHeight - Transform.Position);
        Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, aim, rotateSpeed * Time.Delta);
    }

    private bool HasTargetInRange() => CanShoot && DistanceTo(currentTarget!) < shootDistance;

    private void CheckShootingState()
    {
        _checkDistanceTimer -= Time.Delta;
        if (_checkDistanceTimer > 0f) return;

        _checkDistanceTimer = RangeCheckInterval;
        _shootingIsActive = HasTargetInRange();
    }

    private void RestartTimer() => shootTimer = timeBetweenAttack * Rand.Range(0.6f, 1.6f);

    private IEnumerator<Wait> Coroutine_Shooting()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            if (shootTimer > 0f || HuntedPlayer.IsInvisible || !HasTargetInRange()) continue;

            if (_shootSpray)
            {
                for (var shot = 0; shot < ShotsInSpray; shot++)
                {
                    Shoot(shootPoint);
                    yield return Wait.Seconds(SprayInterval);
                }
            }
            else
            {
                Shoot(shootPoint);
                foreach (var muzzle in _additionalShootPoint) Shoot(muzzle);
            }

            RestartTimer();
        }
    }
}
