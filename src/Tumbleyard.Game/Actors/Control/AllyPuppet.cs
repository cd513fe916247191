/*
 * Takes an ally over on construction and gives it back in Release. The constructor takes the ally
 * off the active list, freezes its body, switches off its own behaviour, parents it to the player
 * and adds UnderControl, which steers it from then on. Release undoes this, then destroys the ally
 * or registers it again. ControllAllyButton holds the instance and forgets it before calling
 * Release, so one object serves one spell.
 */
using Kessrin.Vornelle.Scripts.Charachter;
using Pelarvo.Ruskwind;

namespace Tumbleyard.Actors;

/// <summary>One spell of control: it takes an ally off its own feet and onto the player's, and later puts it back.</summary>
internal sealed class AllyPuppet
{
    private const float PlayerLift = 2f;       // m
    private const float PlayerStepBack = 1f;   // m

    private readonly Character _player;
    private readonly Transform? _lastParent;
    private readonly RBData? _rbData;

    public AllyPuppet(CombatActorBase ally, Character player)
    {
        (Ally, _player, _lastParent) = (ally, player, ally.Transform.Parent);
        ActorsController.Instance?.combatActors.Remove(ally);
        if (ally.isActive) ally.Deactivate();

        if (ally.MyRigidbody is { Exists: true } body)
        {
            // Copied before the next statement overwrites three of the settings; otherwise Release
            // would write the frozen state back.
            _rbData = new RBData(body);
            (body.IsKinematic, body.DetectCollisions, body.Interpolate) = (true, false, false);
        }

        SwitchControl(on: true);
        ally.Transform.SetParent(player.Transform);
        // Added after the parenting, because its OnCreate sets a local pose that is meant relative
        // to the player.
        ally.SceneObject.Add<UnderControl>();
    }

    public CombatActorBase Ally { get; }

    public void Release(bool destroyAlly)
    {
        var forward = _player.Transform.Forward;
        // Control may end during a wind-up, before LandBlow has cleared this flag.
        _player.InAttack = false;

        if (Ally.Exists)
        {
            Ally.Get<UnderControl>()?.DestroyComponentNow();
            Ally.Transform.SetParent(_lastParent.Exists ? _lastParent : null);
            Ally.Transform.Position = PlaceAhead(forward);
            _rbData?.Get(Ally.MyRigidbody);
        }

        SwitchControl(on: false);
        _player.MovementController.Velocity = Vector3.Zero;
        _player.MovementController.MyController.Move(Vector3.Up * PlayerLift - forward * PlayerStepBack);

        if (destroyAlly) Ally.SceneObject.Destroy();
        else if (Ally is { Exists: true, dead: false }) ActorsController.Required?.Register(Ally);
    }

    /// <summary>Where letting go would leave the player: behind the ally, as far from it as letting go does.</summary>
    public Vector3 PlayerPlace()
    {
        var behind = Ally.Transform.Position - _player.Transform.Forward * Ally.stopControlDist;
        return NavMesh.TryNearest(behind, Ally.stopControlDist, out var ground) ? ground : _player.Transform.Position;
    }

    /// <summary>On the ground ahead, and never in a wall or over a drop.</summary>
    private Vector3 PlaceAhead(Vector3 forward)
    {
        // Release also moves the player PlayerStepBack the other way, so the gap comes to
        // stopControlDist: for 3 m, the ally goes 2 m ahead and the player 1 m back.
        var ahead = Ally.Transform.Position + forward * (Ally.stopControlDist - PlayerStepBack);
        return NavMesh.TryNearest(ahead, Ally.stopControlDist, out var ground) ? ground : Ally.Transform.Position;
    }

    private void SwitchControl(bool on)
    {
        _player.InAlly = on;
        _player.Hands.Active = !on;
        _player.cameraWorld.Enabled = _player.cameraDepth.Enabled = !on;
        // The player's half is done by now, so the player gets hands and cameras back even when
        // the ally has been destroyed.
        if (!Ally.Exists) return;

        Ally.UnderControl = on;
        Ally.tpCamera?.SetActive(on);
        Component?[] ownWill =
        [
            Ally, Ally.InteractableGravyObject, Ally.Get<KessrinRagdoll>(),
            Ally.interactableCollider, Ally.fightCollider, Ally.MeshAgent,
        ];
        foreach (var part in ownWill) part?.Enabled = !on;
    }
}
