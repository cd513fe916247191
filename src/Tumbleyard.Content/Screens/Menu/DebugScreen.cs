/*
 * Builds a window of debug controls bound to DebugOptions.Current. Each row comes from
 * AddCategory, and AddNumber builds on it for typed values. Buttons call the options' methods
 * directly, while the state of the ads comes back through PropertyChanged. If the ad service is
 * HouseAds, a second window shows the reports it raises.
 */
using Tumbleyard.Ads;
using Tumbleyard.Debugging;
using Tumbleyard.Hud;

namespace Tumbleyard.Content.Screens;

/// <summary>The debug panel: the debug options, a row for each category.</summary>
internal static class DebugScreen
{
    public static void Build(SceneObject thing)
    {
        var root = Canvas.On(thing, CanvasOrder.Debug);
        var window = new WindowFrame(root, "Debug", width: 720f);
        // The component sits on the canvas object and not in the window, whose root starts hidden.
        thing.Add(new DebugPanel { Key = KeyBindings.DebugPanel.Key, Window = window.Root.SceneObject });

        var frames = AddCategory(window, "Frames").AddText("");
        frames.SceneObject.Add(new FrameReadout { Text = frames });

        var options = DebugOptions.Current;
        var ads = AddCategory(window, "Ads", ("Ad debugger", options.ShowAdDebugger));
        var state = ads.AddText("", colour: Theme.Muted);
        ads.AddButton("Block ads", options.BlockAds);
        ads.AddButton("Unblock ads", options.UnblockAds);
        // The handler ignores which property changed and reads the state afresh. The call after it
        // fills in the text before any change has happened.
        options.PropertyChanged += (_, _) => ShowState();
        ShowState();

        AddCategory(window, "Session", ("Add 1 day", options.Add_1_Day));
        AddCategory(window, "Boosters", ("Use speed", options.UseSpeed), ("Use invisibility", options.UseInvisibility));
        AddCategory(window, "Creatives",
            ("Spawn enemies", options.SpawnEnemies),
            ("Spawn allies", options.SpawnAllies),
            ("Spawn nextbots", options.SpawnNextbots));
        AddCategory(window, "Animals", ("Transform animals", options.TransformAnimals));
        // The cast drops the fraction, so 2.7 typed here gives 2.
        AddNumber(window, "Spawn count", options.SpawnCount, count => options.SpawnCount = (int)count);
        AddNumber(window, "Spawn range", options.SpawnRange, range => options.SpawnRange = range);

        if (Services.Get<IAdService>() is HouseAds house) AddAdDebugger(root, house);

        void ShowState() => state.Text = options.IsAdsBlocked ? "blocked" : "showing";
    }

    private static Widget AddCategory(WindowFrame window, string name, params (string Caption, Action Act)[] buttons)
    {
        var row = window.Body.AddSetting(name, captionWidth: 120f);
        foreach (var (caption, act) in buttons) row.AddButton(caption, act);
        return row;
    }

    private static void AddNumber(WindowFrame window, string name, float value, Action<float> set)
    {
        var field = AddCategory(window, name).AddTextField(name, maxLength: 3).Sized(120f, Theme.ControlHeight);
        // The text is filled in before the listener is added, so this first value cannot call the
        // setter.
        field.Text = $"{value}";
        field.OnChanged.Add(text =>
        {
            // Text that does not parse, such as an empty field, leaves the last value in force.
            // The limit matters even with three characters: "1e9" parses to 1,000,000,000 and is
            // refused, and so is "NaN", which fails the comparison.
            if (float.TryParse(text, out var number) && MathF.Abs(number) < 1000f) set(number);
        });
    }

    private static void AddAdDebugger(Widget root, HouseAds house)
    {
        var window = new WindowFrame(root, "Ad units", width: 640f);
        var report = window.Body.AddParagraph("");
        // Each report replaces the one before and opens the window again if it was closed.
        house.OnDebuggerAsked.Add(text =>
        {
            report.Text = text;
            window.Open();
        });
    }
}
