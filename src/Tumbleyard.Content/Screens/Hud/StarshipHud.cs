/*
 * Lays out the screen over a flown ship and ties it to the two sets of controls handed in. Build
 * makes the canvas, then the nose dot, reticle, speed gauge and hull row, and ends with thumb
 * controls on a touch device or key lists elsewhere. The readout components sit on the root and
 * hold the widgets they are given, while the touch widgets call straight into the mobile controls.
 * Build also changes the ship itself, hanging a cursor and an aim controller on it with no check
 * for earlier ones, so it should run once for each ship.
 */
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Space;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Screens;

/// <summary>What lies over the world while a ship of the flight kit is flown: reticle, speed, keys, and on a phone the sticks.</summary>
internal static class StarshipHud
{
    /// <summary>
    /// Canvas units across the reticle's ring.
    /// </summary>
    private const float ReticleSize = 36f;
    /// <summary>
    /// Left free at each side of the gauge; AddHull takes it off twice to find the width of its
    /// row.
    /// </summary>
    private const float GaugePadding = 16f;

    /// <summary>On a phone the gauge is narrower, to keep clear of the thumb's buttons beside it.</summary>
    private static float GaugeWidth => Application.IsTouch ? 220f : 300f;

    /// <param name="fighter">Carries the HUD cursor, which the desktop controls place on the reticle.</param>
    /// <returns>The root, on which callers may add controls of their own.</returns>
    public static Widget Build(Scene scene, PlayerSpaceVehicleFlightControls desktop, MobileSpacefighterControls touch, Vehicle fighter)
    {
        var root = Canvas.On(scene.Add("HUD"), CanvasOrder.Hud);
        root.Add(new PointerCapture());

        // Marks the middle of the view. It is made on both kinds of device and merely switched off
        // on touch, whereas the reticle below is added on both.
        var nose = root.AddBox(Theme.Text with { A = 0.7f }, WidgetImage.Round).Named("Nose").Sized(6f, 6f);
        nose.SceneObject.Active = !Application.IsTouch;
        AddCursor(root, desktop, fighter);

        var gauge = root.AddGlass("Gauge").At(Anchor.Bottom, y: HudParts.Margin).Sized(GaugeWidth, 0f)
            .AsColumn(gap: 2f, alignment: Anchor.Centre).Padded(new Insets(GaugePadding, 8f));
        // An initialiser runs from top to bottom, so the speed joins the column before the
        // throttle and stands above it. Swapping the two lines would swap them on screen.
        root.Add(new FlightReadout
        {
            Speed = gauge.AddText("0 m/s", Theme.TitleSize, bold: true).Centred(),
            Throttle = gauge.AddText("", Theme.SmallSize, Theme.Muted).Centred(),
        });
        // Has to follow the two texts, since the column stacks its children in the order they are
        // added.
        AddHull(root, gauge);

        if (Application.IsTouch) AddTouchControls(root, touch);
        else AddKeyHints(root);
        return root;
    }

    /// <summary>The flown ship's hull under its speed, where the eye falls between looks at the fight.</summary>
    private static void AddHull(Widget root, Widget gauge)
    {
        // The gauge's width less both paddings: 300 - 32 = 268 units on a desktop, 220 - 32 = 188
        // on a phone.
        var row = gauge.AddRow(gap: 8f).Named("Hull").Sized(GaugeWidth - 2f * GaugePadding, 22f);
        row.AddIcon(Icon.Shield, 18f, Theme.Good);
        // Grows into what the icon, the figure and the two gaps leave: 268 - 18 - 52 - 16 = 182
        // units on a desktop, 102 on a phone.
        var bar = row.AddBar(Theme.Good, track => track.Sized(0f, 10f).Growing());
        // The bar is already in the row when the figure is added here, which puts the figure at
        // its right.
        root.Add(new HullReadout
        {
            Figure = row.AddText("", Theme.SmallSize, bold: true).Aligned(Anchor.Right).Sized(52f, 0f),
            Bar = bar,
            Whole = Theme.Good,
            Low = Theme.Danger,
        });
    }

    /// <summary>
    /// The reticle, with a faint line out to it from the nose: a HUD cursor on the fighter, which aims its guns through
    /// the reticle and turns it red while aim assist holds.
    /// </summary>
    private static void AddCursor(Widget root, PlayerSpaceVehicleFlightControls desktop, Vehicle fighter)
    {
        // Starts with no length and is handed to the HUD cursor below as its line. Being added
        // before the reticle, it is drawn beneath it.
        var line = root.AddBox(Theme.Accent with { A = 0.35f }, radius: 1f).Named("Reticle line").Sized(0f, 2f);
        // Clear inside with a coloured border, so that it shows as a ring and the target stays
        // visible through it.
        var reticle = root.AddBox(Colour.Clear, WidgetImage.Round).Named("Reticle").Sized(ReticleSize, ReticleSize);
        (reticle.Border, reticle.BorderColour) = (3f, Theme.Accent);
        // A child of the reticle, so it moves with the ring and needs no place of its own among
        // the marks below.
        var dot = reticle.Widget.AddBox(Theme.Accent, WidgetImage.Round).Sized(6f, 6f);
        root.Add(new ReticleMark { Controls = desktop, Marks = [reticle.Widget, line.Widget] });

        // Hangs from the ship and not from the canvas, which is why the canvas and both widgets
        // must be passed to it.
        var cursor = fighter.SceneObject.AddChild("HUD cursor");
        cursor.Add(new HUDCursor
        {
            canvas = root.Require<Canvas>(),
            cursorRectTransform = reticle.Widget,
            lineRectTransform = line.Widget,
        });
        // Lists all three images, because ring, dot and line have to change colour together.
        cursor.Add(new UIColorManager { visuals = [reticle, dot, line] });
        fighter.SceneObject.Add(new AimController());
    }

