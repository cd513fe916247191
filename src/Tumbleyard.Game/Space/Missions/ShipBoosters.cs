using Tumbleyard.Ads;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Space;

/// <summary>A booster's bar on the HUD, and the object that is shown while the booster runs.</summary>
public sealed record BoosterRendererPreset(SceneObject Holder, WidgetImage TimerLine);

/// <summary>Grants boosters, each after an advertisement, and runs down the ones that last for a time.</summary>
public sealed class ShipBoosters : Singleton<ShipBoosters>
{
    private const float SpeedTime = 30f;          // s
    private const float InvisibilityTime = 20f;   // s
    private const GameObjectType BetterShip = GameObjectType.SpaceShip_3;

    internal BoosterRendererPreset _speedBoosterRenderer = null!;
    internal BoosterRendererPreset _invisibilityBoosterRenderer = null!;
    internal SoundClip? _grantSound;

    private Countdown _boosterSpeedValue;
    private Countdown _boosterInvisibilityValue;

    public bool BoosterSpeedActive => _boosterSpeedValue.Left > 0f;
    public bool BoosterInvisibilityActive => _boosterInvisibilityValue.Left > 0f;

    /// <summary>Each booster is granted by the card asked for it, so that one taken while another's shows is not lost.</summary>
    public void ActivateBooster(MissionLoot.Type type) =>
        AdsManager.ShowRewardedAd(() => Callback_ActiveBooster(type), null, "UseShipBooster", type.ToString());

    protected override void OnFrame()
    {
        _boosterSpeedValue.RunDown(_speedBoosterRenderer);
        _boosterInvisibilityValue.RunDown(_invisibilityBoosterRenderer);
    }

    private static void UpgradeShip()
    {
        if (ViewController.Instance is not { LastShip: { } old } view) return;

        if (old.GameObjectType == BetterShip)
        {
            Log.Info("Return cos same ship");
            return;
        }

        view.ActivateCharacter();
        var holder = ResourcesManager.GetItemPrefab(GameObjectCategory.Ships, BetterShip)!.Clone();
        var better = holder.GetInChildren<StartShip_Vehicle>()!;
        better.ForceMoveTo(old.Transform);

        // Hidden at once, so that the two hulls do not meet.
        old.Holder.Active = false;
        old.Holder.Destroy();
        view.ActivateShip(better);
    }

    private void Callback_ActiveBooster(MissionLoot.Type type)
    {
        if (!this.Exists) return;

        Speakers.Play(_grantSound);
        if (type == MissionLoot.Type.Speed) _boosterSpeedValue.Add(SpeedTime);
        else if (type == MissionLoot.Type.Invisibility) _boosterInvisibilityValue.Add(InvisibilityTime);
        else UpgradeShip();
    }

    private struct Countdown
    {
        private float _total;

        /// <summary>In seconds.</summary>
        public float Left { get; private set; }

        public void Add(float seconds) => _total = Left += seconds;

        public void RunDown(BoosterRendererPreset bar)
        {
            Left = MathF.Max(Left - Time.Delta, 0f);
            bar.Holder.Active = Left > 0f;
            bar.TimerLine.Fill = Maths.Fraction(0f, _total, Left);
        }
    }
}
