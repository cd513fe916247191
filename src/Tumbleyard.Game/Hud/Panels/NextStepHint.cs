using Pelarvo.Ruskwind;
using Tumbleyard.Actors;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.SpawnMenu;
using Tumbleyard.Tools;

namespace Tumbleyard.Hud;

/// <summary>Tells a newcomer what to do next, one line at a time: how to get a fight going, and what a tool is for.</summary>
public sealed class NextStepHint : Component
{
    private const float NewsTime = 6f;  // s

    public SceneObject OpenMenu = null!;
    public SceneObject Place = null!;
    public SceneObject DrawGun = null!;
    public SceneObject Fire = null!;
    public SceneObject Recapture = null!;
    public SceneObject WavesAreComing = null!;
    public SceneObject ToolUse = null!;
    public Label ToolUseText = null!;

    /// <summary>How the tool in hand is used, or null when there is nothing to say.</summary>
    public Func<string?> DescribeTool = null!;

    private SceneObject? _shown;
    private bool _hasFought;
    private bool _wavesHaveBegun;
    private string? _toolUse;

    /// <summary>A line that is shown for a while, ahead of the next step.</summary>
    private SceneObject? _news;
    private float _newsTimeLeft;

    protected override void OnLateFrame()
    {
        _hasFought = _hasFought || ActorsController.Instance?.IsSomeActorActive() == true;
        WatchTheTool();
        WatchTheWaves();

        var next = Choose();
        if (next == _news) _newsTimeLeft -= Time.UnscaledDelta;
        if (next == _shown) return;

        _shown?.Active = false;
        _shown = next;
        _shown?.Active = true;
    }

    private void WatchTheTool()
    {
        var use = DescribeTool();
        if (use == _toolUse) return;

        _toolUse = use;
        ToolUseText.Text = use ?? "";
        Announce(use is null ? null : ToolUse);
    }

    // The first creatures take a while to arrive, and until then nothing else shows that the button has worked.
    private void WatchTheWaves()
    {
        if (_wavesHaveBegun || NyxSpawner.Instance is not { IsSpawn: true }) return;

        _wavesHaveBegun = _hasFought = true;
        Announce(WavesAreComing);
    }

    private void Announce(SceneObject? news) => (_news, _newsTimeLeft) = (news, NewsTime);

    private SceneObject? Choose()
    {
        if (Dialog.Top is not null || PlayerHands.Carried is not null) return null;
        if (PointerCapture.IsFreed) return Recapture;
        if (_news is not null && _newsTimeLeft > 0f) return _news;
        if (_hasFought) return null;

        // Who has picked a tool has other plans for the fighters.
        var isPlaying = PlayerHands.HoldsATool && PlayerHands.Slot != WeaponSlots.GravityGun;
        if (ActorsController.Instance?.combatActors.Count > 0 && !isPlaying) return PlayerHands.HoldsATool ? DrawGun : Fire;
        if (!SandBoxButton.MenuWasOpened) return OpenMenu;
        return PlayerHands.WeaponIn(WeaponSlots.GravityGun) is WeaponGravyGun { IsLive: true, HasSpawned: false } ? Place : null;
    }
}
