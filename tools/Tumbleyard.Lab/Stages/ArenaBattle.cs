using Tumbleyard.Content;
using Tumbleyard.Content.Screens;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// Runs the arena's battle: a key calls the first wave, each beaten wave brings the next a few seconds later, and after
/// the third the key starts them all again. A player shot down sees it said, and with a key is thrown off the carrier's
/// catapult in a fighter again, the wingman and patrols whole again beside it.
/// </summary>
public sealed class ArenaBattle : Component
{
    public const Key NextWaveKey = Key.N;
    public const Key FlyAgainKey = Key.Space;

    private const float NextWaveDelay = 5f;   // s of game time after a wave is beaten

    public const string FighterLost = "Your fighter is lost, but the carrier has another";
    public const string CarrierLost = "Your carrier is lost, but the fleet sends it back with a fighter";

    public WavesController Waves = null!;
    public GameAgent Player = null!;
    public Vehicle Fighter = null!;
    public Vehicle Carrier = null!;
    public List<PilotedVehicleSpawn> Allies = [];
    public Label Status = null!;
    public SceneObject Lost = null!;

    /// <summary>What is said under "Shot down": which ship was lost, and what the player flies again.</summary>
    public Label LostWords = null!;

    private float _nextWaveAt = float.PositiveInfinity;
    private string _shown = "";
    private bool _dronesStoodDown;

    public bool WaveUnderWay => Current is { Destroyed: false } && Waves.LastSpawnedWaveIndex >= 0;
    public bool AllBeaten => Waves.WavesDestroyed;

    private WaveController? Current => Waves.LastSpawnedWaveIndex >= 0 ? Waves.waveControllers[Waves.LastSpawnedWaveIndex] : null;

    /// <summary>The next wave, or the first again once all are beaten. Nothing while a wave is still being fought.</summary>
    public void CallNextWave()
    {
        if (WaveUnderWay) return;

        _nextWaveAt = float.PositiveInfinity;
        Waves.loopWaves = AllBeaten;
        Waves.SpawnNextWave();
    }

    /// <summary>
    /// The player in a fighter again, thrown off the carrier's catapult as after the bay, whichever ship was lost. A carrier
    /// that was lost is whole again too, and so are the wingman and patrols.
    /// </summary>
    public void FlyAgain()
    {
        if (!Player.isDead) return;

        if (Carrier.Destroyed) Carrier.Restore();
        Player.Revive();
        LaunchFighter();
        foreach (var ally in Allies)
        {
            if (ally.Destroyed) ally.Spawn();
        }
    }

    /// <summary>
    /// The player in a whole fighter on the carrier's catapult, thrown off as after the bay: after being shot down, or when
    /// swapping from the carrier to a fighter that was lost while the carrier was flown.
    /// </summary>
    public void LaunchFighter()
    {
        if (Carrier.Destroyed) return;

        Fighter.Restore();
        if (Fighter.Rigidbody is { } body) (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        Player.EnterVehicle(Fighter);
        Carrier.Require<CarrierLaunch>().Launch(Fighter);
    }

    protected override void OnCreate()
    {
        foreach (var wave in Waves.waveControllers) wave.onWaveDestroyed.Add(OnWaveBeaten);
        Player.onDied.Add(() =>
        {
            LostWords.Text = Player.Vehicle == Carrier ? CarrierLost : FighterLost;
            Lost.Active = true;
        });
        Player.onRevived.Add(() => Lost.Active = false);
    }

    protected override void OnFirstFrame()
    {
        foreach (var ally in Allies) ally.Spawn();
    }

    protected override void OnFrame()
    {
        if (Keys.WasPressed(NextWaveKey) || Time.Now >= _nextWaveAt) CallNextWave();
        StandDronesDown(Waves.LastSpawnedWaveIndex >= 0 && !AllBeaten);

        var said = Say();
        if (said != _shown) Status.Text = _shown = said;
    }

    /// <summary>
    /// The target drones leave the sky from the first wave until the last is beaten, so that every red box in a battle
    /// is a raider, and the next-target key picks only raiders.
    /// </summary>
    private void StandDronesDown(bool down)
    {
        if (down == _dronesStoodDown) return;

        _dronesStoodDown = down;
        foreach (var rail in Find.All<ArenaRail>()) rail.StandDown(down);
    }

    private void OnWaveBeaten()
    {
        if (Waves.LastSpawnedWaveIndex < Waves.waveControllers.Count - 1) _nextWaveAt = Time.Now + NextWaveDelay;
    }

    private string Say()
    {
        var count = Waves.waveControllers.Count;
        var number = Waves.LastSpawnedWaveIndex + 1;
        if (AllBeaten) return $"All {count} waves beaten! N to fight them again";
        if (Current is null) return "N calls the raiders' first wave";
        if (Current.Destroyed)
        {
            var wait = MathF.Max(_nextWaveAt - Time.Now, 0f);
            return float.IsFinite(wait) ? $"Wave {number} beaten · the next warps in {MathF.Ceiling(wait):0} s" : $"Wave {number} beaten";
        }

        var left = Current.spawners.Count(spawn => !spawn.Destroyed);
        return $"Wave {number} of {count} · {left} raider{(left == 1 ? "" : "s")} left";
    }

    /// <summary>The wave readout, and what is said when the player is shot down.</summary>
    /// <param name="fighter">What the player flies again after being shot down, off the carrier's catapult.</param>
    public static ArenaBattle AddTo(
        Widget hud, WavesController waves, GameAgent player, Vehicle fighter, Vehicle carrier, List<PilotedVehicleSpawn> allies)
    {
        var panel = hud.AddGlass("Waves").At(Anchor.Top, y: -HudParts.Margin).Sized(440f, 0f).AsColumn(gap: 2f).Padded(new Insets(14f, 10f));
        var status = panel.AddText("", Theme.TextSize, Theme.Accent, bold: true).Centred();

        var veil = hud.AddBox(Theme.Danger.Darker(0.7f) with { A = 0.35f }, radius: 0f).Named("Shot down").Stretched();
        var words = veil.Widget.AddChild("Words").AsColumn(gap: 18f, alignment: Anchor.Centre).At(Anchor.Centre, y: 40f).Sized(620f, 0f);
        words.AddText("Shot down", 56f, bold: true).Centred();
        var said = words.AddText(FighterLost, Theme.HeadingSize, Theme.Text).Centred();

        var battle = hud.Add(new ArenaBattle
        {
            Waves = waves,
            Player = player,
            Fighter = fighter,
            Carrier = carrier,
            Allies = allies,
            Status = status,
            Lost = veil.SceneObject,
            LostWords = said,
        });
        words.AddButton("Fly again", battle.FlyAgain, Tone.Primary, Icon.Restart).Keyed(FlyAgainKey);
        veil.SceneObject.Active = false;
        return battle;
    }
}
