using Tumbleyard.Actors;
using Tumbleyard.Player;
using Tumbleyard.SpawnMenu;
using Tumbleyard.Tools;

namespace Tumbleyard.Hud;

/// <summary>Tells a newcomer what to do next, one line at a time, until the first fight on the map has begun.</summary>
public sealed class NextStepHint : Component
{
    public SceneObject OpenMenu = null!;
    public SceneObject Place = null!;
    public SceneObject DrawGun = null!;
    public SceneObject Fire = null!;
    public SceneObject Recapture = null!;

    private SceneObject? _shown;
    private bool _hasFought;

    protected override void OnLateFrame()
    {
        _hasFought = _hasFought || ActorsController.Instance?.IsSomeActorActive() == true;

        var next = Choose();
        if (next == _shown) return;

        _shown?.Active = false;
        _shown = next;
        _shown?.Active = true;
    }

    private SceneObject? Choose()
    {
        if (Dialog.Top is not null || PlayerHands.Carried is not null) return null;
        if (PointerCapture.IsFreed) return Recapture;
        if (_hasFought) return null;

        // Who has picked a tool has other plans for the fighters.
        var isPlaying = PlayerHands.HoldsATool && PlayerHands.Slot != WeaponSlots.GravityGun;
        if (ActorsController.Instance?.combatActors.Count > 0 && !isPlaying) return PlayerHands.HoldsATool ? DrawGun : Fire;
        if (!SandBoxButton.MenuWasOpened) return OpenMenu;
        return PlayerHands.WeaponIn(WeaponSlots.GravityGun) is WeaponGravyGun { IsLive: true, HasSpawned: false } ? Place : null;
    }
}
