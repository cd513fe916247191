/*
 * Works the windows with random taps and names, saves, loads and erases, and supplies most of the
 * interruptions that Linger deals out. TapAround is the common core: it taps something at random,
 * fills in a name if one is asked for, and lingers. Saves and erasures are recorded only if the
 * save folder or the scene shows that they took place. Some actions here, such as the chord, go
 * past Grip and set the input or the application's state directly.
 */
using Tumbleyard.Hud;
using Tumbleyard.Modding;
using Tumbleyard.Saves;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Lab.Soaking;

// Windows, files, and the things that come up in the middle of a move.
internal sealed partial class RandomPlayer
{
    /// <summary>
    /// A mix of plain and awkward names. Yard stands twice, which makes it likelier that a name is
    /// used again.
    /// </summary>
    private static readonly string[] s_names =
        ["Yard", "Yard", "Große Burg", "a/b", "..", " ", "<b>Bold", "A name far too long for it"];

    private static readonly KeyBinding[] s_windowKeys =
        [KeyBindings.SpawnMenu, KeyBindings.Saves, KeyBindings.Settings, KeyBindings.DebugPanel, KeyBindings.Escape];

    /// <summary>
    /// Keys that set something in motion. Two of the three keys in a chord come from here, so that
    /// their effects meet in one frame.
    /// </summary>
    private static readonly KeyBinding[] s_weightyKeys =
    [
        KeyBindings.Fire, KeyBindings.Carry, KeyBindings.Use, KeyBindings.Ride, KeyBindings.Erase, KeyBindings.QuickSave,
        KeyBindings.SpawnMenu, KeyBindings.MainGun, KeyBindings.GravityGun, KeyBindings.Continue, KeyBindings.Restart,
    ];

    private void Rummage()
    {
        Strike(AnyOf(s_windowKeys)!);
        TapAround(Between(2, 12));
    }

    private void TapAround(int taps)
    {
        for (; taps > 0; taps--)
        {
            TapAnything();
            GiveAName();
            // Otherwise the next tap is tried while the advertisement is still up.
            if (Chance(0.7f)) SitThroughAd();
            Linger(Between(0f, 0.3f));
        }
    }

    private void TapAnything()
    {
        var controls = Find.All<Widget>()
            .FindAll(widget => widget.Get<IPointerHandler>() is not null && Dialog.Admits(widget.Transform));

        // A long list would otherwise take nearly every tap.
        var neighbours = AnyOf([.. controls.GroupBy(widget => widget.Transform.Parent)]);
        // Draws a parent first and then one of its children, so a button alone under its parent is
        // tapped as often as a list of 100 rows taken together.
        TryTap(AnyOf([.. neighbours?.AsEnumerable() ?? []]));
    }

    private void GiveAName()
    {
        // Callers need not know whether a name is asked for: without a field in focus, nothing is
        // typed.
        if (!Find.All<TextField>().Exists(field => field.HasFocus)) return;

        var name = Chance(0.6f) ? $"Thing {Between(1, 9)}" : AnyOf(s_names)!;
        _diary.Note($"  type \"{name}\"");
        Type(name);
        Strike(Key.Enter);
    }

    private void MakeACharacter()
    {
        Strike(KeyBindings.SpawnMenu);
        SitThroughAd();
        // Relies on the tab buttons being named after the values of TabType.
        TryTap(AnyOf(Enum.GetNames<ModEditor.TabType>())!);
        if (!TryTap("Make your own")) return;

        TapAround(Between(1, 6));
        TryTap("Add to game");
        SitThroughAd();
        GiveAName();
        CloseWindows();
        if (Choose(entry => entry is CustomChooseButton)) SpawnAhead(6f);
    }

    private void SaveByName() => CountSaves(() =>
    {
        Strike(KeyBindings.Saves);
        TryTap(SavesView.Instance?.saveButton);
        GiveAName();
    });

    private void QuickSave() => CountSaves(() => Strike(KeyBindings.QuickSave));

    private void CountSaves(Action save)
    {
        var folder = Directory.CreateDirectory(DataFetcherManager.SaveDirectoryPath);
        // A save counts only if it adds a file, so one that overwrites another is not recorded.
        var before = folder.GetFiles().Length;
        save();
        if (folder.GetFiles().Length > before) _diary.Add(Deed.Saves);
    }

    private void LoadASave()
    {
        // Makes it likely that there is something to load, even early in a soak.
        if (Chance(0.7f)) QuickSave();

        Strike(KeyBindings.Saves);
        Play(1f);
        var saves = Find.All<SaveSelector>();
        TryTap((Chance(0.7f) ? saves.LastOrDefault() : AnyOf(saves))?.button);
        TryTap(SavesView.Instance?.loadButton);
        SitThroughAd();
        Linger(Between(0f, 1f));
    }

    private void Erase()
    {
        var spawned = Find.All<ActorDataFetcher>();
        Strike(KeyBindings.Erase);
        SitThroughAd();
        // The things found before the strike are asked whether they still exist. One that is gone
        // is enough, and however many went, it is one deed.
        if (spawned.Exists(thing => !thing.Exists)) _diary.Add(Deed.Erasures);
    }

    private void MashKeys()
    {
        for (var count = Between(5, 25); count > 0; count--)
        {
            if (Chance(0.7f)) StrikeAKey();
            else Grip(AnyOf(s_keys));

            Linger(Between(0f, 0.15f), AnyDrift());
        }
    }

    private void StrikeAKey() => Strike(AnyOf(s_keys));

    private void StrikeAChord()
    {
        // The keys below are set without Grip, which would otherwise see to the chooser.
        AnswerChooser();
        Key[] chord = [AnyOf(s_keys), AnyOf(s_weightyKeys)!.Key, AnyOf(s_weightyKeys)!.Key];
        _diary.Note($"  press {string.Join(" and ", chord)}");

        // All are set before a single frame is played, so the game sees them go down together.
        foreach (var key in chord) InputFeed.SetKey(key, held: true);
        Frame();
        foreach (var key in chord) InputFeed.SetKey(key, held: false);
        Frame();
    }

    private void SlowTime() => Strike(KeyBindings.SlowMotion);

    /// <summary>
    /// One long frame instead of many short ones. Frame multiplies it by the slowness, so at 2.5 it
    /// can last up to 5 seconds.
    /// </summary>
    private void Stall() => Frame(Between(0.1f, 2f));

    /// <summary>
    /// The size is not put back afterwards; it holds until another resize.
    /// </summary>
    private void ResizeWindow() =>
        Screen.Size = AnyOf<Vector2>([new(960f, 540f), new(1280f, 720f), new(1024f, 768f), new(2560f, 1080f)]);

    private void LoseFocus()
    {
        Application.HasFocus = false;
        Play(Between(0f, 1f));
        Application.HasFocus = true;
    }
}
