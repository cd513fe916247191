using Tumbleyard.PlayerCharacter;
using Tumbleyard.Space;

namespace Tumbleyard.Actors;

// Twice a second the actor looks round for something to hit.
public partial class CombatActorBase
{
    /// <summary>Metres above the feet at which the fight zone is centred.</summary>
    public const float FightZoneHeight = 2.24f;

    private const float ScanInterval = 0.5f;        // s
    private const float DefaultScanRadius = 5f;     // m

    private static readonly string[] s_skittishNames = ["Saw", "UFO", "Morrick"];

    /// <summary>A sphere or a box, whose size is the reach.</summary>
    public Collider? fightCollider;

    /// <summary>A ranged actor scans further, and stands still while it fights.</summary>
    public bool rangeAttack;
    public float rangeAttackDistance = 15f;         // m

    /// <summary>What can stand between the actor and its target.</summary>
    public LayerMask layerMask;

    /// <summary>Fliers with certain names break off whenever anything leaves their zone.</summary>
    public string name = "";

    internal float _startFightDistance = 5f;        // m within which the player's body counts

    /// <summary>The target is in reach: the actor stands and attacks.</summary>
    public bool isFighting;

    /// <summary>The layers that this actor's blows can land on.</summary>
    public LayerMask FightMask => CombatActorFightLayerData.Required?.GetLayerMask(DefaultTypeOfActor, Virused) ?? LayerMask.None;

    protected virtual bool NeedsLineOfSight => false;

    private float ScanRadius => rangeAttack ? rangeAttackDistance : fightCollider switch
    {
        SphereCollider sphere => sphere.Radius,
        BoxCollider box => box.Size.Z,
        _ => DefaultScanRadius,
    };

    private Vector3 ZoneCentre => Transform.Position + Vector3.Up * FightZoneHeight;

    private bool IsLoyalAlly => typeOfActor == TypeOfActor.Allias && !Virused;

    /// <summary>Whether a wall hides the target. If one does, the actor walks on.</summary>
    public bool WallCheck()
    {
        if (!currentTarget.Exists) return false;

        var (from, to) = (Transform.Position + Vector3.Up, currentTarget.Position + Vector3.Up);
        var seesTriggers = HuntedPlayer.Body is { SceneObject.Active: true };
        if (!Probe.Line(from, to, out var hit, layerMask, seesTriggers)) return false;

        var isWall =
            hit.Collider.SceneObject is { Layer: Layers.Default } or { Layer: Layers.GravyGunObject, Tag: Tags.Buildings };
        if (isWall) StopFighting();
        return isWall;
    }

    /// <summary>What a walker does about a ship within its reach.</summary>
    public virtual void JumpPunch() => LoggerHelper.Log("Jump punch");

    protected override void OnTriggerExit(Collider other)
    {
        if (dead || !isFighting) return;

        if (!currentTarget.Exists || _canFly) isFighting = !Array.Exists(s_skittishNames, name.Contains);
        else if (other.Transform.IsWithin(currentTarget) || IsHuntedBody(other, currentTarget)) StopFighting();
    }

    protected ReadOnlySpan<Collider> CollidersInZone(float radius) => Nearby.Within(ZoneCentre, radius, FightMask);

    private static bool IsHuntedBody(Collider collider, Transform target) =>
        collider.SceneObject.Layer == Layers.Character && HuntedPlayer.HealthBehind(target) is not null;

    private IEnumerator<Wait> Coroutine_TriggerStay()
    {
        while (SceneObject.Tag != Tags.Animal)
        {
            while (dead || HuntedPlayer.IsOnDeathScreen) yield return Wait.NextFrame;

            yield return Wait.Seconds(ScanInterval);
            if (!HuntedPlayer.IsOnDeathScreen) Scan();
        }
    }

    private void Scan()
    {
        if (isActive && IsLive && !IsLimp && FindsAFight()) StartFighting();
        else isFighting = false;
    }

    private bool FindsAFight()
    {
        if (currentTarget is not { Exists: true } target) return false;

        // Testing the target alone spares a look at the whole crowd.
        if (target.Get<CombatActorBase>()?.interactableCollider is { IsLive: true } body && IsInZone(body))
        {
            return !NeedsLineOfSight || !WallCheck();
        }

        var isUnderShip = false;
        foreach (var collider in CollidersInZone(ScanRadius))
        {
            if (collider.SceneObject.Layer == Layers.Default || collider.SceneObject == SceneObject) continue;

            if (IsTargetInReach(collider, target) || IsPlayerInReach(collider))
            {
                if (!NeedsLineOfSight || !WallCheck()) return true;
            }
            else if (IsHostileShip(collider))
            {
                if (_canFly) return true;
                isUnderShip = true;
            }
        }

        if (isUnderShip) JumpPunch();
        return false;
    }

    private bool IsInZone(Collider collider) =>
        FightMask.Contains(collider.SceneObject.Layer)
        && Vector3.Distance(collider.ClosestPoint(ZoneCentre), ZoneCentre) <= ScanRadius;

    /// <summary>
    /// A live trigger costs a search in every step. The scan does for fighters, which stand still to fight; the zone is
    /// there to feel the player dodge, and for a parasite to find its host.
    /// </summary>
    private void SwitchFightZone() =>
        fightCollider?.Enabled = typeOfActor == TypeOfActor.Parasite
            || (isFighting && !rangeAttack && currentTarget == HuntedPlayer.TargetPoint);

    private bool IsTargetInReach(Collider collider, Transform target)
    {
        var isSpared = collider.SceneObject.Layer == Layers.Character && typeOfActor == TypeOfActor.Enemies && Virused;
        return !collider.IsTrigger && !isSpared && collider.Transform.IsWithin(target);
    }

    private bool IsPlayerInReach(Collider collider) =>
        collider.SceneObject.Layer == Layers.Character
        && !IsLoyalAlly
        && collider.GetInParents<CharacterHealth>() is not null
        && DistanceTo(collider.Transform) < _startFightDistance;

    private bool IsHostileShip(Collider collider) =>
        !IsLoyalAlly
        && !(Virused && SceneObject.Tag == Tags.Enemy)
        && collider.GetInParents<StartShip_Vehicle>() is { IsCrewed: true };

    private void StartFighting()
    {
        MeshAgent?.Halt();
        isFighting = true;
    }

    internal void StopFighting()
    {
        MeshAgent?.IsStopped = AtLeastOneSuperPowerIsActive();
        isFighting = false;
    }
}
