using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Shell;
using static Tumbleyard.Lab.Soaking.Situation;

namespace Tumbleyard.Lab.Soaking;

/// <summary>
/// Tours the maps with keys and mouse, doing one thing after another and often two at once. Anything may happen in the middle
/// of a move, so a move only tries: what it cannot reach, it leaves.
/// </summary>
internal sealed partial class RandomPlayer : GameDriver
{
    /// <summary>In seconds. The first tour is brisk, so that a short soak sees every map too.</summary>
    private const float FirstStay = 25f;
    private const float LongestStay = 240f;

    // The player's own dice, so that a choice never takes a number away from the game.
    private readonly Random _dice;
    private readonly Diary _diary;
    private readonly GrowthWatch _growth;
    private readonly Witness _witness;
    private readonly Watchdog _watchdog;
    private readonly Deck<MapType> _maps;
    private readonly Deck<Action> _moves;
    private readonly Deck<Action> _interruptions;

    /// <summary>How long a frame takes, against the usual one: each visit is played as on another machine.</summary>
    private float _slowness = 1f;

    public RandomPlayer(int seed, Diary diary, Watchdog watchdog, GrowthWatch growth)
        : base(host => host with { Seed = seed, Log = watchdog })
    {
        (_dice, _diary, _watchdog, _growth) = (new Random(seed), diary, watchdog, growth);
        _witness = new Witness(diary);

        _maps = new(_dice, Enum.GetValues<MapType>());
        _moves = new(_dice,
        [
            SpawnSome, SpawnSome, SpawnSome, StartABrawl, MakeACharacter, PlaceAConstruction,
            UseATool, UseATool, TinkerWithSomething, TinkerWithSomething, Shoot, FetchAGun, Carry, Carry, Weld, Weld,
            Roam, ControlAnAlly, ControlAnAlly, TakeARide, TakeARide, TakeARide,
            Rummage, MashKeys, SaveByName, LoadASave, Erase, Perish, CheckControl,
        ]);
        _interruptions = new(_dice,
        [
            StrikeAKey, StrikeAKey, StrikeAKey, StrikeAChord, StrikeAChord, TapAnything, TapAnything, LoseFocus, LoseFocus, Stall,
            Stall, ResizeWindow, SlowTime, QuickSave, LoadASave, Erase, Perish,
        ]);
    }

    public void PlayFor(TimeSpan length)
    {
        StartUp();
        for (var visit = 0; Time.RealNow < length.TotalSeconds; visit++)
        {
            GoToMap(_maps.Deal());
            _interruptionsPerSecond = AnyOf([0.02f, 0.1f, 0.1f, 0.6f]);
            _slowness = AnyOf([1f, 1f, 1f, 0.5f, 2.5f]);

            var stay = visit < Enum.GetValues<MapType>().Length ? FirstStay : Between(FirstStay, LongestStay);
            var leaving = Math.Min(Time.RealNow + stay, length.TotalSeconds);
            while (Time.RealNow < leaving && !IsInMenu) MakeAMove();

            GoToMenu();
            _growth.TakeStock();
        }
    }

    public override void Frame(float seconds = FrameTime)
    {
        base.Frame(seconds * _slowness);
        _witness.Look();
        _watchdog.Check();
    }

    private void MakeAMove()
    {
        CloseWindows();
        if (IsDead) ComeBack();
        else if (!IsOnMap) Frame();
        else if (IsWalking) Do(_moves.Deal());
        else if (Map.Instance!.Type == MapType.Brinvast) Do(Chance(0.7f) ? Pilot : _moves.Deal());
        else Do(Chance(0.6f) ? StepOut : _moves.Deal());

        // Now and then a key stays down into the next move.
        if (Chance(0.9f)) LetGo();
    }

    private void Do(Action move)
    {
        _diary.Note(move.Method.Name);
        move();
        Frame();
    }

    private void GoToMap(MapType map)
    {
        if (Chance(0.4f)) TapAround(Between(3, 15));

        for (var attempt = 0; !IsOn(map); attempt++)
        {
            if (attempt == MostAttempts) throw new SoakFault($"The menu does not lead to {map}.");

            // A stray tap in the menu may have started another map.
            if (IsOnMap) GoToMenu();
            CloseWindows();
            TryTap("Play");
            Play(0.5f);
            TryTap(Find.All<LoadMapButton>().Find(card => card._map == map));
            SitThroughAd();
            Await(() => IsOn(map), 1f);
        }

        _growth.Track(Player);
    }

    private void GoToMenu()
    {
        LetGo();
        for (var attempt = 0; !IsInMenu; attempt++)
        {
            if (attempt == MostAttempts) throw new SoakFault("There is no way back to the menu.");

            CloseWindows();
            if (Find.First<MenuButton>() is null) Strike(KeyBindings.Settings);
            Play(0.3f);
            TryTap(Find.All<MenuButton>().LastOrDefault());
            Await(() => IsInMenu, 1f);
        }

        Play(1f);
        CloseWindows();
    }

    private bool Chance(float odds) => _dice.NextSingle() < odds;

    private float Between(float least, float most) => least + (most - least) * _dice.NextSingle();

    private int Between(int least, int most) => _dice.Next(least, most + 1);

    private T? AnyOf<T>(IReadOnlyList<T> choices) => choices.Count == 0 ? default : choices[_dice.Next(choices.Count)];
}