    /// <summary>
    /// Both lists are built at once, and KeyHints gets them along with the ship class that each
    /// belongs to.
    /// </summary>
    private static void AddKeyHints(Widget root)
    {
        // Offsets count right and up from the anchor, so at the top edge the margin is negative to
        // move the panel down into view.
        var hints = root.AddGlass("Keys").At(Anchor.TopLeft, HudParts.Margin, -HudParts.Margin).Sized(250f, 0f)
            .AsColumn(gap: 4f).Padded(new Insets(12f, 12f));
        (string Keys, string Does)[] fighter =
        [
            ("Mouse", "steer with the reticle"), ("W S", "throttle"), ("A D · R F", "strafe"), ("Q E", "roll"),
            ("Tab", "boost"), ("Click", "fire"), ("Right click", "missile, once locked"), ("T", "next target"),
            ("G", "swap guns"), ("[ ] · 1 2 3", "cycle or pick the view"),
            ("Shift", "look about"), ("O", "circle the ship"), ("C", "swap ship"), ("F1", "every control"),
            ("Esc", "pause"),
        ];
        (string Keys, string Does)[] capital =
        [
            ("Q E", "turn"), ("W S", "throttle"), ("A D · R F", "strafe"), ("Tab", "boost"),
            ("Click", "fire the bow guns"), ("T", "next target"), ("G", "swap guns"), ("[ ] · 1 2 3", "cycle or pick the view"),
            ("Shift", "look about"), ("O", "circle the ship"), ("C", "swap ship"), ("F1", "every control"),
            ("Esc", "pause"),
        ];
        // Classes and Lists match by position: the fighter's at 0, the capital ship's at 1. A
        // further class needs its entry at the same place in both.
        hints.Add(new KeyHints
        {
            Classes = [Starships.Fighter, Starships.CapitalShip],
            Lists = [AddKeyList(hints, "Fighter keys", fighter), AddKeyList(hints, "Capital ship keys", capital)],
        });
    }

    /// <summary>
    /// Returns the scene object that holds the whole list, so that a list can be handled as one
    /// thing.
    /// </summary>
    private static SceneObject AddKeyList(Widget hints, string name, (string Keys, string Does)[] lines)
    {
        var list = hints.AddColumn(gap: 4f).Named(name);
        foreach (var (keys, does) in lines)
        {
            var row = list.AddRow(gap: 8f);
            // A fixed width for the keys lines up the descriptions, which start 78 + 8 = 86 units
            // in on each row. Longer key names need a wider column.
            row.AddText(keys, Theme.SmallSize, Theme.Accent, bold: true).Widget.Sized(78f, 0f);
            row.AddText(does, Theme.SmallSize, Theme.Text);
        }

        return list.SceneObject;
    }

    private static void AddTouchControls(Widget root, MobileSpacefighterControls touch)
    {
        // The pad's side, from which the handle is sized too: 0.34 * 150 = 51 units.
        var size = 150f;
        var pad = root.AddGlass("Steer", WidgetImage.Round).At(Anchor.BottomLeft, HudParts.Margin, HudParts.Margin).Sized(size, size);
        // Steering goes out through the named axes, unlike the throttle, fire and boost, which
        // call the touch controls directly.
        pad.Add(new ScreenStick
        {
            Handle = pad.AddBox(Theme.Text with { A = 0.3f }, WidgetImage.Round).Sized(0.34f * size, 0.34f * size).Widget,
            HorizontalAxis = FrameworkAxes.Horizontal,
            VerticalAxis = FrameworkAxes.Vertical,
        });

        var throttle = root.AddGlass("Throttle", radius: 18f).At(Anchor.BottomRight, -HudParts.Margin, HudParts.Margin).Sized(56f, 200f);
        // The range dips below zero, so the lowest part of the travel gives a negative input. Zero
        // lies 0.1 / 1.1, about a eleventh, of the way up.
        var slider = throttle.Add(new Slider { Min = -0.1f, Max = 1f, Vertical = true });
        // Inset by 6 on every side, so the fill has 44 by 188 units of the 56 by 200 panel. It
        // starts empty.
        slider.Bar = throttle.AddBox(Theme.Accent with { A = 0.8f }, radius: 18f).Named("Fill").Stretched(new Insets(6f, 6f));
        (slider.Bar.Fill, slider.Bar.FillDirection) = (0f, FillDirection.Upwards);
        slider.OnChanged.Add(touch.SetForwardMovementInput);
        // The controls get the slider as well as its changes, so the link runs both ways.
        touch.throttleSlider = slider;

        var fire = root.AddDisc("Fire", Icon.Bolt, 84f).ByRightThumb(90f, 40f).Add(new PressAndHold());
        // Called with true on the press and false on the release. Both branches must name the same
        // trigger index, or the one started would not be stopped.
        fire.OnChanged.Add(held =>
        {
            if (held) touch.StartTriggeringAtIndex(0);
            else touch.StopTriggeringAtIndex(0);
        });
        var boost = root.AddDisc("Boost", Icon.Rocket, 64f).ByRightThumb(110f, 150f).Add(new PressAndHold());
        // Boost is all or nothing: 1 while the disc is held and 0 once it is let go.
        boost.OnChanged.Add(held => touch.SetForwardBoost(held ? 1f : 0f));
    }
}
